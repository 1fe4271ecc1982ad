using System.Runtime.CompilerServices;

namespace Hearth.Rendering;

/// <summary>The wrap mode of each texture; clamped unless set. Kept beside the texture so UI atlases need not know of it.</summary>
public static class TextureWrap
{
    private static readonly ConditionalWeakTable<Texture, StrongBox<TextureWrapMode>> s_modes = [];

    public static TextureWrapMode GetWrapMode(this Texture texture) =>
        s_modes.TryGetValue(texture, out var box) ? box.Value : TextureWrapMode.Clamp;

    public static void SetWrapMode(this Texture texture, TextureWrapMode mode) =>
        s_modes.AddOrUpdate(texture, new StrongBox<TextureWrapMode>(mode));
}
