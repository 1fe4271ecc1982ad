namespace Hearth.Particles;

/// <summary>Where particles are born and which way they start moving.</summary>
public enum ParticleSystemShapeType
{
    Sphere,
    Hemisphere,
    Cone,
    Box,
    Circle,
    Edge,

    /// <summary>On the surface of <see cref="ShapeModule.Mesh"/>, moving along its normals.</summary>
    Mesh,
}
