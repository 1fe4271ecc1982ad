/*
 * Holds the strings and numbers that the offerwall code passes to its service. OfferwallHandler
 * builds one placement from each placement name and also uses some of the names as keys for
 * finding the follow-up placement. The service reports back by placement name, so both directions
 * must use the same text.
 */
namespace Ostrel.Platform;

/// <summary>Placement names, funnel events and cohort values of the offerwall.</summary>
public static class OfferwallDefine
{
    /// <summary>
    /// The index picks which cohort variable is set; index 1 takes one of the two push values
    /// below.
    /// </summary>
    public const int VALUE_COHORT_INDEX_PUSH = 1;
    public const int VALUE_COHORT_INDEX_LINKACCOUNT = 2;
    public const string VALUE_COHORT_PUSHAGREE = "agree";
    public const string VALUE_COHORT_PUSHDISAGREE = "disagree";
    public const string PLACEMENT_APPLAUNCH1 = "AppLaunch1";
    public const string PLACEMENT_APPLAUNCH2 = "AppLaunch2";
    public const string PLACEMENT_APPLAUNCH3 = "AppLaunch3";
    public const string PLACEMENT_ENTER_SELECTCHARACTER1 = "SelectCharacter1";
    public const string PLACEMENT_ENTER_SELECTCHARACTER2 = "SelectCharacter2";
    public const string PLACEMENT_IN_FIELD1 = "InField1";
    public const string PLACEMENT_IN_FIELD2 = "InField2";
    public const string PLACEMENT_ENTER_SHOP1 = "EnterShop1";
    public const string PLACEMENT_ENTER_SHOP2 = "EnterShop2";
    public const string PLACEMENT_ENTER_DUNGEON = "EnterDungeon";
    public const string PLACEMENT_ENTER_INVEN = "EnterInven";
    public const string PLACEMENT_ENTER_RUNE = "EnterRunePage";
    public const string PLACEMENT_ENTER_SETTING = "EnterSetting";
    public const string PLACEMENT_NAME_SERVEREXAMINATION = "ServerExamination";
    /// <summary>
    /// The name also forms the preference key that marks the event as sent, here OW_01_AppLaunch,
    /// so a changed name would be sent once more on devices that already sent the old one.
    /// </summary>
    public const string FUNNEL_EVENT_APPLAUNCH = "01_AppLaunch";
    public const string FUNNEL_EVENT_KORVOSNCOMPLETE = "02_KorvoSNComplete";
    public const string FUNNEL_EVENT_DOWNLOAD1_START = "03_Download1_Start";
    public const string FUNNEL_EVENT_DOWNLOAD1_COMPLETE = "04_Download1_Complete";
    public const string FUNNEL_EVENT_DOWNLOAD2_START = "05_Download2_Start";
    public const string FUNNEL_EVENT_DOWNLOAD2_COMPLETE = "06_Download2_Complete";
    public const string FUNNEL_EVENT_CREATE_CHARACTER = "07_Create_Character";
    public const string FUNNEL_EVENT_TUTORIAL_START = "08_Tutorial_Start";
}
