namespace Hearth.Particles;

/// <summary>How many particles are born: per second, per unit the system moves, and in bursts.</summary>
public sealed class EmissionModule
{
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second, evaluated over the cycle.</summary>
    public MinMaxCurve RateOverTime { get; set; } = 10f;

    /// <summary>Particles per unit of distance the system's object travels (in world space).</summary>
    public MinMaxCurve RateOverDistance { get; set; } = 0f;

    public List<Burst> Bursts { get; } = [];

    public void SetBursts(params Burst[] bursts)
    {
        Bursts.Clear();
        Bursts.AddRange(bursts);
    }
}
