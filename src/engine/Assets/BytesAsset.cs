using System.Text;

namespace Hearth.Assets;

/// <summary>An asset that is a file as it stands: bytes, or text read from them as UTF-8.</summary>
public sealed class BytesAsset(string name, byte[] bytes)
{
    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);

    public static BytesAsset FromText(string name, string text) => new(name, Encoding.UTF8.GetBytes(text));
}
