using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The grade frame of the set an entry of a set list stands for.</summary>
public class UI_ItemExpressionSetItemGrade : UI_ItemExpression
{
    public Image? m_Image;

    public override void UpdateView(ItemClientData? itemClientData) => SetListArt.Grade(m_Image, itemClientData!);
}
