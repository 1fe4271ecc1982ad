/*
 * Tests the trail components by stepping the host and reading back live control points and mesh
 * arrays. Playback tests hand a hand-made set of stored points to a MeshTrail and check which
 * points are live at chosen moments. Recording tests build a weapon whose two edge points are
 * sampled by a baker, then stop, bake into a trail and load that trail into another baker.
 * Geometry checks rest on one layout: three rows of vertices (start edge, middle, end edge), with
 * a segment for each run of four consecutive control points.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Tests.Render.Effects;

/// <summary>Trail playback, the strip's mesh, and recording, baking and loading through the baker.</summary>
public sealed class MeshTrailTests : EngineTest
{
    /// <summary>A straight stored trail: points a metre apart along z, one every <paramref name="step"/> seconds.</summary>
    private static MeshTrailModeFields Stored(int points, float step = 0.1f, float firstAt = 0f, float interval = MeshTrailModeFields.DEFAULT_INTERVAL)
    {
        // The width of 1 matches the one-metre gap between the start and end points below.
        var fields = new MeshTrailModeFields(1f);
        for (int i = 0; i < points; i++)
        {
            var start = new Vector3(0f, 0f, i);
            var end = new Vector3(1f, 0f, i);
            fields.StartControlPoints.Add(start);
            fields.EndControlPoints.Add(end);
            fields.NormalControlPoints.Add(end - start);
            fields.ControlPointIntevals.Add(interval);
            fields.Durations.Add(firstAt + step * i);
        }
        return fields;
    }

    /// <summary>
    /// The object stays inactive while its fields are filled in, because enabling it starts
    /// playback; activated earlier, the trail would start without the stored points and times.
    /// </summary>
    private static MeshTrail Trail(MeshTrailModeFields stored, float disappear = 1f, float adjust = 0f)
    {
        var obj = new SceneObject("Trail");
        obj.SetActive(false);
        obj.AddComponent<MeshRenderer>();
        var trail = obj.AddComponent<MeshTrail>();
        trail.m_bakedFields = stored;
        trail.m_disappearTime = disappear;
        trail.m_adjectTime = adjust;
        obj.SetActive(true);
        return trail;
    }

    /// <summary>
    /// Counts the points playback currently holds, not the stored ones, so it rises as points come
    /// due and falls as they expire.
    /// </summary>
    private static int Visible(MeshTrail trail) => trail.Mode!.Fields.StartControlPoints.Count;

    private static Mesh MeshOf(MeshTrail trail) => trail.GetComponent<MeshRenderer>()!.Mesh!;

    /// <summary>
    /// Speed scales both the delay and the lifetime. The point is due at 0.5 and lasts 1, so at
    /// speed 1 it shows from 0.5 s to 1.5 s, and at speed 2 from 0.25 s to 0.75 s. The four times
    /// sit 0.05 s either side of those two edges.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45, 0.55, 1.45, 1.55)]
    [InlineData(2f, 0.2, 0.3, 0.7, 0.8)]
    public void APointShowsFromItsTimeForTheDisappearTimeAtThePlaybackSpeed(float speed, double before, double from, double until, double after)
    {
        var trail = Trail(Stored(1, firstAt: 0.5f));
        trail.Speed = speed;
        // RunFor takes a span, not a moment, so each later call passes the difference between two
        // checkpoints.
        Host.RunFor(before);
        Assert.Equal(0, Visible(trail));
        Host.RunFor(from - before);
        Assert.Equal(1, Visible(trail));
        Host.RunFor(until - from);
        Assert.Equal(1, Visible(trail));
        Host.RunFor(after - until);
        Assert.Equal(0, Visible(trail));
    }

    [Fact]
    public void FourPointsMakeOneSegmentOfElevenSamplesAndThreeMakeNone()
    {
        // A step of zero makes all the points due at time 0, so point count alone decides whether
        // there is a segment.
        var three = Trail(Stored(3, step: 0f));
        var four = Trail(Stored(4, step: 0f));
        Host.StepFrames(2);
        Assert.Empty(MeshOf(three).Vertices);
        var mesh = MeshOf(four);
        // Three rows of 11 samples give 33 vertices. The two strips between the rows have 10 quads
        // each, and two triangles a quad make 40.
        Assert.Equal(33, mesh.Vertices.Length);
        Assert.Equal(40, mesh.TriangleCount);
        // The first quad joins samples 0 and 1 of the start row to samples 11 and 12, which are
        // the same two steps in the middle row.
        Assert.Equal([11, 12, 0, 12, 1, 0], mesh.Triangles[..6]);
        Assert.Equal(mesh.Uv, mesh.Uv2);
        // The segment runs from the second control point to the third.
        Near(new Vector3(0f, 0f, 1f), mesh.Vertices[0]);
        // Index 10 ends the start row, 11 opens the middle row halfway across at x = 0.5, and 32
        // ends the end row.
        Near(new Vector3(0f, 0f, 2f), mesh.Vertices[10]);
        Near(new Vector3(0.5f, 0f, 1f), mesh.Vertices[11]);
        Near(new Vector3(1f, 0f, 2f), mesh.Vertices[32]);
    }

    private static void Near(Vector3 expected, Vector3 actual)
    {
        // The samples come from curve arithmetic in floats, so they are compared by distance
        // rather than for equality.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");
    }

    [Fact]
    public void AStartEdgeOfFourSamplesRunsDownItsLengthAndAZeroIntervalStillEnds()
    {
        var mesh = new Mesh();
        var editing = new MeshTrailMode_Editing(mesh, new SceneObject("Recorder").Transform, 1f);
        // An interval of a third samples the segment at 0, 1/3, 2/3 and 1, so each row has four
        // vertices instead of eleven.
        editing.RefreshFrom(Stored(4, interval: 1f / 3f));
        editing.Update();
        // The second coordinate drops by a quarter per sample from 1, so the fourth sample is at
        // 0.25 and not 0. The first coordinate is 1 on the start edge, 0.5 in the middle row (from
        // index 4) and 0 on the end edge (up to index 11).
        Assert.Equal([new(1f, 1f), new(1f, 0.75f), new(1f, 0.5f), new(1f, 0.25f)], editing.Fields.Uvs[..4]);
        Assert.Equal(new Vector2(0.5f, 1f), editing.Fields.Uvs[4]);
        Assert.Equal(new Vector2(0f, 0.25f), editing.Fields.Uvs[11]);

        // Stepping by zero would never reach the end of the segment; the expected result is the
        // same 11 samples that the default interval gives.
        editing.RefreshFrom(Stored(4, interval: 0f));
        editing.Update();
        Assert.Equal(11, editing.Fields.StartVertices.Count);
    }

    [Fact]
    public void ReEnablingATrailReplaysItFromTheStartAtNormalSpeed()
    {
        var trail = Trail(Stored(4, firstAt: 0.2f), disappear: 1f);
        // At speed 3, 0.6 s of running is 1.8 s of trail time. The last point is due at 0.5 and
        // expires at 1.5, so the strip is already empty.
        trail.Speed = 3f;
        Host.RunFor(0.6);
        Assert.Empty(MeshOf(trail).Vertices);

        trail.SceneObject.SetActive(false);
        trail.SceneObject.SetActive(true);
        Assert.Equal(1f, trail.Speed);
        Assert.Equal(1f, trail.Mode!.Speed);
        // At normal speed 0.15 s is still before the first point at 0.2. Had speed 3 survived,
        // trail time would be 0.45 and three points would show.
        Host.RunFor(0.15);
        Assert.Equal(0, Visible(trail));
        // Now 0.55 s in: the last point came due at 0.5 and the first does not expire until 1.2,
        // so all four are live together.
        Host.RunFor(0.4);
        Assert.Equal(4, Visible(trail));
        Assert.Equal(33, MeshOf(trail).Vertices.Length);
    }

    [Fact]
    public void AnEffectsSpeedReachesItsTrail()
    {
        var effect = new SceneObject("FX");
        var trail = Trail(Stored(1, firstAt: 0.5f));
        trail.Transform.SetParent(effect.Transform, false);
        // The speed is set on the parent object, which has no trail of its own, so it has to be
        // passed down to the child's running mode.
        EffectController.ChangeSpeed(effect, 2.5f);
        Assert.Equal(2.5f, trail.Mode!.Speed);
    }

    /// <summary>
    /// Builds a hand with the edge's base at its origin and the tip two metres above, which is
    /// where the recorded width of 2 comes from. Tests move the tip's parent, so both ends sweep
    /// together and the edge keeps its length.
    /// </summary>
    private (MeshTrailOwner Owner, Transform Tip) Weapon()
    {
        var hand = new SceneObject("Hand");
        var owner = hand.AddComponent<MeshTrailOwner>();
        var start = new SceneObject("Base");
        start.Transform.SetParent(hand.Transform, false);
        var tip = new SceneObject("Tip");
        tip.Transform.SetParent(hand.Transform, false);
        tip.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        owner.m_startPoint = start.Transform;
        owner.m_endPoint = tip.Transform;
        return (owner, tip.Transform);
    }

    [Fact]
    public void ARecordingSamplesTheEdgesEveryFrameAndStoppingFreezesIt()
    {
        var (owner, tip) = Weapon();
        // The second argument is the frame rate to record at; it ends up as the target frame rate
        // checked below.
        owner.Play(0f, 30);
        Host.StepFrames(2);
        var baker = owner.TrailBaker!;
        Assert.Equal(MeshTrailOwner.BAKER_NAME, baker.SceneObject.Name);
        Assert.Equal(MeshTrailModeType.Baking, baker.CurrentModeType);
        Assert.Equal(30, Quality.TargetFrameRate);
        for (int i = 0; i < 6; i++)
        {
            tip.Parent!.Position += new Vector3(0.2f, 0f, 0f);
            Host.StepFrames(1);
        }
        var fields = baker.CurrentMode!.Fields;
        Assert.Equal(2f, fields.Width);
        // A lower bound, since frames stepped before the loop may have added samples too.
        Assert.True(fields.StartControlPoints.Count >= 6);
        Assert.All(fields.ControlPointIntevals, i => Assert.Equal(MeshTrailModeFields.DEFAULT_INTERVAL, i));
        Assert.Equal(fields.EndControlPoints[^1] - fields.StartControlPoints[^1], fields.NormalControlPoints[^1]);
        Assert.True(fields.Durations[^1] > fields.Durations[0]);
        // Each segment needs four consecutive points, so n points make n - 3 segments of 11
        // samples: 8 points give 55.
        Assert.Equal(11 * (fields.StartControlPoints.Count - 3), fields.StartVertices.Count);

        // Asking for the mode it is in restarts nothing: the durations keep counting from the first sample.
        float last = fields.Durations[^1];
        baker.SetMode(MeshTrailModeType.Baking, true);
        Host.StepFrames(1);
        Assert.True(fields.Durations[^1] > last);

        // Holds on to the mesh from before the stop, so the later counts show that this same mesh
        // keeps its strip.
        var mesh = baker.GetComponent<MeshRenderer>()!.Mesh!;
        owner.Stop(0f);
        Host.StepFrames(2);
        Assert.Equal(MeshTrailModeType.None, baker.CurrentModeType);
        int frozen = mesh.Vertices.Length;
        Assert.True(frozen > 0);
        Assert.Equal(fields.StartControlPoints.Count, baker.CurrentMode!.Fields.StartControlPoints.Count);
        // The hand moves on after the stop; a baker still sampling would lengthen the strip.
        tip.Parent!.Position += new Vector3(1f, 0f, 0f);
        Host.StepFrames(3);
        Assert.Equal(frozen, mesh.Vertices.Length);
    }

    [Fact]
    public void BakingKeepsTheControlPointsAndLoadingShowsTheWholeTrail()
    {
        var (owner, tip) = Weapon();
        owner.Play(0f, 30);
        Host.StepFrames(1);
        for (int i = 0; i < 6; i++)
        {
            tip.Parent!.Position += new Vector3(0.3f, 0f, 0f);
            Host.StepFrames(1);
        }
        owner.Stop(0f);
        Host.StepFrames(2);
        var baker = owner.TrailBaker!;
        var recorded = baker.CurrentMode!.Fields;

        // The trail begins with empty fields, so whatever it holds afterwards came from the bake.
        var trail = Trail(new MeshTrailModeFields());
        baker.Bake(trail);
        var stored = trail.BakedFields;
        Assert.NotSame(recorded, stored);
        Assert.Equal(recorded.StartControlPoints, stored.StartControlPoints);
        Assert.Equal(recorded.EndControlPoints, stored.EndControlPoints);
        Assert.Equal(recorded.NormalControlPoints, stored.NormalControlPoints);
        Assert.Equal(recorded.ControlPointIntevals, stored.ControlPointIntevals);
        Assert.Equal(recorded.Durations, stored.Durations);
        Assert.Equal(recorded.Width, stored.Width);
        // Vertices, normals and texture coordinates are left out of the stored data because they
        // can be rebuilt from the control points, as the load below does.
        Assert.Empty(stored.StartVertices);
        Assert.Empty(stored.MiddleVertices);
        Assert.Empty(stored.EndVertices);
        Assert.Empty(stored.NormalVertices);
        Assert.Empty(stored.Uvs);

        var editor = new SceneObject("Editor", typeof(MeshRenderer)).AddComponent<MeshTrailBaker>();
        editor.LoadFrom(trail);
        Assert.Equal(MeshTrailModeType.None, editor.CurrentModeType);
        var shown = editor.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal(MeshTrailBaker.MESH_NAME, shown.Name);
        // Three rows of 11 samples for each of the n - 3 segments, with no points held back by
        // their times.
        Assert.Equal(3 * 11 * (stored.StartControlPoints.Count - 3), shown.Vertices.Length);
        Assert.Equal(stored.StartControlPoints, editor.GetStartControlPoints());
        // This getter hands out the mode's own list, so a change made through it changes the live
        // fields.
        Assert.Same(editor.CurrentMode!.Fields.ControlPointIntevals, editor.GetControlPointInvervals());
    }

    [Fact]
    public void CopyingFieldsOntoThemselvesKeepsThem()
    {
        var fields = Stored(4);
        // A copy that cleared its target before reading the source would empty both here, as they
        // are one object.
        fields.DeepCopyFrom(fields);
        Assert.Equal(4, fields.StartControlPoints.Count);
        Assert.Equal(1f, fields.Width);
    }
}
