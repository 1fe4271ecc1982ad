using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.MessageBoxes;

/// <summary>What the message boxes share: they sit on the dialog sub-layer, above the popups that ask them.</summary>
internal static class MessageBoxes
{
    public static SceneObject OnDialogLayer(SceneObject root)
    {
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.DIALOG;
        return root;
    }

    /// <summary>Hands back a piece's rectangle, for screens that show or hide the piece as a whole.</summary>
    public static T Element<T>(T piece, out RectTransform? rect) where T : Component
    {
        rect = (RectTransform)piece.Transform;
        return piece;
    }

    /// <summary>The kit's price with the currency icon that the game switches by price type.</summary>
    public static Label PriceWithIcon(out UI_PriceIcon? icon)
    {
        Label amount = Price(out Image picture);
        icon = picture.SceneObject.AddComponent<UI_PriceIcon>();
        icon.m_priceIcon = picture;
        return amount;
    }
}
