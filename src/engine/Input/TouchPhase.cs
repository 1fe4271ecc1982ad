namespace Hearth;

/// <summary>Where a finger is in its life, in the order a touch screen reports it.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
