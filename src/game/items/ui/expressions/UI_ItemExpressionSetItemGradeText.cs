using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The grade name of the set an entry of a set list stands for.</summary>
public class UI_ItemExpressionSetItemGradeText : UI_ItemExpression
{
    public Label? m_Text;

    public override void UpdateView(ItemClientData? itemClientData) => SetListArt.GradeText(m_Text, itemClientData!);
}
