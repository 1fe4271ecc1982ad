using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;
using MenuTypes = Ostrel.UI_MenuMain.MenuTypes;

namespace Ostrel.Content.Layouts.Menus;

/// <summary>The main menu: every feature as a tile with its badge and padlock, and the lobby, mail and achievement shortcuts.</summary>
public static class MenuMainLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_MenuMain", Build, Sample);

    private const int Columns = 9;

    private static SceneObject Build() =>
        OverlayPage<UI_MenuMain>(menu =>
        {
            (string Icon, string Caption, Action Click)[] tiles =
            [
                ("person", "캐릭터", menu.OnClick_MenuEquipment),
                ("bag", "장비", menu.OnClick_MenuEquipment),
                ("book", "스킬", menu.OnClick_MenuSkill),
                ("spark", "전문화", menu.OnClick_MenuSpecialize),
                ("rune", "룬", menu.OnClick_MenuRune),
                ("sword", "전투", menu.OnClick_MenuArena),
                ("quest", "퀘스트", menu.OnClick_MenuQuest),
                ("skull", "복수", menu.OnClick_MenuRevenge),
                ("target", "임무", menu.OnClick_MenuMission),
                ("trophy", "업적", menu.OnClick_MenuAchieve),
                ("bell", "공지", menu.OnClick_MenuNotice),
                ("star", "이벤트", menu.OnClick_MenuEvent),
                ("gift", "출석", menu.OnClick_MenuAttendance),
                ("flag", "길드", menu.OnClick_MenuGuild),
                ("friends", "친구", menu.OnClick_MenuFriend),
                ("crown", "랭킹", menu.OnClick_Ranking),
                ("shop", "상점", menu.OnClick_MenuShop),
            ];
            menu.m_MenuButtons = [.. tiles.Select((t, i) => MenuTile<UI_ButtonStateWithLockText>(t.Icon, t.Caption, t.Click).Named(((MenuTypes)i).ToString()))];
            menu.m_InventoryMaxIndicator = FullMark(menu.m_MenuButtons[(int)MenuTypes.Equipment]!);
            return Column(Theme.Space.XL,
                Spacer(),
                // The top bar names the page, so the tiles' plate carries no heading of its own.
                TilePlate(Grid(Columns, Theme.Size.MenuTile, [.. menu.m_MenuButtons.Select(b => (Component)b!)])),
                Spacer(),
                Row(Theme.Space.L,
                    IconButton("home", menu.OnClick_MenuLobby).Named("Lobby"),
                    IconButton("mail", menu.OnClick_MenuMail).Named("Mail"),
                    IconButton("trophy", menu.OnClick_MenuPlatformAchieve).Named("PlatformAchieve"),
                    Spacer(),
                    Button("닫기", menu.OnClick_Close).Named("Close")));
        });

    /// <summary>The framed plate under the tiles, with room above the first row for the tags over its tiles.</summary>
    private static Image TilePlate(GridLayout grid)
    {
        var plate = Panel(grid).Named("Tiles");
        plate.SceneObject.GetComponent<ColumnLayout>()!.Padding = new RectOffset(Theme.Space.XL, Theme.Space.XL, Theme.Space.XL, Theme.Space.XL);
        return plate;
    }

    /// <summary>The full-bag note over the equipment tile: a red tag across the tile's top edge.</summary>
    private static SceneObject FullMark(UI_ButtonStateWithLockText tile)
    {
        var tag = Node("InventoryFull");
        Picture(tag, UiSpriteCatalog.AlertTag);
        tag.Transform.SetParent(tile.Transform, worldPositionStays: false);
        // Half over the edge, clear of the icon below it and of the badge in the corner.
        tag.Rect().Pin(new Vector2(0.5f, 1), new Vector2(72, 22), new Vector2(0, 11));
        var note = Label("가득 참", Theme.FontSize.Caption - 2, Theme.Text, TextAnchor.MiddleCenter);
        note.FontStyle = FontStyle.Bold;
        note.Transform.SetParent(tag.Transform, worldPositionStays: false);
        note.RectTransform.Stretch();
        tag.SetActive(false);
        return tag;
    }

    private static void Sample(SceneObject copy)
    {
        var menu = copy.GetComponent<UI_MenuMain>()!;
        UI_ButtonStateWithLockText Tile(MenuTypes type) => menu.m_MenuButtons[(int)type]!;
        Tile(MenuTypes.Skill).SetIndicatorState(IndicatorState.New);
        Tile(MenuTypes.Quest).SetIndicatorState(IndicatorState.Attention);
        Tile(MenuTypes.Battle).SetIndicatorState(IndicatorState.New);
        Tile(MenuTypes.DailyReward).SetIndicatorState(IndicatorState.Attention);
        foreach (var (type, text) in new[] { (MenuTypes.Guild, "Lv.20 개방"), (MenuTypes.Rank, "Lv.25 개방"), (MenuTypes.Revenge, "2장 완료 시") })
        {
            Tile(type).SetLockText(text);
            Tile(type).SetIndicatorState(IndicatorState.Lock);
        }
        menu.m_InventoryMaxIndicator!.SetActive(true);
    }
}
