using System.Numerics;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// A trail's sampled control points with their timing (the stored form of a trail), and the working lists a mode
/// fills from them. The four control-point lists and the durations have one entry per sample; a stored trail keeps
/// its working lists empty.
/// </summary>
[Authored]
public class MeshTrailModeFields
{
    /// <summary>The sampling step a recording writes for every segment, as a share of the segment.</summary>
    public const float DEFAULT_INTERVAL = 0.1f;

    /// <summary>The weapon base at each sample, in the recording object's local space.</summary>
    public List<Vector3> StartControlPoints = [];

    /// <summary>The weapon tip at each sample, in the same space.</summary>
    public List<Vector3> EndControlPoints = [];

    /// <summary>Tip minus base at each sample.</summary>
    public List<Vector3> NormalControlPoints = [];

    /// <summary>The sampling step of the segment that starts at each control point, as a share of the segment.</summary>
    public List<float> ControlPointIntevals = [];

    public List<Vector3> StartVertices = [];
    public List<Vector3> MiddleVertices = [];
    public List<Vector3> EndVertices = [];

    /// <summary>The edge direction at each sample; kept for editing, never given to the mesh.</summary>
    public List<Vector3> NormalVertices = [];

    public List<Vector2> Uvs = [];

    /// <summary>Seconds from the start of the recording to each control point.</summary>
    public List<float> Durations = [];

    /// <summary>The distance between the two edge points when the recording began.</summary>
    public float Width;

    public MeshTrailModeFields()
    {
    }

    public MeshTrailModeFields(float width) => Width = width;

    public void DeepCopyFrom(MeshTrailModeFields other)
    {
        if (ReferenceEquals(other, this))
            return;
        StartControlPoints.Clear();
        EndControlPoints.Clear();
        NormalControlPoints.Clear();
        ControlPointIntevals.Clear();
        StartVertices.Clear();
        MiddleVertices.Clear();
        EndVertices.Clear();
        NormalVertices.Clear();
        Uvs.Clear();
        Durations.Clear();
        Width = 0f;
        StartControlPoints.AddRange(other.StartControlPoints);
        EndControlPoints.AddRange(other.EndControlPoints);
        NormalControlPoints.AddRange(other.NormalControlPoints);
        ControlPointIntevals.AddRange(other.ControlPointIntevals);
        StartVertices.AddRange(other.StartVertices);
        MiddleVertices.AddRange(other.MiddleVertices);
        EndVertices.AddRange(other.EndVertices);
        NormalVertices.AddRange(other.NormalVertices);
        Uvs.AddRange(other.Uvs);
        Durations.AddRange(other.Durations);
        Width = other.Width;
    }
}
