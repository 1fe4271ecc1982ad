using System.Text;
using Ostrel.DataTypes;

namespace Ostrel.Content.TableBuild;

/// <summary>
/// Lays the table files out as the table patch server offers them: "version.xml" naming the version, and under the
/// version's folder the table file list and every table file, flat. Only files whose bytes changed are written.
/// </summary>
public sealed class TablePublisher(string tableRoot, string version)
{
    public const string VersionFileName = "version.xml";

    public int Written { get; private set; }

    public int Unchanged { get; private set; }

    public int Removed { get; private set; }

    public string VersionFolder => Path.Combine(tableRoot, version);

    public void Publish(IReadOnlyList<(TableSource Source, byte[] Bytes)> tables)
    {
        Directory.CreateDirectory(VersionFolder);
        var list = new TableFileInfoCollection();
        foreach (var (source, bytes) in tables.OrderBy(t => t.Source.SubDirectory, StringComparer.Ordinal)
                     .ThenBy(t => t.Source.Name, StringComparer.Ordinal))
        {
            WriteIfChanged(Path.Combine(VersionFolder, source.Name + ".bytes"), bytes);
            list.Add(new TableFileInfo
            {
                FileName = source.Name,
                SubDirectory = source.SubDirectory,
                Version_Major = int.TryParse(version, out var major) ? major : 0,
                Hash = TableFileInfo.GetMD5Hash(bytes),
            });
        }
        WriteIfChanged(Path.Combine(VersionFolder, TableFileInfoCollection.FileName), ListBytes(list));
        WriteIfChanged(Path.Combine(tableRoot, VersionFileName), Encoding.UTF8.GetBytes(VersionDocument()));
        RemoveStale(list);
    }

    private string VersionDocument() => $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<main>\n  <version>{version}</version>\n</main>\n";

    private static byte[] ListBytes(TableFileInfoCollection list)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
            TableFileInfoCollection.Write(writer, list);
        return stream.ToArray();
    }

    private void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            Unchanged++;
            return;
        }
        // Written beside and moved into place, so that a server reading meanwhile never sees half a file.
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, true);
        Written++;
    }

    private void RemoveStale(TableFileInfoCollection list)
    {
        foreach (var file in Directory.EnumerateFiles(VersionFolder))
        {
            var name = Path.GetFileName(file);
            if (name == TableFileInfoCollection.FileName || list.Any(e => e.FileName + ".bytes" == name))
                continue;
            File.Delete(file);
            Removed++;
        }
    }
}
