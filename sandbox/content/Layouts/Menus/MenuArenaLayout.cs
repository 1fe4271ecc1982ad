using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Menus;

/// <summary>The battle menu page: nine content buttons with padlocks and badges, and the next realm conflict's time.</summary>
public static class MenuArenaLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_MenuArena", Build, Sample);

    /// <summary>The button names by position, as the menu addresses them.</summary>
    public static readonly string[] ButtonNames = ["RvR", "Arena", "Dungeon", "Raid", "Conflict", "DailyDungeon", "Revenge", "Infiltration", "EliteDungeon"];

    private static SceneObject Build() =>
        Page<UI_MenuArena>(menu =>
        {
            (string Icon, string Caption, Action Click)[] tiles =
            [
                ("shield", "진영전", menu.OnClick_RvR),
                ("sword", "투기장", menu.OnClick_MenuBattle),
                ("quest", "던전", menu.OnClick_MenuDungeon),
                ("crown", "레이드", menu.OnClick_MenuRaid),
                ("flag", "분쟁 지역", menu.OnClick_MenuConflict),
                ("gift", "요일 던전", menu.OnClick_MenuDayily),
                ("skull", "복수", menu.OnClick_MenuRevenge),
                ("target", "침투", menu.OnClick_MenuInfiltration),
                ("star", "정예 던전", menu.OnClick_MenuEliteDungeon),
            ];
            menu.m_MenuButtons = [.. tiles.Select((t, i) => MenuTile<UI_ButtonStateWithLockText>(t.Icon, t.Caption, t.Click, TileSize, namedWhenClosed: true).Named(ButtonNames[i]))];
            var column = Column(Theme.Space.XL, Spacer(), TilePlate(menu), ConflictTime(menu), Spacer());
            // The tiles' plate as wide as its tiles, in the middle, with the next conflict's time under it.
            column.ChildForceExpandWidth = false;
            column.ChildAlignment = TextAnchor.UpperCenter;
            return column;
        });

    /// <summary>Larger than the main menu's tiles: this page holds nine, not seventeen.</summary>
    private const float TileSize = 172;

    /// <summary>The most tiles a row of the plate holds.</summary>
    private const int RowLength = 5;

    /// <summary>
    /// The tiles on one framed plate, as the main menu's stand: five in the first row and the rest centred under
    /// them, so that nine tiles leave no empty cell at a row's end.
    /// </summary>
    private static ColumnLayout TilePlate(UI_MenuArena menu)
    {
        var tiles = menu.m_MenuButtons.Select(b => (Component)b!).ToArray();
        var rows = tiles.Chunk(RowLength).Select((cells, i) => (Component)Row(Theme.Space.L, cells).Named("Row" + i)).ToArray();
        var plate = Column(Theme.Space.L, rows).Named("Grid");
        plate.ChildForceExpandWidth = false;
        plate.ChildAlignment = TextAnchor.UpperCenter;
        plate.Padding = new RectOffset(Theme.Space.XL, Theme.Space.XL, Theme.Space.XL, Theme.Space.XL);
        Picture(plate.SceneObject, UiSpriteCatalog.Panel);
        return plate;
    }

    /// <summary>The next realm conflict's start and countdown on a dark pill, named by the conflict's flag.</summary>
    private static Image ConflictTime(UI_MenuArena menu)
    {
        var flag = Node("Flag", typeof(LayoutHint));
        Element(flag).MinWidth = Element(flag).PreferredWidth = Element(flag).MinHeight = Element(flag).PreferredHeight = 28;
        Picture(flag, "flag");
        var row = Row(Theme.Space.S, flag.Rect(), Caption("분쟁 지역").Named("ConflictCaption"),
            menu.m_conflictNextTime = Label().Named("ConflictNextTime"),
            menu.m_conflictNextRemainSeconds = Label().Named("ConflictRemain"));
        // Centred on the pill, which is wide enough for the countdown beside the start time.
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Padding = new RectOffset(Theme.Space.L, Theme.Space.XL, Theme.Space.XS, Theme.Space.XS);
        var pill = Node("Conflict", typeof(LayoutHint));
        var back = Picture(pill, UiSpriteCatalog.CurrencyPill);
        row.Transform.SetParent(pill.Transform, worldPositionStays: false);
        row.RectTransform.Stretch();
        Element(pill).MinWidth = Element(pill).PreferredWidth = 460;
        Element(pill).MinHeight = Element(pill).PreferredHeight = 44;
        return back;
    }

    private static void Sample(SceneObject copy)
    {
        var menu = copy.GetComponent<UI_MenuArena>()!;
        // The sample's texts stand as written: the menu would empty them, with no conflict in its model.
        menu.Enabled = false;
        menu.m_MenuButtons[1]!.SetIndicatorState(IndicatorState.Attention);
        menu.m_MenuButtons[5]!.SetIndicatorState(IndicatorState.New);
        menu.m_MenuButtons[8]!.SetLockText("Lv.30 개방");
        menu.m_MenuButtons[8]!.SetIndicatorState(IndicatorState.Lock);
        menu.m_conflictNextTime!.Text = UI_MenuArena.FormatStartTime(20, 5);
        menu.m_conflictNextRemainSeconds!.Text = "남은 시간 29:59";
    }
}
