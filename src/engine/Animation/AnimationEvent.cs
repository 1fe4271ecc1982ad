namespace Hearth.Animation;

/// <summary>
/// A named call at a time of a clip. When it fires, the animator fills in the state and clip that raised it and
/// calls the method named <see cref="FunctionName"/> on every component of its object. The object handed to a
/// receiver is reused for the next event: copy what must be kept.
/// </summary>
public sealed class AnimationEvent
{
    public float Time { get; set; }

    public string FunctionName { get; set; } = "";

    public string StringParameter { get; set; } = "";

    public float FloatParameter { get; set; }

    public int IntParameter { get; set; }

    /// <summary>The state that raised the event; default when a plain clip player raised it.</summary>
    public AnimatorStateInfo AnimatorStateInfo { get; internal set; }

    /// <summary>The clip that raised the event (its event list is <see cref="AnimationClip.Events"/>).</summary>
    public AnimationClip? AnimationClip { get; internal set; }

    /// <summary>The weight of the raising clip when it fired.</summary>
    public float Weight { get; internal set; }

    public AnimationEvent()
    {
    }

    public AnimationEvent(float time, string functionName, string stringParameter = "", float floatParameter = 0f, int intParameter = 0)
    {
        Time = time;
        FunctionName = functionName;
        StringParameter = stringParameter;
        FloatParameter = floatParameter;
        IntParameter = intParameter;
    }

    internal void CopyAuthored(AnimationEvent from)
    {
        Time = from.Time;
        FunctionName = from.FunctionName;
        StringParameter = from.StringParameter;
        FloatParameter = from.FloatParameter;
        IntParameter = from.IntParameter;
    }
}
