namespace Ostrel;

/// <summary>How the lists are built: the rows of the current turns, chains grouped, the server's state applied, sorted.</summary>
public partial class AchieveManager
{
    /// <summary>Raises no event: the badge and the screens see the new lists at their next update.</summary>
    public void Build()
    {
        builtProperty = new BuiltProperty { realm = SelectedRealm, accountTopLevel = CharacterManager.GetCharacterTopLevel() };
        Clear();
        foreach (var row in MakeSequencedList())
        {
            var entry = new AchieveData(row.Index);
            allAchieveDataDic[row.Index] = entry;
            if (row.RefMapIndex > 0 && SceneDataTable.instance.Get(row.RefMapIndex) is { } scene && scene.Type != SceneData.SceneType.Dungeon)
                AddFieldAchieve(row.RefMapIndex, entry);
            else
                AddTermAchieve(entry);
        }
        MakeGroup(activeTermAchieveList);
        ApplyRawData();
        // A set new since its tab was last seen keeps what the server reported for it: the raw data of the old set
        // went at the turn change, so the new one starts fresh without being zeroed again on every rebuild.
        foreach (var item in activeTermAchieveList)
        {
            int type = (int)item.Data.record.TurnType;
            if ((uint)type < (uint)achieveListByType.Length)
                achieveListByType[type].Add(item);
        }
        for (int t = 0; t < achieveListByType.Length; t++)
            Sort((AchieveTurnType)t);
    }

    private void Clear()
    {
        activeTermAchieveList.Clear();
        allAchieveDataDic.Clear();
        termAchieveList.Clear();
        fieldAchieveDataDic.Clear();
        foreach (var list in achieveListByType)
            list.Clear();
    }

    private void AddFieldAchieve(int mapIndex, AchieveData entry)
    {
        if (!fieldAchieveDataDic.TryGetValue(mapIndex, out var list))
            fieldAchieveDataDic[mapIndex] = list = [];
        list.Add(entry);
    }

    private void AddTermAchieve(AchieveData entry) => termAchieveList.Add(entry);

    /// <summary>
    /// The rows of both realms and the selected one, per turn type the set of the greatest sequence not above the
    /// received one (sequence 0 when every set lies above it): permanent rows first, then daily, then weekly.
    /// </summary>
    public List<AchieveDataRecord> MakeSequencedList()
    {
        var realm = SelectedRealm;
        var byType = new SortedDictionary<AchieveTurnType, SortedDictionary<int, List<AchieveDataRecord>>>();
        foreach (var row in AchieveDataTable.instance.GetAll())
        {
            if (row.Realm != Share.E_REALM.NONE && row.Realm != realm)
                continue;
            if (!byType.TryGetValue(row.TurnType, out var bySequence))
                byType[row.TurnType] = bySequence = [];
            if (!bySequence.TryGetValue(row.TurnSequence, out var rows))
                bySequence[row.TurnSequence] = rows = [];
            rows.Add(row);
        }
        var result = new List<AchieveDataRecord>();
        foreach (var (type, bySequence) in byType)
        {
            // A turn type that never received its sequence builds the set of sequence 0.
            int received = recivedTurnSequenceDic.GetValueOrDefault(type);
            int chosen = bySequence.Keys.Where(sequence => sequence <= received).DefaultIfEmpty(0).Max();
            if (bySequence.TryGetValue(chosen, out var rows))
                result.AddRange(rows);
        }
        return result;
    }

    /// <summary>
    /// Single entries stand alone; a chain's members join one group in chain order. Rows above the account's top
    /// level are left out.
    /// </summary>
    public void MakeGroup(List<IAchieveData> list)
    {
        list.Clear();
        foreach (var entry in termAchieveList)
        {
            var row = entry.record;
            if (row.LimitLevel > builtProperty.accountTopLevel)
                continue;
            if (row.NextAchieve == 0 && row.PrevAchieve == 0)
            {
                list.Add(entry);
                continue;
            }
            if (entry.group is null)
            {
                entry.group = new AchieveDataGroup();
                list.Add(entry.group);
            }
            // A member whose predecessor was not built heads a chain of its own.
            entry.group.Add(entry);
            if (row.NextAchieve != 0 && allAchieveDataDic.TryGetValue(row.NextAchieve, out var next))
            {
                next.group = entry.group;
                entry.group.Add(next);
            }
        }
    }

    public void ApplyRawData()
    {
        var raw = m_serverRawData;
        foreach (var (index, value) in raw.m_progress)
        {
            if (!allAchieveDataDic.TryGetValue(index, out var entry))
                continue;
            entry.state = AchieveState.Progressing;
            entry.CurrentCount = value;
        }
        foreach (int index in raw.m_done)
        {
            if (!allAchieveDataDic.TryGetValue(index, out var entry))
                continue;
            entry.state = AchieveState.Done;
            entry.CurrentCount = entry.GoalCount;
        }
        foreach (var item in activeTermAchieveList)
            item.Update(raw.m_completed);
        foreach (var list in fieldAchieveDataDic.Values)
            foreach (var entry in list)
                entry.Update(raw.m_completed);
    }

    /// <summary>Reached first, claimed last; then the display order, the progress and the index, higher first.</summary>
    public static void Sort(AchieveTurnType type)
    {
        if (Live is { } manager && (uint)type < (uint)manager.achieveListByType.Length)
            manager.achieveListByType[(int)type].Sort((a, b) => Compare(a.Data, b.Data));
    }

    public static int Compare(AchieveData a, AchieveData b)
    {
        if (a.state != b.state)
        {
            if (a.state == AchieveState.Done)
                return -1;
            if (b.state == AchieveState.Done)
                return 1;
            if (a.state == AchieveState.Completed)
                return 1;
            if (b.state == AchieveState.Completed)
                return -1;
        }
        int order = b.record.ShowUIOrder.CompareTo(a.record.ShowUIOrder);
        if (order != 0)
            return order;
        if (a.state != b.state)
            return a.state.CompareTo(b.state);
        int progress = b.Progress.CompareTo(a.Progress);
        return progress != 0 ? progress : b.record.Index.CompareTo(a.record.Index);
    }
}
