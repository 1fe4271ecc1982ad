/*
 * Loads the ranking rewards into a dictionary keyed by reward index and a list in the order read,
 * which GetByRankIndex filters lazily on each enumeration. LoadPool must run first.
 */
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The rewards of the ranking boards, in file order.</summary>
public class RankRewardDataTable : Singleton<RankRewardDataTable>, ITable
{
    private readonly Dictionary<int, RankRewardData> m_dict = [];
    private readonly List<RankRewardData> m_rows = [];

    static RankRewardDataTable() => Engine.RegisterReset(DropInstance);

    public void LoadPool()
    {
        m_dict.Clear();
        m_rows.Clear();
        foreach (var row in TableHelper.ReadBinary<RankRewardData>())
        {
            // Parses "4/10" into begin 4 and end 10. A malformed range throws and ends the load,
            // with the earlier rows already stored.
            row.Derive();
            if (!m_dict.TryAdd(row.RankRewardIndex, row))
                throw new InvalidDataException($"TBL_RANK_REWARD: rank_reward_index {row.RankRewardIndex} twice");
            m_rows.Add(row);
        }
    }

    public RankRewardData? GetByRewardIndex(int rewardIndex) => m_dict.GetValueOrDefault(rewardIndex);

    public IEnumerable<RankRewardData> GetByRankIndex(E_RANK_INDEX rankIndex) => m_rows.Where(row => row.RankIndex == rankIndex);
}
