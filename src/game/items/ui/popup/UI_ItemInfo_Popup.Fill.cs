/*
 * Fills the item popup from one ItemClientData. UpdateViewByItemClientData is the entry: it draws
 * the picture, level, experience and buttons, and, when the item has a table row, the set, totals,
 * stats, skills, description and equipment parts. One popup is refilled with different items, so
 * the helpers switch parts off as well as on. The totals compare the selected character as it
 * stands with the same character wearing the item.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

public partial class UI_ItemInfo_Popup
{
    public const string TEXT_LOCKED = "아이템이 잠금 처리 되었습니다.";
    public const string TEXT_UNLOCKED = "아이템이 잠금 해제 처리 되었습니다.";
    public const string TEXT_EQUIP = "장착";
    public const string TEXT_UNEQUIP = "해제";
    public const string TEXT_UNUSABLE = "사용불가";
    public const string SET_FORMAT = "세트정보:[{0}]{1}({2}/5)";
    /// <summary>
    /// Slots 0 and 3 take opening colour tags, 2 and 5 the closing ones. Level 30 of 50 gives an
    /// amber "Lv 30/" followed by a jade "50".
    /// </summary>
    public const string LEVEL_FORMAT = "{0}Lv {1}/{2}{3}{4}{5}";

    /// <summary>
    /// White at alpha 128/255, about half transparent; used on the equip button for an item of
    /// another class.
    /// </summary>
    private static readonly Color DIMMED = new(1, 1, 1, 128 / 255f);

    public ItemData? UpdateViewByItemClientData(ItemClientData item, bool showFunctionButtons, bool isForPictorial)
    {
        // Stored first because the click handlers pass this serial to the host's events.
        m_ItemSerial = item.Serial;
        if (m_uiHolder.IsAlive())
            m_uiHolder.UpdateView(item);
        var row = item.ItemData;
        ItemArt.SetText(m_uiItemLevel, string.Format(CultureInfo.InvariantCulture, LEVEL_FORMAT,
            GetLevelColorText(item.Level), item.Level, "</color>", GetLevelColorText(item.MaxLevel), item.MaxLevel, "</color>"));
        ItemLevelDataTable.instance.GetExpCurrentAndMax(item.Exp, item.Grade, out long current, out long max);
        if (m_uiGaugeExp.IsAlive())
            m_uiGaugeExp.Initialize(current, max);
        var character = CharacterManager.GetSelectedCharacterObjectData();
        UpdateView_Button(item, character);
        if (row is not null)
        {
            UpdateView_SetAndTotals(item, row, character);
            if (m_uiStatusList.IsAlive())
                m_uiStatusList.UpdateView_Status(row, item.ToInvenItem());
            UpdateView_Skills(row);
            UpdateView_Description(row);
            UpdateView_EquipmentParts(row.Type == E_ITEM_TYPE.EQUIP);
        }
        // The lock is offered only for owned items that are not rewards, and not for materials or
        // usable items.
        bool lockable = !item.RewardProperties.IsReward && item.IsOnwed && item.ItemType is not (E_ITEM_TYPE.MATERIAL or E_ITEM_TYPE.USE);
        ItemArt.Show(m_lock, lockable);
        SetIsOn(item.IsLock);
        ShowButtonGroups(showFunctionButtons);
        // Has to follow UpdateView_SetAndTotals, which may just have switched the totals on.
        if (isForPictorial)
            ItemArt.Show(m_uiTotalStatArea, false);
        return row;
    }

    /// <summary>The opening colour tag of a level: pale below 30, amber to 49, jade at the highest cap.</summary>
    public static string GetLevelColorText(int level)
    {
        // Each bound belongs to the higher colour: 29 is pale, 30 and 49 are amber, 50 and above
        // are jade.
        string colour = level < 30 ? "#FAF0DC" : level < 50 ? "#FFA000" : "#00D2A9";
        return "<color=" + colour + ">";
    }

    private void UpdateView_SetAndTotals(ItemClientData item, ItemData row, CharacterObjectData? character)
    {
        // Both areas start hidden, so each early return below leaves them off.
        ItemArt.Show(m_uiSetArea, false);
        ItemArt.Show(m_uiTotalStatArea, false);
        // Equipment passes at any grade, other types only from grade 3. Grade 1 equipment can
        // therefore show totals, but no set line, as that needs grade 3.
        if (row.Type is E_ITEM_TYPE.NONE or E_ITEM_TYPE.ESSENCE || (row.Type != E_ITEM_TYPE.EQUIP && row.grade <= 2))
            return;
        bool setShown = false;
        var set = ItemSetDataTable.instance.GetSetItem(row.refSetItemIndex);
        if (set is not null && row.grade >= 3)
        {
            // Counts the set's pieces whose table index is among the character's UsedItemIndices;
            // without a character the line would read 0 of 5.
            int owned = 0;
            var setInfo = character?.ItemSetInfo;
            if (setInfo is not null)
                owned = ItemDataTable.instance.GetSetItems(row.refSetItemIndex).Count(piece => setInfo.UsedItemIndices.Contains((uint)piece.Index));
            ItemArt.SetText(m_uiSetDesc, string.Format(CultureInfo.InvariantCulture, SET_FORMAT,
                ItemDataTable.GetGradeText(row.grade), set.ItemSetName, owned));
            setShown = row.refSetItemIndex != 0;
        }
        // The set text may already be written here, but its area is shown only together with the
        // totals, for a character whose class fits.
        if (character is null || !IsForClass(row, character))
            return;
        ItemArt.Show(m_uiSetArea, setShown);
        ItemArt.Show(m_uiTotalStatArea, true);
        UpdateTotalStat(item, character);
    }

    // Equipment of class 0 is meant for every class, so it compares as the character's own; anything else only
    // compares when it names the character's class, so a rune or material never offers totals to change.
    private static bool IsForClass(ItemData row, CharacterObjectData character) =>
        row.refUsingCharacterClassIndex == character.ID || (row.Type == E_ITEM_TYPE.EQUIP && row.refUsingCharacterClassIndex == 0);

    private void UpdateTotalStat(ItemClientData item, CharacterObjectData character)
    {
        // Recalculated before the current totals are read, so they serve as the baseline for both
        // differences. An attack of 1200 now and 1350 with the item shows 1,350 and ▲150.
        character.CalcStatusCurrentFromServerData();
        int attack = character.TotalAttack;
        int defence = character.TotalDefence;
        var (newAttack, newDefence) = WornStatus.TotalsWearing(character, item);
        ItemArt.SetText(m_uiTotalAttack, newAttack.ToString("#,##0", CultureInfo.InvariantCulture));
        ItemArt.SetText(m_uiTotalDefence, newDefence.ToString("#,##0", CultureInfo.InvariantCulture));
        ItemArt.SetText(m_uiAttackDelta, DeltaText(newAttack - attack));
        ItemArt.SetText(m_uiDefenceDelta, DeltaText(newDefence - defence));
    }

    /// <summary>
    /// The arrow carries the direction, so a loss is negated before formatting: -1500 becomes
    /// ▼1,500. No change gives a plain dash.
    /// </summary>
    public static string DeltaText(int difference) => difference switch
    {
        > 0 => string.Format(CultureInfo.InvariantCulture, "<color=#3CF0B4FF>▲{0:#,##0}</color>", difference),
        < 0 => string.Format(CultureInfo.InvariantCulture, "<color=#FF3200FF>▼{0:#,##0}</color>", -difference),
        _ => "-",
    };

    private void UpdateView_Skills(ItemData row)
    {
        int[] skills = [row.refSkillIndex1, row.refSkillIndex2, row.refSkillIndex3, row.refSkillIndex4];
        var table = SkillDataTable.instance;
        // Bounded by both arrays, so a layout with fewer than four slots shows only the first
        // skills.
        for (int i = 0; i < skills.Length && i < m_skillSlotList.Length; i++)
        {
            var slot = m_skillSlotList[i];
            if (!slot.IsAlive())
                continue;
            // An id without a row in the skill table hides its slot instead of filling it.
            bool known = table.GetSkill(skills[i]) is not null;
            slot.SceneObject.SetActive(known);
            if (known)
                slot.UpdateView(skills[i]);
        }
        // Goes by non-zero ids, not by which slots were shown.
        ItemArt.Show(m_SkillIndicator, skills.Any(skill => skill != 0));
    }

    private void UpdateView_Description(ItemData row)
    {
        // Hidden first, so equipment or a rune does not keep the description of the item shown
        // before.
        ItemArt.Show(m_InfoEtc, false);
        if (row.Type is not (E_ITEM_TYPE.USE or E_ITEM_TYPE.ESSENCE or E_ITEM_TYPE.MATERIAL))
            return;
        ItemArt.SetText(m_InfoEtcText, row.ItemDesc);
        ItemArt.Show(m_InfoEtc, true);
    }

    private void UpdateView_EquipmentParts(bool equipment)
    {
        ItemArt.Show(m_uiEnchantArea, equipment);
        ItemArt.Show(m_uiItemLevel, equipment);
        ItemArt.Show(m_uiGaugeExp, equipment);
        ItemArt.Show(m_BottomLine, equipment);
        ItemArt.Show(m_TopLine, equipment);
        if (!equipment)
            return;
        // Equipment turns the enchant area on, yet its three labels stay off.
        ItemArt.Show(m_enchantTitle, false);
        ItemArt.Show(m_enchantStat, false);
        ItemArt.Show(m_enchantDesc, false);
    }

    private void UpdateView_Button(ItemClientData item, CharacterObjectData? character)
    {
        var row = item.ItemData;
        var type = item.ItemType;
        var record = item.ToInvenItem();
        // Worn means worn in the currently selected equip set. It blocks selling and turns the
        // equip label into the unequip one.
        bool worn = character is not null && character.IsEquipedItem(item.Serial, character.SelectItemEquipSetIndex);
        ItemArt.Show(m_ButtonLevelUp, type == E_ITEM_TYPE.EQUIP && !ItemDataTable.CheckItemMaxLevel(record));
        // Upgrade and compound both open at level 30, and at grade 6 neither is shown; upgrade
        // also leaves out materials.
        ItemArt.Show(m_ButtonUpgrade, item.Level >= 30 && item.Grade <= 5 && type != E_ITEM_TYPE.MATERIAL);
        ItemArt.Show(m_ButtonTranscend, row is not null && ItemDataTable.CheckItemTranscend(item));
        ItemArt.Show(m_ButtonCompound, item.Level >= 30 && item.Grade != 6);
        ItemArt.Show(m_ButtonEnchant, false);
        // Selling needs a table row and a non-zero price, and neither a locked nor a worn item
        // qualifies.
        ItemArt.Show(m_ButtonSell, row is not null && !item.IsLock && !worn && item.Price != 0);
        ItemArt.Show(m_ButtonEquip, type == E_ITEM_TYPE.EQUIP);
        UpdateEquipFace(row, character, worn);
    }

    private void UpdateEquipFace(ItemData? row, CharacterObjectData? character, bool worn)
    {
        var image = m_ButtonEquip.IsAlive() ? m_ButtonEquip.Image : null;
        // Class 0 fits every character, and without a row or a character nothing counts as another
        // class, so the button stays usable.
        bool otherClass = row is not null && character is not null && row.refUsingCharacterClassIndex != 0
            && row.refUsingCharacterClassIndex != character.ID;
        var tint = otherClass ? DIMMED : Color.White;
        // The unusable text outranks the worn state: an item of another class never reads as
        // unequip.
        ItemArt.SetText(m_buttonEquipText, otherClass ? TEXT_UNUSABLE : worn ? TEXT_UNEQUIP : TEXT_EQUIP, tint);
        if (image.IsAlive())
            image.Color = tint;
        if (m_ButtonEquip.IsAlive())
            m_ButtonEquip.Interactable = !otherClass;
    }
}
