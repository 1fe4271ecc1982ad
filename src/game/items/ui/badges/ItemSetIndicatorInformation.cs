namespace Ostrel;

/// <summary>
/// The item-set badge of the selected character: new once a set has just been completed (its third piece obtained)
/// until the set-effect list is looked at, and attention while a complete set is owned but the first preset has no
/// set chosen. While the set effects are locked, completions are recorded but announced only when they open.
/// </summary>
public class ItemSetIndicatorInformation : IndicatorInformation
{
    /// <summary>Only the first preset is examined.</summary>
    public const int REAL_EXIST_PRESET_COUNT = 1;

    /// <summary>Pieces obtained that make a set complete.</summary>
    public const int COMPLETE_PIECE_COUNT = 3;

    private readonly bool[] m_IsItemSetSelectablePerPreset = new bool[ItemEquipInfo.EQUIP_SET_COUNT];
    private readonly List<int> m_NewItemSetIndexList = [];

    public event Action<ItemSetIndicatorInformation> OnItemSetSelectionStateChanged = static _ => { };

    public event Action<ItemSetData> OnNewItemSetActivated = static _ => { };

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.ItemSet;

    public override ContentType? ContentLimitType => ContentType.SetEffect;

    public IReadOnlyList<bool> IsItemSetSelectablePerPreset => m_IsItemSetSelectablePerPreset;

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        CharacterManager.OnCharacterSetItemChanged += OnCharacterSetItemChanged;
        PrepareItemSetSelection();
        m_NewItemSetIndexList.Clear();
        CheckIndicatorState();
    }

    public override void OnPlayerLogout(CharacterObjectData data)
    {
        base.OnPlayerLogout(data);
        CharacterManager.OnCharacterSetItemChanged -= OnCharacterSetItemChanged;
    }

    public void OnCharacterSetItemChanged(CharacterObjectData data)
    {
        PrepareItemSetSelection();
        CheckIndicatorState();
    }

    /// <summary>Called once a newly obtained piece of the set has joined the character's obtained pieces.</summary>
    public void CheckItemSetData(ItemSetData itemSetData)
    {
        if (CharacterManager.GetSelectedCharacterObjectData() is not { } character)
            return;
        var pieces = ItemDataTable.instance.GetSetItems(itemSetData.Index);
        if (pieces.Count > 0 && character.ItemSetInfo.GetUsedCount(pieces) == COMPLETE_PIECE_COUNT)
        {
            character.ItemSetInfo.UsedSetIndices.Add((uint)itemSetData.Index);
            m_NewItemSetIndexList.Add(itemSetData.Index);
            if (!IsContentLimited)
                OnNewItemSetActivated(itemSetData);
        }
        PrepareItemSetSelection();
        CheckIndicatorState();
    }

    public bool HasNewItemSet() => m_NewItemSetIndexList.Count > 0;

    public bool IsNewItemSet(uint itemSetIndex) => m_NewItemSetIndexList.Contains((int)itemSetIndex);

    public void ClearNewItemSet()
    {
        m_NewItemSetIndexList.Clear();
        CheckIndicatorState();
    }

    /// <summary>
    /// At the first complete set owned: whether the first preset has no set chosen. Left as it was while the set effects
    /// are locked, without a character, or without a complete set.
    /// </summary>
    public void PrepareItemSetSelection()
    {
        if (IsContentLimited || CharacterManager.GetSelectedCharacterObjectData() is not { } character
            || character.ItemSetInfo.UsedSetIndices is not { Count: > 0 } used)
            return;
        var sets = ItemSetDataTable.instance;
        foreach (uint setIndex in used)
        {
            var pieces = ItemDataTable.instance.GetSetItems((int)setIndex);
            if (pieces.Count == 0 || character.ItemSetInfo.GetUsedCount(pieces) < COMPLETE_PIECE_COUNT)
                continue;
            Array.Fill(m_IsItemSetSelectablePerPreset, false);
            var selected = character.ItemSetInfo.SelectedSetIndices;
            for (int preset = 0; preset < REAL_EXIST_PRESET_COUNT; preset++)
            {
                if (preset < selected.Count && sets.GetSetItem((int)selected[preset]) is null)
                    m_IsItemSetSelectablePerPreset[preset] = true;
            }
            OnItemSetSelectionStateChanged(this);
            return;
        }
    }

    public void CheckIndicatorState()
    {
        var state = Array.Exists(m_IsItemSetSelectablePerPreset, flag => flag) ? IndicatorState.Attention : IndicatorState.No;
        if (HasNewItemSet())
            state |= IndicatorState.New;
        SetIndicatorState(state);
    }

    /// <summary>On every notice that finds the set effects open, the pending new sets are announced again, last first.</summary>
    public override void OnContentLimitUpdated(ContentLimitInformation contentLimitInformation)
    {
        base.OnContentLimitUpdated(contentLimitInformation);
        PrepareItemSetSelection();
        if (!IsContentLimited)
        {
            for (int i = m_NewItemSetIndexList.Count - 1; i >= 0; i--)
            {
                if (ItemSetDataTable.instance.GetSetItem(m_NewItemSetIndexList[i]) is { } set)
                    OnNewItemSetActivated(set);
                else
                    m_NewItemSetIndexList.RemoveAt(i);
            }
        }
        CheckIndicatorState();
    }
}
