namespace Hearth.Audio;

/// <summary>How a spatial source fades between its minimum and maximum distance.</summary>
public enum AudioRolloffMode
{
    /// <summary>Inverse with distance (min / distance), held at its value beyond the maximum.</summary>
    Logarithmic,

    /// <summary>Straight down from full at the minimum to silence at the maximum.</summary>
    Linear,
}
