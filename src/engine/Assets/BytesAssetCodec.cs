/*
 * Turns a BytesAsset into a name, a length and the raw bytes, and reads the three back in that
 * same order.
 */
namespace Hearth.Assets;

/// <summary>Stores a bytes asset: its name and its bytes.</summary>
internal sealed class BytesAssetCodec : IAssetCodec
{
    public string Kind => "bytes";

    public Type AssetType => typeof(BytesAsset);

    public void Write(AssetWriter writer, object asset)
    {
        var bytes = (BytesAsset)asset;
        writer.WriteString(bytes.Name);
        writer.WriteVarInt(bytes.Bytes.Length);
        writer.WriteBytes(bytes.Bytes);
    }

    public object Read(AssetReader reader, AssetReadContext context)
    {
        var name = reader.ReadString();
        // ToArray copies the span, so the asset holds its own array.
        return new BytesAsset(name, reader.ReadSpan(reader.ReadCount(1)).ToArray());
    }
}
