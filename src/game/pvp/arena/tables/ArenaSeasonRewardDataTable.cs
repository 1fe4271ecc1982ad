using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The season reward lines by index and by reward group, each group in file order.</summary>
public class ArenaSeasonRewardDataTable : Singleton<ArenaSeasonRewardDataTable>, ITable
{
    private Dictionary<int, ArenaSeasonRewardData> m_rows = [];
    private readonly Dictionary<int, List<ArenaSeasonRewardData>> m_groups = [];

    static ArenaSeasonRewardDataTable() => Engine.RegisterReset(DropInstance);

    /// <summary>A reward index that occurs twice stops the load.</summary>
    public void LoadPool()
    {
        m_rows = [];
        m_groups.Clear();
        TableHelper.ReadBinary<ArenaSeasonRewardData, int>(out var list, out Dictionary<int, ArenaSeasonRewardData> rows);
        foreach (var row in list)
        {
            if (!m_groups.TryGetValue(row.RewardGroupID, out var group))
                m_groups.Add(row.RewardGroupID, group = []);
            group.Add(row);
        }
        m_rows = rows;
    }

    public ArenaSeasonRewardData? Get(int index) => m_rows.GetValueOrDefault(index);

    public List<ArenaSeasonRewardData>? GetByGroupID(int groupID) => m_groups.GetValueOrDefault(groupID);

    /// <summary>The group's lines of one league and reason, in file order; empty for an unknown group.</summary>
    public IEnumerable<ArenaSeasonRewardData> GetByGroupID(int groupID, ArenaLeagueType leagueType, ArenaRewardWhy why)
    {
        if (!m_groups.TryGetValue(groupID, out var group))
            yield break;
        foreach (var row in group)
            if (row.RewardWhy == why && row.LeagueType == leagueType)
                yield return row;
    }
}
