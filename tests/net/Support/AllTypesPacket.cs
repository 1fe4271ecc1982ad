/*
 * Gives the tests a packet that takes every kind of field through the serializer, from single
 * values to strings, arrays and nested structs.
 */
using QarnLib;

namespace Net.Tests;

/// <summary>A message with one field of every wire type, in the serializer's slot order.</summary>
public sealed class AllTypesPacket : Packet
{
    public const ushort ID = 40001;

    public bool b;
    public sbyte i8;
    public byte u8;
    public char c;
    public short i16;
    public ushort u16;
    public int i32;
    public uint u32;
    public long i64;
    public ulong u64;
    public float f32;
    public double f64;
    /// <summary>
    /// Has the length 2 that SerializeBody passes along with it; change both together.
    /// </summary>
    public short[] raw = new short[2];
    public string ascii = "";
    public string text = "";
    public int[] ints = [];
    public long[] longs = [];
    public Pair[] pairs = [];

    public AllTypesPacket()
        : base(ID)
    {
    }

    /// <summary>
    /// The order of the calls is the order on the wire, so moving one changes the format. Fields go
    /// by ref, which lets the serializer assign them as well as read them.
    /// </summary>
    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref b);
        se.Serialize(ref i8);
        se.Serialize(ref u8);
        se.Serialize(ref c);
        se.Serialize(ref i16);
        se.Serialize(ref u16);
        se.Serialize(ref i32);
        se.Serialize(ref u32);
        se.Serialize(ref i64);
        se.Serialize(ref u64);
        se.Serialize(ref f32);
        se.Serialize(ref f64);
        se.Serialize(ref raw, 2);
        se.SerializeStringA(ref ascii, 4);
        se.Serialize(ref text);
        se.SerializeVector(ref ints);
        se.SerializeVector(ref longs);
        se.SerializeVector(ref pairs);
    }

    public struct Pair : ISerializer<Pair>
    {
        public short Key;
        public string Name;

        public void Serialize(Serializer se)
        {
            se.Serialize(ref Key);
            // A default Pair, such as an element of a new array, has a null Name despite the
            // declared type, so it becomes an empty string before it is serialized.
            Name ??= "";
            se.Serialize(ref Name);
        }
    }
}
