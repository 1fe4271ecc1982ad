using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The emoticons by keyword, and the trie that finds their keywords in running text.</summary>
public class EmoticonDataTable : Singleton<EmoticonDataTable>, ITable
{
    public Dictionary<string, EmoticonData> Pool { get; private set; } = [];

    public EmoticonKeywordFilterNode Filter { get; private set; } = new();

    /// <summary>Reads the rows in file order; a keyword that comes twice fails the load.</summary>
    public void LoadPool()
    {
        var pool = new Dictionary<string, EmoticonData>();
        var filter = new EmoticonKeywordFilterNode();
        foreach (var row in TableHelper.ReadBinary<EmoticonData>())
        {
            filter.Insert(row.Keyword, 0);
            if (!pool.TryAdd(row.Keyword, row))
                throw new InvalidDataException($"{SystemDefine.TableFileNames.Emoticon}: the keyword \"{row.Keyword}\" comes twice");
        }
        Pool = pool;
        Filter = filter;
    }
}
