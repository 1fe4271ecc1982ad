using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>An enumeration value, stored as its 64-bit number so that any underlying type round-trips.</summary>
internal sealed class EnumShape(Type type) : GraphShape(type, MemberKind.Enum)
{
    public override int MinimumSize => 8;

    public override void Write(AssetWriter writer, object? value, GraphWriteContext context) =>
        writer.WriteInt64(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));

    public override object? Read(AssetReader reader, GraphReadContext context) => Enum.ToObject(Type, reader.ReadInt64());

    public override object? Clone(object? value, CloneContext context) => value;
}
