namespace Hearth.Assets;

/// <summary>
/// The archive file layout, little-endian:
/// "HARC", a uint16 version, a uint32 header length, the header (archive name, the names of the archives it depends
/// on, the data length, and per entry its name, kind, offset, length and 128-bit hash), the header's own hash, then
/// the data. Every part is checked on opening, every entry's data again when it is loaded.
/// </summary>
internal static class ArchiveFile
{
    public const ushort Version = 1;
    private static readonly byte[] Magic = "HARC"u8.ToArray();
    private const int FixedPrefix = 4 + 2 + 4;

    public static byte[] Write(string name, IReadOnlyList<string> dependencies, IReadOnlyList<(string Name, string Kind, byte[] Data)> entries)
    {
        var header = new AssetWriter();
        header.WriteString(name);
        header.WriteVarInt(dependencies.Count);
        foreach (var dependency in dependencies)
            header.WriteString(dependency);
        var offset = 0L;
        foreach (var entry in entries)
            offset += entry.Data.Length;
        if (offset > int.MaxValue)
            throw new InvalidOperationException($"Archive '{name}' would exceed 2 GiB.");
        header.WriteInt32((int)offset);
        header.WriteVarInt(entries.Count);
        offset = 0;
        foreach (var entry in entries)
        {
            header.WriteString(entry.Name);
            header.WriteString(entry.Kind);
            header.WriteInt32((int)offset);
            header.WriteInt32(entry.Data.Length);
            header.WriteHash128(Hash128.Compute(entry.Data));
            offset += entry.Data.Length;
        }
        var file = new AssetWriter();
        file.WriteBytes(Magic);
        file.WriteUInt16(Version);
        file.WriteInt32(header.Length);
        file.WriteBytes(header.WrittenSpan);
        file.WriteHash128(Hash128.Compute(header.WrittenSpan));
        foreach (var entry in entries)
            file.WriteBytes(entry.Data);
        return file.ToArray();
    }

    /// <summary>Checks the whole layout and returns the header; the data stays where it is in <paramref name="file"/>.</summary>
    public static ArchiveHeader Read(ReadOnlyMemory<byte> file, string label)
    {
        var reader = new AssetReader(file, label);
        if (file.Length < FixedPrefix || !reader.ReadSpan(4).SequenceEqual(Magic))
            throw reader.Error("it is not an archive (no HARC mark)");
        var version = reader.ReadUInt16();
        if (version != Version)
            throw reader.Error($"version {version} is not {Version}");
        var headerLength = reader.ReadInt32();
        if (headerLength < 0 || headerLength > reader.Remaining - 16)
            throw reader.Error($"a header of {headerLength} bytes in a file of {file.Length}");
        var headerBytes = file.Slice(FixedPrefix, headerLength);
        var header = reader.ReadBlock(headerLength);
        if (reader.ReadHash128() != Hash128.Compute(headerBytes.Span))
            throw reader.Error("the header does not match its hash");

        var name = header.ReadString();
        var dependencies = new string[header.ReadCount(1)];
        for (var i = 0; i < dependencies.Length; i++)
            dependencies[i] = header.ReadString();
        var dataLength = header.ReadInt32();
        if (dataLength != reader.Remaining)
            throw reader.Error($"{dataLength} bytes of data announced, {reader.Remaining} present");
        var entries = new ArchiveEntry[header.ReadCount(1 + 1 + 4 + 4 + 16)];
        for (var i = 0; i < entries.Length; i++)
        {
            var entryName = header.ReadString();
            var kind = header.ReadString();
            var offset = header.ReadInt32();
            var length = header.ReadInt32();
            if (offset < 0 || length < 0 || (long)offset + length > dataLength)
                throw header.Error($"entry '{entryName}' lies outside the data ({offset} + {length} of {dataLength})");
            entries[i] = new ArchiveEntry(entryName, kind, offset, length, header.ReadHash128());
        }
        header.ExpectEnd("the header");
        return new ArchiveHeader(name, dependencies, entries, file.Slice(file.Length - dataLength));
    }
}
