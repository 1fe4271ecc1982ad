using Ostrel.DataTypes;

namespace Ostrel.Content.TableBuild;

/// <summary>
/// Finds the authored text tables and their row classes, checks them all, and converts them with the client's own
/// readers and writers into enciphered table files.
/// </summary>
public static class TableContent
{
    /// <summary>Per-map files live in their own folder and are matched to row classes by their suffix.</summary>
    public const string MapFolder = "maps";

    public static List<TableSource> Find(string contentRoot, List<ContentError> errors)
    {
        var types = TableHelper.GetTypes();
        var sources = new List<TableSource>();
        foreach (var path in TextFiles(Path.Combine(contentRoot, "tables")))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var match = types.Where(t => !t.Attribute.UsePostfixName && t.Attribute.TableName == name).ToList();
            Add(path, match, "no row class reads the table " + name, sources, errors);
        }
        foreach (var path in TextFiles(Path.Combine(contentRoot, MapFolder)))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var match = types.Where(t => t.Attribute.UsePostfixName && name.EndsWith(t.Attribute.PostFix, StringComparison.Ordinal)).ToList();
            Add(path, match, "no per-map row class has the suffix of " + name, sources, errors);
        }
        return sources;
    }

    public static List<ContentError> Check(IReadOnlyList<TableSource> sources)
    {
        var errors = sources.SelectMany(TableLint.Check).ToList();
        errors.AddRange(ReferenceCheck.Check(sources));
        errors.AddRange(MapEventCheck.Check(sources));
        errors.AddRange(TutorialCheck.Check(sources));
        return errors;
    }

    /// <summary>The table file of each source; a cell that the reader could not give back is an error, not a file.</summary>
    public static List<(TableSource Source, byte[] Bytes)> Convert(IReadOnlyList<TableSource> sources, List<ContentError> errors)
    {
        var tables = new List<(TableSource, byte[])>();
        foreach (var source in sources)
        {
            try
            {
                tables.Add((source, TableHelper.ConvertAsset(source.RowType, new TableTextAsset(source.Name, string.Join('\n', source.Lines)))));
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException or FormatException)
            {
                errors.Add(new(source.FileName, 0, e.Message));
            }
        }
        return tables;
    }

    private static void Add(string path, List<(Type Type, TableAttribute Attribute)> match, string missing,
        List<TableSource> sources, List<ContentError> errors)
    {
        var file = Path.GetFileName(path);
        if (match.Count != 1)
        {
            errors.Add(new(file, 0, match.Count == 0 ? missing : "several row classes read it: " + string.Join(", ", match.Select(m => m.Type.Name))));
            return;
        }
        var lines = File.ReadAllLines(path);
        sources.Add(new TableSource(path, match[0].Type, match[0].Attribute, lines));
    }

    private static IEnumerable<string> TextFiles(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.txt").Order(StringComparer.Ordinal) : [];
}
