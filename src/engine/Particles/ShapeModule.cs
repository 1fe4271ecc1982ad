using Hearth.Graph;
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Particles;

/// <summary>The emitter's shape, in the system's object's space; particles start on or in it and move out of it.</summary>
[Authored]
public sealed class ShapeModule
{
    [field: AuthoredField]
    public bool Enabled { get; set; } = true;

    [field: AuthoredField]
    public ParticleSystemShapeType ShapeType { get; set; } = ParticleSystemShapeType.Cone;

    [field: AuthoredField]
    public float Radius { get; set; } = 1f;

    /// <summary>Share of the radius, from the outside in, that particles are born in: 0 only on the surface, 1 throughout.</summary>
    [field: AuthoredField]
    public float RadiusThickness { get; set; } = 1f;

    /// <summary>Degrees between the cone's axis (+z) and its side.</summary>
    [field: AuthoredField]
    public float Angle { get; set; } = 25f;

    /// <summary>Degrees of a circle or cone that is used, from its start.</summary>
    [field: AuthoredField]
    public float Arc { get; set; } = 360f;

    [field: AuthoredField]
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>For <see cref="ParticleSystemShapeType.Mesh"/>: the mesh, given at run time.</summary>
    public Mesh? Mesh { get; set; }

    [field: AuthoredField]
    public Vector3 Position { get; set; }

    [field: AuthoredField]
    public Vector3 Rotation { get; set; }

    [field: AuthoredField]
    public Vector3 Scale { get; set; } = Vector3.One;
}
