namespace Hearth;

/// <summary>Yielded by a task: resume at the end of this frame, after drawing.</summary>
public sealed class WaitFrameEnd
{
    public static readonly WaitFrameEnd Instance = new();
}
