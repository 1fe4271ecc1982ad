using System.Numerics;
using Hearth.Graph;
using Hearth.Rendering;
using Hearth.UI.Drawing;

namespace Hearth.Particles;

/// <summary>
/// Draws the particles of the system on its object as camera-facing (or flat) quads from the system's CPU buffer,
/// rebuilt for each camera that draws them turned another way. Transparent, unlit, tinted by each particle's colour.
/// Square quads whose texture leaves its corners transparent (a round dot) are drawn with those corners cut off.
/// </summary>
[Authored]
public sealed class ParticleSystemRenderer : Renderer
{
    private static Material? s_defaultMaterial;
    private readonly Mesh m_mesh = new("particles");
    private Vector3[] m_vertices = [];
    private Vector2[] m_uv = [];
    private Color32[] m_colors = [];
    private ParticleSystem? m_system;
    private Camera? m_builtFor;
    private long m_builtFrame = -1;
    private Quaternion m_builtRotation;
    private Bounds m_bounds;
    private int m_corners = 4;
    private float m_cut = -1f;

    public ParticleSystemRenderer()
    {
        m_mesh.MarkDynamic();
        CastShadows = false;
    }

    [field: AuthoredField]
    public ParticleSystemRenderMode RenderMode { get; set; }

    /// <summary>Stretched quads: length as a multiple of the size, plus this much per unit of speed.</summary>
    [field: AuthoredField]
    public float LengthScale { get; set; } = 2f;

    [field: AuthoredField]
    public float VelocityScale { get; set; }

    /// <summary>
    /// Flat quads: metres above its particle each is drawn, so that one born on a surface (where a drop landed) is not
    /// lost in the surface's own depth.
    /// </summary>
    [field: AuthoredField]
    public float FlatLift { get; set; }

    public override Bounds Bounds => m_bounds;

    internal override Mesh? DrawnMesh => m_mesh;

    internal override void PrepareFrame()
    {
        if (SharedMaterial is null)
            SharedMaterial = DefaultMaterial();
        Build(Camera.Main.IsAlive() ? Camera.Main : Camera.Current);
    }

    internal override Matrix4x4 DrawMatrixFor(Camera camera)
    {
        // The quads depend only on which way the camera looks: another camera of the frame turned the same way
        // (the water's view below its surface) draws the quads already built. Flat quads face no camera at all, so
        // every camera of the frame draws the ones built for the first.
        if (m_builtFrame != Hearth.Time.FrameCount
            || (RenderMode != ParticleSystemRenderMode.Horizontal && !ReferenceEquals(camera, m_builtFor)
                && (!camera.IsAlive() || camera.Transform.Rotation != m_builtRotation)))
            Build(camera);
        return Matrix4x4.Identity;
    }

    internal override Matrix4x4 DrawMatrixFacing(Quaternion viewRotation)
    {
        Build(null, viewRotation);
        return Matrix4x4.Identity;
    }

    /// <summary>Writes one quad (or cut square) per live particle, in world space, turned to the camera or lying flat.</summary>
    private void Build(Camera? camera) => Build(camera, camera.IsAlive() ? camera!.Transform.Rotation : Quaternion.Identity);

    private void Build(Camera? camera, Quaternion rotation)
    {
        m_builtFor = camera;
        m_builtRotation = rotation;
        m_builtFrame = Hearth.Time.FrameCount;
        if (!m_system.IsAlive())
            m_system = GetComponent<ParticleSystem>();
        var system = m_system.IsAlive() ? m_system : null;
        var particles = system is not null ? system.Particles : [];
        // Streaks are drawn out along their speed and keep their whole quads.
        var cut = RenderMode != ParticleSystemRenderMode.Stretch ? DotOutline.CornerCut(SharedMaterial) : -1f;
        EnsureCapacity(particles.Length, cut);
        var corners = m_corners;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var local = system is not null && system.Main.SimulationSpace == ParticleSystemSimulationSpace.Local;
        var toWorld = Transform.LocalToWorldMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < particles.Length; i++)
        {
            var p = particles[i];
            var centre = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            var half = p.Size * 0.5f;
            Vector3 a, b;
            var velocity = p.Velocity + p.AnimatedVelocity;
            if (local)
                velocity = Vector3.TransformNormal(velocity, toWorld);
            var flat = velocity - forward * Vector3.Dot(velocity, forward);
            if (RenderMode == ParticleSystemRenderMode.Stretch && flat.LengthSquared() > 1e-8f)
            {
                var along = Vector3.Normalize(flat);
                // Along the speed, then across it to the right on screen: the same clockwise turn as a facing quad.
                var side = Vector3.Cross(along, forward);
                var length = p.Size * LengthScale + velocity.Length() * VelocityScale;
                a = side * half;
                b = along * (length * 0.5f);
            }
            else if (RenderMode == ParticleSystemRenderMode.Horizontal)
            {
                // As a facing quad would be to a camera looking straight down with its top to +z.
                var (sin, cos) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
                a = new Vector3(cos, 0f, sin) * half;
                b = new Vector3(-sin, 0f, cos) * half;
                centre.Y += FlatLift;
            }
            else
            {
                var (sin, cos) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
                a = (right * cos + up * sin) * half;
                b = (up * cos - right * sin) * half;
            }
            var v = i * corners;
            if (corners == 4)
            {
                m_vertices[v] = centre - a - b;
                m_vertices[v + 1] = centre - a + b;
                m_vertices[v + 2] = centre + a + b;
                m_vertices[v + 3] = centre + a - b;
            }
            else
            {
                // The square with its corners cut, in the same turn: up the left side, along the top, down the right.
                var ca = a * cut;
                var cb = b * cut;
                m_vertices[v] = centre - a - cb;
                m_vertices[v + 1] = centre - a + cb;
                m_vertices[v + 2] = centre - ca + b;
                m_vertices[v + 3] = centre + ca + b;
                m_vertices[v + 4] = centre + a + cb;
                m_vertices[v + 5] = centre + a - cb;
                m_vertices[v + 6] = centre + ca - b;
                m_vertices[v + 7] = centre - ca - b;
            }
            var color = (Color32)p.Color;
            m_colors.AsSpan(v, corners).Fill(color);
            var reach = new Vector3(half * MathF.Max(1f, LengthScale) + velocity.Length() * VelocityScale * 0.5f + 1e-3f);
            min = Vector3.Min(min, centre - reach);
            max = Vector3.Max(max, centre + reach);
        }
        // The buffers keep their size between frames; only the live particles' quads are sent and drawn.
        m_mesh.Vertices = m_vertices;
        m_mesh.Colors = m_colors;
        m_mesh.DrawnVertexCount = particles.Length * corners;
        m_mesh.DrawnTriangleCount = particles.Length * (corners - 2);
        m_bounds = particles.Length == 0 ? new Bounds(Transform.Position, Vector3.Zero) : Bounds.MinMax(min, max);
        m_mesh.Bounds = m_bounds;
    }

    /// <summary>Sizes the buffers for this many particles, each a quad, or an octagon when <paramref name="cut"/> is not negative.</summary>
    private void EnsureCapacity(int count, float cut)
    {
        var corners = cut >= 0f ? 8 : 4;
        if (m_vertices.Length >= count * corners && m_vertices.Length > 0 && corners == m_corners && (corners == 4 || cut == m_cut))
            return;
        var shapes = Math.Max(16, Math.Max(count, m_system.IsAlive() ? m_system.Main.MaxParticles : 0));
        m_corners = corners;
        m_cut = cut;
        m_vertices = new Vector3[shapes * corners];
        m_colors = new Color32[shapes * corners];
        m_uv = new Vector2[shapes * corners];
        ReadOnlySpan<Vector2> outline = corners == 4
            ? [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)]
            :
            [
                new(0f, 0.5f - cut * 0.5f), new(0f, 0.5f + cut * 0.5f), new(0.5f - cut * 0.5f, 1f), new(0.5f + cut * 0.5f, 1f),
                new(1f, 0.5f + cut * 0.5f), new(1f, 0.5f - cut * 0.5f), new(0.5f + cut * 0.5f, 0f), new(0.5f - cut * 0.5f, 0f),
            ];
        var fan = corners - 2;
        var triangles = new int[shapes * fan * 3];
        for (var q = 0; q < shapes; q++)
        {
            var v = q * corners;
            outline.CopyTo(m_uv.AsSpan(v, corners));
            // A fan from the first corner: the quad's two triangles, or the octagon's six.
            for (var t = 0; t < fan; t++)
            {
                var k = (q * fan + t) * 3;
                triangles[k] = v;
                triangles[k + 1] = v + t + 1;
                triangles[k + 2] = v + t + 2;
            }
        }
        m_mesh.Clear();
        m_mesh.Vertices = m_vertices;
        m_mesh.Uv = m_uv;
        m_mesh.Colors = m_colors;
        m_mesh.Triangles = triangles;
    }

    /// <summary>A soft round dot, white, on the transparent unlit shader; shared by every renderer that has no material.</summary>
    private static Material DefaultMaterial()
    {
        if (s_defaultMaterial is null)
        {
            const int size = 32;
            var dot = new CpuTexture(size, size);
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    var dx = (x + 0.5f) / size * 2f - 1f;
                    var dy = (y + 0.5f) / size * 2f - 1f;
                    var alpha = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                    dot.SetPixel(x, y, new Color32(255, 255, 255, (byte)(alpha * alpha * 255f)));
                }
            }
            s_defaultMaterial = new Material(Shader.Find(BuiltinShaders.WorldText)!, "Particles") { MainTexture = dot };
        }
        return s_defaultMaterial;
    }
}
