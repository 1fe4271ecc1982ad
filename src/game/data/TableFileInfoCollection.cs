namespace Ostrel.DataTypes;

/// <summary>The table file list of a version, "dbfilelist.bytes"; it is not enciphered.</summary>
public class TableFileInfoCollection : List<TableFileInfo>
{
    public const string FileName = "dbfilelist.bytes";

    public static TableFileInfoCollection Create(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        // An entry takes at least 16 bytes, so a larger count is a broken list.
        if (count < 0 || (long)count * 16 > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new EndOfStreamException($"a list of {count} table files runs past its end");
        var list = new TableFileInfoCollection();
        for (var i = 0; i < count; i++)
            list.Add(TableFileInfo.Create(reader));
        return list;
    }

    public static void Write(BinaryWriter writer, TableFileInfoCollection instance)
    {
        writer.Write(instance.Count);
        foreach (var info in instance)
            TableFileInfo.Write(writer, info);
    }

    public bool HasValue(TableFileInfo other) => this.Any(info =>
        info.FileName == other.FileName && info.SubDirectory == other.SubDirectory
        && info.Version_Major == other.Version_Major && info.Version_Minor == other.Version_Minor
        && info.Hash.AsSpan().SequenceEqual(other.Hash));

    public bool HasValue_OnlyFileName(string subDirectoryName, string fileName) =>
        this.Any(info => string.Equals(info.FileName, fileName, StringComparison.Ordinal)
            && string.Equals(info.SubDirectory, subDirectoryName, StringComparison.Ordinal));
}
