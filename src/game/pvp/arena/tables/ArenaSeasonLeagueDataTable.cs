using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The league bands grouped by league group, each group in file order.</summary>
public class ArenaSeasonLeagueDataTable : Singleton<ArenaSeasonLeagueDataTable>, ITable
{
    private readonly Dictionary<int, List<ArenaSeasonLeagueData>> m_groups = [];

    static ArenaSeasonLeagueDataTable() => Engine.RegisterReset(DropInstance);

    public void LoadPool()
    {
        m_groups.Clear();
        foreach (var row in TableHelper.ReadBinary<ArenaSeasonLeagueData>())
        {
            if (!m_groups.TryGetValue(row.LeagueGroupID, out var group))
                m_groups.Add(row.LeagueGroupID, group = []);
            group.Add(row);
        }
    }

    public List<ArenaSeasonLeagueData>? GetByGroupID(int groupID) => m_groups.GetValueOrDefault(groupID);

    /// <summary>The first row of the league in the group's file order.</summary>
    public ArenaSeasonLeagueData? GetByGroupID(int groupID, ArenaLeagueType leagueType) =>
        GetByGroupID(groupID)?.Find(row => row.LeagueType == leagueType);
}
