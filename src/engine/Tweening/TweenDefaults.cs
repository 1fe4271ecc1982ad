namespace Hearth.Tweening;

/// <summary>The settings a new tween starts with. The engine's reset puts them back.</summary>
public static class TweenDefaults
{
    /// <summary>The curve of tweens that set none, and the meaning of <see cref="Ease.Unset"/>.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Whether a tween is killed when it completes; one that is not stays until killed, and can be replayed.</summary>
    public static bool DefaultAutoKill { get; set; } = true;

    /// <summary>Whether a killed tween goes back to a pool for reuse; a caller must then drop the handle at the kill.</summary>
    public static bool DefaultRecyclable { get; set; }

    public static LoopType DefaultLoopType { get; set; } = LoopType.Restart;

    /// <summary>Whether new tweens run on real time, so that a time scale of 0 does not stop them.</summary>
    public static bool DefaultIgnoreTimeScale { get; set; }

    internal static void Reset()
    {
        DefaultEase = Ease.OutQuad;
        DefaultAutoKill = true;
        DefaultRecyclable = false;
        DefaultLoopType = LoopType.Restart;
        DefaultIgnoreTimeScale = false;
    }
}
