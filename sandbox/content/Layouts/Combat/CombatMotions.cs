using Hearth;
using Hearth.Animation;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Combat;

/// <summary>
/// The state machines of the combat numbers. A damage number pops in and climbs away from the next one ("Normal"),
/// or slams in larger and shakes ("Critical"); "Initialize" puts it back at rest. The combo display pops its count and brings every
/// image back to full opacity ("On").
/// </summary>
public static class CombatMotions
{
    public const string MotionNode = "Motion";
    private const string Rest = "Rest";

    public static AnimatorController DamageNumber(string name, IReadOnlyList<string> imagePaths)
    {
        var controller = new AnimatorController(name);
        foreach (var trigger in (string[])["Initialize", "Normal", "Critical"])
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        var rest = Pose(Rest, 1f, 0f);
        Opacity(rest, imagePaths, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.1f, 1f)));
        machine.AddState(Rest, rest);
        machine.DefaultState = Rest;
        Fire(machine, "Initialize", Rest);
        machine.AddState("Normal", Climb("Normal", from: 1.3f, rise: NUMBER_RISE, shake: 0f, imagePaths));
        Fire(machine, "Normal", "Normal");
        machine.AddState("Critical", Climb("Critical", from: 2.1f, rise: NUMBER_RISE, shake: 6f, imagePaths));
        Fire(machine, "Critical", "Critical");
        return controller;
    }

    /// <summary>
    /// Units a damage number climbs over its life, three quarters of it in its first third of a second, so that the
    /// number of the next hit, even of a volley's next arrow, appears below it instead of on top of it, while the number
    /// stays by its actor, short of the name plate over it and of the HUD's frames.
    /// </summary>
    private const float NUMBER_RISE = 48f;

    /// <summary>Seconds a damage number moves: nearly the three seconds it is shown.</summary>
    private const float NUMBER_LIFE = 2.9f;

    /// <summary>
    /// Seconds after which a damage number starts to fade: read at full strength while it is fresh, it grows faint
    /// as it drifts on towards its actor's name plate, and is gone as its three seconds end.
    /// </summary>
    private const float NUMBER_FADE_FROM = 1.5f;

    /// <summary>
    /// A damage number grows in from <paramref name="from"/> times its size and settles, then climbs by
    /// <paramref name="rise"/> units, fast and then slowly, shrinking a little and fading as it goes.
    /// </summary>
    private static AnimationClip Climb(string name, float from, float rise, float shake, IReadOnlyList<string> imagePaths)
    {
        const float life = NUMBER_LIFE;
        var clip = Pop(name, from, rise, life, shake);
        Scale(clip, new AnimationCurve(new Keyframe(0f, from), new Keyframe(0.12f, 0.92f), new Keyframe(0.2f, 1f), new Keyframe(life, 0.84f)));
        clip.SetCurve(MotionNode, typeof(Transform), "localPosition.y",
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.12f, rise * 0.4f), new Keyframe(0.3f, rise * 0.75f), new Keyframe(0.8f, rise * 0.88f), new Keyframe(life, rise)));
        clip.SetCurve(MotionNode, typeof(Transform), "localPosition.x", Drift(shake, life));
        Opacity(clip, imagePaths, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(NUMBER_FADE_FROM, 1f), new Keyframe(life, 0f)));
        return clip;
    }

    /// <summary>
    /// Units a damage number moves aside while it climbs, most of it in its first half second: it bursts on its
    /// actor's body and then stands beside it, so that the actor it names shows again while the number is still read,
    /// and the next hit's number bursts clear of it.
    /// </summary>
    private const float NUMBER_DRIFT = 46f;

    /// <summary>The sideways path: a critical number's shake while it lands, then the drift off the body.</summary>
    private static AnimationCurve Drift(float shake, float life)
    {
        var keys = new List<Keyframe> { new(0f, 0f) };
        if (shake > 0)
            keys.AddRange([new(0.1f, 0f), new(0.14f, shake), new(0.18f, -shake), new(0.22f, shake * 0.5f)]);
        keys.AddRange(shake > 0
            ? [new(0.26f, 0f), new(0.5f, NUMBER_DRIFT * 0.6f), new(1.2f, NUMBER_DRIFT * 0.92f), new(life, NUMBER_DRIFT)]
            : [new(0.12f, NUMBER_DRIFT * 0.3f), new(0.35f, NUMBER_DRIFT * 0.65f), new(1.2f, NUMBER_DRIFT * 0.92f), new(life, NUMBER_DRIFT)]);
        return new AnimationCurve([.. keys]);
    }

    private static void Opacity(AnimationClip clip, IEnumerable<string> imagePaths, AnimationCurve curve)
    {
        foreach (var path in imagePaths)
            clip.SetCurve(path, typeof(Image), "Color.a", curve);
    }

    /// <summary>The combo display: <paramref name="imagePaths"/> are the images that a fade leaves transparent.</summary>
    public static AnimatorController ComboCount(string name, IEnumerable<string> imagePaths)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter("On", AnimatorControllerParameterType.Trigger);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        machine.AddState(Rest, Pose(Rest, 1f, 0f));
        machine.DefaultState = Rest;
        var on = Pop("On", from: 1.45f, rise: 0f, length: 0.25f, shake: 0f);
        Opacity(on, imagePaths, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.25f, 1f)));
        machine.AddState("On", on);
        Fire(machine, "On", "On");
        return controller;
    }

    private static void Fire(AnimatorStateMachine machine, string trigger, string state)
    {
        var go = machine.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.If, 0f, trigger);
        go.Duration = 0f;
    }

    private static AnimationClip Pose(string name, float scale, float y)
    {
        var clip = new AnimationClip(name) { Length = 0.1f, WrapMode = WrapMode.Loop };
        Scale(clip, new AnimationCurve(new Keyframe(0f, scale), new Keyframe(0.1f, scale)));
        clip.SetCurve(MotionNode, typeof(Transform), "localPosition.y", new AnimationCurve(new Keyframe(0f, y), new Keyframe(0.1f, y)));
        clip.SetCurve(MotionNode, typeof(Transform), "localPosition.x", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 0f)));
        return clip;
    }

    /// <summary>Grows in from <paramref name="from"/> times its size, settles, then drifts up by <paramref name="rise"/> units.</summary>
    private static AnimationClip Pop(string name, float from, float rise, float length, float shake)
    {
        var clip = new AnimationClip(name) { Length = length };
        Scale(clip, new AnimationCurve(new Keyframe(0f, from), new Keyframe(0.12f, 0.92f), new Keyframe(0.2f, 1f), new Keyframe(length, 1f)));
        clip.SetCurve(MotionNode, typeof(Transform), "localPosition.y",
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, rise * 0.25f), new Keyframe(length, rise)));
        clip.SetCurve(MotionNode, typeof(Transform), "localPosition.x", shake > 0
            ? new AnimationCurve(new Keyframe(0.1f, 0f), new Keyframe(0.14f, shake), new Keyframe(0.18f, -shake), new Keyframe(0.22f, shake * 0.5f), new Keyframe(0.26f, 0f), new Keyframe(length, 0f))
            : new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(length, 0f)));
        return clip;
    }

    private static void Scale(AnimationClip clip, AnimationCurve curve)
    {
        clip.SetCurve(MotionNode, typeof(Transform), "localScale.x", curve);
        clip.SetCurve(MotionNode, typeof(Transform), "localScale.y", curve);
    }
}
