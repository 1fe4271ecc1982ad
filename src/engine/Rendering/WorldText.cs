using System.Numerics;
using Hearth.Text;

namespace Hearth.Rendering;

/// <summary>
/// A text label in the scene (names over heads, signs), laid out and rasterised by the canvas text engine and drawn
/// as transparent geometry. It turns to face each camera unless <see cref="FaceCamera"/> is off.
/// </summary>
public sealed class WorldText : Renderer
{
    private static readonly Dictionary<Font, GlyphAtlas> s_atlases = [];

    private readonly TextLayout m_layout = new();
    private readonly List<(Mesh Mesh, Material Material)> m_parts = [];
    private string m_text = "";
    private float m_fontSize = 32f;
    private Color32 m_color = Color32.White;
    private Font? m_font;
    private float m_pixelsPerUnit = 100f;
    private bool m_bold;
    private Color32 m_outlineColor = new(0, 0, 0, 0);
    private float m_outlineWidth;
    private bool m_dirty = true;
    private Bounds m_localBounds;

    public string Text { get => m_text; set { if (m_text != value) { m_text = value ?? ""; m_dirty = true; } } }

    /// <summary>Glyph height in pixels of the glyph atlas; the world size follows from <see cref="PixelsPerUnit"/>.</summary>
    public float FontSize { get => m_fontSize; set { m_fontSize = value; m_dirty = true; } }

    public Color32 Color { get => m_color; set { m_color = value; m_dirty = true; } }

    public bool Bold { get => m_bold; set { m_bold = value; m_dirty = true; } }

    /// <summary>The font; none uses the system's Korean font.</summary>
    public Font? Font { get => m_font; set { m_font = value; m_dirty = true; } }

    /// <summary>Glyph pixels per world unit.</summary>
    public float PixelsPerUnit { get => m_pixelsPerUnit; set { m_pixelsPerUnit = MathF.Max(0.001f, value); m_dirty = true; } }

    public bool FaceCamera { get; set; } = true;

    /// <summary>The colour of the rim drawn round every glyph, so that the text reads over any ground.</summary>
    public Color32 OutlineColor { get => m_outlineColor; set { m_outlineColor = value; m_dirty = true; } }

    /// <summary>The rim's width in glyph pixels (as <see cref="FontSize"/>); 0 draws none.</summary>
    public float OutlineWidth { get => m_outlineWidth; set { m_outlineWidth = MathF.Max(0f, value); m_dirty = true; } }

    /// <summary>
    /// The least glyph height on a camera's picture, as a share of the picture's height: a farther label is drawn larger,
    /// up to <see cref="MAX_GROWTH"/> times its size, so that it stays legible; farther still it shrinks as anything
    /// far away does. 0 leaves it at its world size.
    /// </summary>
    public float MinScreenSize { get; set; }

    /// <summary>The greatest glyph height, as a share of the picture's height: a nearer label is drawn smaller; 0 for none.</summary>
    public float MaxScreenSize { get; set; }

    /// <summary>The most that <see cref="MinScreenSize"/> enlarges a label; its bounds allow for it.</summary>
    public const float MAX_GROWTH = 2f;

    public override Bounds Bounds
    {
        get
        {
            Rebuild();
            float growth = MinScreenSize > 0f ? MAX_GROWTH : 1f;
            // A label that keeps its own turn grows about its own origin, as its draw matrix scales it.
            if (!FaceCamera)
                return new Bounds(m_localBounds.Center * growth, m_localBounds.Extents * growth).Transform(Transform.LocalToWorldMatrix);
            // Turning to the camera may swing the label around its centre: a cube around it covers every turn.
            var world = m_localBounds.Transform(Transform.LocalToWorldMatrix);
            float r = world.Extents.Length() * growth;
            return new Bounds(Transform.Position, new Vector3(r));
        }
    }

    internal override Mesh? DrawnMesh => m_parts.Count > 0 ? m_parts[0].Mesh : null;

    internal override int PartCount
    {
        get
        {
            Rebuild();
            return m_parts.Count;
        }
    }

    internal override (Mesh? Mesh, Material? Material) GetPart(int index) => m_parts[index];

    internal override Matrix4x4 DrawMatrixFor(Camera camera)
    {
        float fit = ScreenFit(camera);
        if (!FaceCamera)
            return fit == 1f ? Transform.LocalToWorldMatrix : Matrix4x4.CreateScale(fit) * Transform.LocalToWorldMatrix;
        return Matrix4x4.CreateScale(Transform.LossyScale * fit) * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation)
            * Matrix4x4.CreateTranslation(Transform.Position);
    }

    /// <summary>The factor that brings the glyph height on this camera's picture within the screen-size limits.</summary>
    internal float ScreenFit(Camera camera)
    {
        if (MinScreenSize <= 0f && MaxScreenSize <= 0f) return 1f;
        // Shares of the picture's height per world unit at the label's depth: the projection's vertical scale spans two.
        var projection = camera.ProjectionMatrix;
        float perUnit = 0.5f * projection.M22;
        if (!camera.Orthographic)
        {
            // The clip w of a perspective projection is the depth in front of the camera.
            float depth = Vector4.Transform(new Vector4(Transform.Position, 1f), camera.WorldToCameraMatrix * projection).W;
            if (depth <= 1e-3f) return 1f;
            perUnit /= depth;
        }
        float share = m_fontSize / m_pixelsPerUnit * Transform.LossyScale.Y * perUnit;
        if (share <= 0f) return 1f;
        if (MaxScreenSize > 0f && share > MaxScreenSize) return MaxScreenSize / share;
        if (MinScreenSize > 0f && share < MinScreenSize) return MathF.Min(MinScreenSize / share, MAX_GROWTH);
        return 1f;
    }

    private void Rebuild()
    {
        if (!m_dirty) return;
        m_dirty = false;
        var font = m_font ?? Hearth.Text.Font.Default;
        // Glyphs keep their place in the shared atlas, so other labels adding glyphs changes nothing here.
        var atlas = AtlasFor(font);
        var settings = new TextSettings(font, m_fontSize)
        {
            Color = m_color,
            Bold = m_bold,
            Alignment = TextAnchor.MiddleCenter,
            HorizontalOverflow = LineWrap.Overflow,
            VerticalOverflow = LineOverflow.Overflow,
        };
        float w = m_layout.GetPreferredWidth(m_text, settings);
        float h = m_layout.GetPreferredHeight(m_text, settings, w + 1);
        m_layout.Populate(m_text, settings, new Rect(-w * 0.5f - 1, -h * 0.5f, w + 2, h), atlas);
        BuildMeshes();
    }

    private void BuildMeshes()
    {
        float k = 1f / m_pixelsPerUnit;
        var byPage = new Dictionary<CpuTexture, (List<Vector3> V, List<Vector2> Uv, List<Color32> C, List<int> T)>();
        // The rim first: copies of each glyph shifted round a circle, drawn under the glyphs themselves.
        if (m_outlineWidth > 0f && m_outlineColor.A > 0)
            for (int step = 0; step < OUTLINE_STEPS; step++)
            {
                float angle = step * MathF.Tau / OUTLINE_STEPS;
                var shift = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * m_outlineWidth;
                foreach (var q in m_layout.Quads)
                {
                    var rim = m_outlineColor with { A = (byte)(m_outlineColor.A * q.Color.A / 255) };
                    AddQuad(byPage, q, shift, rim, k);
                }
            }
        foreach (var q in m_layout.Quads)
            AddQuad(byPage, q, Vector2.Zero, q.Color, k);
        var shader = Shader.Find(BuiltinShaders.WorldText)!;
        int index = 0;
        Bounds? box = null;
        foreach (var (page, lists) in byPage)
        {
            if (index >= m_parts.Count) m_parts.Add((new Mesh("label"), new Material(shader, "Label")));
            var (mesh, material) = m_parts[index++];
            mesh.MarkDynamic();
            mesh.Clear();
            mesh.Vertices = [.. lists.V];
            mesh.Uv = [.. lists.Uv];
            mesh.Colors = [.. lists.C];
            mesh.Triangles = [.. lists.T];
            material.MainTexture = page;
            box = box == null ? mesh.Bounds : box.Value.Encapsulate(mesh.Bounds);
        }
        m_parts.RemoveRange(index, m_parts.Count - index);
        m_localBounds = box ?? default;
    }

    private const int OUTLINE_STEPS = 8;

    private static void AddQuad(Dictionary<CpuTexture, (List<Vector3> V, List<Vector2> Uv, List<Color32> C, List<int> T)> byPage,
        GlyphQuad q, Vector2 shift, Color32 color, float k)
    {
        if (!byPage.TryGetValue(q.Page, out var lists)) byPage[q.Page] = lists = ([], [], [], []);
        int start = lists.V.Count;
        var p = q.Position;
        float x0 = (p.XMin + shift.X) * k, x1 = (p.XMax + shift.X) * k, y0 = (p.YMin + shift.Y) * k, y1 = (p.YMax + shift.Y) * k;
        lists.V.AddRange([new(x0, y0, 0), new(x0, y1, 0), new(x1, y1, 0), new(x1, y0, 0)]);
        var u = q.Uv;
        lists.Uv.AddRange([new(u.XMin, u.YMin), new(u.XMin, u.YMax), new(u.XMax, u.YMax), new(u.XMax, u.YMin)]);
        for (int i = 0; i < 4; i++) lists.C.Add(color);
        lists.T.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }

    private static GlyphAtlas AtlasFor(Font font)
    {
        lock (s_atlases)
        {
            if (!s_atlases.TryGetValue(font, out var atlas)) s_atlases[font] = atlas = new GlyphAtlas(font);
            return atlas;
        }
    }
}
