/*
 * Writes a sprite as a flat run of fields and rebuilds it from them in the same order. The texture
 * goes in by name only, so Read loads it from the archive being read and checks the rectangle
 * against it before building the sprite.
 */
using Hearth.Assets;

namespace Hearth.UI;

/// <summary>Stores a sprite: its texture (an asset of the same archive, by name), rectangle, pivot and border.</summary>
public sealed class SpriteCodec : IAssetCodec
{
    public string Kind => "ui.sprite";

    public Type AssetType => typeof(Sprite);

    public void Write(AssetWriter writer, object asset)
    {
        var s = (Sprite)asset;
        writer.WriteString(s.Name);
        writer.WriteString(s.Texture.Name);
        writer.WriteSingle(s.Rect.X);
        writer.WriteSingle(s.Rect.Y);
        writer.WriteSingle(s.Rect.Width);
        writer.WriteSingle(s.Rect.Height);
        writer.WriteVector2(s.Pivot);
        writer.WriteVector4(s.Border);
    }

    public object Read(AssetReader reader, AssetReadContext context)
    {
        string name = reader.ReadString();
        string textureName = reader.ReadString();
        // C# evaluates arguments left to right, which matches the X, Y, Width, Height order in
        // Write.
        var rect = new Rect(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        var pivot = reader.ReadVector2();
        var border = reader.ReadVector4();
        var texture = context.LoadAsset(new AssetKey(context.ArchiveName, textureName), typeof(CpuTexture)) as Texture
            ?? throw reader.Error($"sprite '{name}' needs the texture '{textureName}', which the archive does not hold");
        // Checked only after the texture is loaded, since its size sets the bounds: x 200 with
        // width 60 reaches 260 and fails on a texture 256 wide.
        if (rect.Width <= 0 || rect.Height <= 0 || rect.XMax > texture.Width || rect.YMax > texture.Height || rect.X < 0 || rect.Y < 0)
            throw reader.Error($"sprite '{name}' lies outside its texture '{textureName}'");
        return new Sprite(texture, rect, pivot, border, name);
    }
}
