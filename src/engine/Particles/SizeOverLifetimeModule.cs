namespace Hearth.Particles;

/// <summary>Multiplies each particle's start size by a factor over its life.</summary>
public sealed class SizeOverLifetimeModule
{
    public bool Enabled { get; set; }

    public MinMaxCurve Size { get; set; } = 1f;
}
