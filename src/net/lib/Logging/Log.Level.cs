namespace QarnLib;

public static partial class Log
{
    /// <summary>A bit mask: a line is kept for a destination when its level shares a bit with the destination's mask.</summary>
    [Flags]
    public enum Level
    {
        None = 0,
        Info = 7,
        Error = 24,
        All = 31,
    }
}
