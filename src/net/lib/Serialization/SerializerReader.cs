namespace QarnLib;

/// <summary>
/// The reading side of <see cref="Serializer"/>. It reads no further than the frame it is given; fields past the end
/// read as zero. A vector count that the rest of the frame cannot hold is refused: the vector reads empty and the
/// remaining fields read as zero, so a hostile count can neither throw nor make a huge array.
/// </summary>
public sealed class SerializerReader : Serializer
{
    private readonly Pack _pack;

    public SerializerReader(byte[] buffer) => _pack = new Pack(buffer);

    /// <summary>Reads no further than the first <paramref name="length"/> bytes of <paramref name="buffer"/>.</summary>
    public SerializerReader(byte[] buffer, int length) => _pack = new Pack(buffer, length);

    /// <summary>Starts reading again, from the start of the first <paramref name="length"/> bytes of <paramref name="buffer"/>.</summary>
    internal void Restart(byte[] buffer, int length)
    {
        // The frames of a receive come one after another in the same buffer: the reader keeps it.
        if (_pack.Buffer != buffer)
            _pack.Buffer = buffer;
        _pack.Limit = Math.Clamp(length, 0, buffer.Length);
        _pack.Offset = 0;
    }

    public void Serialize(ref bool val) => _pack.Pop(out val);
    public void Serialize(ref sbyte val) => _pack.Pop(out val);
    public void Serialize(ref byte val) => _pack.Pop(out val);
    public void Serialize(ref char val) => _pack.Pop(out val);
    public void Serialize(ref short val) => _pack.Pop(out val);
    public void Serialize(ref ushort val) => _pack.Pop(out val);
    public void Serialize(ref int val) => _pack.Pop(out val);
    public void Serialize(ref uint val) => _pack.Pop(out val);
    public void Serialize(ref long val) => _pack.Pop(out val);
    public void Serialize(ref ulong val) => _pack.Pop(out val);
    public void Serialize(ref float val) => _pack.Pop(out val);
    public void Serialize(ref double val) => _pack.Pop(out val);

    public void Serialize(ref bool[] val, ushort size) => _pack.Pop(out val, size);
    public void Serialize(ref sbyte[] val, ushort size) => _pack.Pop(out val, size);
    public void Serialize(ref byte[] val, ushort size) => _pack.Pop(out val, size);
    public void Serialize(ref char[] val, ushort size) => _pack.Pop(out val, size);
    public void Serialize(ref short[] val, ushort size) => _pack.Pop(out val, size);
    public void Serialize(ref ushort[] val, ushort size) => _pack.Pop(out val, size);
    public void Serialize(ref int[] val, ushort size) => _pack.Pop(out val, size);
    public void Serialize(ref uint[] val, ushort size) => _pack.Pop(out val, size);
    public void Serialize(ref long[] val, ushort size) => _pack.Pop(out val, size);
    public void Serialize(ref ulong[] val, ushort size) => _pack.Pop(out val, size);
    public void Serialize(ref float[] val, ushort size) => _pack.Pop(out val, size);
    public void Serialize(ref double[] val, ushort size) => _pack.Pop(out val, size);

    public void SerializeStringA(ref string val, ushort len) => _pack.PopStringA(out val, len);
    public void Serialize(ref string val) => _pack.Pop(out val);

    public int GetOffset() => _pack.Offset;

    /// <summary>Bytes left before the end of the frame; 0 once the reader has run past it.</summary>
    public int Remaining => _pack.Remaining;

    public int SerializeVector<T>(ref T[] vec) where T : struct, ISerializer<T>
    {
        // A record takes at least one byte, so no more records than bytes can follow.
        int count = PopCount(1);
        vec = new T[count];
        for (int i = 0; i < count; i++)
            vec[i].Serialize(this);
        return count;
    }

    public int SerializeVector(ref long[] vec)
    {
        int count = PopCount(sizeof(long));
        _pack.Pop(out vec, count);
        return count;
    }

    public int SerializeVector(ref int[] vec)
    {
        int count = PopCount(sizeof(int));
        _pack.Pop(out vec, count);
        return count;
    }

    private int PopCount(int minElementWidth)
    {
        _pack.Pop(out int count);
        if (count >= 0 && (long)count * minElementWidth <= _pack.Remaining)
            return count;
        NLogger.Error($"SerializerReader::SerializeVector() Exception count {count} cannot fit the {_pack.Remaining} bytes left");
        _pack.Offset = _pack.Limit;
        return 0;
    }
}
