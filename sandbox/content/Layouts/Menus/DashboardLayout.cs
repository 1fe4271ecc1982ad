using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Menus;

/// <summary>
/// The lobby's character dashboard: a panel at the left with the realm tag, class emblem, level and nickname, class,
/// attack, defence and title, and the way to character management, equipment, the collection book and the profile.
/// The panel is as tall as what it holds, at the top of the screen; the rest stays open for the character standing in
/// the lobby.
/// </summary>
public static class DashboardLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Dashboard", Build, Sample);

    /// <summary>How dark the lobby room's edges are behind the panel; the dais and its character in the middle stay clear.</summary>
    public const float RoomShade = 0.75f;

    private static SceneObject Build() => InTheRoom(
        OverlayPage<UI_Dashboard>(board => Row(Theme.Space.XL,
            Column(0, Panel(
                Row(Theme.Space.L,
                    board.m_realm = Picture(Node("ClassEmblem"), "shield").Sized(72, 72),
                    Column(Theme.Space.XS,
                        board.m_levelAndJob = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("LevelAndNick"),
                        board.m_nickname = Caption().Named("ClassName")).Sized(width: 240)),
                board.m_realmBackground = Picture(Node("RealmTag"), Sprites.UiSpriteCatalog.Header).Sized(height: 8),
                Row(Theme.Space.M, Caption("공격력").Sized(width: 64), board.m_attackPointTotal = Label().Named("Attack").Sized(width: 240)),
                Row(Theme.Space.M, Caption("방어력").Sized(width: 64), board.m_defencePointTotal = Label().Named("Defence").Sized(width: 240)),
                Row(Theme.Space.M, Caption("칭호").Sized(width: 64), board.m_titleName = Label().Named("Title").Sized(width: 240)),
                Spacer(Theme.Space.S),
                Grid(2, Theme.Size.MenuTile,
                    [.. (board.m_menuPackages =
                    [
                        MenuTile<UI_DashboardButton>("person", "캐릭터", board.OnClickCharacters).Named("Characters"),
                        MenuTile<UI_DashboardButton>("bag", "장비", board.OnClickEquipment).Named("Equipment"),
                        MenuTile<UI_DashboardButton>("book", "도감", board.OnClickWiki).Named("Wiki"),
                        MenuTile<UI_DashboardButton>("quest", "상세 정보", board.OnClickDetailInfo).Named("DetailInfo"),
                    ]).Select(b => (Component)b!)])).Sized(width: 380),
                Spacer()).Sized(width: 380).Rigid(),
            Spacer())));

    /// <summary>
    /// The dashboard stands in the lobby's room rather than over it: in place of the menus' dim over the whole world,
    /// only the edges darken, so the lit dais and the character on it show as the room is.
    /// </summary>
    private static SceneObject InTheRoom(SceneObject root)
    {
        var shade = Picture(root, Sprites.UiSpriteCatalog.Vignette, Theme.Backdrop.WithAlpha(RoomShade));
        shade.RaycastTarget = true;
        return root;
    }

    /// <summary>Keeps the panel at its own width, leaving the rest of the row to the lobby's character.</summary>
    private static T Rigid<T>(this T piece) where T : Component
    {
        Element(piece.SceneObject).FlexibleWidth = 0;
        return piece;
    }

    private static void Sample(SceneObject copy)
    {
        var board = copy.GetComponent<UI_Dashboard>()!;
        board.m_levelAndJob!.Text = "Lv34 은빛바람";
        board.m_nickname!.Text = "수호기사";
        board.m_attackPointTotal!.Text = "12,345";
        board.m_defencePointTotal!.Text = "8,760";
        board.m_titleName!.Text = "용맹한 수호자";
        board.m_menuPackages[1]!.SetNew(true);
    }
}
