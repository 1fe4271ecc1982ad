using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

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
        var (name, dependencies, entries, dataStart) = ReadLayout(file, file.Length, label);
        return new ArchiveHeader(name, dependencies, entries, ArchiveData.InMemory(file[dataStart..]));
    }

    /// <summary>
    /// Checks the layout of the archive file at <paramref name="path"/> and returns its header, reading only the part
    /// before the data: the data stays in the file, which the archive keeps open and reads an entry at a time.
    /// </summary>
    public static ArchiveHeader Read(string path, string label)
    {
        var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            var length = RandomAccess.GetLength(handle);
            if (length > int.MaxValue)
                throw new ArchiveFormatException(label, $"a file of {length} bytes is larger than any archive");
            var prefix = ReadAt(handle, 0, (int)Math.Min(length, FixedPrefix));
            var headerLength = prefix.Length == FixedPrefix ? BinaryPrimitives.ReadInt32LittleEndian(prefix.AsSpan(6)) : 0;
            // What lies before the data, the header's hash included; a length that does not fit is reported by the check.
            var head = headerLength >= 0 && headerLength <= length - FixedPrefix - 16
                ? ReadAt(handle, 0, FixedPrefix + headerLength + 16)
                : prefix;
            var (name, dependencies, entries, dataStart) = ReadLayout(head, length, label);
            return new ArchiveHeader(name, dependencies, entries, ArchiveData.InFile(handle, dataStart, label));
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static byte[] ReadAt(SafeFileHandle handle, long offset, int count)
    {
        var bytes = new byte[count];
        if (ArchiveData.ReadInto(handle, bytes, offset) < count)
            throw new EndOfStreamException();
        return bytes;
    }

    /// <summary>
    /// Checks the part of an archive before its data, <paramref name="head"/>, against a file of
    /// <paramref name="fileLength"/> bytes, and returns what the header holds with where the data starts.
    /// </summary>
    private static (string Name, string[] Dependencies, ArchiveEntry[] Entries, int DataStart) ReadLayout(ReadOnlyMemory<byte> head, long fileLength, string label)
    {
        var reader = new AssetReader(head, label);
        if (fileLength < FixedPrefix || head.Length < FixedPrefix || !reader.ReadSpan(4).SequenceEqual(Magic))
            throw reader.Error("it is not an archive (no HARC mark)");
        var version = reader.ReadUInt16();
        if (version != Version)
            throw reader.Error($"version {version} is not {Version}");
        var headerLength = reader.ReadInt32();
        if (headerLength < 0 || headerLength > fileLength - FixedPrefix - 16)
            throw reader.Error($"a header of {headerLength} bytes in a file of {fileLength}");
        var headerBytes = head.Slice(FixedPrefix, headerLength);
        var header = reader.ReadBlock(headerLength);
        if (reader.ReadHash128() != Hash128.Compute(headerBytes.Span))
            throw reader.Error("the header does not match its hash");

        var name = header.ReadString();
        var dependencies = new string[header.ReadCount(1)];
        for (var i = 0; i < dependencies.Length; i++)
            dependencies[i] = header.ReadString();
        var dataStart = FixedPrefix + headerLength + 16;
        var present = fileLength - dataStart;
        var dataLength = header.ReadInt32();
        if (dataLength != present)
            throw reader.Error($"{dataLength} bytes of data announced, {present} present");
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
        return (name, dependencies, entries, dataStart);
    }
}
