namespace QarnLib;

/// <summary>
/// The symmetric serializer: a message body calls it once per field, and the implementation it is handed decides
/// whether the field is written or read. Sizes and lengths are fixed by the body and never travel.
/// </summary>
public interface Serializer
{
    void Serialize(ref bool val);
    void Serialize(ref sbyte val);
    void Serialize(ref byte val);
    void Serialize(ref char val);
    void Serialize(ref short val);
    void Serialize(ref ushort val);
    void Serialize(ref int val);
    void Serialize(ref uint val);
    void Serialize(ref long val);
    void Serialize(ref ulong val);
    void Serialize(ref float val);
    void Serialize(ref double val);

    void Serialize(ref bool[] val, ushort size);
    void Serialize(ref sbyte[] val, ushort size);
    void Serialize(ref byte[] val, ushort size);
    void Serialize(ref char[] val, ushort size);
    void Serialize(ref short[] val, ushort size);
    void Serialize(ref ushort[] val, ushort size);
    void Serialize(ref int[] val, ushort size);
    void Serialize(ref uint[] val, ushort size);
    void Serialize(ref long[] val, ushort size);
    void Serialize(ref ulong[] val, ushort size);
    void Serialize(ref float[] val, ushort size);
    void Serialize(ref double[] val, ushort size);

    void SerializeStringA(ref string val, ushort len);
    void Serialize(ref string val);

    int GetOffset();

    int SerializeVector<T>(ref T[] vec) where T : struct, ISerializer<T>;
    int SerializeVector(ref long[] vec);
    int SerializeVector(ref int[] vec);
}
