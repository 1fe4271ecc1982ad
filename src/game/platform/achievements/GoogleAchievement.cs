/*
 * Builds each achievement id from the shared prefix and its own three-character suffix.
 * PlatformAchievement creates this class and passes the ids chosen for a level or quest to
 * PlatformMipo.
 */
namespace Ostrel.Platform;

/// <summary>The ids registered with the Android achievement service for this application; settings of the build.</summary>
public class GoogleAchievement : PlatformAchievementData
{
    /// <summary>
    /// AppleAchievement cuts five characters off the joined id, so a change here alters its ids
    /// too.
    /// </summary>
    public const string Prefix = "CgkIostrel0001E";

    public override string ID_LEVEL_10_DONE() => Prefix + "AAQ";

    public override string ID_LEVEL_20_DONE() => Prefix + "AAg";

    public override string ID_LEVEL_30_DONE() => Prefix + "AAw";

    public override string ID_LEVEL_40_DONE() => Prefix + "ABA";

    public override string ID_LEVEL_50_DONE() => Prefix + "ABQ";

    public override string ID_LEVEL_60_DONE() => Prefix + "ABg";

    public override string ID_CLEAR_MAPQUEST_1() => Prefix + "ABw";

    public override string ID_CLEAR_MAPQUEST_2() => Prefix + "ACA";

    public override string ID_CLEAR_MAPQUEST_3() => Prefix + "ACQ";

    public override string ID_CLEAR_MAPQUEST_4() => Prefix + "ACg";
}
