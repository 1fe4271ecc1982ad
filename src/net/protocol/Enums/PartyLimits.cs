namespace Share;

/// <summary>Size limits of parties.</summary>
public static class PartyLimits
{
    /// <summary>The realm conflict party.</summary>
    public static class ForConflict
    {
        public const int MaxPartyCounts = 5;
        public const int RecommendedPartyMembers = 4;
    }
}
