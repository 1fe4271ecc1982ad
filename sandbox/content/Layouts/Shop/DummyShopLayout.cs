using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Shop;

/// <summary>
/// The older test list: one button per product of the flat list, copied from a template button. Each button names its
/// product over its number on two lines, so the template is tall enough for both.
/// </summary>
public static class DummyShopLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_ComboBox_DummyShop", Build, Sample);

    private const float ProductHeight = 72;

    private static SceneObject Build() =>
        Popup<UI_ComboBox_DummyShop>(width: 420, shop => Column(Theme.Space.S,
            Title("상점"),
            Column(Theme.Space.M, shop.m_protoButton = Button("", shop.OnClickClose).Unwired().Sized(height: ProductHeight).Named("Product")).Named("Products")),
            shop => shop.OnClickClose);

    private static void Sample(SceneObject copy)
    {
        var shop = copy.GetComponent<UI_ComboBox_DummyShop>()!;
        shop.Enabled = false;
    }
}
