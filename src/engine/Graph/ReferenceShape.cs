/*
 * Encodes a reference as a tag byte followed by nothing, a position in the tree or an asset key.
 * Write tries those cases in that order and throws when none fits; Read resolves the tag through
 * its context and then checks the result against the field's type. Clone leaves the choice between
 * copy and same object to the clone context.
 */
using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>
/// A reference to a scene object or component of the same tree (stored as its position, copied as the copy), or to
/// an asset (stored by archive and name, copied as it is). Anything else cannot be stored.
/// </summary>
internal sealed class ReferenceShape(Type type) : GraphShape(type, MemberKind.Reference)
{
    private const byte None = 0, Inner = 1, Asset = 2;

    public override void Write(AssetWriter writer, object? value, GraphWriteContext context)
    {
        // A destroyed object is stored like null, so a stale reference reads back as null and does
        // not stop the write.
        if (value is null || (value is EngineObject o && !o.IsAlive()))
        {
            writer.WriteByte(None);
        }
        else if (value is EngineObject item && context.TryPosition(item, out var position))
        {
            writer.WriteByte(Inner);
            writer.WriteVarInt(position.Object);
            // Shifted by one so that -1, the scene object itself, is stored as 0: component 0 of
            // object 3 becomes 3, 1, and Read subtracts the one again.
            writer.WriteVarInt(position.Component + 1);
        }
        else if (GraphWriteContext.TryAssetKey(value, out var key))
        {
            ArchiveDependencies.Note(key);
            writer.WriteByte(Asset);
            writer.WriteNullableString(key.Archive);
            writer.WriteString(key.Name);
        }
        else
        {
            throw new GraphException(
                $"{context.Path} refers to {Describe(value)}, which is neither in the tree nor an asset of an archive or the built-in resources.");
        }
    }

    public override object? Read(AssetReader reader, GraphReadContext context)
    {
        var tag = reader.ReadByte();
        object? value;
        switch (tag)
        {
            case None:
                return null;
            case Inner:
                var objectIndex = reader.ReadVarInt();
                value = context.Resolve(reader, objectIndex, reader.ReadVarInt() - 1);
                break;
            case Asset:
                var archive = reader.ReadNullableString();
                value = context.LoadAsset(new AssetKey(archive, reader.ReadString()), Type);
                // An asset that is not found leaves the field null. Returning here also keeps null
                // away from the type check below, which it would fail.
                if (value is null)
                    return null;
                break;
            default:
                throw reader.Error($"reference tag {tag}");
        }
        // The position or key may lead to an object of another type than the field declares, so
        // the mismatch is reported here with its path, before any assignment.
        if (!Type.IsInstanceOfType(value))
            throw reader.Error($"{context.Path} refers to a {value.GetType().Name} where a {Type.Name} belongs");
        return value;
    }

    public override object? Clone(object? value, CloneContext context) => context.Map(value);

    public override void VisitReferences(object? value, string path, Action<string, Type, object?> found) => found(path, Type, value);

    private static string Describe(object value) => value is EngineObject o ? $"{o.GetType().Name} '{o.Name}'" : value.GetType().Name;
}
