namespace Hearth.Animation;

/// <summary>Whose transitions may cut in while a transition runs.</summary>
public enum TransitionInterruptionSource
{
    None,
    Source,
    Destination,
    SourceThenDestination,
    DestinationThenSource,
}
