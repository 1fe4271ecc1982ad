using Share;

namespace Ostrel;

/// <summary>
/// The player's standing in the instanced dungeons as the server reports it: per map the day's entries and resets and
/// the best stars, per dungeon type and difficulty the stars accrued and the part already rewarded. Messages write into
/// it; nothing ever empties it.
/// </summary>
public partial class IndunInformation
{
    private readonly Dictionary<int, SortedList<int, Entry>> m_entryInfo = [];
    private readonly Dictionary<int, int> f_accrueStars = [];
    private readonly Dictionary<int, int> f_receivedStars = [];

    private static E_REALM PlayerRealm => (E_REALM)(UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index ?? 0);

    private static int StarKey(E_DUNGEON_TYPE type, int difficulty) =>
        IndunAccrueRewardDataTable.GetFirstDictionaryKey((int)type, difficulty);

    /// <summary>Applies a whole answer or one part of it; a node of a map without a rule row is skipped.</summary>
    public void OnRecv_SC_IndunInfo(SC_IndunInfo packet)
    {
        int count = Math.Min(packet.numOfNodes, packet.nodes.Length);
        for (int i = 0; i < count; i++)
        {
            IndunEntryNode node = packet.nodes[i];
            if (IndunRuleDataTable.instance.GetItemFromPool(node.dungeonIndex) is not { } row)
                continue;
            if (!m_entryInfo.TryGetValue(row.Difficulty, out var group))
                m_entryInfo[row.Difficulty] = group = [];
            if (group.TryGetValue(node.dungeonIndex, out var entry))
                entry.Reset(node);
            else
                group.Add(node.dungeonIndex, new Entry(node));
        }
        SetCounters(E_DUNGEON_TYPE.NORMAL, packet.accrueRewardCounter);
        SetCounters(E_DUNGEON_TYPE.ELITE, packet.eliteAccrueRewardCounter);
    }

    private void SetCounters(E_DUNGEON_TYPE type, AccrueRewardCounter[] counters)
    {
        for (int i = 0; i < 3 && i < counters.Length; i++)
            SetCounter(type, i + 1, counters[i]);
    }

    private void SetCounter(E_DUNGEON_TYPE type, int difficulty, AccrueRewardCounter counter)
    {
        int key = StarKey(type, difficulty);
        f_accrueStars[key] = counter.sumOfStars;
        f_receivedStars[key] = counter.receipt;
    }

    public void OnRecv_SC_IndunJoin(SC_IndunJoin packet) => UpdateEntryPair(packet.entryNode);

    /// <summary>A played run sets the star counters of its key; an instant clear only changes the counts.</summary>
    public void OnRecv_SC_IndunResult(SC_IndunResult packet)
    {
        if (packet.entryMode is E_INDUN_ENTRY_MODE.SINGLE_PLAY or E_INDUN_ENTRY_MODE.PARTY_PLAY)
        {
            var type = packet.entryMode == E_INDUN_ENTRY_MODE.PARTY_PLAY ? E_DUNGEON_TYPE.ELITE : E_DUNGEON_TYPE.NORMAL;
            SetCounter(type, (int)packet.difficulty, packet.accrueRewardCounter);
        }
        UpdateEntryPair(packet.entryNode);
    }

    public void OnRecv_SC_IndunAccrueRewardGet(SC_IndunAccrueRewardGet packet)
    {
        if (packet.dungeonType is E_DUNGEON_TYPE.NORMAL or E_DUNGEON_TYPE.ELITE)
            SetCounter(packet.dungeonType, (int)packet.difficulty, packet.accrueRewardCounter);
    }

    public void OnRecv_SC_IndunEntryReset(SC_IndunEntryReset packet) => UpdateEntryPair(packet.entryNode);

    /// <summary>The single and the party map of one dungeon share their counters.</summary>
    public void UpdateEntryPair(IndunEntryNode entryNode)
    {
        IndunRuleDataPair pair = IndunRuleDataTable.instance.GetPair(entryNode.dungeonIndex, PlayerRealm);
        if (pair.SingleData is { } single)
            UpdateEntry(single.RefMapIndex, entryNode);
        if (pair.PartyData is { } party)
            UpdateEntry(party.RefMapIndex, entryNode);
    }

    /// <summary>Only maps the server has reported have an entry; others are left alone.</summary>
    public void UpdateEntry(int mapIndex, IndunEntryNode entryNode) => GetEntryInfoByMapIndex(mapIndex)?.Reset(entryNode);

    public Entry? GetEntryInfoByMapIndex(int mapIndex)
    {
        foreach (var group in m_entryInfo.Values)
        {
            if (group.TryGetValue(mapIndex, out var entry))
                return entry;
        }
        return null;
    }

    public Entry? GetEntryInfoByOrder(int difficulty, int orderIndex) =>
        m_entryInfo.TryGetValue(difficulty, out var group) && orderIndex >= 0 && orderIndex < group.Count ? group.Values[orderIndex] : null;

    /// <summary>Stars accrued in the type and difficulty; 0 before the server has reported them.</summary>
    public int GetAccrueStar(E_DUNGEON_TYPE dungeonType, int difficulty) => f_accrueStars.GetValueOrDefault(StarKey(dungeonType, difficulty));

    /// <summary>Stars already rewarded in the type and difficulty; 0 before the server has reported them.</summary>
    public int GetReceivedStar(E_DUNGEON_TYPE dungeonType, int difficulty) => f_receivedStars.GetValueOrDefault(StarKey(dungeonType, difficulty));

    public Dictionary<int, SortedList<int, Entry>>.Enumerator GetEnumerator() => m_entryInfo.GetEnumerator();
}
