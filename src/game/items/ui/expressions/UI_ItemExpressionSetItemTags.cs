using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The applied, new and disabled marks of an entry of a set list.</summary>
public class UI_ItemExpressionSetItemTags : UI_ItemExpression
{
    public Label? m_TextStatus;
    public Image? m_ImageNew;
    public Image? m_ImageDisable;

    public override void UpdateView(ItemClientData? itemClientData) =>
        SetListArt.Tags(m_TextStatus, m_ImageNew, m_ImageDisable, itemClientData!);
}
