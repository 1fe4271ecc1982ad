namespace Hearth.Animation;

/// <summary>A snapshot of one playing state of a layer.</summary>
public readonly record struct AnimatorStateInfo(
    int FullPathHash,
    int ShortNameHash,
    int TagHash,
    float Length,
    float NormalizedTime,
    float Speed,
    float SpeedMultiplier,
    bool Loop)
{
    /// <summary>Whether the state is called that: its short name or its full "Layer.State" name.</summary>
    public bool IsName(string name)
    {
        var hash = NameHash.Of(name);
        return hash == ShortNameHash || hash == FullPathHash;
    }

    public bool IsTag(string tag) => NameHash.Of(tag) == TagHash;
}
