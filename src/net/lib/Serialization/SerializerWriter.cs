namespace QarnLib;

/// <summary>The writing side of <see cref="Serializer"/>: every field goes into the buffer at the cursor.</summary>
public sealed class SerializerWriter : Serializer
{
    private readonly Pack _pack;

    public SerializerWriter(byte[] buffer) => _pack = new Pack(buffer);

    /// <summary>True once a field could not be written whole: the body in the buffer is not the message.</summary>
    public bool HasFailed => _pack.HasWriteFailed;

    public void Serialize(ref bool val) => _pack.Push(val);
    public void Serialize(ref sbyte val) => _pack.Push(val);
    public void Serialize(ref byte val) => _pack.Push(val);
    public void Serialize(ref char val) => _pack.Push(val);
    public void Serialize(ref short val) => _pack.Push(val);
    public void Serialize(ref ushort val) => _pack.Push(val);
    public void Serialize(ref int val) => _pack.Push(val);
    public void Serialize(ref uint val) => _pack.Push(val);
    public void Serialize(ref long val) => _pack.Push(val);
    public void Serialize(ref ulong val) => _pack.Push(val);
    public void Serialize(ref float val) => _pack.Push(val);
    public void Serialize(ref double val) => _pack.Push(val);

    public void Serialize(ref bool[] val, ushort size) => _pack.Push(val, size);
    public void Serialize(ref sbyte[] val, ushort size) => _pack.Push(val, size);
    public void Serialize(ref byte[] val, ushort size) => _pack.Push(val, size);
    public void Serialize(ref char[] val, ushort size) => _pack.Push(val, size);
    public void Serialize(ref short[] val, ushort size) => _pack.Push(val, size);
    public void Serialize(ref ushort[] val, ushort size) => _pack.Push(val, size);
    public void Serialize(ref int[] val, ushort size) => _pack.Push(val, size);
    public void Serialize(ref uint[] val, ushort size) => _pack.Push(val, size);
    public void Serialize(ref long[] val, ushort size) => _pack.Push(val, size);
    public void Serialize(ref ulong[] val, ushort size) => _pack.Push(val, size);
    public void Serialize(ref float[] val, ushort size) => _pack.Push(val, size);
    public void Serialize(ref double[] val, ushort size) => _pack.Push(val, size);

    public void SerializeStringA(ref string val, ushort len) => _pack.PushStringA(val, len);
    public void Serialize(ref string val) => _pack.Push(val);

    public int GetOffset() => _pack.Offset;

    public int SerializeVector<T>(ref T[] vec) where T : struct, ISerializer<T>
    {
        if (!PushCount(vec?.Length))
            return 0;
        for (int i = 0; i < vec!.Length; i++)
            vec[i].Serialize(this);
        return vec.Length;
    }

    public int SerializeVector(ref long[] vec)
    {
        if (!PushCount(vec?.Length))
            return 0;
        for (int i = 0; i < vec!.Length; i++)
            _pack.Push(vec[i]);
        return vec.Length;
    }

    public int SerializeVector(ref int[] vec)
    {
        if (!PushCount(vec?.Length))
            return 0;
        for (int i = 0; i < vec!.Length; i++)
            _pack.Push(vec[i]);
        return vec.Length;
    }

    /// <summary>Patches the frame length at <paramref name="headerLengthPos"/>; the cursor does not move.</summary>
    public void SetSerializedSize(int headerLengthPos, ushort packetLength)
    {
        int cursor = _pack.Offset;
        _pack.Offset = headerLengthPos;
        _pack.Push(packetLength);
        _pack.Offset = cursor;
    }

    // A missing array cannot be written: the message is marked failed, which keeps it off the wire.
    private bool PushCount(int? count)
    {
        if (count is not int n)
        {
            _pack.MarkWriteFailed("SerializerWriter::SerializeVector() Exception System.ArgumentNullException: the vector is missing.");
            return false;
        }
        _pack.Push(n);
        return true;
    }
}
