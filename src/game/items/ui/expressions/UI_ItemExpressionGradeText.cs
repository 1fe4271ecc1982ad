/*
 * Shows the grade name in the grade's colour for three item types and hides the label for
 * everything else, a missing item included.
 */
using Hearth;
using Hearth.UI;
using Ostrel;
using Ostrel.UI;
using Share;

/// <summary>The grade's name, for equipment, essences and runes only.</summary>
public class UI_ItemExpressionGradeText : UI_ItemExpression
{
    public Label? m_grade;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        // The three types form one pattern, so the null test guards them all.
        bool shown = itemClientData is not null
            && itemClientData.ItemType is E_ITEM_TYPE.EQUIP or E_ITEM_TYPE.ESSENCE or E_ITEM_TYPE.RUNE;
        ItemArt.Show(m_grade, shown);
        if (shown)
            ItemArt.SetText(m_grade, ItemDataTable.GetGradeText(itemClientData!.Grade), ItemDataTable.GetGradeColor(itemClientData.Grade));
    }
}
