using QarnLib;

namespace Share;

/// <summary>
/// The fewest bytes a record of type T takes on the wire: the size of a default record, whose texts are empty and
/// whose counted sequences are empty. Bounds the counts read from a frame.
/// </summary>
internal static class RecordSize<T> where T : struct, ISerializer<T>
{
    public static readonly int Min = Measure();

    private static int Measure()
    {
        var writer = new SerializerWriter(new byte[ushort.MaxValue]);
        var record = default(T);
        record.Serialize(writer);
        return writer.GetOffset();
    }
}
