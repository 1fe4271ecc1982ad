using Hearth.Graph;

namespace Hearth.Particles;

/// <summary>Multiplies each particle's start size by a factor over its life.</summary>
[Authored]
public sealed class SizeOverLifetimeModule
{
    [field: AuthoredField]
    public bool Enabled { get; set; }

    [field: AuthoredField]
    public MinMaxCurve Size { get; set; } = 1f;
}
