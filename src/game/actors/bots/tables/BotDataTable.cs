using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The bot rows by bot index, read at start-up with the other eagerly loaded tables.</summary>
public class BotDataTable : Singleton<BotDataTable>, ITable
{
    private Dictionary<int, BotData> m_Items = [];

    static BotDataTable() => Engine.RegisterReset(DropInstance);

    /// <summary>Reads the table file into a fresh dictionary; a repeated bot index fails the load.</summary>
    public void LoadPool()
    {
        var items = new Dictionary<int, BotData>();
        foreach (var row in TableHelper.ReadBinary<BotData>())
        {
            if (!items.TryAdd(row.Index, row))
                throw new InvalidDataException($"TBL_BOT: bot_index {row.Index} appears twice");
        }
        m_Items = items;
    }

    /// <summary>The row of a bot index, or null when the table has none.</summary>
    public BotData? Get(int index) => m_Items.GetValueOrDefault(index);
}
