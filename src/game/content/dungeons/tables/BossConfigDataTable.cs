using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The boss configurations by monster index, read on the first lookup.</summary>
public class BossConfigDataTable : Singleton<BossConfigDataTable>
{
    private Dictionary<int, BossConfigData>? m_bossConfigData;

    static BossConfigDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public BossConfigData? Get(int index)
    {
        LazyInit();
        return m_bossConfigData!.GetValueOrDefault(index);
    }

    /// <summary>The boss's row, else the default row; null only when the file lacks the default row too.</summary>
    public BossConfigData? GetOrDefault(int index) => Get(index) ?? Get(BossConfigData.DEFAULT_INDEX);

    /// <summary>An empty table counts as not read, so an empty file is read again at every lookup.</summary>
    public void LazyInit()
    {
        if (m_bossConfigData is { Count: > 0 })
            return;
        var rows = TableHelper.ReadBinary<BossConfigData>();
        var dictionary = new Dictionary<int, BossConfigData>(rows.Count);
        foreach (var row in rows)
        {
            if (!dictionary.TryAdd(row.Index, row))
                throw new InvalidDataException("Table Error : " + TableHelper.GetTableName(typeof(BossConfigData)));
        }
        m_bossConfigData = dictionary;
    }
}
