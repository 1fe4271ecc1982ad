/*
 * Maps each supported struct type, and string, to a shape that knows how to write and read it. The
 * static table is built once; For looks a type up there, and the returned shape passes Write and
 * Read on to the two delegates it was built with. Neither delegate sees the graph context, since
 * these values hold no references to follow.
 */
using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>Scalars, text and vectors: copied as they are.</summary>
internal sealed class ValueShape(Type type, int minimumSize, Action<AssetWriter, object?> write, Func<AssetReader, object?> read)
    : GraphShape(type, MemberKind.Value)
{
    public override int MinimumSize => minimumSize;

    public override void Write(AssetWriter writer, object? value, GraphWriteContext context) => write(writer, value);

    public override object? Read(AssetReader reader, GraphReadContext context) => read(reader);

    /// <summary>
    /// Returning the same object is enough: a string cannot change, and a boxed struct is copied
    /// when it is unboxed.
    /// </summary>
    public override object? Clone(object? value, CloneContext context) => value;

    /// <summary>
    /// Matches the exact type only, so int? does not find the int entry; a type without an entry
    /// gives null.
    /// </summary>
    public static ValueShape? For(Type type) => Known.GetValueOrDefault(type);

    /// <summary>
    /// The return type of each read lambda fixes T and with it the key, which is why the char entry
    /// casts: without the cast it would be a second ushort, and ToDictionary throws on duplicates.
    /// Reads must keep the order of the writes.
    /// </summary>
    private static readonly Dictionary<Type, ValueShape> Known = new ValueShape[]
    {
        Of(1, (w, v) => w.WriteBool(v), r => r.ReadBool()),
        Of(1, (w, v) => w.WriteByte(v), r => r.ReadByte()),
        Of(1, (w, v) => w.WriteSByte(v), r => r.ReadSByte()),
        Of(2, (w, v) => w.WriteInt16(v), r => r.ReadInt16()),
        Of(2, (w, v) => w.WriteUInt16(v), r => r.ReadUInt16()),
        Of(2, (w, v) => w.WriteUInt16(v), r => (char)r.ReadUInt16()),
        Of(4, (w, v) => w.WriteInt32(v), r => r.ReadInt32()),
        Of(4, (w, v) => w.WriteUInt32(v), r => r.ReadUInt32()),
        Of(8, (w, v) => w.WriteInt64(v), r => r.ReadInt64()),
        Of(8, (w, v) => w.WriteUInt64(v), r => r.ReadUInt64()),
        Of(4, (w, v) => w.WriteSingle(v), r => r.ReadSingle()),
        Of(8, (w, v) => w.WriteDouble(v), r => r.ReadDouble()),
        Of(8, (w, v) => w.WriteVector2(v), r => r.ReadVector2()),
        Of(12, (w, v) => w.WriteVector3(v), r => r.ReadVector3()),
        Of(16, (w, v) => w.WriteVector4(v), r => r.ReadVector4()),
        Of(16, (w, v) => w.WriteQuaternion(v), r => r.ReadQuaternion()),
        Of(16, (w, v) => { w.WriteSingle(v.R); w.WriteSingle(v.G); w.WriteSingle(v.B); w.WriteSingle(v.A); },
            r => new Color(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle())),
        Of(4, (w, v) => { w.WriteByte(v.R); w.WriteByte(v.G); w.WriteByte(v.B); w.WriteByte(v.A); },
            r => new Color32(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte())),
        Of(16, (w, v) => { w.WriteSingle(v.X); w.WriteSingle(v.Y); w.WriteSingle(v.Width); w.WriteSingle(v.Height); },
            r => new Rect(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle())),
        new(typeof(string), 1, (w, v) => w.WriteNullableString((string?)v), r => r.ReadNullableString()),
    }.ToDictionary(s => s.Type);

    /// <summary>
    /// Wraps typed delegates in boxed ones. The unboxing cast throws on null, so only the string
    /// entry, built without this helper, accepts null.
    /// </summary>
    private static ValueShape Of<T>(int size, Action<AssetWriter, T> write, Func<AssetReader, T> read) where T : struct =>
        new(typeof(T), size, (w, v) => write(w, (T)v!), r => read(r));
}
