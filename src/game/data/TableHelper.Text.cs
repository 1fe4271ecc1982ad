using System.Collections;
using System.Text;
using Hearth.Assets;
using Ostrel;

namespace Ostrel.DataTypes;

public static partial class TableHelper
{
    public const char Separator = '|';

    public static void ReadCSV<T>(IReadOnlyList<string> lines, out List<T> list, out List<int> keys, out Dictionary<int, T> dictionary)
        where T : new()
    {
        var rows = new List<T>();
        var keyList = new List<int>();
        var byKey = new Dictionary<int, T>();
        list = rows;
        keys = keyList;
        dictionary = byKey;
        ReadTextRows(typeof(T), lines, () => new T(), (column, row, value) =>
        {
            if (!column.Attribute.IsPrimaryKey)
                return;
            var key = (int)value!;
            keyList.Add(key);
            byKey.Add(key, (T)row);
        }, row => rows.Add((T)row));
    }

    /// <summary>Only the list: the form for tables whose key is no 32-bit integer.</summary>
    public static List<T> ReadCSV<T>(IReadOnlyList<string> lines) where T : new()
    {
        var list = new List<T>();
        ReadTextRows(typeof(T), lines, () => new T(), (_, _, _) => { }, row => list.Add((T)row));
        return list;
    }

    public static List<T> ReadCSV<T>() where T : new() => ReadCSV<T>(File.ReadAllLines(GetFileName_CSV<T>()));

    /// <summary>The rows of a text table loaded by name through the resource manager.</summary>
    public static List<T> ReadCSV<T>(string assetName) where T : new() =>
        ReadCSV<T>(SplitLines(TextOf(GameResourceManager.LoadAsset<BytesAsset>(assetName), assetName)));

    /// <summary>The rows by key of a text table built into the application, at path/fileName.</summary>
    public static Dictionary<int, T> ReadCSV<T>(string path, string fileName) where T : new()
    {
        var assetPath = path + "/" + fileName;
        ReadCSV<T>(SplitLines(TextOf(BuiltInResources.Load<BytesAsset>(assetPath), assetPath)), out _, out _, out var dictionary);
        return dictionary;
    }

    private static string TextOf(BytesAsset? asset, string name) =>
        asset?.Text ?? throw new FileNotFoundException("no text table " + name, name);

    /// <summary>The rows of a text table without keys: the form the conversion into table files uses.</summary>
    public static ArrayList ReadCSV(Type type, IReadOnlyList<string> lines)
    {
        var rows = new ArrayList();
        ReadTextRows(type, lines, () => Activator.CreateInstance(type)!, (_, _, _) => { }, row => rows.Add(row));
        return rows;
    }

    /// <summary>Splits a text asset into lines at line feeds and carriage returns, empty lines dropped.</summary>
    public static string[] SplitLines(string text) => text.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Reads the rows of a text table. A header with an empty name, or a row whose cell count differs from the header's,
    /// fails the read, naming the row; a table is never taken for whole when it was cut short.
    /// </summary>
    private static void ReadTextRows(Type type, IReadOnlyList<string> lines, Func<object> create,
        Action<TableColumn, object, object?> onCell, Action<object> onRow)
    {
        if (lines.Count == 0)
            return;
        var columns = GetColumnMap(type);
        var names = lines[0].Split(Separator);
        if (names.Any(n => n.Length == 0))
            throw new InvalidDataException($"TableError(empty column name), FileName:{type.Name}, header:{lines[0]}");
        var bound = names.Select(n => columns.GetValueOrDefault(n)).ToArray();
        for (var index = 1; index < lines.Count; index++)
        {
            var cells = lines[index].Split(Separator);
            if (cells.All(c => c.Length == 0))
                continue;
            if (cells.Length != names.Length)
            {
                throw new InvalidDataException(string.Format("TableError(field count error), FileName:{0}, row:{1}, value:{2}",
                    type.Name, index, lines[index]));
            }
            var row = create();
            for (var c = 0; c < cells.Length; c++)
            {
                if (bound[c] is not { } column)
                    continue;
                var cell = cells[c];
                if (cell.Length == 0 || Extension.IsNullExpression(cell))
                {
                    if (column.Type == typeof(string))
                        column.Set(row, "");
                    continue;
                }
                var value = Extension.ToTypeValue(cell, column.Type, column.Attribute);
                column.Set(row, value);
                onCell(column, row, value);
            }
            onRow(row);
        }
    }

    public static void WriteCSV(string fileName, Type type, IList list, char seperator)
    {
        var folder = Path.GetDirectoryName(fileName);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllText(fileName, EncodeCSV(type, list, seperator), new UnicodeEncoding(false, true));
    }

    public static void WriteCSV<T>(string fileName, List<T> list, char seperator) => WriteCSV(fileName, typeof(T), list, seperator);

    public static void WriteCSV<T>(List<T> list, char seperator) => WriteCSV(GetFileName_CSV<T>(), list, seperator);

    /// <summary>The text of a text table; every line, the last included, ends with a line separator.</summary>
    public static string EncodeCSV(Type type, IList list, char seperator)
    {
        var columns = GetColumns(type);
        var text = new StringBuilder();
        text.AppendJoin(seperator, columns.Select(c => c.Name)).Append(Environment.NewLine);
        for (var r = 0; r < list.Count; r++)
        {
            for (var c = 0; c < columns.Count; c++)
            {
                if (c > 0)
                    text.Append(seperator);
                try
                {
                    text.Append(Extension.ToTypeString(columns[c].Get(list[r]!), columns[c].Type, columns[c].Attribute));
                }
                catch (InvalidDataException e)
                {
                    throw new InvalidDataException($"{type.Name}, row {r + 1}, column {columns[c].Name}: {e.Message}", e);
                }
            }
            text.Append(Environment.NewLine);
        }
        return text.ToString();
    }
}
