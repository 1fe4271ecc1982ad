namespace Hearth.Particles;

/// <summary>Multiplies each particle's start colour by a colour over its life.</summary>
public sealed class ColorOverLifetimeModule
{
    public bool Enabled { get; set; }

    public MinMaxGradient Color { get; set; } = Hearth.Color.White;
}
