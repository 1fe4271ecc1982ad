using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Assets;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.Content.Monsters;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The monster templates as the game loads them from their archive: the body sizes that hits, reach and the
/// navigation agent read, a mesh that stands where it was built until its bones move, and clips that move only
/// bones the model has and fire the events the actors listen for.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class MonsterTemplateTests : IDisposable
{
    private readonly Archive m_archive;

    public MonsterTemplateTests()
    {
        Engine.Reset();
        m_archive = Archive.Open(MonsterModels.Archive().Builder().Build(), MonsterModels.ArchiveName);
    }

    public void Dispose()
    {
        Archive.UnloadAll(true);
        Engine.Reset();
    }

    public static TheoryData<string, float, float> Bodies => new()
    {
        { "Wolf_Grey", 0.45f, 1.0f }, { "Boar_Maned", 0.6f, 1.1f }, { "Spider_Cave", 0.6f, 0.9f }, { "Skeleton_Soldier", 0.35f, 1.7f },
        { "Skeleton_Archer", 0.35f, 1.7f }, { "Bandit_Raider", 0.35f, 1.8f }, { "Sanctum_Guardian", 0.7f, 2.4f }, { "Boss_Frostmane", 1.0f, 1.1f },
        { "Boss_Golem", 1.3f, 3.6f }, { "Boss_Armadillo", 1.4f, 2.0f }, { "Boss_Tree", 1.2f, 4.2f },
    };

    private SceneObject Load(string prefab) =>
        EngineObject.Instantiate(m_archive.LoadAsset<SceneObject>(MonsterModels.AssetPath(prefab))!);

    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_body_keeps_its_size_and_its_skin_rests_where_the_mesh_was_built(string prefab, float radius, float height)
    {
        var root = Load(prefab);
        var capsule = root.GetComponent<CapsuleCollider>()!;
        Assert.Equal((radius, height, height / 2f), (capsule.Radius, capsule.Height, capsule.Center.Y));

        var skin = root.Transform.Find("Object/Model/SkinnedMesh")!.GetComponent<SkinnedMeshRenderer>()!;
        var mesh = skin.SharedMesh!;
        Assert.True(mesh.IsSkinned);
        // A field holds dozens of monsters at once: each is one draw of a modest mesh.
        Assert.InRange(mesh.TriangleCount, 200, 1600);
        Assert.All(skin.Bones, bone => Assert.True(bone.IsAlive()));
        Assert.All(mesh.BoneWeights, weight => Assert.InRange(weight.Bone0, 0, skin.Bones.Count - 1));
        // Bind pose by bone placement is the renderer's own placement while the rig stands at rest.
        for (var i = 0; i < skin.Bones.Count; i++)
        {
            var rest = mesh.BindPoses[i] * skin.Bones[i]!.LocalToWorldMatrix;
            Assert.True(Near(rest, skin.Transform.LocalToWorldMatrix), $"{prefab}: bone {skin.Bones[i]!.Name} is not where its bind pose puts it");
        }
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Every_clip_moves_parts_of_the_model_and_fires_the_events_of_its_state(string prefab, float radius, float height)
    {
        _ = (radius, height);
        var model = Load(prefab).Transform.Find("Object/Model")!;
        var controller = (AnimatorController)model.GetComponent<Animator>()!.RuntimeAnimatorController!;
        var states = controller.Layers[0].StateMachine.States.ToDictionary(s => s.Name, s => (AnimationClip)s.Motion!);

        foreach (var (name, clip) in states)
            Assert.All(clip.Curves, curve => Assert.True(model.Find(curve.Path).IsAlive(), $"{prefab} {name}: no object at {curve.Path}"));
        foreach (var state in (string[])["Attack", "Attack2", "Attack3", "Attack4", "Skill01", "Skill10", "SpecialSkill02"])
            Assert.Equal(["OnAttackCheck", "OnCustomTrigger"], states[state].Events.Select(e => e.FunctionName));
        foreach (var state in (string[])["Walk", "Move", "Dash", "Returning"])
            Assert.Equal(["OnStepL", "OnStepR"], states[state].Events.Select(e => e.FunctionName));
        Assert.Equal("OnDieStart", Assert.Single(states["Die"].Events).FunctionName);
        // Limbs move in every gait and attack, not only the body as a whole.
        foreach (var state in (string[])["Walk", "Move", "Attack", "Attack2", "Skill01"])
            Assert.Contains(states[state].Curves, curve => curve.Path.Contains("/Leg") || curve.Path.Contains("/Arm"));
    }

    [Fact]
    public void An_attack_winds_up_before_its_blow_and_settles_back_to_the_rest_pose()
    {
        var root = Load("Wolf_Grey");
        var animator = root.Transform.Find("Object/Model")!.GetComponent<Animator>()!;
        var body = root.Transform.Find("Object/Model/SkinnedMesh")!;
        animator.Update(0f);
        animator.SetInteger("AttackValue", 1);
        animator.SetTrigger("Attack");
        animator.Update(0.01f);
        animator.Update(0.3f);
        var windUp = body.LocalPosition.Z;
        animator.Update(0.12f);
        var blow = body.LocalPosition.Z;
        animator.Update(3f);

        Assert.True(windUp < 0f, $"the wolf draws back before it bites ({windUp})");
        Assert.True(blow > 0.3f, $"the bite springs forward ({blow})");
        Assert.Equal(0f, body.LocalPosition.Z, 3);
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Played_frame_by_frame_every_clip_turns_each_bone_as_its_keys_say(string prefab, float radius, float height)
    {
        _ = (radius, height);
        var model = Load(prefab).Transform.Find("Object/Model")!;
        EveryFrameOfEveryClip(model.GetComponent<Animator>()!, (state, clip, time) =>
        {
            foreach (var path in clip.Curves.Where(c => c.Property.StartsWith("localEulerAngles.")).Select(c => c.Path).Distinct())
            {
                float Keyed(string axis) => clip.Curves.FirstOrDefault(c => c.Path == path && c.Property == "localEulerAngles." + axis)?.Curve.Evaluate(time) ?? 0f;
                var keyed = Euler.ToQuaternion(new Vector3(Keyed("x"), Keyed("y"), Keyed("z")));
                var off = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(keyed, model.Find(path)!.LocalRotation)))) * 180f / MathF.PI;
                Assert.True(off < 1f, $"{prefab} {state} at {time / clip.Length:0.00}: {path} stands {off:0} degrees off its keyed turn");
            }
        });
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Through_every_clip_the_body_keeps_above_the_ground(string prefab, float radius, float height)
    {
        _ = (radius, height);
        var root = Load(prefab);
        var model = root.Transform.Find("Object/Model")!;
        var skin = model.Find("SkinnedMesh")!.GetComponent<SkinnedMeshRenderer>()!;
        var mesh = skin.SharedMesh!;
        // The arms and what they hold may strike the ground; every other part stands or lies on it.
        var held = skin.Bones.Select((bone, i) => (bone, i)).Where(b => b.bone!.Name.StartsWith("Arm")).Select(b => b.i).ToHashSet();
        var body = Enumerable.Range(0, mesh.Vertices.Length).Where(v => !held.Contains(mesh.BoneWeights[v].Bone0)).ToArray();
        EveryFrameOfEveryClip(model.GetComponent<Animator>()!, (state, clip, time) =>
        {
            var placed = skin.Bones.Select((bone, i) => mesh.BindPoses[i] * bone!.LocalToWorldMatrix * root.Transform.WorldToLocalMatrix).ToArray();
            var lowest = body.Min(v => Skinned(mesh, placed, v).Y);
            Assert.True(lowest > -0.04f, $"{prefab} {state} at {time / clip.Length:0.00}: the body sinks {-lowest:0.00} m into the ground");
        });
    }

    /// <summary>
    /// Plays each state of the model's machine from its start, frame by frame at 30 a second up to the blows' way back
    /// to idle, as the game plays them, and hands every frame to <paramref name="look"/> with its state, clip and time.
    /// </summary>
    private static void EveryFrameOfEveryClip(Animator animator, Action<string, AnimationClip, float> look)
    {
        animator.Update(0f);
        var controller = (AnimatorController)animator.RuntimeAnimatorController!;
        foreach (var state in controller.Layers[0].StateMachine.States)
        {
            var clip = (AnimationClip)state.Motion!;
            // A state of a bool holds only while its bool is set.
            var byBool = controller.Parameters.Any(p => p.Name == state.Name && p.Type == AnimatorControllerParameterType.Bool);
            if (byBool)
                animator.SetBool(state.Name, true);
            animator.Play(state.Name, 0, 0f);
            animator.Update(0f);
            for (var time = 0f; time < clip.Length * 0.85f; time += 1f / 30f)
            {
                look(state.Name, clip, time);
                animator.Update(1f / 30f);
            }
            if (byBool)
                animator.SetBool(state.Name, false);
        }
    }

    /// <summary>Where the posed bones carry a vertex of the mesh.</summary>
    private static Vector3 Skinned(Mesh mesh, Matrix4x4[] placed, int vertex)
    {
        var w = mesh.BoneWeights[vertex];
        var v = mesh.Vertices[vertex];
        return Vector3.Transform(v, placed[w.Bone0]) * w.Weight0 + Vector3.Transform(v, placed[w.Bone1]) * w.Weight1
            + Vector3.Transform(v, placed[w.Bone2]) * w.Weight2 + Vector3.Transform(v, placed[w.Bone3]) * w.Weight3;
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-4f)
                    return false;
        return true;
    }
}
