using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The star rewards by star key (dungeon type × 10 + difficulty), each key's rows by ascending star count.</summary>
public class IndunAccrueRewardDataTable : Singleton<IndunAccrueRewardDataTable>, ITable
{
    private readonly Dictionary<int, SortedList<int, IndunAccrueRewardData>> m_data = [];

    /// <summary>Two rows of one key with the same star count fail the load.</summary>
    public void LoadPool()
    {
        m_data.Clear();
        foreach (IndunAccrueRewardData row in TableHelper.ReadBinary<IndunAccrueRewardData>())
        {
            int key = GetFirstDictionaryKey(row.DungeonType, row.Difficulty);
            if (!m_data.TryGetValue(key, out var rows))
                m_data[key] = rows = [];
            if (!rows.TryAdd(row.StarCount, row))
                throw new InvalidDataException($"{SystemDefine.TableFileNames.IndunAccrueReward}: type {row.DungeonType}, difficulty {row.Difficulty} has {row.StarCount} stars twice");
        }
    }

    public static int GetFirstDictionaryKey(int dungeonType, int difficulty) => dungeonType * 10 + difficulty;

    public IndunAccrueRewardData? Get(int dungeonType, int difficulty, int currentCount) =>
        m_data.TryGetValue(GetFirstDictionaryKey(dungeonType, difficulty), out var rows) ? rows.GetValueOrDefault(currentCount) : null;

    /// <summary>The reward after <paramref name="currentCount"/> stars already rewarded; none when every one is claimed.</summary>
    public IndunAccrueRewardData? GetNext(int dungeonType, int difficulty, int currentCount)
    {
        if (!m_data.TryGetValue(GetFirstDictionaryKey(dungeonType, difficulty), out var rows))
            return null;
        IList<int> counts = rows.Keys;
        for (int i = 0; i < counts.Count; i++)
        {
            if (counts[i] > currentCount)
                return rows.Values[i];
        }
        return null;
    }
}
