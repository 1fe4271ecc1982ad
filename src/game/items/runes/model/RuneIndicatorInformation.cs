using Share;

namespace Ostrel;

/// <summary>
/// The rune badge: new while a rune or upgrade stone that arrived since the player last looked is still marked, per
/// tab of the rune screen, and attention while a relic has a free open slot that one of the unplaced runes would fit.
/// The marks live in memory only and are cleared at every login.
/// </summary>
public class RuneIndicatorInformation : IndicatorInformation
{
    /// <summary>The list tabs of the rune screen; <see cref="Max"/> counts them.</summary>
    public enum UITabType
    {
        Rune = 0,
        Material = 1,
        Max = 2,
    }

    private readonly Dictionary<E_ITEM_SUB_TYPE, UITabType> m_ItemSubTypeToTabType = new()
    {
        [E_ITEM_SUB_TYPE.RUNE_OF_ATTACK] = UITabType.Rune,
        [E_ITEM_SUB_TYPE.RUNE_OF_BUFF] = UITabType.Rune,
        [E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE] = UITabType.Rune,
        [E_ITEM_SUB_TYPE.RUNE_UPGRADE_STONE] = UITabType.Material,
    };

    private readonly Dictionary<E_ITEM_SUB_TYPE, RuneSlotType> m_ItemSubTypeToRuneSlotType = new()
    {
        [E_ITEM_SUB_TYPE.RUNE_OF_ATTACK] = RuneSlotType.ATTACK,
        [E_ITEM_SUB_TYPE.RUNE_OF_BUFF] = RuneSlotType.BUFF,
        [E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE] = RuneSlotType.DEFENCE,
    };

    private readonly Dictionary<UITabType, List<long>> m_NewItemSerialListPerTab = new()
    {
        [UITabType.Rune] = [],
        [UITabType.Material] = [],
    };

    private readonly List<RuneSlotType> m_UnequipedRuneSlotTypeIndexList = [];
    private readonly Dictionary<RuneRelic, List<RuneSlotType>> m_RemainEquipableRuneSlotTypeIndexListPerRuneRelic = [];
    private readonly SortedDictionary<int, RuneSlotType> m_CheckForRuneSlotPositionAndType = [];
    private readonly Dictionary<RuneRelic, bool> m_HasUnequipedRunePerRuneRelic = [];

    public event Action<RuneRelic, bool> OnHasUnequipedRuneChanged = static (_, _) => { };

    public event Action OnHasNewItemChanged = static () => { };

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Rune;

    public override ContentType? ContentLimitType => ContentType.Rune;

    public override void Init()
    {
        base.Init();
        m_RemainEquipableRuneSlotTypeIndexListPerRuneRelic.Clear();
        m_HasUnequipedRunePerRuneRelic.Clear();
        foreach (var relic in RuneDataTable.instance.Relics)
        {
            m_RemainEquipableRuneSlotTypeIndexListPerRuneRelic[relic] = [];
            m_HasUnequipedRunePerRuneRelic[relic] = false;
        }
    }

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        UserDataStorage.ItemInventoryInfo.AddListenerDelegate(OnItemInventoryInfoChanged, false, ParameterType.None);
        PacketFlow_Rune.OnRuneEquiped += OnRuneEquipPacket;
        PacketFlow_Rune.OnRuneUnEquipted += OnRuneEquipPacket;
        ClearTabNewIndicator(-1);
        PreparemUnequipedRuneExistsForRuneType(data);
        PrepareRemainSlotListPerRuneRelic(data);
        foreach (var relic in m_HasUnequipedRunePerRuneRelic.Keys.ToList())
            m_HasUnequipedRunePerRuneRelic[relic] = false;
        CheckRuneIndicatorState(IndicatorState.New | IndicatorState.Attention);
    }

    public override void OnPlayerLogout(CharacterObjectData data)
    {
        base.OnPlayerLogout(data);
        UserDataStorage.ItemInventoryInfo.RemoveListenerDelegate(OnItemInventoryInfoChanged);
        PacketFlow_Rune.OnRuneEquiped -= OnRuneEquipPacket;
        PacketFlow_Rune.OnRuneUnEquipted -= OnRuneEquipPacket;
    }

    /// <summary>Marks a rune or stone that arrived or grew; the same serial may be marked more than once.</summary>
    public void AddNewItem(ItemClientData item)
    {
        if (item.ItemData is { } row && m_ItemSubTypeToTabType.TryGetValue(row.SubType, out var tab))
            m_NewItemSerialListPerTab[tab].Add(item.Serial);
        OnHasNewItemChanged();
        CheckRuneIndicatorState(IndicatorState.New);
    }

    /// <summary>Takes one mark of the serial away, from the rune tab first.</summary>
    public void ClearNewIndicator(long itemSerial)
    {
        if (!m_NewItemSerialListPerTab[UITabType.Rune].Remove(itemSerial) && !m_NewItemSerialListPerTab[UITabType.Material].Remove(itemSerial))
            return;
        OnHasNewItemChanged();
        CheckRuneIndicatorState(IndicatorState.New);
    }

    /// <summary>Empties one tab's marks, or every tab's for -1.</summary>
    public void ClearTabNewIndicator(int tabIndex)
    {
        foreach (var (tab, serials) in m_NewItemSerialListPerTab)
            if (tabIndex == -1 || (int)tab == tabIndex)
                serials.Clear();
        OnHasNewItemChanged();
        CheckRuneIndicatorState(IndicatorState.New);
    }

    public bool IsNewItem(long itemSerial) => m_NewItemSerialListPerTab.Values.Any(serials => serials.Contains(itemSerial));

    /// <summary>Whether that tab, or any tab for -1, holds a mark.</summary>
    public bool HasNewItem(int tabIndex) =>
        m_NewItemSerialListPerTab.Any(pair => (tabIndex == -1 || (int)pair.Key == tabIndex) && pair.Value.Count > 0);

    /// <summary>
    /// Whether a relic (every relic for none) has a free open slot that an unplaced rune fits; a relic whose answer
    /// changed since it was last reported is reported again.
    /// </summary>
    public bool HasUnequipedRune(RuneRelic? targetRelic)
    {
        bool any = false;
        foreach (var (relic, freeTypes) in m_RemainEquipableRuneSlotTypeIndexListPerRuneRelic)
        {
            if (targetRelic is not null && !ReferenceEquals(relic, targetRelic))
                continue;
            bool qualifies = freeTypes.Exists(type =>
                type == RuneSlotType.SHARED ? m_UnequipedRuneSlotTypeIndexList.Count > 0 : m_UnequipedRuneSlotTypeIndexList.Contains(type));
            if (m_HasUnequipedRunePerRuneRelic.GetValueOrDefault(relic) != qualifies)
            {
                m_HasUnequipedRunePerRuneRelic[relic] = qualifies;
                OnHasUnequipedRuneChanged(relic, qualifies);
            }
            any |= qualifies;
        }
        return any;
    }

    /// <summary>Recomputes the bits named in the argument and keeps the others.</summary>
    public void CheckRuneIndicatorState(IndicatorState checkState)
    {
        var state = IndicatorState & ~checkState;
        if (checkState.HasFlag(IndicatorState.Attention) && HasUnequipedRune(null))
            state |= IndicatorState.Attention;
        if (checkState.HasFlag(IndicatorState.New) && HasNewItem(-1))
            state |= IndicatorState.New;
        SetIndicatorState(state);
    }

    private void OnItemInventoryInfoChanged(InvenItemInformation inventory, ParameterType param1)
    {
        if (CharacterManager.GetSelectedCharacterObjectData() is not { } character)
            return;
        PreparemUnequipedRuneExistsForRuneType(character);
        CheckNewItemRemoval(inventory);
        CheckRuneIndicatorState(IndicatorState.New | IndicatorState.Attention);
    }

    private void OnRuneEquipPacket(E_RESULT result)
    {
        if (CharacterManager.GetSelectedCharacterObjectData() is not { } character)
            return;
        PreparemUnequipedRuneExistsForRuneType(character);
        PrepareRemainSlotListPerRuneRelic(character);
        CheckRuneIndicatorState(IndicatorState.Attention);
    }

    private static InventoryOfCharacter InventoryOf(CharacterObjectData character) =>
        UserDataStorage.ItemInventoryInfo.Value.GetInventory(character.CharacterNumber);

    /// <summary>The slot types that the character's unplaced runes would fill.</summary>
    private void PreparemUnequipedRuneExistsForRuneType(CharacterObjectData character)
    {
        m_UnequipedRuneSlotTypeIndexList.Clear();
        var inventory = InventoryOf(character);
        foreach (var rune in inventory.InvenRunes.Values)
        {
            if (inventory.EquipedRunes.ItemSerialDictionary.ContainsKey(rune.Serial) || rune.ItemData is not { } row)
                continue;
            if (m_ItemSubTypeToRuneSlotType.TryGetValue(row.SubType, out var type) && !m_UnequipedRuneSlotTypeIndexList.Contains(type))
                m_UnequipedRuneSlotTypeIndexList.Add(type);
        }
    }

    /// <summary>Per relic the types of its open, unoccupied slots; none for a relic above the character's level.</summary>
    private void PrepareRemainSlotListPerRuneRelic(CharacterObjectData character)
    {
        var placed = InventoryOf(character).EquipedRunes.ItemList;
        foreach (var (relic, freeTypes) in m_RemainEquipableRuneSlotTypeIndexListPerRuneRelic)
        {
            freeTypes.Clear();
            if (character.Level < relic.LimitLevel)
                continue;
            m_CheckForRuneSlotPositionAndType.Clear();
            var types = relic.GetRuneSlotTypes();
            var levels = relic.GetRuneSlotLimitLevels();
            for (int position = 0; position < RuneRelic.SLOT_COUNT; position++)
                if (character.Level >= levels[position])
                    m_CheckForRuneSlotPositionAndType[position] = types[position];
            foreach (var entry in placed)
                if (entry.Relic == relic.Index)
                    m_CheckForRuneSlotPositionAndType.Remove(entry.Position);
            foreach (var type in m_CheckForRuneSlotPositionAndType.Values)
                if (!freeTypes.Contains(type))
                    freeTypes.Add(type);
        }
    }

    /// <summary>Drops the marks of serials that no inventory holds any more.</summary>
    private void CheckNewItemRemoval(InvenItemInformation inventory)
    {
        bool removed = false;
        foreach (var serials in m_NewItemSerialListPerTab.Values)
        {
            for (int i = serials.Count - 1; i >= 0; i--)
            {
                if (inventory.GetItemClientData(serials[i]) is null)
                {
                    serials.RemoveAt(i);
                    removed = true;
                }
            }
        }
        if (removed)
            OnHasNewItemChanged();
    }
}
