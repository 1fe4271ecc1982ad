using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The monster kinds by index, read from their table file the first time a row is asked for.</summary>
public class MonsterDataTable : Singleton<MonsterDataTable>
{
    private Dictionary<int, MonsterDataRecord>? m_Items;

    // An engine reset (between test runs) forgets the rows with the instance.
    static MonsterDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    /// <summary>
    /// Reads the table file and indexes its rows. Two rows of one index fail the whole load with the dictionary's
    /// exception, before any row is kept.
    /// </summary>
    public List<MonsterDataRecord> GetAll()
    {
        var list = TableHelper.ReadBinary<MonsterDataRecord>();
        var items = new Dictionary<int, MonsterDataRecord>();
        foreach (var row in list)
            items.Add(row.Index, row);
        m_Items ??= [];
        m_Items.Clear();
        foreach (var (index, row) in items)
            m_Items.Add(index, row);
        return list;
    }

    public Dictionary<int, MonsterDataRecord> MonsterDataRecordDic
    {
        get
        {
            if (m_Items is null)
                GetAll();
            return m_Items!;
        }
    }

    /// <summary>The row of a monster index; null for an index without one.</summary>
    public MonsterDataRecord? GetItemFromPool(int index) => MonsterDataRecordDic.GetValueOrDefault(index);

    /// <summary>An authoring tool's save: every row to the table file and to its '|'-separated text form.</summary>
    public void Save(object data)
    {
        if (data is not MonsterDataRecord)
            return;
        var rows = MonsterDataRecordDic.Values.ToList();
        TableHelper.WriteBinary(rows);
        TableHelper.WriteCSV(rows, '|');
    }
}
