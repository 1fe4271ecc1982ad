using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>How much accumulated experience each item level needs, per grade.</summary>
public class ItemLevelDataTable : Singleton<ItemLevelDataTable>, ITable
{
    static ItemLevelDataTable() => Engine.RegisterReset(DropInstance);

    public List<ItemLevelData> m_List = [];

    public void LoadPool() => m_List = TableHelper.ReadBinary<ItemLevelData>();

    public ItemLevelData? Get(int level, int grade) => m_List.Find(row => row.Level == level && row.Grade == grade);

    public List<long> GetExpAccumList(int grade) => [.. m_List.Where(row => row.Grade == grade).Select(row => (long)row.ExpAccum)];

    /// <summary>
    /// The level an item has with that experience, capped at maxLv: an experience equal to a threshold already counts
    /// as the next level. The grade must have at least maxLv rows.
    /// </summary>
    public int GetLevelByAccumExp(long accumExp, int maxLv, int grade)
    {
        var thresholds = GetExpAccumList(grade);
        for (int i = 0; i < maxLv; i++)
        {
            if (thresholds[i] > accumExp)
                return i + 1;
        }
        return maxLv;
    }

    /// <summary>The experience stopped at the top of the given level; 0 for a grade without rows.</summary>
    public long GetAccumExp(long accumExp, int level, int grade)
    {
        var thresholds = GetExpAccumList(grade);
        if (thresholds.Count == 0)
            return 0;
        long top = thresholds[level - 1];
        return accumExp <= top ? accumExp : top;
    }

    /// <summary>
    /// Progress within the current level and that level's span; at or beyond the grade's last threshold an empty
    /// gauge of a nominal 100.
    /// </summary>
    public void GetExpCurrentAndMax(long accumExp, int grade, out long curExp, out long maxExp)
    {
        curExp = 0;
        maxExp = 100;
        var thresholds = GetExpAccumList(grade);
        for (int i = 0; i < thresholds.Count; i++)
        {
            if (thresholds[i] <= accumExp)
                continue;
            if (i == 0)
            {
                curExp = accumExp;
                maxExp = thresholds[0];
            }
            else
            {
                curExp = accumExp - thresholds[i - 1];
                maxExp = thresholds[i] - thresholds[i - 1];
            }
            return;
        }
    }
}
