using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The arena seasons by season number.</summary>
public class ArenaSeasonDataTable : Singleton<ArenaSeasonDataTable>, ITable
{
    private Dictionary<int, ArenaSeasonData> m_rows = [];

    static ArenaSeasonDataTable() => Engine.RegisterReset(DropInstance);

    /// <summary>A season number that occurs twice stops the load.</summary>
    public void LoadPool()
    {
        m_rows = [];
        TableHelper.ReadBinary<ArenaSeasonData, int>(out var rows);
        foreach (var row in rows.Values)
            row.FillBattleSkills();
        m_rows = rows;
    }

    public ArenaSeasonData? Get(int index) => m_rows.GetValueOrDefault(index);
}
