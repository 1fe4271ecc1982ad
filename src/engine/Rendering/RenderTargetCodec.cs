using Hearth.Assets;

namespace Hearth.Rendering;

/// <summary>
/// Stores a render target's description (its name, size, depth, colour format and filtering), so a camera of a template
/// and a material can share one target: the GPU storage is made at its first use after loading.
/// </summary>
public sealed class RenderTargetCodec : IAssetCodec
{
    private const int MAX_SIDE = 16384;

    public string Kind => "render.target";

    public Type AssetType => typeof(RenderTarget);

    public void Write(AssetWriter writer, object asset)
    {
        var target = (RenderTarget)asset;
        writer.WriteString(target.Name);
        writer.WriteInt32(target.Width);
        writer.WriteInt32(target.Height);
        writer.WriteByte((byte)target.DepthBits);
        writer.WriteByte((byte)target.Format);
        writer.WriteBool(target.SampleableDepth);
        writer.WriteBool(target.Bilinear);
    }

    public object Read(AssetReader reader, AssetReadContext context)
    {
        var name = reader.ReadString();
        int width = reader.ReadInt32(), height = reader.ReadInt32();
        if (width is <= 0 or > MAX_SIDE || height is <= 0 or > MAX_SIDE)
            throw reader.Error($"render target '{name}' is {width} x {height}");
        var depth = reader.ReadByte();
        if (depth is not (0 or 16 or 24))
            throw reader.Error($"render target '{name}' has {depth} depth bits");
        var format = (RenderTargetFormat)reader.ReadByte();
        if (!Enum.IsDefined(format))
            throw reader.Error($"render target '{name}' has colour format {(int)format}");
        return new RenderTarget(width, height, depth, format)
        {
            Name = name,
            SampleableDepth = reader.ReadBool(),
            Bilinear = reader.ReadBool(),
        };
    }
}
