namespace Hearth.Animation;

/// <summary>What a state plays: a clip or a blend tree of motions.</summary>
public abstract class Motion
{
    public string Name { get; set; } = "";

    /// <summary>Seconds of one pass at speed 1, for the given parameter values.</summary>
    internal abstract float LengthAt(Animator animator);

    internal abstract bool IsLoopingMotion { get; }
}
