namespace Hearth;

/// <summary>Yielded by a task: resume after the next fixed step, once physics has run.</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();
}
