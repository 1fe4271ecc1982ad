using System.Numerics;

namespace Hearth.Navigation;

/// <summary>The answer of a mesh query: a point on the mesh, the distance to it, and for a ray the normal of the edge
/// it stopped at.</summary>
public struct NavMeshHit
{
    public Vector3 Position;
    public Vector3 Normal;
    public float Distance;
    public bool Hit;
}
