/*
 * Takes each id from a private GoogleAchievement at the time of the call, so a change to the
 * prefix or a suffix there carries over here. For level 10, "CgkIostrel0001EAAQ" becomes
 * "strel0001EAAQ". The slice needs an id of at least five characters; a shorter one would throw.
 */
namespace Ostrel.Platform;

/// <summary>The ids for the other phone platform: each is the Android id without its first five characters.</summary>
public class AppleAchievement : PlatformAchievementData
{
    private static readonly GoogleAchievement s_google = new();

    public override string ID_LEVEL_10_DONE() => s_google.ID_LEVEL_10_DONE()[5..];

    public override string ID_LEVEL_20_DONE() => s_google.ID_LEVEL_20_DONE()[5..];

    public override string ID_LEVEL_30_DONE() => s_google.ID_LEVEL_30_DONE()[5..];

    public override string ID_LEVEL_40_DONE() => s_google.ID_LEVEL_40_DONE()[5..];

    public override string ID_LEVEL_50_DONE() => s_google.ID_LEVEL_50_DONE()[5..];

    public override string ID_LEVEL_60_DONE() => s_google.ID_LEVEL_60_DONE()[5..];

    public override string ID_CLEAR_MAPQUEST_1() => s_google.ID_CLEAR_MAPQUEST_1()[5..];

    public override string ID_CLEAR_MAPQUEST_2() => s_google.ID_CLEAR_MAPQUEST_2()[5..];

    public override string ID_CLEAR_MAPQUEST_3() => s_google.ID_CLEAR_MAPQUEST_3()[5..];

    public override string ID_CLEAR_MAPQUEST_4() => s_google.ID_CLEAR_MAPQUEST_4()[5..];
}
