using System.Globalization;
using Hearth.UI;
using Ostrel;
using Ostrel.UI;

/// <summary>The enchant level as "+n"; nothing below the first level.</summary>
public class UI_ItemExpressionItemUp : UI_ItemExpression
{
    public Label? m_up;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        int level = itemClientData?.EnchantLevel ?? 0;
        ItemArt.SetText(m_up, level == 0 ? "" : string.Format(CultureInfo.InvariantCulture, "+{0}", level));
    }
}
