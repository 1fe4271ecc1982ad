using Share;

namespace Ostrel;

/// <summary>
/// The character's total status. The server's per-preset list wins while it exists and holds values; otherwise
/// the client adds up the class base, equipment and runes, class passives, title, item set, rune sets and reputation.
/// </summary>
public partial class CharacterObjectData
{
    private const int SET_BONUS_FIRST = 3;
    private const int SET_BONUS_SECOND = 4;
    private const int SET_BONUS_THIRD = 5;

    public override List<float>? StatusValue
    {
        get => m_StatusValues[(int)m_currentPresetType];
        set => m_StatusValues[(int)m_currentPresetType] = value;
    }

    public void CalcStatus(StatusCollection status, List<InvenItem> items, E_PRESET_TYPE preset) =>
        CalcStatus(status, items, preset, true, true, true);

    /// <summary>Fills <paramref name="status"/> in place with the character's status for the preset and the given worn items.</summary>
    public void CalcStatus(StatusCollection status, List<InvenItem> items, E_PRESET_TYPE preset, bool allowEquip, bool allowRune, bool allowSkill)
    {
        status.Clear();
        status.AddItemRange(m_StatusBase);
        AddItemStatus(StatusDataTable.instance.Rows, status, items, allowEquip, allowRune);
        int setPreset = (int)preset;
        SkillPreset skillPreset;
        if (charSkill.skillPreset is { } presets)
            skillPreset = presets[(int)preset];
        else
        {
            skillPreset = new SkillPreset();
            setPreset = (int)E_PRESET_TYPE.EXPLORATION;
        }
        AddPassiveSkillStatus(status, skillPreset, allowSkill);
        if (allowEquip)
        {
            AddTitleStatus(status);
            AddItemSetStatus(status, setPreset);
        }
        if (allowRune)
            AddRuneSetStatus(status);
        AddReputationStatus(status);
    }

    /// <summary>
    /// Adds the entries of the worn records in list order: a rune's option slots, or an item's options with its
    /// enchantment. Empty slots add nothing. A server holding the same rows adds its characters' equipment with it.
    /// </summary>
    public static void AddItemStatus(IStatusRows rows, StatusCollection status, IEnumerable<InvenItem> items, bool allowEquip, bool allowRune)
    {
        foreach (var item in items)
        {
            if (item.dwItemIndex == 0 || rows.Item((int)item.dwItemIndex) is not { } row)
                continue;
            if (row.Type == E_ITEM_TYPE.RUNE)
            {
                if (allowRune)
                    status.AddItemRange(rows.RuneOptions(item));
            }
            else if (allowEquip)
                status.AddItemRange(ItemOptionStatus.FromInvenItem(rows, item, true));
        }
    }

    // The levels are set on every class passive even when their entries are not added: the skill rows are shared,
    // and whoever reads a passive's level next sees the one this calculation found.
    private void AddPassiveSkillStatus(StatusCollection status, SkillPreset skillPreset, bool allowSkill)
    {
        if (m_Record is null || CharacterStatusDataTable.instance.GetItem(m_Record.Index, Math.Max(1, Level)) is not { } baseRow)
            return;
        foreach (int index in baseRow.GetSkillPassiveIndices())
        {
            if (SkillDataTable.instance.GetSkillPassvie(index) is not { } passive)
                continue;
            passive.Level = 0;
            if (skillPreset.enhancePassiveSkillArr is { } enhanced)
                foreach (var entry in enhanced)
                    if (entry.index == passive.Index)
                    {
                        passive.Level = passive.GetLevelByLevelDataIndex(entry.levelIndex);
                        break;
                    }
            if (allowSkill)
                status.AddItemRange(StatusDataTable.instance.GetItems_FromPassiveSkill(passive));
        }
    }

    private void AddTitleStatus(StatusCollection status)
    {
        if (TitleIndex >= 1 && CharacterTitleDataTable.instance.ItemDictionary?.GetValueOrDefault(TitleIndex) is { } title)
            status.AddItemRange(StatusDataTable.instance.GetItems_FromCharacterTitle(title));
    }

    private void AddItemSetStatus(StatusCollection status, int preset)
    {
        var selected = m_ItemSetInfo.SelectedSetIndices;
        if (selected.Count == 0 || preset >= selected.Count)
            return;
        int setIndex = (int)selected[preset];
        if (ItemSetDataTable.instance.GetSetItem(setIndex) is not { } set)
            return;
        int pieces = m_ItemSetInfo.GetUsedCount(ItemSetDataTable.instance.GetSetItems(setIndex));
        if (pieces >= SET_BONUS_FIRST)
            AddRough(status, set.StatusIndex01, set.StatusValue01);
        if (pieces >= SET_BONUS_SECOND)
            AddRough(status, set.StatusIndex02, set.StatusValue02);
        if (pieces >= SET_BONUS_THIRD)
            AddRough(status, set.StatusIndex03, set.StatusValue03);
    }

    private void AddRuneSetStatus(StatusCollection status)
    {
        var inventory = UserDataStorage.ItemInventoryInfo.Value.GetInventory(CharacterNumber);
        var equipped = inventory.EquipedRunes.ItemDictionary.Values.ToList();
        foreach (var set in RuneDataTable.instance.GetRuneSets(equipped))
            if (set.Type == E_RUNE_SET_TYPE.STAT_CHANGE)
                AddRough(status, set.StatusIndex, set.Value01);
    }

    /// <summary>Adds the reputation level's attack, defence and hit-point bonuses; a level without a row adds nothing.</summary>
    public void AddReputationStatus(StatusCollection status)
    {
        if (ReputationDataTable.instance.GetData((uint)ReputationLevel) is not { } row)
            return;
        AddRough(status, row.StatusAttackIndex, row.StatusAttack);
        AddRough(status, row.StatusDefenceIndex, row.StatusDefence);
        AddRough(status, row.StatusHPIndex, row.StatusHP);
    }

    // A status type the table does not know adds nothing.
    private static void AddRough(StatusCollection status, int statusIndex, float rough)
    {
        if (StatusDataTable.instance.GetItemFromPool(statusIndex) is not { } template)
            return;
        var entry = template.Clone();
        entry.SetRoughValue(rough);
        status.AddItem(entry);
    }

    /// <summary>The worn items in slot order, empty slots included, then unless excluded one record per equipped rune.</summary>
    public List<InvenItem> GetCurrentInvenItemList(bool exceptRune)
    {
        var items = new List<InvenItem>();
        if (m_fieldCharInfo.pInvenItem is not { } worn)
            return items;
        items.AddRange(worn);
        if (exceptRune)
            return items;
        var inventory = UserDataStorage.ItemInventoryInfo.Value.GetInventory(CharacterNumber);
        foreach (long serial in inventory.EquipedRunes.ItemSerialDictionary.Keys)
            if (inventory.GetRune(serial) is { } rune)
                items.Add(rune.ToInvenItem());
        return items;
    }

    public override void CalcStatusCurrent()
    {
        FillFromServerOrSelf(m_StatusWithBuff);
        UpdateStatusCurrent();
    }

    /// <summary>
    /// Fills the original collection from the server's list, and the buffed one too, so that the current values
    /// follow a status message at once instead of waiting for the next recalculation.
    /// </summary>
    public void CalcStatusCurrentFromServerData()
    {
        FillFromServerOrSelf(m_StatusOrig);
        FillFromServerOrSelf(m_StatusWithBuff);
        UpdateStatusCurrent();
        UpdateTotalStatus();
    }

    private void FillFromServerOrSelf(StatusCollection target)
    {
        m_currentPresetType = CurrentPresetType();
        if (m_StatusValues[(int)m_currentPresetType] is { Count: > 0 } server)
        {
            for (int i = 0; i < server.Count; i++)
                if (target[(StatusData.StatusTypes)(i + 1)] is not null)
                    target.SetValue((StatusData.StatusTypes)(i + 1), server[i]);
        }
        else
            CalcStatus(target, GetCurrentInvenItemList(false), m_currentPresetType);
    }

    /// <summary>The server's totals; the client never works out attack and defence totals itself.</summary>
    public override void UpdateTotalStatus()
    {
        if (m_StatusExtraValues[(int)m_currentPresetType] is { Count: >= 2 } extra)
        {
            TotalAttack = (int)extra[0];
            TotalDefence = (int)extra[1];
        }
        MaxHealth.Value = m_StatusCurrent.GetTotalHp();
    }

    public Tuple<int, int> GetTotalStatus_AddItem(ItemClientData itemClientData) => TotalStatusWith(itemClientData, null);

    public Tuple<int, int> GetTotalStatus_ReplaceItem(ItemClientData itemClientData, long replaceItemSerial) =>
        TotalStatusWith(itemClientData, replaceItemSerial);

    private Tuple<int, int> TotalStatusWith(ItemClientData itemClientData, long? replaceItemSerial)
    {
        var items = GetCurrentInvenItemList(false);
        if (replaceItemSerial is { } serial)
        {
            int at = items.FindIndex(item => item.i64ItemSerial == serial);
            if (at >= 0)
                items.RemoveAt(at);
        }
        items.Add(itemClientData.ToInvenItem());
        var status = new StatusCollection();
        CalcStatus(status, items, CurrentPresetType());
        return Tuple.Create(status.GetTotalAttack(GetCurrentSkillLevelDatas()), status.GetTotalDefence());
    }

    public int TotalAttackBuff => m_StatusWithBuff.GetTotalAttack(GetCurrentSkillLevelDatas());

    public int TotalDefenseBuff => m_StatusWithBuff.GetTotalDefence();
}
