/*
 * Chooses one caption by comparing the item with the selected character, and hides caption and
 * back when neither case applies.
 */
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The plain caption: "장착중" for what the selected character wears in any preset, or another class's name.</summary>
public class UI_ItemThumbnailDecoTags : UI_ItemThumbnailDeco
{
    public Image? m_imgBack;
    public Label? m_txtInfo;
    public Image? m_imgNewSign;
    public Image? m_imgFixSign;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        bool on = false;
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is not null)
        {
            var item = itemClientData!;
            // The worn test comes first, so a worn piece never shows a class name. Otherwise a
            // class index of 0 means no caption, as does the character's own class.
            if (character.IsEquipedItem(item.Serial))
            {
                on = true;
                ItemArt.SetText(m_txtInfo, UI_ItemExpressionTags.TEXT_EQUIPPED);
            }
            else if (item.ItemData is { } row && row.refUsingCharacterClassIndex != 0 && row.refUsingCharacterClassIndex != character.ID)
            {
                on = true;
                ItemArt.SetText(m_txtInfo, ItemDataTable.GetCharClassNameText(row.refUsingCharacterClassIndex));
            }
        }
        ItemArt.SwitchOn(m_imgBack, on);
        ItemArt.SwitchOn(m_txtInfo, on);
    }
}
