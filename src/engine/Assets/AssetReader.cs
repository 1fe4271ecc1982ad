using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Hearth.Assets;

/// <summary>
/// Reads the little-endian data of an archive. Every length is checked against what is left before anything is
/// allocated, so a truncated or garbled file ends in an <see cref="ArchiveFormatException"/> that names the archive.
/// </summary>
public sealed class AssetReader
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    private readonly ReadOnlyMemory<byte> m_data;
    private int m_position;

    public AssetReader(ReadOnlyMemory<byte> data, string archiveName)
    {
        m_data = data;
        ArchiveName = archiveName;
    }

    public string ArchiveName { get; }

    public int Position => m_position;

    public int Remaining => m_data.Length - m_position;

    public bool AtEnd => m_position == m_data.Length;

    public ArchiveFormatException Error(string problem, Exception? inner = null) => new(ArchiveName, problem, inner);

    public ReadOnlySpan<byte> ReadSpan(int length)
    {
        if (length < 0 || length > Remaining)
            throw Error($"{length} bytes wanted at offset {m_position}, {Remaining} left");
        var span = m_data.Span.Slice(m_position, length);
        m_position += length;
        return span;
    }

    /// <summary>A reader over the next <paramref name="length"/> bytes; this reader moves past them.</summary>
    public AssetReader ReadBlock(int length)
    {
        if (length < 0 || length > Remaining)
            throw Error($"a block of {length} bytes at offset {m_position}, {Remaining} left");
        var block = new AssetReader(m_data.Slice(m_position, length), ArchiveName);
        m_position += length;
        return block;
    }

    /// <summary>A block whose byte length comes first.</summary>
    public AssetReader ReadBlock() => ReadBlock(ReadCount(1));

    public void ExpectEnd(string what)
    {
        if (!AtEnd)
            throw Error($"{Remaining} unread bytes after {what}");
    }

    public byte ReadByte() => ReadSpan(1)[0];

    public bool ReadBool() => ReadByte() switch
    {
        0 => false,
        1 => true,
        var other => throw Error($"{other} is not a truth value"),
    };

    public sbyte ReadSByte() => (sbyte)ReadByte();

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(ReadSpan(2));

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(ReadSpan(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(ReadSpan(4));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(ReadSpan(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(ReadSpan(8));

    public ulong ReadUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(ReadSpan(8));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(ReadSpan(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(ReadSpan(8));

    public Vector2 ReadVector2() => new(ReadSingle(), ReadSingle());

    public Vector3 ReadVector3() => new(ReadSingle(), ReadSingle(), ReadSingle());

    public Vector4 ReadVector4() => new(ReadSingle(), ReadSingle(), ReadSingle(), ReadSingle());

    public Quaternion ReadQuaternion() => new(ReadSingle(), ReadSingle(), ReadSingle(), ReadSingle());

    public Hash128 ReadHash128() => Hash128.FromBytes(ReadSpan(16));

    /// <summary>An unsigned integer in 7-bit groups, lowest first; at most five bytes and no more than 2^31 - 1.</summary>
    public int ReadVarInt()
    {
        uint value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = ReadByte();
            value |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                if (value > int.MaxValue || (shift == 28 && b > 0x07))
                    throw Error($"a count of {value} is out of range");
                return (int)value;
            }
        }
        throw Error("a variable-length integer runs past five bytes");
    }

    /// <summary>A count of elements that each take at least <paramref name="minimumElementSize"/> bytes (at least one).</summary>
    public int ReadCount(int minimumElementSize)
    {
        var at = m_position;
        var count = ReadVarInt();
        if ((long)count * Math.Max(1, minimumElementSize) > Remaining)
            throw Error($"a count of {count} at offset {at} does not fit the {Remaining} bytes left");
        return count;
    }

    /// <summary>A string as a byte count and UTF-8.</summary>
    public string ReadString()
    {
        var length = ReadCount(1);
        var bytes = ReadSpan(length);
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw Error($"invalid text at offset {m_position - length}", e);
        }
    }

    public string? ReadNullableString() => ReadBool() ? ReadString() : null;
}
