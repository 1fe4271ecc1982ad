using Ostrel.DataTypes;

namespace Ostrel.Sandbox.Game;

/// <summary>The reputation levels of the table the client downloads: which level a total reaches, and its bonuses.</summary>
public static class ReputationRules
{
    private static readonly Lazy<List<ReputationData>> s_rows =
        new(() => TableHelper.ReadCSV<ReputationData>(CombatTables.Lines("TBL_REPUTATION")));

    /// <summary>The level whose span holds the total; past the last span the highest level.</summary>
    public static int LevelOf(long reputation)
    {
        long lower = 0;
        foreach (var row in s_rows.Value)
        {
            if (lower <= reputation && reputation < row.NextLevelTotalXP)
                return (int)row.Level;
            lower = row.NextLevelTotalXP;
        }
        return s_rows.Value.Count > 0 ? (int)s_rows.Value[^1].Level : 1;
    }

    /// <summary>Adds the attack, defence and hit-point bonuses of the character's reputation level, as the client adds them.</summary>
    public static void AddBonuses(StatusCollection status, int level)
    {
        if (s_rows.Value.Find(row => row.Level == level) is not { } row)
            return;
        Add(status, row.StatusAttackIndex, row.StatusAttack);
        Add(status, row.StatusDefenceIndex, row.StatusDefence);
        Add(status, row.StatusHPIndex, row.StatusHP);
    }

    private static void Add(StatusCollection status, int index, int value)
    {
        if (index <= 0)
            return;
        var stat = CombatTables.Template(index).Clone();
        stat.SetRoughValue(value);
        status.AddItem(stat);
    }
}
