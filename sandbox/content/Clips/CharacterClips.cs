using Hearth;
using Hearth.Animation;

namespace Ostrel.Content.Clips;

/// <summary>
/// The sample humanoid's clips, keyed on its skeleton under the model's "Bone" holder: "Hips", "Hips/Spine",
/// "Hips/Spine/ArmL" and "ArmR" with their wrists "HandL" and "HandR", "Hips/Spine/Head", "Hips/LegL" and "LegR". Swings are
/// Euler angles in degrees; step and hit events carry the receivers' names.
/// </summary>
public static class CharacterClips
{
    /// <summary>The holder of the skeleton below the animated model; the game's models group their skeleton under it.</summary>
    public const string Skeleton = "Bone";

    public const string Hips = "Hips";
    public const string Spine = "Hips/Spine";
    public const string ArmL = "Hips/Spine/ArmL";
    public const string ArmR = "Hips/Spine/ArmR";
    public const string LegL = "Hips/LegL";
    public const string LegR = "Hips/LegR";
    public const string Head = "Hips/Spine/Head";
    public const string HandL = ArmL + "/HandL";
    public const string HandR = ArmR + "/HandR";

    public static AnimationClip Idle(string name = "Idle")
    {
        var clip = Looping(name, 2f);
        Swing(clip, Spine, "x", 2f, 0f, 3f);
        Swing(clip, ArmL, "z", 2f, 8f, 3f);
        Swing(clip, ArmR, "z", 2f, -8f, -3f);
        return clip;
    }

    /// <summary>The walk: a slow stride; without steps it raises no step events.</summary>
    public static AnimationClip Walk(bool steps = true) => Stride("Walk", 1.1f, 25f, steps);

    /// <summary>A walk or a run: legs and arms swing against each other, a step event as each foot lands.</summary>
    public static AnimationClip Stride(string name, float length, float swing, bool steps = true)
    {
        var clip = Looping(name, length);
        Swing(clip, LegL, "x", length, swing, -swing);
        Swing(clip, LegR, "x", length, -swing, swing);
        Swing(clip, ArmL, "x", length, -swing * 0.7f, swing * 0.7f);
        Swing(clip, ArmR, "x", length, swing * 0.7f, -swing * 0.7f);
        // The hips ride as high as the legs reach, so the lower sole keeps to the ground through the stride.
        var legs = CharacterRig.Bones[0].At.Y;
        var stride = clip.Curves.First(c => c.Path == Bone(LegL)).Curve;
        clip.SetCurve(Bone(Hips), typeof(Transform), "localPosition.y", Sampled(length, t =>
        {
            var angle = stride.Evaluate(t);
            return legs * MathF.Max(Reach(angle), Reach(-angle));
        }));
        if (!steps)
            return clip;
        clip.AddEvent(new AnimationEvent(length * 0.25f, "OnStepL"));
        clip.AddEvent(new AnimationEvent(length * 0.75f, "OnStepR"));
        return clip;
    }

    /// <summary>
    /// A blow of the right arm: raised high and back as the chest turns away, brought forward and down through the target
    /// as the chest turns into it, carried on low, and back to rest. The hit is checked at the strike; a larger reach
    /// winds up further.
    /// </summary>
    public static AnimationClip Strike(string name, float length, float reach)
    {
        float windUp = -Math.Min(170f, 90f + reach * 0.7f);
        return Blow(name, length,
            new Key(0.3f, new Turn(ArmR, windUp, 0f, 15f), new Turn(Spine, -8f, 20f), new Turn(Head, 8f, -15f)),
            new Key(StrikeAt, new Turn(ArmR, -75f, 0f, -8f), new Turn(Spine, 12f, -22f), new Turn(Head, -8f, 18f)),
            new Key(0.62f, new Turn(ArmR, -35f, 0f, -12f), new Turn(Spine, 15f, -25f), new Turn(Head, -10f, 20f)));
    }

    /// <summary>Where in a blow, as a share of its length, the hit is checked; the blow's own trigger follows at half its length.</summary>
    public const float StrikeAt = 0.45f;

    /// <summary>A bone's turn at one moment of a posed clip: Euler degrees about x (forward down), y (forward right) and z.</summary>
    public readonly record struct Turn(string Bone, float X, float Y = 0f, float Z = 0f);

    /// <summary>
    /// A pose at a share of a clip's length: the bones' turns (a bone left out stands at rest) and how far the hips drop,
    /// no lower than the legs' stride lets the lower foot keep to the ground.
    /// </summary>
    public sealed record Key(float At, params Turn[] Turns)
    {
        public float Drop { get; init; }
    }

    /// <summary>
    /// A blow played once from rest through its poses and back to rest, checking its hit at the strike and raising its
    /// trigger at half its length.
    /// </summary>
    public static AnimationClip Blow(string name, float length, params Key[] poses)
    {
        var clip = Posed(name, length, WrapMode.Once, [new Key(0f), .. poses, new Key(1f)]);
        clip.AddEvent(new AnimationEvent(length * StrikeAt, "OnAttackCheck"));
        clip.AddEvent(new AnimationEvent(length * 0.5f, "OnCustomTrigger"));
        return clip;
    }

    /// <summary>
    /// A clip through poses in order: every bone that any pose turns is keyed about all three axes at every pose, at rest
    /// where a pose leaves it out. Keying all three keeps a turn past a right angle whole: an axis left to the transform
    /// would be read back from the turned bone as another set of angles for the same turn.
    /// </summary>
    public static AnimationClip Posed(string name, float length, WrapMode wrap, IReadOnlyList<Key> poses)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap, Length = length };
        var bones = poses.SelectMany(p => p.Turns).Select(t => t.Bone).Distinct().ToList();
        foreach (var bone in bones)
            foreach (var (axis, read) in new (string, Func<Turn, float>)[] { ("x", t => t.X), ("y", t => t.Y), ("z", t => t.Z) })
            {
                var values = poses.Select(p => p.Turns.Where(t => t.Bone == bone).Select(read).DefaultIfEmpty(0f).First()).ToList();
                clip.SetCurve(Bone(bone), typeof(Transform), "localEulerAngles." + axis,
                    new AnimationCurve([.. poses.Select((p, i) => new Keyframe(p.At * length, values[i]))]));
            }
        if (poses.Any(p => p.Drop != 0f))
            clip.SetCurve(Bone(Hips), typeof(Transform), "localPosition.y",
                new AnimationCurve([.. poses.Select(p => new Keyframe(p.At * length, CharacterRig.Bones[0].At.Y - MathF.Min(p.Drop, Grounded(p))))]));
        return clip;
    }

    /// <summary>
    /// How far the hips can drop in a pose with the lower of the two feet still on the ground: a leg reaches from the hips
    /// to its sole, whose toe stands ahead of the leg's line and whose heel behind it, so a leg swung back reaches down
    /// with its toe and one swung forward with its heel. Negative when a foot stands on its toe below the hips' rest.
    /// </summary>
    private static float Grounded(Key pose)
    {
        float Turned(string bone) => pose.Turns.Where(t => t.Bone == bone).Select(t => t.X).DefaultIfEmpty(0f).First();
        var tilt = Turned(Hips);
        var legs = CharacterRig.Bones[0].At.Y;
        return legs - legs * MathF.Max(Reach(tilt + Turned(LegL)), Reach(tilt + Turned(LegR)));
    }

    /// <summary>
    /// How far down a leg turned by these degrees (back when positive) reaches, as a share of its length: a leg swung back
    /// reaches down with its toe, one swung forward with its heel.
    /// </summary>
    private static float Reach(float degrees)
    {
        var turn = degrees * MathF.PI / 180f;
        return MathF.Cos(turn) + (turn > 0f ? SoleAhead : SoleBehind) * MathF.Abs(MathF.Sin(turn));
    }

    /// <summary>A curve through a function of time, keyed at every eighth of the length.</summary>
    private static AnimationCurve Sampled(float length, Func<float, float> at) =>
        new([.. Enumerable.Range(0, 9).Select(i => new Keyframe(length * i / 8f, at(length * i / 8f)))]);

    /// <summary>How far a sole reaches ahead of its leg's line and behind it, as a share of the leg.</summary>
    private const float SoleAhead = 0.23f, SoleBehind = 0.1f;

    /// <summary>The right arm raised high and held a moment, the chest up: the pose of a won fight. It checks no hit.</summary>
    public static AnimationClip Cheer(string name, float length)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Once };
        clip.SetCurve(Bone(ArmR), typeof(Transform), "localEulerAngles.x", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.25f, -165f), new Keyframe(length * 0.75f, -160f), new Keyframe(length, 0f)));
        clip.SetCurve(Bone(Spine), typeof(Transform), "localEulerAngles.x", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.25f, -10f), new Keyframe(length * 0.75f, -10f), new Keyframe(length, 0f)));
        return clip;
    }

    /// <summary>
    /// An evasive dash: the body drops low at once and leans into the move, one leg thrown forward and the other back,
    /// the arms out for balance, the head up, and rises again where the move ends. Its one event, at the start, raises
    /// the evade's dust and whoosh.
    /// </summary>
    public static AnimationClip Dodge(string name, float length)
    {
        Turn[] low =
        [
            new(Hips, 22f), new(Spine, 18f), new(Head, -25f), new(LegL, -55f), new(LegR, 35f), new(ArmL, 25f, 0f, -45f), new(ArmR, -30f, 0f, 45f),
        ];
        var clip = Posed(name, length, WrapMode.Once, [new Key(0f), new Key(0.1f, low) { Drop = 0.2f }, new Key(0.65f, low) { Drop = 0.2f }, new Key(1f)]);
        clip.AddEvent(new AnimationEvent(length * 0.02f, "OnCustomTrigger"));
        return clip;
    }

    /// <summary>A fall backwards that stays down, the hips held up by the legs until the body lies on the ground.</summary>
    public static AnimationClip Fall(string name, float length)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.ClampForever };
        var tilt = AnimationCurve.EaseInOut(0f, 0f, length, -85f);
        var sink = AnimationCurve.EaseInOut(0f, 1f, length, 0.25f);
        var legs = CharacterRig.Bones[0].At.Y;
        clip.SetCurve(Bone(Hips), typeof(Transform), "localEulerAngles.x", tilt);
        clip.SetCurve(Bone(Hips), typeof(Transform), "localPosition.y", Sampled(length, t => MathF.Max(sink.Evaluate(t), legs * Reach(tilt.Evaluate(t)))));
        clip.AddEvent(new AnimationEvent(0f, "OnDieStart"));
        return clip;
    }

    /// <summary>A short flinch that a hit plays.</summary>
    public static AnimationClip Flinch(string name, float length)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Once };
        clip.SetCurve(Bone(Spine), typeof(Transform), "localEulerAngles.x", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.3f, -18f), new Keyframe(length, 0f)));
        return clip;
    }

    /// <summary>
    /// A salute: the right fist brought up before the chest and the body bowed over it, held a moment, then upright and
    /// back to rest. What the right hand holds rises with the fist, a blade upright before the face.
    /// </summary>
    public static AnimationClip Salute(string name, float length)
    {
        Turn[] fist = [new(ArmR, -55f, -35f), new(ArmL, 0f, 0f, 6f)];
        return Posed(name, length, WrapMode.Once,
        [
            new Key(0f),
            new Key(0.25f, [.. fist, new Turn(Spine, -4f), new Turn(Head, -4f)]),
            new Key(0.42f, [.. fist, new Turn(Spine, 20f), new Turn(Head, 14f)]),
            new Key(0.68f, [.. fist, new Turn(Spine, 20f), new Turn(Head, 14f)]),
            new Key(0.82f, [.. fist, new Turn(Spine, -2f), new Turn(Head, -2f)]),
            new Key(1f),
        ]);
    }

    /// <summary>The right hand raised beside the head and waved side to side, the head tilted: a greeting.</summary>
    public static AnimationClip Wave(string name, float length)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Once };
        clip.SetCurve(Bone(ArmR), typeof(Transform), "localEulerAngles.x", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.2f, -150f), new Keyframe(length * 0.8f, -150f), new Keyframe(length, 0f)));
        var sway = new AnimationCurve(new Keyframe(0f, 0f));
        for (var i = 1; i <= 5; i++)
            sway.AddKey(new Keyframe(length * (0.2f + 0.12f * i), i % 2 == 0 ? -25f : 25f));
        sway.AddKey(new Keyframe(length, 0f));
        clip.SetCurve(Bone(ArmR), typeof(Transform), "localEulerAngles.z", sway);
        clip.SetCurve(Bone(Head), typeof(Transform), "localEulerAngles.z", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.3f, 12f), new Keyframe(length * 0.8f, 12f), new Keyframe(length, 0f)));
        return clip;
    }

    /// <summary>The head and chest turn to one side, then the other, and back: looking about.</summary>
    public static AnimationClip LookAround(string name, float length)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Once };
        clip.SetCurve(Bone(Head), typeof(Transform), "localEulerAngles.y", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.25f, 45f), new Keyframe(length * 0.45f, 45f), new Keyframe(length * 0.7f, -45f),
            new Keyframe(length * 0.85f, -45f), new Keyframe(length, 0f)));
        clip.SetCurve(Bone(Spine), typeof(Transform), "localEulerAngles.y", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.3f, 12f), new Keyframe(length * 0.75f, -12f), new Keyframe(length, 0f)));
        return clip;
    }

    /// <summary>A quick shake of the head, as when the top of it is poked.</summary>
    public static AnimationClip HeadShake(string name, float length)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Once };
        var shake = new AnimationCurve(new Keyframe(0f, 0f));
        for (var i = 1; i <= 4; i++)
            shake.AddKey(new Keyframe(length * 0.2f * i, i % 2 == 0 ? -20f : 20f));
        shake.AddKey(new Keyframe(length, 0f));
        clip.SetCurve(Bone(Head), typeof(Transform), "localEulerAngles.y", shake);
        clip.SetCurve(Bone(Head), typeof(Transform), "localEulerAngles.x", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(length * 0.15f, 15f), new Keyframe(length, 0f)));
        return clip;
    }

    /// <summary>Arms brought in and the chest straightened: the short settle from any action into standing idle.</summary>
    public static AnimationClip Settle(string name, float length)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Once };
        clip.SetCurve(Bone(Spine), typeof(Transform), "localEulerAngles.x", new AnimationCurve(
            new Keyframe(0f, 6f), new Keyframe(length, 2f)));
        clip.SetCurve(Bone(ArmL), typeof(Transform), "localEulerAngles.z", new AnimationCurve(new Keyframe(0f, 20f), new Keyframe(length, 8f)));
        clip.SetCurve(Bone(ArmR), typeof(Transform), "localEulerAngles.z", new AnimationCurve(new Keyframe(0f, -20f), new Keyframe(length, -8f)));
        return clip;
    }

    /// <summary>The head held turned (yaw, degrees to the character's left when negative) and tilted (pitch, down when positive).</summary>
    public static AnimationClip HeadPose(string name, float yaw, float pitch)
    {
        var clip = Looping(name, 1f);
        clip.SetCurve(Bone(Head), typeof(Transform), "localEulerAngles.y", new AnimationCurve(new Keyframe(0f, yaw), new Keyframe(1f, yaw)));
        clip.SetCurve(Bone(Head), typeof(Transform), "localEulerAngles.x", new AnimationCurve(new Keyframe(0f, pitch), new Keyframe(1f, pitch)));
        return clip;
    }

    /// <summary>A bone's path from the animated model.</summary>
    public static string Bone(string path) => Skeleton + "/" + path;

    private static AnimationClip Looping(string name, float length) => new(name) { WrapMode = WrapMode.Loop, Length = length };

    private static void Swing(AnimationClip clip, string path, string axis, float length, float from, float to) =>
        clip.SetCurve(Bone(path), typeof(Transform), "localEulerAngles." + axis, Wave(length, from, to, twice: false));

    /// <summary>From a value to another and back over the length (twice over when <paramref name="twice"/>), gently.</summary>
    private static AnimationCurve Wave(float length, float from, float to, bool twice)
    {
        if (!twice)
            return new AnimationCurve(new Keyframe(0f, from), new Keyframe(length * 0.5f, to), new Keyframe(length, from));
        return new AnimationCurve(new Keyframe(0f, from), new Keyframe(length * 0.25f, to), new Keyframe(length * 0.5f, from),
            new Keyframe(length * 0.75f, to), new Keyframe(length, from));
    }
}
