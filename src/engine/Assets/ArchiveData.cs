using Microsoft.Win32.SafeHandles;

namespace Hearth.Assets;

/// <summary>
/// The data part of an open archive: held in memory (downloaded, or built in), or left in the archive's file, which
/// stays open for as long as the archive is used and is read an entry at a time. An archive opened from a file
/// costs only its header in memory, and an entry's bytes only while what was read from it keeps them; a file
/// replaced or deleted meanwhile is still read as it was when it was opened.
/// </summary>
internal abstract class ArchiveData
{
    public static ArchiveData InMemory(ReadOnlyMemory<byte> data) => new Held(data);

    public static ArchiveData InFile(SafeFileHandle file, long start, string label) => new Kept(file, start, label);

    /// <summary>The <paramref name="length"/> bytes at <paramref name="offset"/> from the start of the data.</summary>
    public abstract ReadOnlyMemory<byte> Read(int offset, int length);

    /// <summary>Fills <paramref name="into"/> from <paramref name="at"/> in the file; fewer bytes are read only where the file ends.</summary>
    public static int ReadInto(SafeFileHandle file, Span<byte> into, long at)
    {
        var read = 0;
        while (read < into.Length)
        {
            var n = RandomAccess.Read(file, into[read..], at + read);
            if (n == 0)
                break;
            read += n;
        }
        return read;
    }

    private sealed class Held(ReadOnlyMemory<byte> data) : ArchiveData
    {
        public override ReadOnlyMemory<byte> Read(int offset, int length) => data.Slice(offset, length);
    }

    private sealed class Kept(SafeFileHandle file, long start, string label) : ArchiveData
    {
        public override ReadOnlyMemory<byte> Read(int offset, int length)
        {
            var bytes = new byte[length];
            var read = ReadInto(file, bytes, start + offset);
            if (read < length)
                throw new ArchiveFormatException(label, $"the file ends inside the data, at {offset + read} of an entry's {offset + length} bytes");
            return bytes;
        }
    }
}
