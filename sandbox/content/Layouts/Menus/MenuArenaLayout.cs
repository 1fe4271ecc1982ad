using Hearth;
using Hearth.UI;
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
            menu.m_MenuButtons = [.. tiles.Select((t, i) => MenuTile<UI_ButtonStateWithLockText>(t.Icon, t.Caption, t.Click).Named(ButtonNames[i]))];
            return Column(Theme.Space.XL,
                Spacer(),
                Grid(5, Theme.Size.MenuTile, [.. menu.m_MenuButtons.Select(b => (Component)b!)]),
                Spacer(),
                Row(Theme.Space.L,
                    menu.m_conflictNextTime = Label().Named("ConflictNextTime"),
                    menu.m_conflictNextRemainSeconds = Label().Named("ConflictRemain"),
                    Spacer()));
        });

    private static void Sample(SceneObject copy)
    {
        var menu = copy.GetComponent<UI_MenuArena>()!;
        menu.m_MenuButtons[1]!.SetIndicatorState(IndicatorState.Attention);
        menu.m_MenuButtons[5]!.SetIndicatorState(IndicatorState.New);
        menu.m_MenuButtons[8]!.SetLockText("Lv.30 개방");
        menu.m_MenuButtons[8]!.SetIndicatorState(IndicatorState.Lock);
        menu.m_conflictNextTime!.Text = UI_MenuArena.FormatStartTime(20, 5);
        menu.m_conflictNextRemainSeconds!.Text = "남은 시간 29:59";
    }
}
