using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The battle lines of each monster by monster index, read at start-up.</summary>
public class MobMessageDataTable : Singleton<MobMessageDataTable>, ITable
{
    private readonly Dictionary<int, MobMessageData> m_data = [];

    static MobMessageDataTable() => Engine.RegisterReset(DropInstance);

    /// <summary>Reads every row in file order and splits its lines; a repeated monster index fails the load.</summary>
    public void LoadPool()
    {
        m_data.Clear();
        foreach (var row in TableHelper.ReadBinary<MobMessageData>())
        {
            row.SplitTexts();
            if (!m_data.TryAdd(row.MonsterID, row))
                throw new InvalidDataException($"TBL_MOB_SAY: monid {row.MonsterID} appears twice");
        }
    }

    /// <summary>The lines of a monster index, or null for a monster that says nothing.</summary>
    public MobMessageData? Get(int monIndex) => m_data.GetValueOrDefault(monIndex);
}
