using Hearth;
using Hearth.Animation;

namespace Ostrel.Content.Monsters;

/// <summary>
/// Writes one monster clip on a rig: turns of bones (degrees) and moves of the body (metres, scaled by the rig's
/// stride), keyed at fractions of the clip's length. A bone the rig lacks is passed over, so one motion serves
/// every beast of a plan.
/// </summary>
internal sealed class ClipWriter
{
    private readonly MonsterRig m_rig;

    public ClipWriter(MonsterRig rig, string name, float length, WrapMode wrap)
    {
        m_rig = rig;
        Clip = new AnimationClip(name) { WrapMode = wrap, Length = length };
    }

    public AnimationClip Clip { get; }

    public float Length => Clip.Length;

    /// <summary>Turns a bone (or, for <see cref="MonsterAnimator.Body"/>, the whole body) about an axis "x", "y" or "z".</summary>
    public ClipWriter Turn(string bone, string axis, params (float At, float Degrees)[] keys) =>
        Curve(bone, "localEulerAngles." + axis, keys, 1f, 0f);

    /// <summary>Moves the whole body off its place along an axis, in metres of a beast of stride one.</summary>
    public ClipWriter Shift(string axis, params (float At, float Metres)[] keys) =>
        Curve(MonsterAnimator.Body, "localPosition." + axis, keys, m_rig.Stride, 0f);

    public ClipWriter Event(float at, string function)
    {
        Clip.AddEvent(new AnimationEvent(Length * at, function));
        return this;
    }

    /// <summary>A gait's foot falls: the left pair lands a quarter through the cycle, the right three quarters.</summary>
    public ClipWriter Steps() => Event(0.25f, "OnStepL").Event(0.75f, "OnStepR");

    /// <summary>The blow: the hit is checked as the strike lands and the attack's own effects fire just after.</summary>
    public ClipWriter Blow(float lands = 0.45f) => Event(lands, "OnAttackCheck").Event(lands + 0.05f, "OnCustomTrigger");

    /// <summary>A swing that goes from one value to another and back once a cycle; a half-cycle later when <paramref name="late"/>.</summary>
    public ClipWriter Swing(string bone, string axis, float amplitude, bool late = false, float bias = 0f)
    {
        var a = late ? -amplitude : amplitude;
        return Turn(bone, axis, (0f, bias + a), (0.5f, bias - a), (1f, bias + a));
    }

    private ClipWriter Curve(string bone, string property, (float At, float Value)[] keys, float scale, float offset)
    {
        if (bone != MonsterAnimator.Body && !m_rig.Has(bone))
            return this;
        var path = bone == MonsterAnimator.Body ? bone : m_rig.PathOf(bone);
        var frames = keys.Select(k => new Keyframe(k.At * Length, offset + k.Value * scale)).ToArray();
        Clip.SetCurve(path, typeof(Transform), property, new AnimationCurve(frames));
        if (property.StartsWith(Turned, StringComparison.Ordinal))
            KeepAtRest(path);
        return this;
    }

    private const string Turned = "localEulerAngles.";

    /// <summary>
    /// Keys a turned bone's other axes at rest until the clip turns them too. An axis no clip keys is read back from the
    /// turned bone, and past a right angle that read gives another set of angles for the same turn: an arm raised
    /// overhead would swing round to face backwards.
    /// </summary>
    private void KeepAtRest(string path)
    {
        foreach (var axis in (string[])["x", "y", "z"])
            if (!Clip.Curves.Any(c => c.Path == path && c.Property == Turned + axis))
                Clip.SetCurve(path, typeof(Transform), Turned + axis, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(Length, 0f)));
    }
}
