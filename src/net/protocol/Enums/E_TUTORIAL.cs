/*
 * Lists what a tutorial can depend on, such as a completed quest group, an owned set item or a
 * weapon below its top level.
 */
namespace Share;

/// <summary>Conditions of a tutorial.</summary>
public enum E_TUTORIAL
{
    None = 0,
    Status = 1,
    CompleteQuestGroup = 2,
    BossWeak = 3,
    UI_EntermapOpen = 4,
    Map_AllQuestClear = 5,
    HasSetItem = 6,
    ConditionType = 7,
    WeaponNotMaxLevel = 8,
    CompleteTutorial = 9,
    CompleteQuest = 10,
}
