using System.Numerics;
using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Shop;

/// <summary>
/// The older test list: one button per product of the flat list, copied from a template button into a grid of two
/// columns. Each button names its product over its number on two lines, beside a bag that marks it as goods.
/// </summary>
public static class DummyShopLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_ComboBox_DummyShop", Build, Sample);

    private static readonly Vector2 ProductSize = new(268, 72);

    private const float BagSize = 40;

    private static SceneObject Build() =>
        Popup<UI_ComboBox_DummyShop>(width: 620, shop =>
        {
            var products = Grid(2, 0).Named("Products");
            products.CellSize = ProductSize;
            products.Spacing = new Vector2(Theme.Space.M, Theme.Space.M);
            Element(products.SceneObject).PreferredWidth = ProductSize.X * 2 + Theme.Space.M;
            shop.m_protoButton = Product(shop);
            shop.m_protoButton.Transform.SetParent(products.Transform, worldPositionStays: false);
            return Column(Theme.Space.L, Title("상점"), products);
        }, shop => shop.OnClickClose);

    /// <summary>A product's button: the bag at its left, the caption beside it.</summary>
    private static Button Product(UI_ComboBox_DummyShop shop)
    {
        var button = Button("", shop.OnClickClose, out var caption).Unwired().Named("Product");
        caption.RectTransform.OffsetMin = new Vector2(Theme.Space.M + BagSize + Theme.Space.S, 0);
        caption.RectTransform.OffsetMax = new Vector2(-Theme.Space.M, 0);
        caption.FontSize = Theme.FontSize.Body;
        var bag = Picture(Node("Bag"), "bag", Theme.Gold);
        bag.RaycastTarget = false;
        bag.PreserveAspect = true;
        bag.Transform.SetParent(button.Transform, worldPositionStays: false);
        bag.RectTransform.Pin(new Vector2(0, 0.5f), new Vector2(BagSize, BagSize), new Vector2(Theme.Space.M, 0));
        return button;
    }

    private static void Sample(SceneObject copy)
    {
        var shop = copy.GetComponent<UI_ComboBox_DummyShop>()!;
        shop.Enabled = false;
    }
}
