namespace Hearth.Audio;

/// <summary>Levels in decibels and as linear gain. -80 dB and below is silence.</summary>
public static class Decibels
{
    public const float SILENCE = -80f;

    public static float ToGain(float decibels) => decibels <= SILENCE ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float FromGain(float gain) => gain <= 0.0001f ? SILENCE : Math.Max(SILENCE, 20f * MathF.Log10(gain));
}
