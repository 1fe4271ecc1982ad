using System.Runtime.InteropServices;
using System.Text;

namespace QarnLib;

public sealed partial class Pack
{
    /// <summary>Writes a uint16 byte count and the UTF-16LE text; a missing text travels as the empty string.</summary>
    public void Push(string? val)
    {
        val ??= "";
        long bytes = (long)val.Length * 2;
        if (bytes > ushort.MaxValue)
        {
            WriteFailed("Pack::PushStringA(str) Exception {0}", $"System.OverflowException: {bytes} bytes do not fit a uint16 count.");
            return;
        }
        int before = Offset;
        Push((ushort)bytes);
        if (Offset == before)
            return;
        if (!Fits(bytes))
        {
            WriteFailed("Pack::PushStringA(str) Exception {0}", Shortfall(bytes));
            return;
        }
        var dest = _buffer.AsSpan(Offset, (int)bytes);
        if (BitConverter.IsLittleEndian)
            MemoryMarshal.AsBytes(val.AsSpan()).CopyTo(dest);
        else
            Encoding.Unicode.GetBytes(val, dest);
        Offset += (int)bytes;
    }

    /// <summary>Writes a field of exactly <paramref name="maxLen"/> bytes: the ASCII text, cut and padded with zeros.</summary>
    public void PushStringA(string? str, int maxLen)
    {
        str ??= "";
        if (maxLen < 0 || !Fits(maxLen))
        {
            WriteFailed("Pack::PushStringA(str,len) Exception {0}", Shortfall(maxLen));
            return;
        }
        var dest = _buffer.AsSpan(Offset, maxLen);
        // One ASCII byte per character, '?' standing in for anything else, so the cut text always fits the field.
        int written = Encoding.ASCII.GetBytes(str.AsSpan(0, Math.Min(str.Length, maxLen)), dest);
        dest[written..].Clear();
        Offset += maxLen;
    }

    /// <summary>Reads a uint16 byte count and that many bytes of UTF-16LE text, dropping trailing U+0000.</summary>
    public void Pop(out string val)
    {
        Pop(out ushort bytes);
        val = "";
        if (!Fits(bytes))
        {
            ReadFailed("Pack::PopStringU(str) Exception {0}", Shortfall(bytes));
            return;
        }
        val = Encoding.Unicode.GetString(_buffer, Offset, bytes).TrimEnd('\0');
        Offset += bytes;
    }

    public void PopStringA(out string val, int maxLen)
    {
        val = "";
        if (maxLen < 0 || !Fits(maxLen))
        {
            ReadFailed("Pack::PopStringA(str,len) Exception {0}", Shortfall(maxLen));
            return;
        }
        val = Encoding.ASCII.GetString(_buffer, Offset, maxLen).TrimEnd('\0');
        Offset += maxLen;
    }
}
