/*
 * Decides whether the back and the caption over an item are drawn, by comparing the item with the
 * selected character. The type switch sets the text and the flag, and the last two statements
 * apply that flag. Types other than runes and equipment leave it false, so they show neither.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The small caption over an item: "장착중" for what the selected character wears (only the back for another
/// preset), or the class an item of another class is meant for.
/// </summary>
public class UI_ItemExpressionTags : UI_ItemExpression
{
    public const string TEXT_EQUIPPED = "장착중";

    public Image? m_imgBack;
    public Label? m_txtInfo;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (itemClientData is null || character is null)
        {
            ItemArt.SwitchOn(m_imgBack, false);
            ItemArt.SwitchOn(m_txtInfo, false);
            return;
        }
        // Cleared first so that a reused cell does not keep the caption of its previous item.
        ItemArt.SetText(m_txtInfo, "");
        bool on = false;
        switch (itemClientData.ItemType)
        {
            case E_ITEM_TYPE.RUNE:
                var inventory = UserDataStorage.ItemInventoryInfo.Value.GetInventory(character.CharacterNumber);
                on = inventory.EquipedRunes.ItemSerialDictionary.ContainsKey(itemClientData.Serial);
                ItemArt.SetText(m_txtInfo, on ? TEXT_EQUIPPED : "");
                if (m_txtInfo.IsAlive())
                    m_txtInfo.Alignment = TextAnchor.MiddleLeft;
                break;
            case E_ITEM_TYPE.EQUIP:
                if (character.IsEquipedItem(itemClientData.Serial))
                {
                    on = true;
                    if (m_txtInfo.IsAlive())
                        m_txtInfo.Alignment = TextAnchor.MiddleCenter;
                    // For an item worn in another preset the text stays empty, so only the back is
                    // seen.
                    if (character.GetPresetIndexByEquipedItem(itemClientData.Serial) == character.SelectItemEquipSetIndex)
                        ItemArt.SetText(m_txtInfo, TEXT_EQUIPPED);
                }
                else if (itemClientData.ItemData is { } row && row.refUsingCharacterClassIndex != 0 && row.refUsingCharacterClassIndex != character.ID)
                {
                    // Reached only for unworn equipment whose class index is neither 0 nor the
                    // character's own.
                    on = true;
                    ItemArt.SetText(m_txtInfo, ItemDataTable.GetCharClassNameText(row.refUsingCharacterClassIndex));
                }
                break;
        }
        ItemArt.SwitchOn(m_imgBack, on);
        // Reward entries can keep the back but never show the caption.
        ItemArt.SwitchOn(m_txtInfo, on && !itemClientData.RewardProperties.IsReward);
    }
}
