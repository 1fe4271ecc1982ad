using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Shop;

/// <summary>
/// The shop page: a row of tab buttons, as many shown as the tab table has rows, and below them the area where the
/// selected tab's content is made.
/// </summary>
public static class ShopLayout
{
    /// <summary>The most tabs the shop can show.</summary>
    public const int MAX_TABS = 6;
    public const float TAB_WIDTH = 160;

    public static readonly string[] SampleTabs = ["물약", "장비", "상자"];

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Shop", Build, Sample);

    private static SceneObject Build() =>
        Page<UI_Shop>(shop => Column(Theme.Space.M,
            shop.m_uiTab = TabRow(),
            (shop.m_contentTransform = ContentArea()).GetComponent<RectTransform>()!));

    private static Transform ContentArea()
    {
        var node = Node("Content");
        var hint = Element(node);
        hint.FlexibleHeight = 1;
        hint.FlexibleWidth = 1;
        return node.Transform;
    }

    private static UI_TabControl_Dynamic TabRow()
    {
        var node = Node("Tabs", typeof(UI_TabControl_Dynamic), typeof(RowLayout));
        var row = node.GetComponent<RowLayout>()!;
        row.Spacing = Theme.Space.XS;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        Element(node).MinHeight = Element(node).PreferredHeight = Theme.Size.TabHeight;
        var control = node.GetComponent<UI_TabControl_Dynamic>()!;
        control.InitSelectTab = false;
        control.m_tabButtonList = [.. Enumerable.Range(0, MAX_TABS).Select(i => (UI_TabButton_Basic)TabButton(i))];
        Adopt(node, control.m_tabButtonList);
        return control;
    }

    private static UI_TabButton_Dynamic TabButton(int index)
    {
        var node = Node("Tab" + index, typeof(UI_TabButton_Dynamic), typeof(HitTarget), typeof(Button));
        Element(node).MinWidth = Element(node).PreferredWidth = TAB_WIDTH;
        Element(node).MinHeight = Element(node).PreferredHeight = Theme.Size.TabHeight;
        var tab = node.GetComponent<UI_TabButton_Dynamic>()!;
        tab.m_uiDeselected = Look(node, "Off", UiSpriteCatalog.Tab);
        tab.m_uiSelected = Look(node, "On", UiSpriteCatalog.TabOn);
        var caption = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter);
        caption.FontStyle = FontStyle.Bold;
        caption.SceneObject.Name = "Caption";
        caption.Transform.SetParent(node.Transform, worldPositionStays: false);
        caption.RectTransform.Stretch();
        tab.m_uiTabTextSelect = caption;
        var badge = Badge();
        badge.SceneObject.Name = "Attention";
        badge.Transform.SetParent(node.Transform, worldPositionStays: false);
        Element(badge.SceneObject).IgnoreLayout = true;
        badge.RectTransform.Pin(Vector2.One, new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(-Theme.Space.XS, -Theme.Space.XS));
        badge.SceneObject.SetActive(false);
        tab.m_uiTagAttention = badge.SceneObject;
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = node.GetComponent<HitTarget>();
        button.OnClick.Bind(tab.OnClickTab);
        return tab;
    }

    private static SceneObject Look(SceneObject parent, string name, string sprite)
    {
        var look = Node(name);
        Picture(look, sprite).RaycastTarget = false;
        look.Transform.SetParent(parent.Transform, worldPositionStays: false);
        look.Rect().Stretch();
        Element(look).IgnoreLayout = true;
        return look;
    }

    private static void Sample(SceneObject copy)
    {
        var shop = copy.GetComponent<UI_Shop>()!;
        shop.Enabled = false;
        var tabs = shop.m_uiTab!;
        tabs.ResizeTabCount(SampleTabs.Length);
        for (int i = 0; i < SampleTabs.Length; i++)
            tabs.SetTabName(i, SampleTabs[i]);
        tabs.SelectTabView(0);
        tabs.TabButtonList[0].SetTagAttention(true);
        var list = EngineObject.Instantiate(ShopListLayout.Build(), shop.m_contentTransform!, worldPositionStays: false);
        list.Rect().Stretch();
        ShopListLayout.Fill(list.GetComponent<UI_Shop_List>()!);
    }
}
