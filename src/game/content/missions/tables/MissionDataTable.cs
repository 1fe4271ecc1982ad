using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The missions in file order and by index. Every full read replaces the row objects.</summary>
public class MissionDataTable : Singleton<MissionDataTable>
{
    public Dictionary<int, MissionDataRecord>? m_Items;
    public List<MissionDataRecord>? list;

    static MissionDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    /// <summary>
    /// Reads the file afresh. A bad goal or zone piece, or an index that comes twice, throws; the rows before it stay.
    /// </summary>
    public List<MissionDataRecord> GetAll()
    {
        m_Items ??= [];
        m_Items.Clear();
        list = TableHelper.ReadBinary<MissionDataRecord>();
        foreach (var row in list)
        {
            row.FillDerived();
            m_Items.Add(row.Index, row);
        }
        return list;
    }

    public List<MissionDataRecord> GetList() => list ?? GetAll();

    public MissionDataRecord? GetItemFromPool(int index)
    {
        if (m_Items is null)
            GetAll();
        return m_Items!.GetValueOrDefault(index);
    }
}
