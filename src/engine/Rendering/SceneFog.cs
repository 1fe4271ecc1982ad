using Hearth.Graph;

namespace Hearth.Rendering;

/// <summary>
/// A scene's fog: while enabled it sets <see cref="RenderSettings"/>' fog to its own, and when it goes (its scene
/// unloaded) it clears the fog again, so the next scene starts in clear air unless it brings fog of its own.
/// </summary>
[Authored]
public sealed class SceneFog : Behaviour
{
    private static SceneFog? s_current;

    [field: AuthoredField]
    public Color Color { get; set; } = new(0.62f, 0.7f, 0.78f);

    [field: AuthoredField]
    public FogMode Mode { get; set; } = FogMode.ExponentialSquared;

    /// <summary>Per metre, for the exponential modes.</summary>
    [field: AuthoredField]
    public float Density { get; set; } = 0.012f;

    /// <summary>Metres from the eye where linear fog begins and where it hides everything.</summary>
    [field: AuthoredField]
    public float StartDistance { get; set; }

    [field: AuthoredField]
    public float EndDistance { get; set; } = 300f;

    protected override void OnEnable()
    {
        s_current = this;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color;
        RenderSettings.FogMode = Mode;
        RenderSettings.FogDensity = Density;
        RenderSettings.FogStartDistance = StartDistance;
        RenderSettings.FogEndDistance = EndDistance;
    }

    protected override void OnDisable()
    {
        if (s_current != this)
            return;
        s_current = null;
        RenderSettings.Fog = false;
    }
}
