namespace Hearth.Animation;

public enum QueueMode
{
    /// <summary>Starts once everything playing now has ended.</summary>
    CompleteOthers,
    PlayNow,
}
