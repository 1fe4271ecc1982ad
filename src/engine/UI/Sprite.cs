using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// A picture cut from a texture: its rectangle in the texture's pixels (origin bottom-left), the nine-slice border
/// in pixels (left, bottom, right, top) and the pivot (0..1 of the rectangle).
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect rect, Vector2 pivot = default, Vector4 border = default, string name = "")
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot == default ? new Vector2(0.5f, 0.5f) : pivot;
        Border = border;
        Name = name;
    }

    /// <summary>A sprite over a whole texture.</summary>
    public static Sprite Whole(Texture texture, string name = "") => new(texture, new Rect(0, 0, texture.Width, texture.Height), name: name);

    public Texture Texture { get; }
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public Vector4 Border { get; }
    public string Name { get; set; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The sprite's rectangle as uv (0..1, v up).</summary>
    public Rect OuterUv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>The rectangle inside the border as uv.</summary>
    public Rect InnerUv => new((Rect.X + Border.X) / Texture.Width, (Rect.Y + Border.Y) / Texture.Height,
        (Rect.Width - Border.X - Border.Z) / Texture.Width, (Rect.Height - Border.Y - Border.W) / Texture.Height);
}
