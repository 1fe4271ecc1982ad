using Ostrel.DataTypes;

namespace Ostrel.Content.TableBuild;

/// <summary>The rows of an authored table as cells by column name, with their line numbers, for the checks that read several columns.</summary>
public static class TableRows
{
    public static IEnumerable<(int Line, Dictionary<string, string> Row)> Of(TableSource source)
    {
        var names = source.Lines[0].Split(TableHelper.Separator);
        for (var index = 1; index < source.Lines.Length; index++)
        {
            var cells = source.Lines[index].Split(TableHelper.Separator);
            if (cells.Length == names.Length && !cells.All(c => c.Length == 0))
                yield return (index + 1, names.Zip(cells).ToDictionary(p => p.First, p => p.Second));
        }
    }

    public static string Cell(Dictionary<string, string> cells, string column) => cells.TryGetValue(column, out var cell) ? cell.Trim() : "";
}
