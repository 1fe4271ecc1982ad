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

    public override Bounds Bounds
    {
        get
        {
            Rebuild();
            // Turning to the camera may swing the label around its centre: a cube around it covers every turn.
            var world = m_localBounds.Transform(Transform.LocalToWorldMatrix);
            if (!FaceCamera) return world;
            float r = world.Extents.Length();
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
        if (!FaceCamera) return Transform.LocalToWorldMatrix;
        return Matrix4x4.CreateScale(Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation)
            * Matrix4x4.CreateTranslation(Transform.Position);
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
        foreach (var q in m_layout.Quads)
        {
            if (!byPage.TryGetValue(q.Page, out var lists)) byPage[q.Page] = lists = ([], [], [], []);
            int start = lists.V.Count;
            var p = q.Position;
            lists.V.AddRange([new(p.XMin * k, p.YMin * k, 0), new(p.XMin * k, p.YMax * k, 0), new(p.XMax * k, p.YMax * k, 0), new(p.XMax * k, p.YMin * k, 0)]);
            var u = q.Uv;
            lists.Uv.AddRange([new(u.XMin, u.YMin), new(u.XMin, u.YMax), new(u.XMax, u.YMax), new(u.XMax, u.YMin)]);
            for (int i = 0; i < 4; i++) lists.C.Add(q.Color);
            lists.T.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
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

    private static GlyphAtlas AtlasFor(Font font)
    {
        lock (s_atlases)
        {
            if (!s_atlases.TryGetValue(font, out var atlas)) s_atlases[font] = atlas = new GlyphAtlas(font);
            return atlas;
        }
    }
}
