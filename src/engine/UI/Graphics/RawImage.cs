using Hearth.Graph;
namespace Hearth.UI;

/// <summary>Draws any texture (a render target of a 3D preview, a downloaded picture) with a uv rectangle.</summary>
[Authored]
public class RawImage : ClippableGraphic
{
    [field: AuthoredField]
    public Texture? Texture { get; set { if (field == value) return; field = value; SetVerticesDirty(); } }

    /// <summary>The part of the texture shown, in uv (0..1, v up); larger than 1 repeats it.</summary>
    [field: AuthoredField]
    public Rect UvRect { get; set { field = value; SetVerticesDirty(); } } = new(0, 0, 1, 1);

    public override Texture? MainTexture => Texture;

    protected override void OnPopulateMesh(UIMesh mesh) => mesh.AddQuad(RectTransform.Rect, UvRect, Color);

    /// <summary>Makes the rectangle the texture's size in pixels times the uv rectangle.</summary>
    public void SetNativeSize()
    {
        if (Texture == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new System.Numerics.Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
    }
}
