using System.Numerics;
using Hearth.Graph;

namespace Hearth.Rendering;

/// <summary>A light. A directional one shines along its object's forward axis and may cast the scene's shadows.</summary>
[Authored]
public sealed class Light : Behaviour
{
    private static readonly List<Light> s_enabled = [];

    [field: AuthoredField]
    public LightType Type { get; set; } = LightType.Directional;

    [field: AuthoredField]
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    [field: AuthoredField]
    public float Intensity { get; set; } = 1f;

    [field: AuthoredField]
    public LightShadows Shadows { get; set; } = LightShadows.Soft;

    /// <summary>0 (no darkening) to 1 (shadowed parts get only ambient light).</summary>
    [field: AuthoredField]
    public float ShadowStrength { get; set; } = 0.8f;

    /// <summary>Depth bias against self-shadowing, in shadow-map depth units.</summary>
    [field: AuthoredField]
    public float ShadowBias { get; set; } = 0.0015f;

    /// <summary>Which layers the light lights and shadows.</summary>
    [field: AuthoredField]
    public int CullingMask { get; set; } = -1;

    /// <summary>The direction light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    public static IReadOnlyList<Light> EnabledLights => s_enabled;

    /// <summary>The light that lights the scene now: the set sun when it is alive and enabled, else the brightest directional light.</summary>
    public static Light? CurrentSun
    {
        get
        {
            var set = RenderSettings.Sun;
            if (set.IsAlive() && set!.IsActiveAndEnabled) return set;
            Light? best = null;
            foreach (var l in s_enabled)
                if (l.Type == LightType.Directional && (best == null || l.Intensity > best.Intensity)) best = l;
            return best;
        }
    }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    internal static void ResetAll() => s_enabled.Clear();
}
