/*
 * Builds archive data in a growing memory buffer, as the counterpart of AssetReader. Fixed-width
 * values go in directly, while strings and blocks are preceded by a variable-length byte count. No
 * type tags are stored, so the order of the calls is the format and reading must repeat it.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Hearth.Assets;

/// <summary>Writes the little-endian data that <see cref="AssetReader"/> reads.</summary>
public sealed class AssetWriter
{
    private readonly ArrayBufferWriter<byte> m_buffer = new();

    public int Length => m_buffer.WrittenCount;

    /// <summary>
    /// A view of the buffer, not a copy: a later write may move the data to a larger array, so take
    /// ToArray to keep it.
    /// </summary>
    public ReadOnlySpan<byte> WrittenSpan => m_buffer.WrittenSpan;

    public byte[] ToArray() => m_buffer.WrittenSpan.ToArray();

    public void WriteBytes(ReadOnlySpan<byte> bytes) => m_buffer.Write(bytes);

    /// <summary>Writes a block: its byte length, then what <paramref name="write"/> puts into it.</summary>
    public void WriteBlock(Action<AssetWriter> write)
    {
        // The length comes first but is known only once the content is written, so the content is
        // gathered in a writer of its own and then copied.
        var block = new AssetWriter();
        write(block);
        WriteVarInt(block.Length);
        WriteBytes(block.WrittenSpan);
    }

    public void WriteByte(byte value) => Put(value);

    public void WriteBool(bool value) => Put(value ? (byte)1 : (byte)0);

    public void WriteSByte(sbyte value) => Put((byte)value);

    /// <summary>
    /// GetSpan only makes room; without Advance the next write would overwrite these bytes.
    /// </summary>
    public void WriteInt16(short value) { BinaryPrimitives.WriteInt16LittleEndian(m_buffer.GetSpan(2), value); m_buffer.Advance(2); }

    public void WriteUInt16(ushort value) { BinaryPrimitives.WriteUInt16LittleEndian(m_buffer.GetSpan(2), value); m_buffer.Advance(2); }

    public void WriteInt32(int value) { BinaryPrimitives.WriteInt32LittleEndian(m_buffer.GetSpan(4), value); m_buffer.Advance(4); }

    public void WriteUInt32(uint value) { BinaryPrimitives.WriteUInt32LittleEndian(m_buffer.GetSpan(4), value); m_buffer.Advance(4); }

    public void WriteInt64(long value) { BinaryPrimitives.WriteInt64LittleEndian(m_buffer.GetSpan(8), value); m_buffer.Advance(8); }

    public void WriteUInt64(ulong value) { BinaryPrimitives.WriteUInt64LittleEndian(m_buffer.GetSpan(8), value); m_buffer.Advance(8); }

    public void WriteSingle(float value) { BinaryPrimitives.WriteSingleLittleEndian(m_buffer.GetSpan(4), value); m_buffer.Advance(4); }

    public void WriteDouble(double value) { BinaryPrimitives.WriteDoubleLittleEndian(m_buffer.GetSpan(8), value); m_buffer.Advance(8); }

    public void WriteVector2(Vector2 v) { WriteSingle(v.X); WriteSingle(v.Y); }

    public void WriteVector3(Vector3 v) { WriteSingle(v.X); WriteSingle(v.Y); WriteSingle(v.Z); }

    public void WriteVector4(Vector4 v) { WriteSingle(v.X); WriteSingle(v.Y); WriteSingle(v.Z); WriteSingle(v.W); }

    public void WriteQuaternion(Quaternion q) { WriteSingle(q.X); WriteSingle(q.Y); WriteSingle(q.Z); WriteSingle(q.W); }

    public void WriteHash128(Hash128 hash)
    {
        hash.WriteTo(m_buffer.GetSpan(16));
        m_buffer.Advance(16);
    }

    public void WriteVarInt(int value)
    {
        // A negative value would turn into a uint above int.MaxValue, which ReadVarInt rejects.
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        var v = (uint)value;
        // Seven bits go out per byte, lowest first, with the high bit meaning that more follow:
        // 300 becomes AC 02, and anything below 128 takes one byte.
        while (v >= 0x80)
        {
            Put((byte)(v | 0x80));
            v >>= 7;
        }
        Put((byte)v);
    }

    public void WriteString(string value)
    {
        // Counts bytes, not characters: "é" is one character but two bytes.
        var count = Encoding.UTF8.GetByteCount(value);
        WriteVarInt(count);
        Encoding.UTF8.GetBytes(value, m_buffer.GetSpan(count));
        m_buffer.Advance(count);
    }

    public void WriteNullableString(string? value)
    {
        // The flag keeps null (0) apart from an empty string (1, then length 0).
        WriteBool(value is not null);
        if (value is not null)
            WriteString(value);
    }

    private void Put(byte value)
    {
        m_buffer.GetSpan(1)[0] = value;
        m_buffer.Advance(1);
    }
}
