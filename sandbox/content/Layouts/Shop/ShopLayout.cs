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

    private static SceneObject Build()
    {
        var root = Page<UI_Shop>(shop => Column(Theme.Space.M,
            shop.m_uiTab = DynamicTabs(MAX_TABS, TAB_WIDTH),
            (shop.m_contentTransform = ContentArea()).GetComponent<RectTransform>()!));
        BoxOpenPieces.Attach(root, root.GetComponent<UI_Shop>()!.m_boxOpenDirector!);
        return root;
    }

    private static Transform ContentArea()
    {
        var node = Node("Content");
        var hint = Element(node);
        hint.FlexibleHeight = 1;
        hint.FlexibleWidth = 1;
        return node.Transform;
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
