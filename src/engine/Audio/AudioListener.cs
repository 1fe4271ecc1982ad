using Hearth.Graph;

namespace Hearth.Audio;

/// <summary>
/// The ears of the scene. Only one listener hears at a time: the one enabled last among those still enabled, so
/// enabling a camera's listener switches to it and disabling it falls back to the one before.
/// </summary>
[Authored]
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> s_enabled = [];

    /// <summary>The listener that hears now, or none.</summary>
    public static AudioListener? Active => s_enabled.Count > 0 ? s_enabled[^1] : null;

    /// <summary>The level of everything heard, as a gain (1 is unchanged).</summary>
    public static float Volume { get; set; } = 1f;

    /// <summary>While set, sources keep their place but nothing sounds or moves on.</summary>
    public static bool Pause { get; set; }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    internal static void ResetAll()
    {
        s_enabled.Clear();
        Volume = 1f;
        Pause = false;
    }
}
