/*
 * Supplies the per-frame step of each trail mode: leave the mesh alone, resample edited points,
 * append a live recording, or replay a stored one. The base class calls UpdateMode and rebuilds
 * the mesh from the vertex lists in Fields only when it returns true, so a step must finish those
 * lists first. Recording appends to them, while editing and replay clear and refill them. Sampling
 * is Catmull-Rom over four neighbouring control points and draws only the span between the middle
 * two.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>Leaves the mesh as it is: a stopped recording stays on screen.</summary>
public sealed class MeshTrailMode_None(Mesh mesh, Transform transform, float width) : MeshTrailMode(mesh, transform, width)
{
    public override MeshTrailModeType Type => MeshTrailModeType.None;

    public override bool UpdateMode() => false;
}

/// <summary>Shows every control point of the fields whole, for an editor that moves points or changes intervals.</summary>
public sealed class MeshTrailMode_Editing(Mesh mesh, Transform transform, float width) : MeshTrailMode(mesh, transform, width)
{
    public override MeshTrailModeType Type => MeshTrailModeType.Editing;

    /// <summary>
    /// Resamples from scratch each frame, so a moved point or changed interval shows at the next
    /// update. The working lists are cleared first because SampleAll only appends.
    /// </summary>
    public override bool UpdateMode()
    {
        var f = Fields;
        f.StartVertices.Clear();
        f.NormalVertices.Clear();
        f.MiddleVertices.Clear();
        f.EndVertices.Clear();
        SampleAll(f.StartControlPoints, f.EndControlPoints, f.ControlPointIntevals, f);
        return true;
    }
}

/// <summary>
/// Records a swing: every frame the owner's two edge points, in the recording object's space, become a control
/// point, and the newest segment is added to the strip.
/// </summary>
public sealed class MeshTrailMode_Baking(Mesh mesh, Transform transform, float width, MeshTrailOwner? owner) : MeshTrailMode(mesh, transform, width)
{
    private readonly MeshTrailOwner? m_owner = owner;
    private float m_startTime;

    public override MeshTrailModeType Type => MeshTrailModeType.Baking;

    public override void Reset() => m_startTime = Time.GameTime;

    public override bool UpdateMode()
    {
        var f = Fields;
        if (!m_owner.IsAlive() || !m_owner!.StartPoint.IsAlive() || !m_owner.EndPoint.IsAlive())
            return false;
        // Local space keeps the samples independent of where the recording object stands, so a
        // replay can draw them under another transform.
        var start = m_transfrom.InverseTransformPoint(m_owner.StartPoint!.Position);
        var end = m_transfrom.InverseTransformPoint(m_owner.EndPoint!.Position);
        f.StartControlPoints.Add(start);
        f.EndControlPoints.Add(end);
        f.NormalControlPoints.Add(end - start);
        f.ControlPointIntevals.Add(MeshTrailModeFields.DEFAULT_INTERVAL);
        f.Durations.Add(Time.GameTime - m_startTime);

        int count = f.StartControlPoints.Count;
        // A curve segment needs four points, so the first three frames only record. The fourth
        // draws the span from point 1 to point 2; the strip therefore ends one control point
        // behind the newest sample.
        if (count < 4)
            return false;
        int i = count - 4;
        var starts = f.StartControlPoints;
        var normals = f.NormalControlPoints;
        float step = Step(f.ControlPointIntevals[count - 3]);
        // With a step of 0.1 this gives 11 samples, t = 0 to about 1; the 1.01 limit absorbs float
        // drift so that the end of the segment is not lost.
        for (float t = 0f; (double)t < 1.01; t += step)
        {
            var s = CurveUtil.CatmullRom(t, starts[i], starts[i + 1], starts[i + 2], starts[i + 3]);
            var normal = CurveUtil.CatmullRom(t, normals[i], normals[i + 1], normals[i + 2], normals[i + 3]);
            var direction = Normalised(normal);
            f.StartVertices.Add(s);
            f.NormalVertices.Add(normal);
            // The far edge is placed at the fixed Width along the interpolated direction, not on
            // the recorded tip. A zero-length direction collapses all three lines onto the start
            // point.
            f.MiddleVertices.Add(s + direction * f.Width * 0.5f);
            f.EndVertices.Add(s + direction * f.Width);
        }
        return true;
    }
}

/// <summary>
/// Replays a stored trail: each control point shows from its recorded time plus the adjust time until the disappear
/// time later, on playback that runs at <see cref="Speed"/> times game time.
/// </summary>
public sealed class MeshTrailMode_Baked : MeshTrailMode
{
    private readonly MeshTrailModeFields m_bakedFields;
    private readonly float m_adjustTime;
    private readonly float m_disappearTime;
    private float m_startTime;
    private readonly List<float> m_processedDurations = [];
    private readonly List<float> m_disappearDurations = [];

    public MeshTrailMode_Baked(Mesh mesh, Transform transform, float width, MeshTrailModeFields bakedFields, float adjustTime, float disappearTime)
        : base(mesh, transform, width)
    {
        m_bakedFields = bakedFields;
        m_adjustTime = adjustTime;
        m_disappearTime = disappearTime;
        Reset();
    }

    public float Speed { get; set; }

    /// <summary>Game time at the last restart.</summary>
    public float StartTime => m_startTime;

    public override MeshTrailModeType Type => MeshTrailModeType.Baked;

    /// <summary>
    /// Rebuilds both countdowns from the stored durations. With a duration of 0.5, an adjust time
    /// of 0.2 and a disappear time of 1, the point appears after 0.7 and goes after 1.7 seconds of
    /// playback. Speed is left as it was.
    /// </summary>
    public override void Reset()
    {
        m_mesh.Clear();
        m_startTime = Time.GameTime;
        m_processedDurations.Clear();
        m_disappearDurations.Clear();
        foreach (var duration in m_bakedFields.Durations)
        {
            float shown = duration + m_adjustTime;
            m_processedDurations.Add(shown);
            m_disappearDurations.Add(shown + m_disappearTime);
        }
    }

    public override bool UpdateMode()
    {
        var f = Fields;
        var baked = m_bakedFields;
        int stored = baked.StartControlPoints.Count;
        f.StartControlPoints.Clear();
        f.EndControlPoints.Clear();
        f.NormalControlPoints.Clear();
        f.ControlPointIntevals.Clear();
        Reserve(f.StartControlPoints, stored);
        Reserve(f.EndControlPoints, stored);
        Reserve(f.NormalControlPoints, stored);
        Reserve(f.ControlPointIntevals, stored);
        float elapsed = Time.DeltaTime * Speed;
        // The countdowns date from the last Reset, so the shorter length guards against stored
        // lists that have changed size since.
        int timed = Math.Min(stored, m_processedDurations.Count);
        for (int i = 0; i < timed; i++)
        {
            m_processedDurations[i] -= elapsed;
            m_disappearDurations[i] -= elapsed;
            // An adjust time of minus the last duration starts every countdown at or below zero,
            // so the whole trail shows on the first update, even at Speed 0.
            if (m_processedDurations[i] <= 0f && m_disappearDurations[i] > 0f)
            {
                f.StartControlPoints.Add(baked.StartControlPoints[i]);
                f.EndControlPoints.Add(At(baked.EndControlPoints, i));
                f.NormalControlPoints.Add(At(baked.NormalControlPoints, i));
                f.ControlPointIntevals.Add(i < baked.ControlPointIntevals.Count ? baked.ControlPointIntevals[i] : MeshTrailModeFields.DEFAULT_INTERVAL);
            }
        }
        f.StartVertices.Clear();
        f.MiddleVertices.Clear();
        f.EndVertices.Clear();
        f.NormalVertices.Clear();
        SampleAll(f.StartControlPoints, f.EndControlPoints, f.ControlPointIntevals, f);
        // True even when fewer than four points are showing: the vertex lists are then empty and
        // UpdateMesh clears the mesh, which removes the expired ribbon.
        return true;
    }

    private static Vector3 At(List<Vector3> list, int i) => i < list.Count ? list[i] : Vector3.Zero;
}
