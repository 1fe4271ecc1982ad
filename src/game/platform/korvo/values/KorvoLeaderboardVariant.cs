namespace KorvoA;

/// <summary>Collection and time span of a leaderboard score; two separate arguments, so their values overlap.</summary>
public static class KorvoLeaderboardVariant
{
    public const int COLLECTION_PUBLIC = 0;
    public const int COLLECTION_SOCIAL = 1;
    public const int TIME_SPAN_ALL_TIME = 2;
    public const int TIME_SPAN_DAILY = 0;
    public const int TIME_SPAN_WEEKLY = 1;
}
