using Hearth.Assets;

namespace Hearth.UI.Drawing;

/// <summary>Stores a CPU texture in an archive: its size, name and RGBA pixels.</summary>
public sealed class TextureCodec : IAssetCodec
{
    /// <summary>Four gigapixels would not fit; this bounds what a damaged archive can make us allocate.</summary>
    private const int MAX_SIDE = 8192;

    public string Kind => "ui.texture";

    public Type AssetType => typeof(CpuTexture);

    public void Write(AssetWriter writer, object asset)
    {
        var t = (CpuTexture)asset;
        writer.WriteString(t.Name);
        writer.WriteInt32(t.Width);
        writer.WriteInt32(t.Height);
        writer.WriteBool(t.Bilinear);
        writer.WriteBytes(t.ReadPixels());
    }

    public object Read(AssetReader reader, AssetReadContext context)
    {
        string name = reader.ReadString();
        int w = reader.ReadInt32(), h = reader.ReadInt32();
        if (w <= 0 || h <= 0 || w > MAX_SIDE || h > MAX_SIDE) throw reader.Error($"texture '{name}' is {w} x {h}");
        bool bilinear = reader.ReadBool();
        var pixels = reader.ReadSpan(w * h * 4).ToArray();
        return new CpuTexture(w, h, pixels) { Name = name, Bilinear = bilinear };
    }
}
