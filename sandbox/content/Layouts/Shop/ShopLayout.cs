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
        ShowTabs(shop, SampleTabs, 0);
        var list = EngineObject.Instantiate(ShopListLayout.Build(), shop.m_contentTransform!, worldPositionStays: false);
        list.Rect().Stretch();
        ShopListLayout.Fill(list.GetComponent<UI_Shop_List>()!);
    }

    /// <summary>The shop's tab row with the given captions, one chosen, and the potions' red dot.</summary>
    private static void ShowTabs(UI_Shop shop, string[] captions, int chosen)
    {
        var tabs = shop.m_uiTab!;
        tabs.ResizeTabCount(captions.Length);
        for (int i = 0; i < captions.Length; i++)
            tabs.SetTabName(i, captions[i]);
        tabs.SelectTabView(chosen);
        tabs.TabButtonList[0].SetTagAttention(true);
    }

    /// <summary>
    /// The gallery's picture of one tab's content alone, where play shows it: the shop page under it with its tab row,
    /// the given tab chosen, and the content's column kept to the page's content area below the tabs.
    /// </summary>
    public static void StandInShop(SceneObject copy, string[] captions, int chosen)
    {
        var template = Recipe.Build();
        var page = EngineObject.Instantiate(template, copy.Transform, worldPositionStays: false);
        EngineObject.DestroyImmediate(template);
        page.Transform.SetSiblingIndex(0);
        Element(page).IgnoreLayout = true;
        var shop = page.GetComponent<UI_Shop>()!;
        shop.Enabled = false;
        ShowTabs(shop, captions, chosen);
        LayoutPass.ForceRebuildLayoutImmediate(page.Rect());
        var whole = copy.Rect();
        var area = ((RectTransform)shop.m_contentTransform!).WorldRect;
        float scale = whole.WorldRect.Width / whole.Rect.Width;
        copy.GetComponent<ColumnLayout>()!.Padding = new RectOffset((area.XMin - whole.WorldRect.XMin) / scale, (whole.WorldRect.XMax - area.XMax) / scale,
            (whole.WorldRect.YMax - area.YMax) / scale, (area.YMin - whole.WorldRect.YMin) / scale);
    }
}
