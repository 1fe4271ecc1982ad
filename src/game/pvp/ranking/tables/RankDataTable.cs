/*
 * Loads the ranking boards into a dictionary for lookup by index and a list that keeps the order
 * read, both holding the same row objects. LoadPool fills them, so lookups find nothing before it
 * has run.
 */
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The ranking boards the client offers, in file order.</summary>
public class RankDataTable : Singleton<RankDataTable>, ITable
{
    private readonly Dictionary<E_RANK_INDEX, RankData> m_rankDict = [];
    private readonly List<RankData> m_rows = [];

    static RankDataTable() => Engine.RegisterReset(DropInstance);

    public void LoadPool()
    {
        m_rankDict.Clear();
        m_rows.Clear();
        foreach (var row in TableHelper.ReadBinary<RankData>())
        {
            // RankType must be derived here: left at its default, each board would count as Daily
            // and Get(Types) would return them all for Daily.
            row.Derive();
            if (!m_rankDict.TryAdd(row.RankIndex, row))
                throw new InvalidDataException($"TBL_RANK: rank_index {row.RankIndex} twice");
            m_rows.Add(row);
        }
    }

    public RankData? Get(E_RANK_INDEX rankIndex) => m_rankDict.GetValueOrDefault(rankIndex);

    public RankData? Get(int rankIndex) => Get((E_RANK_INDEX)rankIndex);

    public IEnumerable<RankData> Get(RankData.Types type) => m_rows.Where(row => row.RankType == type);

    public List<RankData>.Enumerator GetEnumerator() => m_rows.GetEnumerator();
}
