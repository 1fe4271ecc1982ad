using Hearth.Graph;

namespace Hearth.Particles;

/// <summary>How many particles are born: per second, per unit the system moves, and in bursts.</summary>
[Authored]
public sealed class EmissionModule
{
    [field: AuthoredField]
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second, evaluated over the cycle.</summary>
    [field: AuthoredField]
    public MinMaxCurve RateOverTime { get; set; } = 10f;

    /// <summary>Particles per unit of distance the system's object travels (in world space).</summary>
    [field: AuthoredField]
    public MinMaxCurve RateOverDistance { get; set; } = 0f;

    [field: AuthoredField]
    public List<Burst> Bursts { get; } = [];

    public void SetBursts(params Burst[] bursts)
    {
        Bursts.Clear();
        Bursts.AddRange(bursts);
    }
}
