namespace Hearth.Particles;

public enum ParticleSystemRenderMode
{
    /// <summary>Square quads facing the camera.</summary>
    Billboard,

    /// <summary>Quads facing the camera, drawn out along the particle's velocity.</summary>
    Stretch,
}
