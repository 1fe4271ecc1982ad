using System.Globalization;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>A rune cell's mark of what equipping the rune in the shown relic would add to total attack or defence.</summary>
public class UI_ItemExpressionRuneStatus : UI_ItemExpression
{
    public const string VALUE_FORMAT = "▲{0:#,##0}";

    public Label? m_TextValue;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        float gain = itemClientData?.UIProperties.MoreValue_IfEquip ?? 0;
        if (gain <= 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        ItemArt.SetText(m_TextValue, string.Format(CultureInfo.InvariantCulture, VALUE_FORMAT, gain));
    }
}
