using System.Numerics;
using Hearth.Graph;

namespace Hearth.Rendering;

/// <summary>
/// Levels of detail for one object: each camera draws only the renderers of the level that fits the object's size on
/// its screen; below the last level nothing is drawn. Levels can be replaced at run time. A template keeps only each
/// level's threshold: its copies start with those levels empty, and their renderers join them at run time.
/// </summary>
[Authored]
public sealed class LodGroup : Behaviour
{
    private Lod[] m_lods = [];
    [AuthoredField]
    private float[] m_heights = [];
    private int m_forced = -1;

    /// <summary>The object's size in world units (the largest side of its renderers' bounds) used for the screen height.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>The point whose distance from the camera is measured, in this object's space.</summary>
    public Vector3 LocalReferencePoint { get; set; }

    public int LodCount => Levels.Length;

    public IReadOnlyList<Lod> GetLods() => Levels;

    // The authored thresholds become empty levels the first time the levels are asked for.
    private Lod[] Levels
    {
        get
        {
            if (m_lods.Length == 0 && m_heights.Length > 0)
                m_lods = [.. m_heights.Select(height => new Lod(height, []))];
            return m_lods;
        }
    }

    /// <summary>Replaces the levels; thresholds must fall from one level to the next.</summary>
    public void SetLods(Lod[] lods)
    {
        for (int i = 1; i < lods.Length; i++)
            if (lods[i].ScreenRelativeTransitionHeight > lods[i - 1].ScreenRelativeTransitionHeight)
                throw new ArgumentException($"level {i} of '{Name}' starts above level {i - 1}");
        foreach (var old in m_lods)
            foreach (var r in old.Renderers)
                if (r.IsAlive() && ReferenceEquals(r.m_lodGroup, this))
                {
                    r.m_lodGroup = null;
                    r.m_lodMask = 0;
                }
        m_lods = lods;
        m_heights = [.. lods.Select(lod => lod.ScreenRelativeTransitionHeight)];
        for (int i = 0; i < lods.Length; i++)
            foreach (var r in lods[i].Renderers)
                if (r.IsAlive())
                {
                    r.m_lodGroup = this;
                    r.m_lodMask |= 1 << i;
                }
        RecalculateBounds();
    }

    /// <summary>Shows one level whatever the distance; a negative index returns to choosing by size.</summary>
    public void ForceLod(int index) => m_forced = index;

    /// <summary>Sets <see cref="Size"/> and the reference point from the renderers' current bounds.</summary>
    public void RecalculateBounds()
    {
        Bounds? box = null;
        foreach (var lod in m_lods)
            foreach (var r in lod.Renderers)
            {
                if (!r.IsAlive()) continue;
                var b = r.Bounds;
                box = box == null ? b : box.Value.Encapsulate(b);
            }
        if (box == null) return;
        var s = box.Value.Size;
        Size = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        LocalReferencePoint = Transform.InverseTransformPoint(box.Value.Center);
    }

    /// <summary>The level the camera draws, or -1 when the object is too small to draw.</summary>
    public int SelectLevel(Camera camera)
    {
        if (m_lods.Length == 0) return -1;
        if (m_forced >= 0) return Math.Min(m_forced, m_lods.Length - 1);
        float bias = QualitySettings.LodBias;
        float height = RelativeHeight(camera) * (bias > 0f ? bias : 1f);
        for (int i = 0; i < m_lods.Length; i++)
            if (height >= m_lods[i].ScreenRelativeTransitionHeight) return i;
        return -1;
    }

    /// <summary>The object's height on the camera's screen as a share of the screen's height.</summary>
    public float RelativeHeight(Camera camera)
    {
        var scale = Transform.LossyScale;
        float size = Size * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        if (camera.Orthographic) return size / (2f * camera.OrthographicSize);
        float distance = Vector3.Distance(Transform.TransformPoint(LocalReferencePoint), camera.Transform.Position);
        float half = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return distance <= 1e-5f ? float.MaxValue : size / (2f * distance * half);
    }
}
