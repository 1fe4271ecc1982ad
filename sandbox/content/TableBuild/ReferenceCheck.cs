/*
 * For each column with a foreign key, Check works out the referenced class, field and map, and
 * looks each value of the cell up in the set ValuesOf collects from the matching sources. Both
 * sides pass through Items, so they are converted alike and compared as text. Rows of the wrong
 * width and cells that do not convert are passed over here, as TableLint reports them.
 */
using System.Reflection;
using System.Globalization;
using Ostrel.DataTypes;

namespace Ostrel.Content.TableBuild;

/// <summary>
/// Checks every column that declares a foreign key: each value it names has to exist in the referenced column. The
/// value 0, a negative id and an empty cell mean "none" and are not checked.
/// </summary>
public static class ReferenceCheck
{
    public static List<ContentError> Check(IReadOnlyList<TableSource> sources)
    {
        var errors = new List<ContentError>();
        // Value sets by referenced class, field and map, so a target is read once per scope and
        // not once per cell. The map is part of the key because two maps may have different ids.
        var known = new Dictionary<(Type, string, string), HashSet<string>>();
        foreach (var source in sources)
        {
            var columns = TableHelper.GetColumns(source.RowType).ToDictionary(c => c.Name);
            var names = source.Lines[0].Split(TableHelper.Separator);
            foreach (var (line, cells) in Rows(source, names.Length))
            {
                for (var c = 0; c < names.Length; c++)
                {
                    // A header name the row class lacks is skipped here; TableLint reports it.
                    if (!columns.TryGetValue(names[c], out var column) || column.Attribute.FKPath is not { } target)
                        continue;
                    // A foreign key that names no field refers to the primary key of its target.
                    var field = column.Attribute.FKFieldName ?? KeyName(target);
                    var map = MapOf(source, target);
                    var values = known.TryGetValue((target, field, map), out var found)
                        ? found
                        : known[(target, field, map)] = ValuesOf(sources, target, field, map);
                    foreach (var value in Items(cells[c], column))
                    {
                        if (!values.Contains(value))
                            errors.Add(new(source.FileName, line, $"{column.Name} names {value}, which no row of {TableHelper.GetTableName(target)} has as {field}"));
                    }
                }
            }
        }
        return errors;
    }

    private static string KeyName(Type type) => TableHelper.GetColumns(type).FirstOrDefault(c => c.Attribute.IsPrimaryKey)?.Name ?? "";

    /// <summary>A per-map file refers to the files of its own map; other tables to the whole table.</summary>
    private static string MapOf(TableSource source, Type target) =>
        source.Attribute.UsePostfixName && target.GetCustomAttribute<TableAttribute>(false) is { UsePostfixName: true }
            ? source.Name[..^source.Attribute.PostFix.Length]
            : "";

    private static HashSet<string> ValuesOf(IReadOnlyList<TableSource> sources, Type type, string field, string map)
    {
        var values = new HashSet<string>();
        var column = TableHelper.GetColumns(type).FirstOrDefault(c => c.Name == field);
        // An empty map takes in each source of the class. Otherwise the name has to be map plus
        // suffix: map "harbor" with suffix "_zone" reads only "harbor_zone".
        foreach (var source in sources.Where(s => s.RowType == type && (map.Length == 0 || s.Name == map + s.Attribute.PostFix)))
        {
            var names = source.Lines[0].Split(TableHelper.Separator);
            var at = Array.IndexOf(names, field);
            // The field has to be in both the file's header and the row class; a source without it
            // adds no values.
            if (at < 0 || column is null)
                continue;
            foreach (var (_, cells) in Rows(source, names.Length))
                values.UnionWith(Items(cells[at], column));
        }
        return values;
    }

    /// <summary>The values a cell names, as text; an id list names each of its ids.</summary>
    private static IEnumerable<string> Items(string cell, TableColumn column)
    {
        if (cell.Length == 0 || Extension.IsNullExpression(cell))
            yield break;
        object? value;
        try
        {
            value = Extension.ToTypeValue(cell, column.Type, column.Attribute);
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            yield break;
        }
        // An id list is taken apart so that each id is checked alone; any other value becomes a
        // list of one.
        var items = value is int[] ids ? ids.Cast<object?>() : [value];
        foreach (var item in items)
        {
            var text = Convert.ToString(item, CultureInfo.InvariantCulture) ?? "";
            // An array of 3, 0 and -5 yields only "3". The sign is tested on the int itself, so a
            // string column holding "-5" still yields its text.
            if (text is not ("" or "0") && item is not (int and < 0))
                yield return text;
        }
    }

    private static IEnumerable<(int Line, string[] Cells)> Rows(TableSource source, int width)
    {
        // Starts below the header; index + 1 gives the line as an editor counts it. The width test
        // keeps the callers' column positions within the cells.
        for (var index = 1; index < source.Lines.Length; index++)
        {
            var cells = source.Lines[index].Split(TableHelper.Separator);
            if (cells.Length == width && !cells.All(c => c.Length == 0))
                yield return (index + 1, cells);
        }
    }
}
