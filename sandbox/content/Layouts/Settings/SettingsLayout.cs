using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;
using static Ostrel.Content.Layouts.Settings.SettingsParts;

namespace Ostrel.Content.Layouts.Settings;

/// <summary>The settings screen: a tab strip over the graphics, game, sound, account and developer pages.</summary>
public static class SettingsLayout
{
    public const float PagesHeight = 470;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_OptionSystem", Build, Sample);

    private static SceneObject Build()
    {
        var root = Popup<UI_Configuration>(width: 1080, screen => Column(Theme.Space.M,
            Title("환경 설정"),
            TabStrip(screen),
            Pages(screen)), close: screen => screen.OnClickClose);
        // The settings hold the eye a while: the field and the HUD's notices lie further back than behind a short popup.
        return root.Veiled(0.88f);
    }

    private static RowLayout TabStrip(UI_Configuration screen)
    {
        UI_TabButton_Basic[] tabs = [Tab("그래픽"), Tab("게임"), Tab("사운드"), Tab("계정"), Tab("개발")];
        var row = Row(Theme.Space.XS, [.. tabs, Spacer()]).Named("Tabs");
        var strip = screen.m_uiTab = row.SceneObject.AddComponent<UI_TabControl_Basic>();
        strip.m_tabButtonList = tabs;
        screen.m_btnDevelop = tabs[(int)UI_Configuration.ConfigType.Develop].SceneObject;
        return row;
    }

    private static LayoutHint Pages(UI_Configuration screen)
    {
        var area = Node("Pages", typeof(LayoutHint));
        // The pages lie in a recessed pane, so a short page's rows read as one list over it and not as a box left half empty.
        Picture(area, UiSpriteCatalog.SlotEmpty);
        // A faint gear in the pane's lower corner, under the rows, so the room under a short page is not bare.
        Watermark(area, "settings", 0.05f, new Vector2(1, 0), 110, new Vector2(-Theme.Space.XL, Theme.Space.S));
        var hint = area.GetComponent<LayoutHint>()!;
        hint.MinHeight = hint.PreferredHeight = PagesHeight;
        SceneObject[] pages =
        [
            GraphicPage.Build(), GamePage.Build(), SoundPage.Build(), AccountPage.Build(), DevPage.Build(),
        ];
        foreach (var page in pages)
        {
            page.Transform.SetParent(area.Transform, worldPositionStays: false);
            page.Rect().Stretch();
            page.SetActive(false);
        }
        screen.m_uiConfigurations = pages;
        screen.m_DevelopObj = pages[(int)UI_Configuration.ConfigType.Develop];
        return hint;
    }

    /// <summary>A page's node: its class and a column of rows from the top.</summary>
    internal static SceneObject Page<T>(string name, Func<T, Component[]> rows) where T : Component
    {
        var node = Node(name, typeof(ColumnLayout), typeof(T));
        var page = node.GetComponent<T>()!;
        var column = node.GetComponent<ColumnLayout>()!;
        column.Spacing = Theme.Space.XS;
        column.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, Theme.Space.M, Theme.Space.M);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        Adopt(node, rows(page));
        return node;
    }

    private static void Sample(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_Configuration>()!;
        screen.OnSelectTab((int)UI_Configuration.ConfigType.Graphic);
    }
}
