using Share;

namespace Ostrel;

/// <summary>The single and the party row of one dungeon; either may be missing.</summary>
public readonly record struct IndunRuleDataPair(IndunRuleData? SingleData, IndunRuleData? PartyData)
{
    public bool Equals(IndunRuleDataPair other) =>
        ReferenceEquals(SingleData, other.SingleData) && ReferenceEquals(PartyData, other.PartyData);

    public override int GetHashCode() =>
        HashCode.Combine(SingleData?.RefMapIndex ?? 0, PartyData?.RefMapIndex ?? 0);

    /// <summary>The member the dungeon screens show: the party row while elite dungeons are shown.</summary>
    public IndunRuleData? ShowingData => IndunManager.instance.IsEliteDungeon ? PartyData : SingleData;

    /// <summary>The player's entry for the shown row, none until the server has sent it.</summary>
    public IndunInformation.Entry? ShowingEntryInfo =>
        ShowingData is { } row ? UserDataStorage.IndunInfo.Value.GetEntryInfoByMapIndex(row.RefMapIndex) : null;

    public bool IsEmpty => SingleData is null && PartyData is null;

    /// <summary>Drops each member closed to the realm.</summary>
    public IndunRuleDataPair ValidateForRealm(E_REALM realm) => new(
        SingleData is { } single && single.IsAvailableOnRealm(realm) ? single : null,
        PartyData is { } party && party.IsAvailableOnRealm(realm) ? party : null);
}
