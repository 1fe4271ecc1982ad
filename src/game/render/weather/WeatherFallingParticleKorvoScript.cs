using Hearth;
using Hearth.Particles;
using Hearth.Rendering;

namespace Ostrel.Weather;

/// <summary>
/// Drives a falling weather's particles (rain drops or snow flakes, and an optional mist) by one intensity from 0 to 1:
/// each system emits its particle limit times the intensity per second, and both stop below a thousandth.
/// </summary>
[Hearth.Graph.Authored]
public class WeatherFallingParticleKorvoScript : Behaviour
{
    private const float STOP_BELOW = 0.001f;

    public Camera? Camera;

    /// <summary>0 (dry) to 1 (the heaviest the systems allow).</summary>
    public float Intensity;

    public ParticleSystem? ParticleSystem;

    public ParticleSystem? MistParticleSystem;

    [Hearth.Graph.NotAuthored]
    public float lastIntensityValue = -1f;

    protected override void Start()
    {
    }

    protected override void Update() => CheckForIntensityChange();

    public virtual float EmissionRate => ParticleSystem.IsAlive() ? ParticleSystem!.Main.MaxParticles * Intensity : 0f;

    public virtual float MistEmissionRate => MistParticleSystem.IsAlive() ? MistParticleSystem!.Main.MaxParticles * Intensity : 0f;

    public void CheckForIntensityChange()
    {
        if (Intensity == lastIntensityValue)
            return;
        lastIntensityValue = Intensity;
        if (Intensity < STOP_BELOW)
        {
            if (ParticleSystem.IsAlive())
                ParticleSystem!.Stop();
            if (MistParticleSystem.IsAlive())
                MistParticleSystem!.Stop();
            return;
        }
        if (ParticleSystem.IsAlive())
            Start(ParticleSystem!, EmissionRate);
        if (MistParticleSystem.IsAlive())
            Start(MistParticleSystem!, MistEmissionRate);
    }

    private static void Start(ParticleSystem system, float rate)
    {
        system.Emission.RateOverTime = rate;
        if (!system.IsPlaying)
            system.Play();
    }
}
