using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Rendering;

namespace Ostrel.Content.Monsters;

/// <summary>
/// Keeps a monster's body on the ground through its clips. A clip is posed on the rig as the renderer skins the mesh,
/// every frame of its length; where the body, its legs or its head would sink below the ground, the whole body is lifted
/// by as much, so a fall lies on the ground, a rearing beast stands on its hind feet and a crouch stays on its soles.
/// The arms and what they hold are left out: a blow may strike the ground, and lifting the body for it would float the
/// feet.
/// </summary>
internal static class ClipGround
{
    /// <summary>Frames a second at which a clip is posed.</summary>
    private const float Rate = 30f;

    /// <summary>How far a part may sink before the body is lifted for it, in metres of a beast of stride one.</summary>
    private const float Give = 0.01f;

    private const string Lift = "localPosition.y";

    public static void Ground(AnimationClip clip, MonsterRig rig, Mesh mesh)
    {
        var counted = CountedVertices(rig, mesh);
        if (counted.Length == 0)
            return;
        var curves = clip.Curves.ToDictionary(c => (c.Path, c.Property), c => c.Curve);
        var paths = rig.Bones.Select(b => rig.PathOf(b.Name)).ToArray();
        var frames = (int)MathF.Ceiling(clip.Length * Rate);
        var lifts = new float[frames + 1];
        var any = false;
        for (var f = 0; f <= frames; f++)
        {
            var time = MathF.Min(clip.Length, f / Rate);
            var lowest = Lowest(curves, paths, rig, mesh, counted, time);
            lifts[f] = MathF.Max(0f, -lowest - Give * rig.Stride);
            any |= lifts[f] > 0f;
        }
        if (!any)
            return;
        var height = curves.GetValueOrDefault((MonsterAnimator.Body, Lift));
        var keys = new Keyframe[frames + 1];
        for (var f = 0; f <= frames; f++)
        {
            var time = MathF.Min(clip.Length, f / Rate);
            keys[f] = new Keyframe(time, (height?.Evaluate(time) ?? 0f) + lifts[f]);
        }
        clip.SetCurve(MonsterAnimator.Body, typeof(Transform), Lift, new AnimationCurve(keys));
    }

    /// <summary>The vertices that must keep above the ground: all but those carried by an arm.</summary>
    private static int[] CountedVertices(MonsterRig rig, Mesh mesh)
    {
        var arms = rig.Bones.Select((b, i) => (b, i)).Where(x => x.b.Name.StartsWith("Arm", StringComparison.Ordinal)).Select(x => x.i).ToHashSet();
        var weights = mesh.BoneWeights;
        return [.. Enumerable.Range(0, mesh.Vertices.Length).Where(i => !arms.Contains(weights[i].Bone0))];
    }

    /// <summary>The height of the lowest counted vertex with the rig posed at a time of the clip, in the model's space.</summary>
    private static float Lowest(Dictionary<(string, string), AnimationCurve> curves, string[] paths, MonsterRig rig, Mesh mesh, int[] counted, float time)
    {
        float Value(string path, string property, float rest) => curves.TryGetValue((path, property), out var curve) ? curve.Evaluate(time) : rest;
        Vector3 Read(string path, string property, float rest) =>
            new(Value(path, property + ".x", rest), Value(path, property + ".y", rest), Value(path, property + ".z", rest));

        var body = Matrix4x4.CreateScale(Read(MonsterAnimator.Body, "localScale", 1f))
            * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(Read(MonsterAnimator.Body, "localEulerAngles", 0f)))
            * Matrix4x4.CreateTranslation(Read(MonsterAnimator.Body, "localPosition", 0f));
        var placed = new Matrix4x4[rig.Bones.Count];
        for (var i = 0; i < rig.Bones.Count; i++)
        {
            var bone = rig.Bones[i];
            var above = bone.Parent is { } parent ? placed[rig[parent]] : body;
            var from = bone.Parent is { } p ? rig.Bones[rig[p]].At : Vector3.Zero;
            var turn = Euler.ToQuaternion(Read(paths[i], "localEulerAngles", 0f));
            placed[i] = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(bone.At - from) * above;
        }
        var vertices = mesh.Vertices;
        var weights = mesh.BoneWeights;
        var lowest = float.MaxValue;
        foreach (var v in counted)
        {
            var w = weights[v];
            var at = Vector3.Zero;
            foreach (var (bone, weight) in (ReadOnlySpan<(int, float)>)[(w.Bone0, w.Weight0), (w.Bone1, w.Weight1), (w.Bone2, w.Weight2), (w.Bone3, w.Weight3)])
                if (weight > 0f)
                    at += Vector3.Transform(vertices[v] - rig.Bones[bone].At, placed[bone]) * weight;
            lowest = MathF.Min(lowest, at.Y);
        }
        return lowest;
    }
}
