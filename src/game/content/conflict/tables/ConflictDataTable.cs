/*
 * Loads the conflict rows into a fresh dictionary and looks them up by index, with null for an
 * unknown one.
 */
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The scheduled realm conflicts by index.</summary>
public class ConflictDataTable : Singleton<ConflictDataTable>, ITable
{
    private Dictionary<int, ConflictData> m_dataDict = [];

    public void LoadPool()
    {
        m_dataDict = [];
        TableHelper.ReadBinary<ConflictData, int>(out var dictionary);
        foreach (var (index, row) in dictionary)
        {
            // Fills RewardLimitQuests, which GetLimitQuestIndex reads.
            row.ParseRewardLimitQuests();
            m_dataDict.Add(index, row);
        }
    }

    public ConflictData? Get(int index) => m_dataDict.GetValueOrDefault(index);
}
