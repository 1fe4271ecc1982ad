using Hearth;
using Hearth.Animation;
using Hearth.Graph;

namespace Ostrel.ImageEffect;

/// <summary>The bloom stage of the one-pass stack.</summary>
[Authored]
public class BloomOptSettingsSerializedData
{
    public bool enabled;

    [Min(0f)]
    public float threshold;

    [Min(0f)]
    public float radius;

    [Min(0f)]
    public float intensity;

    public static BloomOptSettingsSerializedData defaultSettings => new()
    {
        enabled = false,
        threshold = 0.9f,
        radius = 2.0f,
        intensity = 1.0f,
    };
}

/// <summary>The tone curves the tonemapper stage offers.</summary>
public enum Tonemapper
{
    Photographic = 0,
}

/// <summary>The tonemapper stage of the one-pass stack.</summary>
[Authored]
public class TonemapperSettingsSerializedData
{
    public bool enabled;

    public Tonemapper tonemapper;

    [Min(0f)]
    public float exposure;

    /// <summary>Kept with the settings; the stack does not read it.</summary>
    [Curve]
    public AnimationCurve curve = DefaultCurve();

    public static TonemapperSettingsSerializedData defaultSettings => new()
    {
        enabled = false,
        tonemapper = Tonemapper.Photographic,
        exposure = 1.0f,
        curve = DefaultCurve(),
    };

    /// <summary>The straight line from (0, 0) to (1, 1), both tangents 1.</summary>
    internal static AnimationCurve DefaultCurve() => new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
}

/// <summary>The colour-table stage of the one-pass stack.</summary>
[Authored]
public class LUTSettingsSerializedData
{
    public bool enabled;

    public Texture? texture;

    [Min(0f)]
    public float contribution;

    public static LUTSettingsSerializedData defaultSettings => new()
    {
        enabled = false,
        texture = null,
        contribution = 1.0f,
    };
}
