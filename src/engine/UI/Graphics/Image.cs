/*
 * Turns a sprite and its drawing settings into triangles for a canvas rectangle, and reports sizes
 * taken from that sprite to layout. Setters that affect drawing mark the mesh out of date, and
 * some mark the layout too; the inherited GetMesh later calls OnPopulateMesh, which picks an
 * ImageMesh builder by Type. Drawing, hit testing and sizing all read ActiveSprite, so setting an
 * override changes all three together.
 */
using Hearth.Graph;
using System.Numerics;

namespace Hearth.UI;

/// <summary>Draws a sprite (or plain colour without one) simple, nine-sliced, tiled or filled.</summary>
[Authored]
public class Image : ClippableGraphic, ILayoutSized
{
    /// <summary>
    /// A different sprite can change the preferred size as well as the triangles, so layout is
    /// marked too; setting the same one again costs nothing.
    /// </summary>
    [field: AuthoredField]
    public Sprite? Sprite { get; set { if (field == value) return; field = value; SetAllDirty(); } }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a control's pressed look).</summary>
    [field: AuthoredField]
    public Sprite? OverrideSprite { get; set { if (field == value) return; field = value; SetAllDirty(); } }

    [field: AuthoredField]
    public ImageType Type { get; set { field = value; SetVerticesDirty(); } }

    [field: AuthoredField]
    public bool PreserveAspect { get; set { field = value; SetVerticesDirty(); } }

    [field: AuthoredField]
    public bool FillCenter { get; set { field = value; SetVerticesDirty(); } } = true;

    [field: AuthoredField]
    public FillMethod FillMethod { get; set { field = value; SetVerticesDirty(); } } = FillMethod.Radial360;

    /// <summary>One of the <see cref="UI.FillOrigin"/> values for the fill method.</summary>
    [field: AuthoredField]
    public int FillOrigin { get; set { field = value; SetVerticesDirty(); } }

    [field: AuthoredField]
    public float FillAmount
    {
        get;
        set
        {
            // Clamping comes before the comparison, so setting 1.2 while the value is 1 counts as
            // no change and causes no rebuild.
            value = Math.Clamp(value, 0f, 1f);
            if (field == value) return;
            field = value;
            SetVerticesDirty();
        }
    } = 1;

    [field: AuthoredField]
    public bool FillClockwise { get; set { field = value; SetVerticesDirty(); } } = true;

    /// <summary>Sprite pixels per canvas unit for borders and tiles.</summary>
    [field: AuthoredField]
    public float PixelsPerUnitMultiplier { get; set { field = MathF.Max(0.01f, value); SetAllDirty(); } } = 1;

    /// <summary>Hits on pixels whose alpha is below this fail (0 keeps the whole rectangle hittable).</summary>
    [field: AuthoredField]
    public float AlphaHitTestMinimumThreshold { get; set; }

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public bool HasBorder => ActiveSprite?.HasBorder == true;

    public override Texture? MainTexture => ActiveSprite?.Texture;

    /// <summary>The sprite's size in canvas units.</summary>
    private Vector2 NativeSize => ActiveSprite is { } s ? s.Rect.Size / PixelsPerUnitMultiplier : Vector2.Zero;

    /// <summary>Makes the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite == null) return;
        var rt = RectTransform;
        // Equal anchors leave no stretch from the parent, so the size delta alone gives the size:
        // a 64x32 sprite with a multiplier of 2 becomes 32x16.
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = NativeSize;
        SetAllDirty();
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var sprite = ActiveSprite;
        var rect = RectTransform.Rect;
        var color = (Color32)Color;
        if (sprite == null)
        {
            // Without a sprite only the filled type keeps its shape, as a plain-coloured fill; the
            // other types become one quad.
            if (Type == ImageType.Filled) ImageMesh.Filled(mesh, rect, new Rect(0, 0, 1, 1), color, FillMethod, FillOrigin, FillAmount, FillClockwise);
            else mesh.AddQuad(rect, new Rect(0, 0, 1, 1), color);
            return;
        }
        float ppu = PixelsPerUnitMultiplier;
        switch (Type)
        {
            // A sliced image whose sprite has no border fails this guard and reaches the default
            // case, where it is drawn simple and PreserveAspect applies.
            case ImageType.Sliced when sprite.HasBorder:
                ImageMesh.Sliced(mesh, rect, sprite, ppu, FillCenter, color);
                break;
            case ImageType.Tiled:
                ImageMesh.Tiled(mesh, rect, sprite, ppu, FillCenter, color);
                break;
            case ImageType.Filled:
                if (PreserveAspect) rect = ImageMesh.PreserveAspect(rect, sprite.Rect.Size, RectTransform.Pivot);
                ImageMesh.Filled(mesh, rect, sprite.OuterUv, color, FillMethod, FillOrigin, FillAmount, FillClockwise);
                break;
            default:
                if (PreserveAspect) rect = ImageMesh.PreserveAspect(rect, sprite.Rect.Size, RectTransform.Pivot);
                ImageMesh.Simple(mesh, rect, sprite.OuterUv, color);
                break;
        }
    }

    public override bool IsRaycastLocationValid(Vector2 localPoint)
    {
        if (AlphaHitTestMinimumThreshold <= 0) return true;
        // Pixels can be read only from a CpuTexture; with another kind of texture, or no sprite,
        // the whole rectangle stays hittable.
        if (ActiveSprite is not { Texture: CpuTexture tex } sprite) return true;
        var r = RectTransform.Rect;
        // An empty rectangle would make the divisions below meaningless, so it takes no hit.
        if (r.Width <= 0 || r.Height <= 0) return false;
        float u = (localPoint.X - r.X) / r.Width, v = (localPoint.Y - r.Y) / r.Height;
        // Maps the point's fraction of the rectangle onto the sprite's area in the texture: u =
        // 0.5 with a sprite at X 32, width 64, gives column 64. At u = 1 that would be column 96,
        // which the clamp brings back to 95 in a texture 96 wide.
        int x = Math.Clamp((int)(sprite.Rect.X + u * sprite.Rect.Width), 0, tex.Width - 1);
        int y = Math.Clamp((int)(sprite.Rect.Y + v * sprite.Rect.Height), 0, tex.Height - 1);
        // Alpha is scaled from 0..255 to 0..1 first: with a threshold of 0.5, 128 passes and 127
        // fails.
        return tex.GetPixel(x, y).A / 255f >= AlphaHitTestMinimumThreshold;
    }

    /// <summary>
    /// Nothing to prepare: the size properties below compute their values when read.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>
    /// The two opposite borders must fit side by side: borders of 12 and 8 with a multiplier of 2
    /// need 10 units. Other types, or no sprite, give 0.
    /// </summary>
    public float MinWidth => Type is ImageType.Sliced or ImageType.Tiled && ActiveSprite is { } s ? (s.Border.X + s.Border.Z) / PixelsPerUnitMultiplier : 0;

    public float PreferredWidth => NativeSize.X;

    public float FlexibleWidth => -1;

    public float MinHeight => Type is ImageType.Sliced or ImageType.Tiled && ActiveSprite is { } s ? (s.Border.Y + s.Border.W) / PixelsPerUnitMultiplier : 0;

    public float PreferredHeight => NativeSize.Y;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;
}
