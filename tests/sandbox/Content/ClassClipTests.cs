using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Rendering;
using Ostrel.Content.Characters;
using Ostrel.Content.Clips;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// Each class's own clips on the sample rig, with its weapon and clothes posed as the renderer skins them: every blow
/// strikes forward with its weapon leading, the feet keep to the ground, and the magician's evade keeps its boots inside
/// the robe.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class ClassClipTests : IDisposable
{
    private static readonly AnimatorController s_controller = CharacterAnimator.Build();

    public ClassClipTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    public static TheoryData<string> Classes => [.. ClassLook.All.Select(look => look.ClassName)];

    [Theory]
    [MemberData(nameof(Classes))]
    public void Every_blow_of_the_class_strikes_forward_with_its_weapon_leading_the_hand(string className)
    {
        var look = Array.Find(ClassLook.All, l => l.ClassName == className)!;
        var animator = Dressed(look);
        var weapon = ClassBodies.Weapon("weapon", look, 1);
        // The bow is held in the left hand; every other class leads with its right.
        var hand = look.Kit == ClassLook.Gear.BowAndQuiver ? CharacterClips.HandL : CharacterClips.HandR;
        foreach (var state in (string[])["Attack", "Skill01", "Skill02", "Skill03"])
        {
            Pose(animator, state, CharacterClips.StrikeAt);
            var grip = Place(animator, hand);
            var lead = Skinned(animator, weapon).Max(v => v.Z);
            Assert.True(grip.Z > 0.3f && grip.Y > 0.6f, $"{className} {state}: at the strike the hand is at {grip}, not out in front");
            Assert.True(lead > grip.Z + 0.1f && lead > 0.7f, $"{className} {state}: at the strike the weapon reaches {lead:0.00} m ahead, the hand {grip.Z:0.00} m");
        }
        // The second blow may lead with the other hand: the shield's bash, the magician's open palm.
        Pose(animator, "Attack2", CharacterClips.StrikeAt);
        var ahead = MathF.Max(Place(animator, CharacterClips.HandL).Z, Place(animator, CharacterClips.HandR).Z);
        Assert.True(ahead > 0.3f, $"{className} Attack2: at the strike neither hand is out in front ({ahead:0.00} m)");
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void Through_every_blow_the_holding_hand_turns_with_its_weapon(string className)
    {
        var look = Array.Find(ClassLook.All, l => l.ClassName == className)!;
        var animator = Dressed(look);
        var body = ClassBodies.Body(look);
        var weapon = ClassBodies.Weapon("weapon", look, 1);
        var side = look.Kit == ClassLook.Gear.BowAndQuiver ? -1f : 1f;
        var fist = new Vector3(side * 0.34f, 1.06f, 0.02f);
        // Each vertex of the fist (below the bracer's end) paired with the nearest vertex of what that side holds at
        // rest: a hand that keeps hold keeps each pair as far apart as it stands at rest.
        var hand = Enumerable.Range(0, body.Vertices.Length).Where(i => Vector3.Distance(body.Vertices[i], fist) < 0.09f && body.Vertices[i].Y < 1.1f).ToArray();
        var held = Enumerable.Range(0, weapon.Vertices.Length).Where(j => weapon.Vertices[j].X * side > 0.1f).ToArray();
        var nearest = hand.Select(i => held.MinBy(j => Vector3.Distance(body.Vertices[i], weapon.Vertices[j]))).ToArray();
        foreach (var state in (string[])["Attack", "Skill01", "Skill02", "Skill03"])
            for (var share = 0.1f; share < 0.95f; share += 0.1f)
            {
                Pose(animator, state, share);
                var handAt = Skinned(animator, body);
                var weaponAt = Skinned(animator, weapon);
                var slip = hand.Select((v, k) => MathF.Abs(Vector3.Distance(handAt[v], weaponAt[nearest[k]]) - Vector3.Distance(body.Vertices[v], weapon.Vertices[nearest[k]]))).Max();
                Assert.True(slip < 0.01f, $"{className} {state} at {share:0.0}: the weapon slips {slip:0.00} m in the hand");
            }
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void Through_every_clip_of_the_class_and_every_stride_the_lower_boot_keeps_to_the_ground_and_the_weapon_above_it(string className)
    {
        var look = Array.Find(ClassLook.All, l => l.ClassName == className)!;
        var animator = Dressed(look);
        var body = ClassBodies.Body(look);
        var weapon = ClassBodies.Weapon("weapon", look, 1);
        int legL = Index(CharacterClips.LegL), legR = Index(CharacterClips.LegR);
        // The class's own blows, and the shared strides, evade and fall, which the class plays as they stand.
        string[] strides = ["Walk", "Move", "Sprint", "Evade", "Die"];
        foreach (var state in ClassClips.For(look.Kit).Select(c => c.Name).Union(strides))
            for (var share = 0f; share <= 1f; share += 0.05f)
            {
                Pose(animator, state, share);
                var lowest = Skinned(animator, body, (_, w) => w.Bone0 == legL || w.Bone0 == legR).Min(v => v.Y);
                // Lying on the ground, the fallen may hold a boot up.
                var highest = state == "Die" ? float.MaxValue : 0.06f;
                Assert.True(lowest > -0.04f && lowest < highest, $"{className} {state} at {share:0.00}: the lower boot's sole is at {lowest:0.00} m");
                var point = Skinned(animator, weapon).Min(v => v.Y);
                Assert.True(point > -0.02f, $"{className} {state} at {share:0.00}: the weapon reaches {-point:0.00} m into the ground");
            }
    }

    [Fact]
    public void At_the_characters_moving_speed_the_runs_planted_boot_keeps_still_on_the_ground()
    {
        // The game moves a character at its moving speed and plays the run slower for the slower.
        var speed = Ostrel.Sandbox.Game.MovePace.Speed(new Ostrel.Sandbox.Game.CharacterRow { CharIndex = 1000110, Level = 1 });
        var pace = MovingController.MoveAnimationSpeed(speed);
        var animator = Dressed(ClassLook.All[0]);
        var clip = s_controller.AnimationClips.First(c => c.Name == "Move");
        // Through half a cycle the leg planted ahead swings back under the body to behind it, its sole on the ground.
        Pose(animator, "Move", 0f);
        var ahead = Sole(animator, CharacterClips.LegR);
        Pose(animator, "Move", 0.5f);
        var behind = Sole(animator, CharacterClips.LegR);
        var back = (ahead - behind) / (clip.Length / 2f / pace);
        Assert.True(MathF.Abs(back - speed) < speed * 0.1f, $"the planted boot goes back at {back:0.0} m/s while the ground goes by at {speed:0.0} m/s");
    }

    /// <summary>How far ahead of the body a leg's sole stands, at the end of the leg's line.</summary>
    private static float Sole(Animator animator, string leg)
    {
        var bone = animator.Transform.Find(CharacterClips.Bone(leg))!;
        return Vector3.Transform(new Vector3(0f, -CharacterRig.Bones[0].At.Y, 0f), bone.LocalToWorldMatrix).Z;
    }

    [Fact]
    public void The_magicians_evade_keeps_its_boots_behind_the_front_of_its_robe()
    {
        var look = Array.Find(ClassLook.All, l => l.Kit == ClassLook.Gear.RobeAndStaff)!;
        var animator = Dressed(look);
        var body = ClassBodies.Body(look);
        var robe = ClassBodies.DefaultTop(look);
        int legL = Index(CharacterClips.LegL), legR = Index(CharacterClips.LegR), hips = Index(CharacterClips.Hips);
        for (var share = 0.1f; share < 0.95f; share += 0.1f)
        {
            Pose(animator, "Evade", share);
            var boots = Skinned(animator, body, (rest, w) => (w.Bone0 == legL || w.Bone0 == legR) && rest.Y < 0.35f);
            var skirt = Skinned(animator, robe, (_, w) => w.Bone0 == hips);
            Assert.True(boots.Max(v => v.Z) <= skirt.Max(v => v.Z) + 0.01f,
                $"at {share:0.0} of the evade a boot reaches {boots.Max(v => v.Z):0.00} m ahead, the robe's front only {skirt.Max(v => v.Z):0.00} m");
        }
    }

    /// <summary>The rig running the shared state machine with the class's container clips in their slots.</summary>
    private static Animator Dressed(ClassLook look)
    {
        var overrides = new AnimatorOverrideController(s_controller);
        foreach (var clip in ClassClips.For(look.Kit))
            overrides[clip.Name] = clip;
        var animator = CharacterRig.Create(look.ClassName, overrides);
        animator.Update(0f);
        return animator;
    }

    private static void Pose(Animator animator, string state, float share)
    {
        animator.Play(state, 0, share);
        animator.Update(0f);
    }

    private static Vector3 Place(Animator animator, string bone) => animator.Transform.Find(CharacterClips.Bone(bone))!.Position;

    private static int Index(string path) => Array.FindIndex(CharacterRig.Bones, b => b.Path == path);

    /// <summary>A mesh's vertices where the rig's bones carry them, in the model's space, those the filter keeps.</summary>
    private static List<Vector3> Skinned(Animator animator, Mesh mesh, Func<Vector3, BoneWeight, bool>? keep = null)
    {
        var bones = CharacterRig.Bones.Select(b => animator.Transform.Find(CharacterClips.Bone(b.Path))!).ToArray();
        var vertices = mesh.Vertices;
        var weights = mesh.BoneWeights;
        var placed = new List<Vector3>();
        for (var i = 0; i < vertices.Length; i++)
        {
            if (keep is not null && !keep(vertices[i], weights[i]))
                continue;
            var w = weights[i];
            var at = Vector3.Transform(vertices[i], mesh.BindPoses[w.Bone0] * bones[w.Bone0].LocalToWorldMatrix) * w.Weight0;
            if (w.Weight1 > 0f)
                at += Vector3.Transform(vertices[i], mesh.BindPoses[w.Bone1] * bones[w.Bone1].LocalToWorldMatrix) * w.Weight1;
            placed.Add(at);
        }
        return placed;
    }
}
