namespace Hearth.Animation;

/// <summary>
/// The transition running on a layer. Its name is "Source -> Destination", with "AnyState" as the source of
/// transitions from any state; a cross-fade started from code has no name (hash 0).
/// </summary>
public readonly record struct AnimatorTransitionInfo(int NameHash, float NormalizedTime, float Duration, bool HasFixedDuration, bool AnyState)
{
    public bool IsName(string name) => NameHash != 0 && Animation.NameHash.Of(name) == NameHash;
}
