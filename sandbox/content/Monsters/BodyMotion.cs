using Hearth.Animation;

namespace Ostrel.Content.Monsters;

/// <summary>
/// The clips of one body plan, written on a rig. Attacks keep to one beat: a slow wind-up to a third of the clip,
/// the strike landing at 0.45 (where the hit is checked), a follow-through past the mark, and a settle back.
/// </summary>
internal abstract class BodyMotion(MonsterRig rig)
{
    protected MonsterRig Rig => rig;

    public static BodyMotion For(MonsterRig rig) => rig.Plan switch
    {
        BodyPlan.FourLegs => new FourLegMotion(rig),
        BodyPlan.TwoLegs => new TwoLegMotion(rig),
        _ => new EightLegMotion(rig),
    };

    protected ClipWriter Loop(string name, float length) => new(Rig, name, length, WrapMode.Loop);

    protected ClipWriter Once(string name, float length) => new(Rig, name, length, WrapMode.Once);

    protected ClipWriter Held(string name, float length) => new(Rig, name, length, WrapMode.ClampForever);

    /// <summary>Standing, breathing and looking about.</summary>
    public abstract AnimationClip Idle(string name);

    /// <summary>A gait cycle of the given length, slow when <paramref name="run"/> is false, at full stretch when true.</summary>
    public abstract AnimationClip Gait(string name, float length, bool run);

    /// <summary>An attack of one of the plan's moves (any number; they repeat), growing with <paramref name="power"/>.</summary>
    public abstract AnimationClip Attack(string name, float length, int move, float power);

    /// <summary>A flinch from a blow, back to standing.</summary>
    public abstract AnimationClip Hit(string name, float length);

    /// <summary>Reeling in a daze, for as long as the stun holds.</summary>
    public abstract AnimationClip Dazed(string name);

    /// <summary>A collapse that stays down; the death flash and blood start with it.</summary>
    public abstract AnimationClip Die(string name, float length);

    /// <summary>A threat display: the fury or a boss's entrance, back to standing at its end.</summary>
    public abstract AnimationClip Roar(string name, float length);

    /// <summary>The slight rise and fall of breath, kept by every plan's idle.</summary>
    protected static void Breath(ClipWriter clip) =>
        clip.Clip.SetCurve(MonsterAnimator.Body, typeof(Hearth.Transform), "localScale.y",
            new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(clip.Length * 0.5f, 1.03f), new Keyframe(clip.Length, 1f)));
}
