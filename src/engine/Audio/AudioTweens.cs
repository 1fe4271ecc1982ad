using Hearth.Audio;

namespace Hearth.Tweening;

/// <summary>Tweens of sound: a source's volume and pitch, and a mixer's exposed parameters, each targeting what it changes.</summary>
public static class AudioTweens
{
    /// <summary>Fades the source's volume (a stop that fades out, a music swell).</summary>
    public static Tweener<float> DOFade(this AudioSource source, float endValue, float duration) =>
        Tweens.To(() => source.Volume, v => source.Volume = v, endValue, duration).SetTarget(source);

    public static Tweener<float> DOPitch(this AudioSource source, float endValue, float duration) =>
        Tweens.To(() => source.Pitch, v => source.Pitch = v, endValue, duration).SetTarget(source);

    /// <summary>Moves an exposed parameter (dB) from its value now; a name the mixer does not expose changes nothing.</summary>
    public static Tweener<float> DOSetFloat(this AudioMixer mixer, string name, float endValue, float duration) =>
        Tweens.To(() => mixer.GetFloat(name, out var v) ? v : endValue, v => mixer.SetFloat(name, v), endValue, duration).SetTarget(mixer);
}
