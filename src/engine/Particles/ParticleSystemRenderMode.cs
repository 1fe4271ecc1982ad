namespace Hearth.Particles;

public enum ParticleSystemRenderMode
{
    /// <summary>Square quads facing the camera.</summary>
    Billboard,

    /// <summary>Quads facing the camera, drawn out along the particle's velocity.</summary>
    Stretch,

    /// <summary>
    /// Square quads lying flat, facing up, turned about the vertical by the particle's rotation: marks on the ground
    /// (a drop's ring) that the camera sees in perspective, whichever way it looks.
    /// </summary>
    Horizontal,
}
