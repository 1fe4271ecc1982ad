/*
 * Turns a material into an unlabelled run of fields and back, so the write and read sides must
 * keep the same order field for field. Writing sorts keywords and properties by name, then
 * WriteValue picks each payload by its kind and passes textures on to WriteTexture. Reading finds
 * the shader first, builds the material on it and applies each value as it arrives. Textures
 * travel as asset keys, noted as dependencies when written and loaded through the context when
 * read.
 */
using Hearth.Assets;
using Hearth.Graph;

namespace Hearth.Rendering;

/// <summary>
/// Stores a material: its name, its shader by name, a queue set on the material, its keywords and its properties by
/// name. Textures are stored as references to texture assets of an archive or the built-in resources.
/// </summary>
public sealed class MaterialCodec : IAssetCodec
{
    /// <summary>
    /// The first byte of a texture value: NoTexture ends the value there, TextureAsset is followed
    /// by the archive and the asset name.
    /// </summary>
    private const byte NoTexture = 0, TextureAsset = 1;

    public string Kind => "material";

    public Type AssetType => typeof(Material);

    public void Write(AssetWriter writer, object asset)
    {
        var material = (Material)asset;
        writer.WriteString(material.Name);
        writer.WriteString(material.Shader.Name);
        // The flag keeps an override of 0 apart from no override; the number follows either way,
        // so the layout does not depend on the flag.
        writer.WriteBool(material.DrawQueueOverride is not null);
        writer.WriteInt32(material.DrawQueueOverride ?? 0);
        // Ordinal order makes the output independent of culture and of the order in which the
        // material holds its keywords.
        var keywords = material.Keywords.Order(StringComparer.Ordinal).ToArray();
        writer.WriteVarInt(keywords.Length);
        foreach (var keyword in keywords)
            writer.WriteString(keyword);
        // Names are stored instead of ids; Read turns them back into ids with Shader.PropertyToID.
        var properties = material.Properties.All.Select(p => (Name: Shader.PropertyName(p.Key), p.Value))
            .OrderBy(p => p.Name, StringComparer.Ordinal).ToArray();
        writer.WriteVarInt(properties.Length);
        foreach (var (name, value) in properties)
        {
            writer.WriteString(name);
            // The enum's number goes into the stream (Float 0 up to Matrix 4), so reordering
            // PropertyKind would change the meaning of stored materials.
            writer.WriteByte((byte)value.Kind);
            WriteValue(writer, material, name, value);
        }
    }

    public object Read(AssetReader reader, AssetReadContext context)
    {
        var name = reader.ReadString();
        var shaderName = reader.ReadString();
        // A missing shader fails the whole read, whereas a missing texture only leaves its
        // property empty.
        var shader = Shader.Find(shaderName) ?? throw reader.Error($"material '{name}' names the shader '{shaderName}', which does not exist");
        var material = new Material(shader, name) { Name = name };
        var hasQueue = reader.ReadBool();
        // Read even when the flag is false, or the keyword count would be taken from the wrong
        // place.
        var queue = reader.ReadInt32();
        if (hasQueue)
            material.DrawQueue = queue;
        var keywords = reader.ReadCount(1);
        for (var i = 0; i < keywords; i++)
            material.EnableKeyword(reader.ReadString());
        // At least two bytes an entry: one for the name and one for the kind.
        var properties = reader.ReadCount(2);
        for (var i = 0; i < properties; i++)
        {
            var property = reader.ReadString();
            if (property.Length == 0)
                throw reader.Error($"material '{name}' has a property without a name");
            var id = Shader.PropertyToID(property);
            switch (ReadKind(reader, name))
            {
                case PropertyKind.Float:
                    material.SetFloat(id, reader.ReadSingle());
                    break;
                case PropertyKind.Vector:
                    material.SetVector(id, reader.ReadVector4());
                    break;
                case PropertyKind.Color:
                    var c = reader.ReadVector4();
                    material.SetColor(id, new Color(c.X, c.Y, c.Z, c.W));
                    break;
                case PropertyKind.Matrix:
                    material.SetMatrix(id, MeshCodec.ReadMatrix(reader));
                    break;
                // Only Texture gets here: ReadKind rejects undefined numbers and the other four
                // kinds have their own cases.
                default:
                    material.SetTexture(id, ReadTexture(reader, context, name, property));
                    break;
            }
        }
        return material;
    }

    private static void WriteValue(AssetWriter writer, Material material, string property, PropertyValue value)
    {
        switch (value.Kind)
        {
            // A float lives in X alone, so it takes one number where vectors and colours take
            // four.
            case PropertyKind.Float:
                writer.WriteSingle(value.Vector.X);
                break;
            case PropertyKind.Vector or PropertyKind.Color:
                writer.WriteVector4(value.Vector);
                break;
            case PropertyKind.Matrix:
                MeshCodec.WriteMatrix(writer, value.Matrix);
                break;
            default:
                WriteTexture(writer, material, property, value.Texture);
                break;
        }
    }

    private static void WriteTexture(AssetWriter writer, Material material, string property, Texture? texture)
    {
        if (texture is null)
        {
            writer.WriteByte(NoTexture);
            return;
        }
        // A texture without an asset key cannot be stored; the exception comes after the
        // material's earlier fields have gone to the writer.
        if (!AssetKeys.TryGet(texture, out var key))
            throw new GraphException(
                $"material '{material.Name}' has the texture '{texture.Name}' as {property}, which is not an asset of an archive or the built-in resources.");
        ArchiveDependencies.Note(key);
        writer.WriteByte(TextureAsset);
        writer.WriteNullableString(key.Archive);
        writer.WriteString(key.Name);
    }

    /// <summary>A texture that is no longer there leaves the property empty, as a missing asset reference does.</summary>
    private static Texture? ReadTexture(AssetReader reader, AssetReadContext context, string material, string property)
    {
        var tag = reader.ReadByte();
        if (tag == NoTexture)
            return null;
        if (tag != TextureAsset)
            throw reader.Error($"texture tag {tag} in material '{material}'");
        // Arguments are evaluated left to right, so the archive is read before the name, as
        // WriteTexture wrote them.
        var key = new AssetKey(reader.ReadNullableString(), reader.ReadString());
        // Null is accepted as a missing texture, but an asset of another type is an error.
        return context.LoadAsset(key, typeof(Texture)) switch
        {
            null => null,
            Texture texture => texture,
            var other => throw reader.Error($"material '{material}' has a {other.GetType().Name} as {property} where a texture belongs"),
        };
    }

    private static PropertyKind ReadKind(AssetReader reader, string material)
    {
        // Checked before the cast is used: 4 gives Matrix, while 5 is reported as an error.
        var kind = reader.ReadByte();
        return Enum.IsDefined((PropertyKind)kind) ? (PropertyKind)kind : throw reader.Error($"property kind {kind} in material '{material}'");
    }
}
