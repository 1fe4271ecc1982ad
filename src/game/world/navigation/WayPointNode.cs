using System.Numerics;
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>One road waypoint of a field; it stands where its object stands.</summary>
[Authored]
public class WayPointNode : Behaviour
{
    /// <summary>How far the node looks for the navigation mesh when it is snapped onto it.</summary>
    public const float SAMPLE_DISTANCE = 10f;

    /// <summary>The realm group the waypoint was placed under; only the placing tool reads it.</summary>
    public E_REALM m_realm;

    /// <summary>The tool's marker; not read while playing.</summary>
    [OptionalReference] public SceneObject? m_marker;

    public Vector3 Position => Transform.Position;

    /// <summary>Moves onto the nearest point of the navigation mesh, or stays where it is when there is none.</summary>
    public void SamplePosition()
    {
        if (UtilCode.Object3D.SamplePosition(Transform.Position, out var onMesh, SAMPLE_DISTANCE))
            Transform.Position = onMesh;
    }
}
