using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The achievements, read once, with their chains linked both ways.</summary>
public class AchieveDataTable : Singleton<AchieveDataTable>
{
    public Dictionary<int, AchieveDataRecord>? m_Items;
    public List<AchieveDataRecord>? list;

    static AchieveDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public List<AchieveDataRecord> GetList() => list ??= TableHelper.ReadBinary<AchieveDataRecord>();

    /// <summary>
    /// Indexes the rows once; a package reward carries no amount of its own. A bad goal or zone piece throws before
    /// the chains are linked.
    /// </summary>
    public List<AchieveDataRecord> GetAll()
    {
        m_Items ??= [];
        var rows = GetList();
        if (m_Items.Count > 0)
            return rows;
        foreach (var row in rows)
        {
            if (row.RewardType == E_REWARD_TYPE.PACKAGE)
                row.RewardAmount = 0;
            row.FillDerived();
            m_Items.Add(row.Index, row);
        }
        ConnectNextAchieve();
        return rows;
    }

    public AchieveDataRecord? GetItemFromPool(int index)
    {
        if (m_Items is null)
            GetAll();
        return m_Items!.GetValueOrDefault(index);
    }

    /// <summary>A next achievement that names no row ends the chain there.</summary>
    public void ConnectNextAchieve()
    {
        foreach (var row in GetList())
        {
            if (row.NextAchieve <= 0)
                continue;
            if (m_Items!.TryGetValue(row.NextAchieve, out var next))
                next.PrevAchieve = row.Index;
            else
                row.NextAchieve = 0;
        }
    }
}
