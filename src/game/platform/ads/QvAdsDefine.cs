/*
 * Holds event names for ad tracking; QvAdsHandler returns the two ADJUST_LEVEL names for
 * particular quest indexes, not for levels.
 */
namespace Ostrel.Platform;

/// <summary>The ad-tracking event names the game sends.</summary>
public static class QvAdsDefine
{
    public const string ADJUST_KORVOSN_COMPLETE = "01_KorvoSNComplete";
    public const string ADJUST_CREATE_CHARACTER = "02_Create_Character";
    public const string ADJUST_LEVEL_5 = "03_1-5Main_Complete";
    public const string ADJUST_LEVEL_20 = "04_3-1Main_Complete";
}
