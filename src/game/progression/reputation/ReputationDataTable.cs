using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The reputation levels in file order, ascending in level and in total points; read on first use.</summary>
public class ReputationDataTable : Singleton<ReputationDataTable>, ITable
{
    private List<ReputationData>? m_rows;

    static ReputationDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    // Every status calculation asks for its level's bonuses; before the tables are downloaded there are none to add.
    private List<ReputationData> Rows
    {
        get
        {
            if (m_rows is null && File.Exists(TableHelper.GetFileName_Binary<ReputationData>()))
                m_rows = TableHelper.ReadBinary<ReputationData>();
            return m_rows ?? [];
        }
    }

    public void LoadPool() => m_rows = TableHelper.ReadBinary<ReputationData>();

    /// <summary>The row of a level; levels start at 1, so a character not yet given one (0) has none.</summary>
    public ReputationData? GetData(uint level) => level == 0 ? null : Rows.Find(row => row.Level == level);

    /// <summary>The level whose span holds the points; none below 0 or at and above the last level's total.</summary>
    public ReputationData? GetDataByReputation(long reputation)
    {
        long lower = 0;
        foreach (var row in Rows)
        {
            if (lower <= reputation && reputation < row.NextLevelTotalXP)
                return row;
            lower = row.NextLevelTotalXP;
        }
        return null;
    }
}
