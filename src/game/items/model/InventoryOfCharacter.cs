using Share;

namespace Ostrel;

/// <summary>
/// One character's bag as the game server reports it: items, runes, the runes placed in relic slots, and the two
/// capacities. Also answers the bag questions other features ask: lookups, material counts, sell candidates and the
/// best equipment for automatic wearing.
/// </summary>
public class InventoryOfCharacter
{
    /// <summary>One rune placed in a relic slot.</summary>
    public class RuneEquipedInfo
    {
        public int Relic { get; set; }

        public short Position { get; set; }

        public long Serial { get; set; }
    }

    /// <summary>The placed runes, in three views kept together: in order, as a set of serials, and per relic.</summary>
    public class RuneCollection
    {
        private readonly List<RuneEquipedInfo> m_ItemList = [];
        private readonly Dictionary<long, RuneEquipedInfo?> m_ItemSerialDictionary = [];
        private readonly Dictionary<int, List<RuneEquipedInfo>> m_ItemDictionary = [];

        public List<RuneEquipedInfo> ItemList => m_ItemList;

        /// <summary>The placed serials; the values carry nothing.</summary>
        public Dictionary<long, RuneEquipedInfo?> ItemSerialDictionary => m_ItemSerialDictionary;

        public Dictionary<int, List<RuneEquipedInfo>> ItemDictionary => m_ItemDictionary;

        public void Add(RuneEquipedInfo item)
        {
            m_ItemList.Add(item);
            m_ItemSerialDictionary[item.Serial] = null;
            if (!m_ItemDictionary.TryGetValue(item.Relic, out var relic))
            {
                relic = [];
                m_ItemDictionary[item.Relic] = relic;
            }
            relic.Add(item);
        }

        /// <summary>Takes the serial out of every view; a relic left without runes keeps its empty list.</summary>
        public void Remove(long itemSerial)
        {
            m_ItemSerialDictionary.Remove(itemSerial);
            int at = m_ItemList.FindIndex(entry => entry.Serial == itemSerial);
            if (at >= 0)
                m_ItemList.RemoveAt(at);
            foreach (var relic in m_ItemDictionary.Values)
            {
                int inRelic = relic.FindIndex(entry => entry.Serial == itemSerial);
                if (inRelic >= 0)
                    relic.RemoveAt(inRelic);
            }
        }

        public void Clear()
        {
            m_ItemList.Clear();
            m_ItemSerialDictionary.Clear();
            m_ItemDictionary.Clear();
        }

        public List<RuneEquipedInfo> GetRuneSlotInfos_ByExcludeRelic(int excludeRelicIndex) =>
            m_ItemList.FindAll(entry => entry.Relic != excludeRelicIndex);
    }

    private readonly InvenItemClass m_InvenItems = new();
    private readonly InvenItemClass m_InvenRunes = new();
    private long m_CharacterNumber;
    private readonly RuneCollection m_EquipedRunes = new();

    public InventoryOfCharacter()
    {
    }

    public InventoryOfCharacter(long characterNumber) => m_CharacterNumber = characterNumber;

    public long CharacterNumber => m_CharacterNumber;

    public RuneCollection EquipedRunes => m_EquipedRunes;

    public InvenItemClass InvenItems => m_InvenItems;

    public InvenItemClass InvenRunes => m_InvenRunes;

    /// <summary>Item capacity as the server last reported it.</summary>
    public int InventorySize_Item { get; set; }

    /// <summary>Rune capacity as the server last reported it.</summary>
    public int InventorySize_Rune { get; set; }

    public int Count => m_InvenItems.Count;

    public int CountRune => m_InvenRunes.Count;

    /// <summary>The shown stack count, or the record's when nothing is shown.</summary>
    private static int StackOf(ItemClientData item) =>
        item.UIProperties.StackCount != 0 ? item.UIProperties.StackCount : item.m_dataFromServer.wStackCnt;

    /// <summary>
    /// Adds or replaces one server record; a record whose item has no row is ignored. Outside the initial load a new
    /// item is marked new and a set piece is registered; a stack that grew is marked new in any case.
    /// </summary>
    public void AddOrUpdate(InvenItem invenItem, bool isInit)
    {
        var item = ItemClientData.Create(invenItem);
        if (item.ItemData is not { } row)
            return;
        var store = row.Type == E_ITEM_TYPE.RUNE ? m_InvenRunes : m_InvenItems;
        long serial = invenItem.i64ItemSerial;
        bool held = store.TryGetValue(serial, out var before);
        if (!isInit)
            RegistNewSetItem(item.ItemIndex);
        if (held)
        {
            if (StackOf(before!) < StackOf(item))
                MarkNew(item, row);
            store[serial] = item;
        }
        else
        {
            store.Add(serial, item);
            if (!isInit)
                MarkNew(item, row);
        }
        if (row.Type == E_ITEM_TYPE.USE && m_CharacterNumber == UserDataStorage.AccountInfo.Value.SelectedCharacterNumber)
            UserDataStorage.RaiseFieldItemChanged(serial, invenItem.wStackCnt);
    }

    private static void MarkNew(ItemClientData item, ItemData row)
    {
        if (row.Type == E_ITEM_TYPE.RUNE || row.SubType == E_ITEM_SUB_TYPE.RUNE_UPGRADE_STONE)
            IndicatorManager.RuneIndicatorInformation?.AddNewItem(item);
        else
            IndicatorManager.EquipIndicatorInformation?.AddNewItem(item);
    }

    /// <summary>A non-zero amount sets the count and 0 removes the entry; the item store is looked at first.</summary>
    public bool UpdateItemStackCount(long serial, ushort amount) =>
        UpdateItemStackCountItem(serial, amount) || UpdateItemStackCountRune(serial, amount);

    public bool UpdateItemStackCountItem(long serial, ushort amount) => UpdateStackCount(m_InvenItems, serial, amount);

    public bool UpdateItemStackCountRune(long serial, ushort amount) => UpdateStackCount(m_InvenRunes, serial, amount);

    private static bool UpdateStackCount(InvenItemClass store, long serial, ushort amount)
    {
        if (!store.ContainsKey(serial))
            return false;
        if (amount == 0)
            store.Remove(serial);
        else
            store.SetStackCount(serial, amount);
        return true;
    }

    public bool Remove(long serial) => RemoveItem(serial) || RemoveRune(serial);

    public bool RemoveItem(long serial) => RemoveFrom(m_InvenItems, serial);

    public bool RemoveRune(long serial) => RemoveFrom(m_InvenRunes, serial);

    private static bool RemoveFrom(InvenItemClass store, long serial)
    {
        if (!store.ContainsKey(serial))
            return false;
        store.Remove(serial);
        return true;
    }

    /// <summary>Empties both stores and forgets the number and item capacity; the runes' capacity and placements stay.</summary>
    public void Clear()
    {
        m_CharacterNumber = 0;
        InventorySize_Item = 0;
        m_InvenItems.Clear();
        m_InvenRunes.Clear();
    }

    public bool CheckItemExist(long serial) => CheckItemExistItem(serial) || CheckItemExistRune(serial);

    public bool CheckItemExistItem(long serial) => m_InvenItems.ContainsKey(serial);

    public bool CheckItemExistRune(long serial) => m_InvenRunes.ContainsKey(serial);

    public ItemClientData? Get(long serial) => GetItem(serial) ?? GetRune(serial);

    public ItemClientData? GetItem(long serial) => m_InvenItems.TryGetValue(serial, out var item) ? item : null;

    public ItemClientData? GetRune(long serial) => m_InvenRunes.TryGetValue(serial, out var rune) ? rune : null;

    /// <summary>The record of the first item of that index, items before runes; an all-zero record when none.</summary>
    public InvenItem GetInvenItemByItemIndex(int itemIndex)
    {
        if (itemIndex >= 0)
        {
            foreach (var store in new[] { m_InvenItems, m_InvenRunes })
            {
                foreach (var (_, item) in store)
                {
                    if (item.ItemIndex == itemIndex)
                        return item.ToInvenItem();
                }
            }
        }
        return new InvenItem();
    }

    /// <summary>Whether the stacks of that index, counted in store order, reach <paramref name="count"/>.</summary>
    public bool IsExistMaterials(uint itemIndex, int count)
    {
        int total = 0;
        foreach (var (_, item) in m_InvenItems)
        {
            if (item.ItemIndex != itemIndex)
                continue;
            total += StackOf(item);
            if (total >= count)
                return true;
        }
        return false;
    }

    public int GetMaterialCount(uint itemIndex)
    {
        int total = 0;
        foreach (var (_, item) in m_InvenItems)
        {
            if (item.ItemIndex == itemIndex)
                total += StackOf(item);
        }
        return total;
    }

    /// <summary>The serials to sell under the chosen parts and grades: the item store's, then the rune store's.</summary>
    public List<long> GetSellItemSerials(int sortBitFlag, int gradeBitFlag, bool isSelectEssence)
    {
        var serials = GetSellItemSerialsItem(sortBitFlag, gradeBitFlag, isSelectEssence);
        serials.AddRange(GetSellItemSerialsRune(sortBitFlag, gradeBitFlag));
        return serials;
    }

    public List<long> GetSellItemSerialsItem(int sortBitFlag, int gradeBitFlag, bool isSelectEssence) =>
        SellCandidates(m_InvenItems, sortBitFlag, gradeBitFlag, isSelectEssence, essenceRule: true);

    public List<long> GetSellItemSerialsRune(int sortBitFlag, int gradeBitFlag) =>
        SellCandidates(m_InvenRunes, sortBitFlag, gradeBitFlag, false, essenceRule: false);

    // Worn, locked and levelled items are never offered; the bit shifts wrap at 32, so part None tests bit 31.
    private static List<long> SellCandidates(InvenItemClass store, int sortBitFlag, int gradeBitFlag, bool isSelectEssence, bool essenceRule)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        var serials = new List<long>();
        foreach (var (serial, item) in store)
        {
            if ((character is not null && character.IsEquipedItem(serial)) || item.IsLock || item.Level > 1 || item.ItemData is not { } row)
                continue;
            int part = (int)ItemDataTable.GetSortType(row.Type, row.SubType);
            int grade = row.grade;
            if (essenceRule && row.Type == E_ITEM_TYPE.ESSENCE)
            {
                if (isSelectEssence)
                    serials.Add(serial);
                continue;
            }
            if ((sortBitFlag & (1 << (part & 31))) != 0 && (gradeBitFlag & (1 << ((grade - 1) & 31))) != 0)
                serials.Add(serial);
        }
        return serials;
    }

    /// <summary>
    /// The best item of the bag for each slot, by the total attack (weapons and necklaces) or total defence the
    /// character would have wearing it; eight empty entries when the best items are the worn ones.
    /// </summary>
    public ItemClientData[] GetBestItemDataSet()
    {
        var best = new ItemClientData[ItemEquipInfo.EQUIP_CHARSLOT_COUNT];
        var scores = new int[best.Length];
        for (int slot = 0; slot < best.Length; slot++)
            best[slot] = ItemClientData.Create();
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is null)
            return best;
        foreach (var (_, item) in m_InvenItems)
        {
            if (item.ItemData is not { } row)
                continue;
            int slot = (int)ItemDataTable.SubTypeToEquipSlotIndex(row.SubType);
            if (slot < 0 || slot >= best.Length || (row.refUsingCharacterClassIndex != 0 && row.refUsingCharacterClassIndex != character.ID))
                continue;
            int score = ScoreWearing(character, item, row, slot);
            if (best[slot].Serial == 0 || score > scores[slot])
            {
                best[slot] = item;
                scores[slot] = score;
            }
        }
        var serials = Array.ConvertAll(best, item => item.Serial);
        if (CheckMatchedBestEquipReqAndEquip(serials, character.GetEquipItemDataDic()))
        {
            for (int slot = 0; slot < best.Length; slot++)
                best[slot] = ItemClientData.Create();
        }
        return best;
    }

    /// <summary>The worn-item score of a candidate: the character's total with the candidate put into its slot.</summary>
    public static int ScoreWearing(CharacterObjectData character, ItemClientData item, ItemData row, int slot)
    {
        var worn = character.GetCurrentInvenItemList(false);
        while (worn.Count <= slot)
            worn.Add(new InvenItem());
        worn[slot] = item.ToInvenItem();
        var status = new StatusCollection();
        character.CalcStatus(status, worn, (E_PRESET_TYPE)character.SelectItemEquipSetIndex);
        bool byAttack = ItemDataTable.GetSortType(row.Type, row.SubType) == ItemPartTypes.WEAPON || row.SubType == E_ITEM_SUB_TYPE.EQUIP_ACC_NECK;
        return byAttack ? status.GetTotalAttack(character.GetCurrentSkillLevelDatas()) : status.GetTotalDefence();
    }

    /// <summary>
    /// The serials of the class's own items per slot, the first of each slot kept except that a stronger weapon by its
    /// own attack option replaces the first; eight zeros when they are the worn ones.
    /// </summary>
    public long[] GetBestItemSerialSet()
    {
        var best = new long[ItemEquipInfo.EQUIP_CHARSLOT_COUNT];
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is null)
            return best;
        float bestWeaponAttack = 0f;
        foreach (var (serial, item) in m_InvenItems)
        {
            if (item.ItemData is not { } row || row.refUsingCharacterClassIndex != character.ID)
                continue;
            int slot = (int)ItemDataTable.SubTypeToEquipSlotIndex(row.SubType);
            if (slot < 0 || slot >= best.Length)
                continue;
            if (best[slot] == 0)
            {
                best[slot] = serial;
                if (slot == (int)E_CHARACTER_EQUIP_SLOT.WEAPON)
                    bestWeaponAttack = OwnAttack(item);
            }
            else if (slot == (int)E_CHARACTER_EQUIP_SLOT.WEAPON && OwnAttack(item) is var attack && attack > bestWeaponAttack)
            {
                best[slot] = serial;
                bestWeaponAttack = attack;
            }
        }
        return CheckMatchedBestEquipReqAndEquip(best, character.GetEquipItemDataDic()) ? new long[best.Length] : best;
    }

    private static float OwnAttack(ItemClientData item)
    {
        var status = new StatusCollection();
        status.AddItemRange(StatusDataTable.instance.GetItems_FromInvenItemOptions(item.ToInvenItem(), false));
        return status[StatusData.StatusTypes.Attack]?.Value ?? 0f;
    }

    /// <summary>Whether every chosen serial is already the item worn in that slot.</summary>
    public bool CheckMatchedBestEquipReqAndEquip(long[] bestItemSerialList, Dictionary<int, ItemClientData> equipItemDataDic)
    {
        for (int slot = 0; slot < bestItemSerialList.Length; slot++)
        {
            if (bestItemSerialList[slot] == 0)
                continue;
            if (!equipItemDataDic.TryGetValue(slot, out var worn) || worn.Serial != bestItemSerialList[slot])
                return false;
        }
        return true;
    }

    /// <summary>Records a set piece of this character's class met for the first time and tells the set badge.</summary>
    public void RegistNewSetItem(int itemIndex)
    {
        var character = CharacterManager.GetCharacterObjectDataByCharacterNumber(m_CharacterNumber);
        if (character is null || character.ItemSetInfo.UsedItemIndices.Contains((uint)itemIndex))
            return;
        if (ItemDataTable.instance.GetItemFromPool(itemIndex) is not { } row || row.refSetItemIndex < 0)
            return;
        var sets = ItemSetDataTable.instance;
        if (sets.GetSetItem(row.refSetItemIndex) is not { } set || sets.GetSetGroupData_ByItemSetIndex(set.Index) is not { } group)
            return;
        if (group.CharacterIndex != character.CharacterTableIndex)
            return;
        character.ItemSetInfo.UsedItemIndices.Add((uint)itemIndex);
        IndicatorManager.ItemSetIndicatorInformation?.CheckItemSetData(set);
    }
}
