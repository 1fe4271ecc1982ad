using Hearth.Graph;

namespace Hearth.Particles;

/// <summary>Multiplies each particle's start colour by a colour over its life.</summary>
[Authored]
public sealed class ColorOverLifetimeModule
{
    [field: AuthoredField]
    public bool Enabled { get; set; }

    [field: AuthoredField]
    public MinMaxGradient Color { get; set; } = Hearth.Color.White;
}
