using System.Collections;
using System.Globalization;
using Ostrel;
using Ostrel.DataTypes;

/// <summary>
/// One per-map data file in memory, rows by key. A file that cannot be read is deleted and the player is taken back to
/// the start-up screen, whose table patch fetches it again.
/// </summary>
public class CSVDataFile<T> : IEnumerable<KeyValuePair<int, T>> where T : new()
{
    private Dictionary<int, T> m_memoryDataDic = [];
    private string m_tableName = "";

    public Dictionary<int, T> MemoryDatadic => m_memoryDataDic;

    public int DataCount => m_memoryDataDic.Count;

    public bool Load(string subDirectory, string tableName)
    {
        var fileName = TableHelper.GetFileName_BIN(subDirectory, tableName);
        m_tableName = tableName;
        m_memoryDataDic = [];
        if (!File.Exists(fileName))
            return false;
        try
        {
            TableHelper.ReadBinary<T, int>(fileName, out var dictionary);
            m_memoryDataDic = dictionary;
            return true;
        }
        catch (Exception e)
        {
            // A damaged download, not a fault of the game: the start-up screen fetches the file again.
            Debug.LogWarning(e.Message);
            File.Delete(fileName);
            UtilCode.GoIntro();
            return false;
        }
    }

    public T? Get(int key) => m_memoryDataDic.GetValueOrDefault(key);

    public IEnumerator<KeyValuePair<int, T>> GetEnumerator() => m_memoryDataDic.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(int key, T newData)
    {
        if (!m_memoryDataDic.TryAdd(key, newData))
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Duplicate index {0} in {1}", key, this));
    }

    public void Remove(int key) => m_memoryDataDic.Remove(key);

    public void Clear() => m_memoryDataDic.Clear();

    /// <summary>The first key above the row count that no row holds.</summary>
    public int CreateDataKey()
    {
        var key = m_memoryDataDic.Count;
        do
            key++;
        while (m_memoryDataDic.ContainsKey(key));
        return key;
    }

    public bool CheckFileExist(string subDirectory, string tableName) =>
        File.Exists(TableHelper.GetFileName_CSV(subDirectory, tableName));

    /// <summary>Writes the rows as text and as a table file, for editing tools.</summary>
    public void Save(string subDirectory, string tableName)
    {
        var rows = m_memoryDataDic.Values.ToList();
        TableHelper.WriteCSV(TableHelper.GetFileName_CSV(subDirectory, tableName), rows, TableHelper.Separator);
        TableHelper.WriteBinary(TableHelper.GetFileName_BIN(subDirectory, tableName), rows);
    }

    public void SaveServerFile(string fileName_CSV) =>
        TableHelper.WriteCSV(fileName_CSV, m_memoryDataDic.Values.ToList(), TableHelper.Separator);

    public void CreateFile(string subDirectory, string tableName) { }

    public void CreateNewFile(string subDirectory, string tableName) { }

    /// <summary>Names the row class and the file, as the duplicate-key message shows them.</summary>
    public override string ToString() => $"CSVDataFile<{typeof(T).Name}>({m_tableName})";
}
