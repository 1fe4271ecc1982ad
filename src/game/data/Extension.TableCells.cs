/*
 * Turns single property values into the bytes of a table file and back. WriteByType and ReadByType
 * each walk a list of types and hand the larger ones to a matching Write and Read pair. A cell
 * carries no mark of its type, so a reader must ask for the same types in the same order as they
 * were written. HasCell names the types that take bytes and has to agree with both lists. Texts
 * that are too long, channels out of range and fractions of a second are refused on writing, and
 * data that ends early raises EndOfStreamException.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Color = Hearth.Color;

namespace Ostrel;

/// <summary>The cell codec of table files: one property value to bytes and back, chosen by the property's type.</summary>
public static partial class Extension
{
    /// <summary>A byte string counts its bytes in a uint16.</summary>
    public const int MaxByteStringBytes = ushort.MaxValue;

    /// <summary>
    /// Outside the enumeration branch, a null or a value of another type is written as the declared
    /// type's zero or empty form, so the cell still takes its place and later cells stay aligned. A
    /// type with no branch writes nothing. An enumeration goes out as an int32 whatever its base
    /// type, and a value beyond that range raises OverflowException.
    /// </summary>
    public static void WriteByType(BinaryWriter writer, object? value, Type type)
    {
        if (type == typeof(int)) writer.Write(value is int i ? i : 0);
        else if (type == typeof(uint)) writer.Write(value is uint u ? u : 0u);
        else if (type == typeof(byte)) writer.Write(value is byte b ? b : (byte)0);
        else if (type == typeof(bool)) writer.Write(value is true ? (byte)1 : (byte)0);
        else if (type == typeof(float)) writer.Write(value is float f ? f : 0f);
        else if (type == typeof(string)) WriteByteString(writer, value as string);
        else if (type == typeof(Vector3)) Write(writer, value is Vector3 v ? v : default);
        else if (type == typeof(DateTime)) Write(writer, value is DateTime d ? d : default);
        else if (type == typeof(Color)) Write(writer, value is Color c ? c : default);
        else if (type == typeof(AudioKey)) Write(writer, value is AudioKey k ? k : default);
        else if (type == typeof(int[])) Write(writer, value as int[] ?? []);
        else if (type.IsEnum) writer.Write(value is null ? 0 : Convert.ToInt32(value, CultureInfo.InvariantCulture));
    }

    /// <summary>The decoded cell, or null for a type that has no cell (nothing is read then).</summary>
    public static object? ReadByType(BinaryReader reader, Type type)
    {
        if (type == typeof(int)) return reader.ReadInt32();
        if (type == typeof(uint)) return reader.ReadUInt32();
        if (type == typeof(byte)) return reader.ReadByte();
        // Exactly 1 is true; other byte values read as false.
        if (type == typeof(bool)) return reader.ReadByte() == 1;
        if (type == typeof(float)) return reader.ReadSingle();
        if (type == typeof(string)) return ReadByteString(reader);
        if (type == typeof(Vector3)) return ReadVector3(reader);
        if (type == typeof(DateTime)) return ReadDateTime(reader);
        if (type == typeof(Color)) return ReadColor(reader);
        if (type == typeof(AudioKey)) return ReadAudioKey(reader);
        if (type == typeof(int[])) return ReadInt32Array(reader);
        // Enum.ToObject does not check for a member, so a number without a name still comes back
        // as a value of the enumeration.
        if (type.IsEnum) return Enum.ToObject(type, reader.ReadInt32());
        return null;
    }

    /// <summary>Whether a property of this type has a cell at all; other columns take no bytes.</summary>
    public static bool HasCell(Type type) =>
        type == typeof(int) || type == typeof(uint) || type == typeof(byte) || type == typeof(bool) || type == typeof(float)
        || type == typeof(string) || type == typeof(Vector3) || type == typeof(DateTime) || type == typeof(Color)
        || type == typeof(AudioKey) || type == typeof(int[]) || type.IsEnum;

    /// <summary>Stores the text unchanged; a text too long for its count is refused rather than cut.</summary>
    public static void WriteByteString(BinaryWriter writer, string? text)
    {
        // UTF-16 takes two bytes for each char, so the longest text that fits has 32,767 of them,
        // or 65,534 bytes. A null is stored like an empty text, with a count of 0.
        var bytes = Encoding.Unicode.GetBytes(text ?? "");
        if (bytes.Length > MaxByteStringBytes)
            throw new InvalidDataException($"a text of {text!.Length} characters does not fit a table cell");
        writer.Write((ushort)bytes.Length);
        writer.Write(bytes);
    }

    /// <summary>
    /// The line-break tag becomes a real line break on reading only; writing the text again stores
    /// the line break itself. Audio keys go through ReadRawByteString, which leaves the text as it
    /// is.
    /// </summary>
    public static string ReadByteString(BinaryReader reader) => ReadRawByteString(reader).Replace("<br>", "\n");

    public static void Write(BinaryWriter writer, Vector3 value) => Write(writer, value.X, value.Y, value.Z);

    public static void Write(BinaryWriter writer, float x, float y, float z)
    {
        writer.Write(x);
        writer.Write(y);
        writer.Write(z);
    }

    /// <summary>
    /// C# evaluates arguments from left to right, so the three reads follow the X, Y, Z order of
    /// the writer.
    /// </summary>
    public static Vector3 ReadVector3(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    /// <summary>A channel outside 0 to 1 would wrap round in its byte, so it is refused.</summary>
    public static void Write(BinaryWriter writer, Color value)
    {
        foreach (var channel in (ReadOnlySpan<float>)[value.R, value.G, value.B, value.A])
        {
            // The negated range test also refuses NaN, which fails both comparisons. Channels
            // ahead of a bad one have already gone to the writer by then.
            if (!(channel >= 0f && channel <= 1f))
                throw new InvalidDataException($"the colour channel {channel.ToString(CultureInfo.InvariantCulture)} lies outside 0 to 1");
            // The cast cuts the fraction: 0.5 gives 127.5, is stored as 127 and reads back as
            // about 0.498.
            writer.Write((byte)(int)(channel * 255f));
        }
    }

    public static Color ReadColor(BinaryReader reader) =>
        new(reader.ReadByte() / 255f, reader.ReadByte() / 255f, reader.ReadByte() / 255f, reader.ReadByte() / 255f);

    /// <summary>The general date-and-time form keeps whole seconds only, so a finer time is refused.</summary>
    public static void Write(BinaryWriter writer, DateTime value)
    {
        if (value.Ticks % TimeSpan.TicksPerSecond != 0)
            throw new InvalidDataException($"the time {value:O} has a fraction of a second, which a table cell does not keep");
        // This is BinaryWriter's own string form with its own length prefix, not the uint16 count
        // of WriteByteString, so ReadDateTime must use ReadString to match.
        writer.Write(value.ToString("G", CultureInfo.InvariantCulture));
    }

    public static DateTime ReadDateTime(BinaryReader reader) => ToDateTime(reader.ReadString());

    public static void Write(BinaryWriter writer, AudioKey value) => WriteByteString(writer, value.Key);

    public static AudioKey ReadAudioKey(BinaryReader reader)
    {
        var text = ReadRawByteString(reader);
        // An empty text stands for the default key, so a key without text survives the round trip.
        return text.Length == 0 ? default : new AudioKey(text);
    }

    public static void Write(BinaryWriter writer, int[] value)
    {
        writer.Write(value.Length);
        foreach (var item in value)
            writer.Write(item);
    }

    /// <summary>A count beyond the bytes that remain is a broken file, not a reason to allocate.</summary>
    public static int[] ReadInt32Array(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        // The product is taken as a long: 1,073,741,824 items times 4 would wrap to 0 in an int
        // and pass the test.
        if (count < 0 || (long)count * 4 > Remaining(reader))
            throw new EndOfStreamException($"an array of {count} numbers runs past the end of the data");
        var items = new int[count];
        for (var i = 0; i < count; i++)
            items[i] = reader.ReadInt32();
        return items;
    }

    /// <summary>
    /// Needs a seekable stream, since Length and Position raise NotSupportedException on others.
    /// </summary>
    public static long Remaining(BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;

    private static string ReadRawByteString(BinaryReader reader)
    {
        int length = reader.ReadUInt16();
        if (length == 0)
            return "";
        var bytes = reader.ReadBytes(length);
        // ReadBytes returns a shorter array at the end of the stream instead of raising, so the
        // length has to be compared here.
        if (bytes.Length != length)
            throw new EndOfStreamException($"a text of {length} bytes runs past the end of the data");
        return Encoding.Unicode.GetString(bytes);
    }
}
