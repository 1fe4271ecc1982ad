/*
 * Check tests the header first, then each row, and adds faults to one list instead of stopping at
 * the first. Cells are matched to columns by their position under the header, so a row of another
 * width gets a single error and no cell checks. CheckCell applies StrictCell, then the client's
 * conversion, and records primary keys in a dictionary that lives for the whole table.
 */
using Ostrel.DataTypes;

namespace Ostrel.Content.TableBuild;

/// <summary>
/// Checks every line of an authored table before it is converted, so that one build lists every fault: columns that
/// the row class lacks or misses, cell counts, cells that do not convert, repeated keys.
/// </summary>
public static class TableLint
{
    public static List<ContentError> Check(TableSource source)
    {
        var errors = new List<ContentError>();
        // Without column names no cell can be matched to a type, so this is the only fault
        // reported for such a table.
        if (source.Lines.Length == 0 || source.Lines[0].Length == 0)
        {
            errors.Add(new(source.FileName, 1, "the first line has to name the columns"));
            return errors;
        }
        var columns = TableHelper.GetColumns(source.RowType).ToDictionary(c => c.Name);
        var names = source.Lines[0].Split(TableHelper.Separator);
        CheckHeader(source, names, columns, errors);
        // Maps each key's converted text to the line that used it first.
        var keys = new Dictionary<string, int>();
        for (var index = 1; index < source.Lines.Length; index++)
        {
            var line = source.Lines[index];
            var cells = line.Split(TableHelper.Separator);
            // A line of nothing but separators counts as blank too, whatever its number of cells.
            if (cells.All(c => c.Length == 0))
                continue;
            var lineNumber = index + 1;
            if (cells.Length != names.Length)
            {
                errors.Add(new(source.FileName, lineNumber, $"{cells.Length} cell(s) where the first line names {names.Length} columns"));
                continue;
            }
            for (var c = 0; c < cells.Length; c++)
            {
                // An unknown column was already reported once for the header, so it is not
                // repeated for each row. Empty cells and null expressions are accepted without a
                // check, in key columns too.
                if (!columns.TryGetValue(names[c], out var column) || cells[c].Length == 0 || Extension.IsNullExpression(cells[c]))
                    continue;
                CheckCell(source, lineNumber, column, cells[c], keys, errors);
            }
        }
        return errors;
    }

    private static void CheckHeader(TableSource source, string[] names, Dictionary<string, TableColumn> columns, List<ContentError> errors)
    {
        foreach (var name in names)
        {
            if (name.Length == 0)
                errors.Add(new(source.FileName, 1, "a column has no name"));
            else if (!columns.ContainsKey(name))
                errors.Add(new(source.FileName, 1, $"{source.RowType.Name} has no column {name}"));
        }
        foreach (var name in columns.Keys.Where(n => !names.Contains(n)))
            errors.Add(new(source.FileName, 1, $"the column {name} of {source.RowType.Name} is missing"));
        // Nameless columns are left out, as they were reported above; a name given three times
        // still makes one error.
        foreach (var repeated in names.Where(n => n.Length > 0).GroupBy(n => n).Where(g => g.Count() > 1))
            errors.Add(new(source.FileName, 1, $"the column {repeated.Key} is named twice"));
    }

    private static void CheckCell(TableSource source, int lineNumber, TableColumn column, string cell,
        Dictionary<string, int> keys, List<ContentError> errors)
    {
        // Comes before the conversion, which could quietly turn a bad cell into a default value.
        // Returning also keeps a faulty cell out of the keys.
        if (StrictCell.Fault(cell, column.Type, column.Attribute.SpecialDataType) is { } fault)
        {
            errors.Add(new(source.FileName, lineNumber, $"{column.Name}: {fault}"));
            return;
        }
        try
        {
            // Converted even when the column is no key, because an exception here is itself a
            // fault to report.
            var value = Extension.ToTypeValue(cell, column.Type, column.Attribute);
            if (!column.Attribute.IsPrimaryKey)
                return;
            // Keys are compared after conversion, so two spellings of one value count as a repeat.
            var key = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
            if (!keys.TryAdd(key, lineNumber))
                errors.Add(new(source.FileName, lineNumber, $"the key {key} is already used on line {keys[key]}"));
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            errors.Add(new(source.FileName, lineNumber, $"{column.Name}: {e.Message}"));
        }
    }
}
