/*
 * Null-tolerant helpers for screen code: each setter checks IsAlive first and does nothing for a
 * missing piece, so a layout may leave labels, nodes or buttons unset without its screen testing
 * for them.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>The small steps the shop's screens share: texts and pieces that may be missing, and the price format.</summary>
internal static class ShopUi
{
    /// <summary>
    /// The closing 0 keeps a zero price visible as "0"; 1234567 becomes "1,234,567".
    /// </summary>
    public const string PRICE_FORMAT = "{0:###,###,##0}";

    public static string Price(long price) => string.Format(CultureInfo.InvariantCulture, PRICE_FORMAT, price);

    public static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    public static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive())
            node!.SetActive(active);
    }

    public static void SetActive(Component? piece, bool active)
    {
        if (piece.IsAlive())
            piece!.SceneObject.SetActive(active);
    }

    public static void Bind(Button? button, Action handler, bool add)
    {
        if (!button.IsAlive())
            return;
        if (add)
            button!.OnClick.AddListener(handler);
        else
            button!.OnClick.RemoveListener(handler);
    }
}
