using Hearth;
using Hearth.Animation;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Combat;

/// <summary>
/// The state machines of the combat numbers. A damage number pops in and climbs away from the next one ("Normal"),
/// or slams in larger and shakes ("Critical"), and is gone well before its three seconds end; "Initialize" puts it back at rest. The combo display pops its count and brings every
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
    /// Units a damage number climbs while it is seen: a jump as it bursts, then one steady pace, never slowing to a
    /// stop. Numbers on one actor all take this path, so the next blow's number, a second behind, bursts a digit's
    /// height and more below the one before instead of catching up with it; and the path stays by the actor, short of
    /// the name plate over it and of the HUD's frames.
    /// </summary>
    private const float NUMBER_RISE = 80f;

    /// <summary>Units a damage number has climbed when its burst ends and its steady climb begins.</summary>
    private const float NUMBER_BURST_RISE = 16f;

    /// <summary>Seconds a damage number's burst takes.</summary>
    private const float NUMBER_BURST = 0.12f;

    /// <summary>
    /// Seconds a damage number is seen: read at full strength while it is fresh, it fades as it climbs on and is gone
    /// before the next blow's number has climbed to where it faded, so that no more than two stand over one actor.
    /// </summary>
    private const float NUMBER_SEEN = 1.3f;

    /// <summary>Seconds after which a damage number starts to fade.</summary>
    private const float NUMBER_FADE_FROM = 0.8f;

    /// <summary>Seconds the motion lasts: the three seconds the number is shown, for the last of which it is gone.</summary>
    private const float NUMBER_LIFE = 2.9f;

    /// <summary>
    /// A damage number grows in from <paramref name="from"/> times its size and settles, then climbs by
    /// <paramref name="rise"/> units at one pace, shrinking a little and fading as it goes; once faded it draws nothing
    /// at all for the rest of its life.
    /// </summary>
    private static AnimationClip Climb(string name, float from, float rise, float shake, IReadOnlyList<string> imagePaths)
    {
        const float life = NUMBER_LIFE, seen = NUMBER_SEEN;
        var clip = Pop(name, from, rise, life, shake);
        Scale(clip, new AnimationCurve(new Keyframe(0f, from), new Keyframe(0.12f, 0.92f), new Keyframe(0.2f, 1f),
            new Keyframe(seen, 0.9f), new Keyframe(seen + 0.02f, 0f), new Keyframe(life, 0f)));
        clip.SetCurve(MotionNode, typeof(Transform), "localPosition.y", Steady((0f, 0f), (NUMBER_BURST, NUMBER_BURST_RISE), (seen, rise), (life, rise)));
        clip.SetCurve(MotionNode, typeof(Transform), "localPosition.x", Drift(shake, seen, life));
        Opacity(clip, imagePaths, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(NUMBER_FADE_FROM, 1f), new Keyframe(seen, 0f), new Keyframe(life, 0f)));
        return clip;
    }

    /// <summary>
    /// Units a damage number moves aside while it climbs: it bursts on its actor's body and then stands beside it, so
    /// that the actor it names shows again while the number is still read.
    /// </summary>
    private const float NUMBER_DRIFT = 40f;

    /// <summary>The sideways path: a critical number's shake while it lands, then the drift off the body.</summary>
    private static AnimationCurve Drift(float shake, float seen, float life)
    {
        if (shake <= 0)
            return Steady((0f, 0f), (NUMBER_BURST, NUMBER_DRIFT * 0.3f), (seen, NUMBER_DRIFT), (life, NUMBER_DRIFT));
        var drift = Steady((0.26f, 0f), (0.5f, NUMBER_DRIFT * 0.3f), (seen, NUMBER_DRIFT), (life, NUMBER_DRIFT));
        Keyframe[] landing = [new(0f, 0f), new(0.1f, 0f), new(0.14f, shake), new(0.18f, -shake), new(0.22f, shake * 0.5f)];
        return new AnimationCurve([.. landing, .. drift.Keys]);
    }

    /// <summary>
    /// A path through the given points that keeps moving between them, where keys of their own would halt at every
    /// point: each point's slope is the mean of the pieces on either side, and a point after which the path holds
    /// still keeps the slope it is reached at, so that the path does not ease to a stop before it.
    /// </summary>
    private static AnimationCurve Steady(params (float Time, float Value)[] points)
    {
        float Slope(int i) => (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float before = i > 0 ? Slope(i - 1) : Slope(i), after = i < points.Length - 1 ? Slope(i) : 0;
            var (time, value) = points[i];
            keys[i] = after == 0 ? new Keyframe(time, value, before, 0) : new Keyframe(time, value, (before + after) / 2, (before + after) / 2);
        }
        return new AnimationCurve(keys);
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
