/*
 * Compares what the selected character wears with the best items of its bag and, on confirmation,
 * asks to wear the whole best set. Start draws the worn items first, SetBestEquipped then draws
 * over the slots that would change and leaves its choice in m_itemDatas, and SetChangedStat works
 * out the new totals from that array. OnClickOk sends the serials of the same array, so what is
 * shown and what is requested agree. The slot index ties the holders, both tag arrays and
 * m_itemDatas together.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel.UI;

/// <summary>
/// Automatic equipping: what the selected character wears now beside the best items of its bag, slot by slot, with
/// how total attack, total defence and hit points would change; the confirmation wears them all in one request.
/// </summary>
public class UI_EquipAutoWear_Popup : UIBase
{
    public const string NOTICE_TITLE = "알림";
    public const string ALREADY_BEST_TEXT = "이미 자동 장착한 결과와 동일한 장비를 착용한 상태입니다";
    public const string TOTAL_ATTACK = "총공격력";
    public const string TOTAL_DEFENCE = "총방어력";
    public const string HIT_POINTS = "체력";
    public const string VALUE_FORMAT = "<color=#FFE664>{0:#,##0}</color>";
    /// <summary>
    /// The #,### pattern prints no digit for zero, so the rise and fall formats suit only a nonzero
    /// difference, while VALUE_FORMAT ends in 0 and prints a zero value as 0.
    /// </summary>
    public const string RISE_FORMAT = "<color={0}>(▲{1:#,###})</color>";
    public const string FALL_FORMAT = "<color={0}>(▼{1:#,###})</color>";
    public const string RISE_COLOUR = "#3CF0B4";
    public const string FALL_COLOUR = "#FF3200";

    public UI_ItemSlotHolder?[] m_itemSlotHolders = [];
    public SceneObject?[] m_itemSlotChangedTag = [];
    public SceneObject?[] m_itemSlotEquippedTag = [];
    public UI_NameValuesComponent?[] m_uiStatus = [];

    /// <summary>
    /// Best item by slot, null where the bag offers none. It also keeps best items that are already
    /// worn, so the request carries them too.
    /// </summary>
    [NotAuthored] public ItemClientData?[] m_itemDatas = [];

    protected override void Start()
    {
        SetCurrentEquipped();
        int changed = SetBestEquipped();
        if (changed == 0)
        {
            // The notice outlives this popup, which deletes itself next; the SetChangedStat call
            // below then gets 0 and only hides the status lines.
            UI_NMessageBox.Show(NOTICE_TITLE, ALREADY_BEST_TEXT);
            OnClickCancel();
        }
        SetChangedStat(changed);
    }

    public void SetCurrentEquipped()
    {
        foreach (var tag in m_itemSlotChangedTag)
            ItemArt.Show(tag, false);
        foreach (var tag in m_itemSlotEquippedTag)
            ItemArt.Show(tag, false);
        var character = CharacterManager.GetSelectedCharacterObjectData();
        for (int slot = 0; slot < ItemEquipInfo.EQUIP_CHARSLOT_COUNT; slot++)
        {
            // Serial 0 counts as an empty slot: without a character a blank item is used, so the
            // holder gets null and the equipped tag stays hidden.
            var worn = character?.GetInvenItemBySlotIndex(slot) ?? new InvenItem();
            ShowTag(m_itemSlotEquippedTag, slot, worn.i64ItemSerial != 0);
            if (slot < m_itemSlotHolders.Length && m_itemSlotHolders[slot] is { } holder && holder.IsAlive())
                holder.UpdateView(worn.i64ItemSerial != 0 ? ItemClientData.Create(worn) : null);
        }
    }

    /// <summary>Puts the bag's best item in every slot whose best item is not the one worn; gives how many changed.</summary>
    public int SetBestEquipped()
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is null)
        {
            // An array of nulls keeps the later loops valid: no slot has a best item.
            m_itemDatas = new ItemClientData?[ItemEquipInfo.EQUIP_CHARSLOT_COUNT];
            return 0;
        }
        var inventory = UserDataStorage.ItemInventoryInfo.Value.GetInventory(character.CharacterNumber);
        // Entries with serial 0 become null here, so the later steps need only a null test to skip
        // a slot without a best item.
        m_itemDatas = [.. inventory.GetBestItemDataSet().Select(item => item.Serial != 0 ? item : null)];
        int changed = 0;
        for (int slot = 0; slot < m_itemDatas.Length; slot++)
        {
            // Serials are compared, not kinds: if the slot wears serial 7 and the best is serial 9
            // of the same kind, it counts as changed. A null best leaves the slot drawn as worn.
            if (m_itemDatas[slot] is not { } best || best.Serial == character.GetInvenItemBySlotIndex(slot).i64ItemSerial)
                continue;
            if (slot < m_itemSlotHolders.Length && m_itemSlotHolders[slot].IsAlive())
                m_itemSlotHolders[slot]!.UpdateView(best);
            ShowTag(m_itemSlotChangedTag, slot, true);
            ShowTag(m_itemSlotEquippedTag, slot, false);
            // The slot counts even when the layout has no holder or tag for it, since the request
            // will still include it.
            changed++;
        }
        return changed;
    }

    private static void ShowTag(SceneObject?[] tags, int slot, bool show)
    {
        if (slot < tags.Length)
            ItemArt.Show(tags[slot], show);
    }

    public void SetChangedStat(int changedCount)
    {
        // All lines are hidden first because only those with a difference are switched on again
        // below.
        foreach (var line in m_uiStatus)
            ItemArt.Show(line, false);
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (changedCount < 1 || character is null)
            return;
        var worn = character.GetCurrentInvenItemList(false);
        for (int slot = 0; slot < m_itemDatas.Length; slot++)
        {
            if (m_itemDatas[slot] is not { } best)
                continue;
            // Pads the list with blank items until the index exists: with 3 entries and slot 5,
            // three are added and worn[5] can be set.
            while (worn.Count <= slot)
                worn.Add(new InvenItem());
            worn[slot] = best.ToInvenItem();
        }
        var after = new StatusCollection();
        character.CalcStatus(after, worn, (E_PRESET_TYPE)character.SelectItemEquipSetIndex);
        // Refreshes StatusCurrent so that the present totals are up to date when set against those
        // just calculated into after. Both attack totals use the same current skill levels.
        character.CalcStatusCurrent();
        var skills = character.GetCurrentSkillLevelDatas();
        var now = character.StatusCurrent;
        int row = 0;
        foreach (var (name, current, changed) in new[]
        {
            (TOTAL_ATTACK, now.GetTotalAttack(skills), after.GetTotalAttack(skills)),
            (TOTAL_DEFENCE, now.GetTotalDefence(), after.GetTotalDefence()),
            (HIT_POINTS, now.GetTotalHp(), after.GetTotalHp()),
        })
        {
            // The row advances only for a value that differs, so lines fill from the top: with
            // attack unchanged and defence going from 50 to 60, defence takes row 0.
            if (current == changed || row >= m_uiStatus.Length)
                continue;
            SetStatusValueText(m_uiStatus[row++], name, current, changed);
        }
    }

    public void SetStatusValueText(UI_NameValuesComponent? row, string name, int currentValue, int afterValue)
    {
        if (!row.IsAlive())
            return;
        row.SceneObject.SetActive(true);
        row.Name = name;
        row.SetValue(0, string.Format(CultureInfo.InvariantCulture, VALUE_FORMAT, currentValue));
        row.SetValue(1, string.Format(CultureInfo.InvariantCulture, VALUE_FORMAT, afterValue));
        // Going from 1200 to 1500 passes 300 and shows ▲300; the reverse passes -300 and shows
        // ▼-300.
        row.SetValue(2, DifferenceText(afterValue - currentValue));
    }

    /// <summary>A rise with the up arrow, a fall with the down arrow and its own minus sign, no change as nothing.</summary>
    public static string DifferenceText(int difference) => difference switch
    {
        >= 1 => string.Format(CultureInfo.InvariantCulture, RISE_FORMAT, RISE_COLOUR, difference),
        < 0 => string.Format(CultureInfo.InvariantCulture, FALL_FORMAT, FALL_COLOUR, difference),
        _ => "",
    };

    public void OnClickOk()
    {
        if (CharacterManager.GetSelectedCharacterObjectData() is { } character)
        {
            // One serial per slot in slot order, including pieces already worn; a slot without a
            // best item goes out as 0.
            var serials = new long[ItemEquipInfo.EQUIP_CHARSLOT_COUNT];
            for (int slot = 0; slot < serials.Length && slot < m_itemDatas.Length; slot++)
                serials[slot] = m_itemDatas[slot]?.Serial ?? 0;
            PacketFlow_Item.CS_CharacterEquipSet_Equip(character.CharacterNumber, serials);
        }
        Delete();
    }

    public void OnClickCancel() => Delete();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }

    private void Delete()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(uiFrame);
    }
}
