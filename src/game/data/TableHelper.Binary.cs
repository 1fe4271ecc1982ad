using System.Collections;

namespace Ostrel.DataTypes;

public static partial class TableHelper
{
    public static List<T> ReadBinary<T>() where T : new() => ReadBinary<T>(GetAssetName<T>());

    public static List<T> ReadBinary<T>(string assetName) where T : new()
    {
        var list = new List<T>();
        ReadBinary<T, int>(Path.Combine(PersistentDataPath, assetName), list, null);
        return list;
    }

    public static void ReadBinary<T, K>(out Dictionary<K, T> dictionary) where T : new() where K : notnull =>
        ReadBinary(Path.Combine(PersistentDataPath, GetAssetName<T>()), out dictionary);

    public static void ReadBinary<T, K>(string fileName, out Dictionary<K, T> dictionary) where T : new() where K : notnull
    {
        dictionary = [];
        ReadBinary<T, K>(fileName, null, dictionary);
    }

    public static void ReadBinary<T, K>(out List<T> list, out Dictionary<K, T> dictionary) where T : new() where K : notnull
    {
        list = [];
        dictionary = [];
        ReadBinary(Path.Combine(PersistentDataPath, GetAssetName<T>()), list, dictionary);
    }

    private static void ReadBinary<T, K>(string fileName, List<T>? list, Dictionary<K, T>? dictionary)
        where T : new() where K : notnull
    {
        var columns = GetColumnMap(typeof(T));
        ReadRows(fileName, columns, () => new T(), (column, row, value) =>
        {
            if (dictionary is null || !column.Attribute.IsPrimaryKey)
                return;
            var key = (K)value!;
            if (!dictionary.TryAdd(key, (T)row))
                throw new InvalidDataException("Table Error : " + Path.GetFileNameWithoutExtension(fileName));
        }, row => list?.Add((T)row));
    }

    /// <summary>
    /// Walks every cell of a table file. Failures of a broken file name the file; the repeated-key error keeps its own
    /// wording because the start-up screen shows it.
    /// </summary>
    private static void ReadRows(string fileName, Dictionary<string, TableColumn> columns, Func<object>? create,
        Action<TableColumn, object, object?> onCell, Action<object>? onRow)
    {
        byte[] plain;
        try
        {
            plain = TableCipher.Current.Decrypt(ReadAllShared(fileName));
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{Path.GetFileName(fileName)}: {e.Message}", e);
        }
        using var reader = new BinaryReader(new MemoryStream(plain, false));
        try
        {
            int columnCount = reader.ReadUInt16();
            var bound = new TableColumn?[columnCount];
            for (var i = 0; i < columnCount; i++)
            {
                var name = Extension.ReadByteString(reader);
                bound[i] = columns.TryGetValue(name, out var column) && Extension.HasCell(column.Type) ? column : null;
            }
            var rowCount = reader.ReadUInt32();
            // Every cell takes at least one byte, so more rows than bytes left cannot be real.
            if (rowCount > Extension.Remaining(reader))
                throw new EndOfStreamException($"{rowCount} rows do not fit the {Extension.Remaining(reader)} bytes left");
            for (var r = 0u; r < rowCount; r++)
            {
                var row = create?.Invoke() ?? Placeholder;
                foreach (var column in bound)
                {
                    if (column is null)
                        continue;
                    var value = Extension.ReadByType(reader, column.Type);
                    if (column.IsPercentage && value is float percent)
                        value = percent * 0.01f;
                    if (create is not null)
                        column.Set(row, value);
                    onCell(column, row, value);
                }
                onRow?.Invoke(row);
            }
        }
        // Any damage the reader trips over (a bad length, a cut-off cell, a value of the wrong kind) is reported as a
        // broken file; the repeated-key error keeps its own wording.
        catch (Exception e) when (e is IOException or FormatException or ArgumentException or OverflowException
                                      or InvalidCastException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"{Path.GetFileName(fileName)}: {e.Message}", e);
        }
    }

    private static readonly object Placeholder = new();

    private static byte[] ReadAllShared(string fileName)
    {
        using var stream = new FileStream(fileName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static void WriteBinary<T>(List<T> list) => WriteBinary(GetFileName_Binary<T>(), list);

    public static void WriteBinary<T>(string fileName, List<T> list)
    {
        var rows = new ArrayList(list.Count);
        foreach (var row in list)
            rows.Add(row);
        WriteBinary(fileName, typeof(T), rows);
    }

    public static void WriteBinary(string fileName, Type type, IList list)
    {
        var stored = EncodeBinary(type, list, Path.GetFileName(fileName));
        var folder = Path.GetDirectoryName(fileName);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(fileName, stored);
    }

    /// <summary>The enciphered bytes of a table file. A cell the reader could not give back is refused, naming it.</summary>
    public static byte[] EncodeBinary(Type type, IList list, string fileName)
    {
        var columns = GetColumns(type);
        using var plain = new MemoryStream();
        using (var writer = new BinaryWriter(plain, System.Text.Encoding.UTF8, true))
        {
            writer.Write(checked((ushort)columns.Count));
            foreach (var column in columns)
                Extension.WriteByteString(writer, column.Name);
            writer.Write((uint)list.Count);
            for (var r = 0; r < list.Count; r++)
            {
                foreach (var column in columns)
                {
                    var value = column.Get(list[r]!);
                    if (column.IsPercentage && value is float percent)
                        value = percent * 100f;
                    try
                    {
                        Extension.WriteByType(writer, value, column.Type);
                    }
                    catch (InvalidDataException e)
                    {
                        throw new InvalidDataException($"{fileName}, row {r + 1}, column {column.Name}: {e.Message}", e);
                    }
                }
            }
        }
        return TableCipher.Current.Encrypt(plain.GetBuffer().AsSpan(0, (int)plain.Length));
    }
}
