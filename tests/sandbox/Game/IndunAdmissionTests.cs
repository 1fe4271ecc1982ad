/*
 * Runs IndunRules.Admission over one rule that treats the two realms differently, then over a rule
 * with its quest conditions left unset. The cases sit on either side of each limit and often fail
 * two conditions at once, so the expected result also fixes the order of the checks.
 */
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Game;

/// <summary>Who may enter a dungeon: realm, level and main quest group, with the allowance list's quests beside them.</summary>
public sealed class IndunAdmissionTests
{
    private const int EmpireQuest = 901;
    private const int AllianceQuest = 902;

    // Open to the empire from level 10 once main quest group 5 is done; closed to the alliance.
    private static IndunRuleData Rule()
    {
        // The -1 closes the dungeon to the alliance, while quest 902 still lets an alliance
        // character in.
        var rule = new IndunRuleData
        {
            RefMapIndex = 3001,
            LevelCondition = 10,
            QuestGroupIndexConditionForEmpire = 5,
            QuestGroupIndexConditionForAlliance = -1,
            QuestIndicesStringAllowanceForEmpire = $"{EmpireQuest}/903",
            QuestIndicesStringAllowanceForAlliance = $"{AllianceQuest}",
        };
        // Must follow the initializer, as it reads the allowance strings set there.
        rule.ParseAllowances();
        return rule;
    }

    /// <summary>
    /// Level 9 with group 4 fails both conditions and reports the level, so level is judged before
    /// group. An alliance character of level 9 without the quest is turned away for its realm
    /// first. An allowed quest never lifts the level limit, and one listed for the other realm
    /// counts for nothing.
    /// </summary>
    [Theory]
    [InlineData(E_REALM.EMPIRE, 10, 5, 0, E_RESULT.SUCCESSED)]
    [InlineData(E_REALM.EMPIRE, 10, 4, 0, E_RESULT.FAILED_CHARACTER_QUEST_LIMIT)]
    [InlineData(E_REALM.EMPIRE, 9, 4, 0, E_RESULT.FAILED_CHARACTER_LEVEL_LIMIT)]
    [InlineData(E_REALM.EMPIRE, 10, 4, EmpireQuest, E_RESULT.SUCCESSED)]
    [InlineData(E_REALM.EMPIRE, 9, 5, EmpireQuest, E_RESULT.FAILED_CHARACTER_LEVEL_LIMIT)]
    [InlineData(E_REALM.EMPIRE, 10, 4, AllianceQuest, E_RESULT.FAILED_CHARACTER_QUEST_LIMIT)]
    [InlineData(E_REALM.ALLIANCE, 9, 9, 0, E_RESULT.FAILED_INVALID_PARAMETERS)]
    [InlineData(E_REALM.ALLIANCE, 10, 0, AllianceQuest, E_RESULT.SUCCESSED)]
    [InlineData(E_REALM.ALLIANCE, 9, 0, AllianceQuest, E_RESULT.FAILED_CHARACTER_LEVEL_LIMIT)]
    public void RealmThenLevelThenQuestGroupDecideAndAnAllowedQuestStandsInForRealmAndGroup(
        E_REALM realm, int level, int completedGroup, int acceptedQuest, E_RESULT expected)
    {
        // 0 in the data stands for no accepted quest.
        int[] accepted = acceptedQuest == 0 ? [] : [acceptedQuest];
        Assert.Equal(expected, IndunRules.Admission(Rule(), realm, level, accepted, completedGroup));
    }

    [Fact]
    public void ADungeonWithoutConditionsAdmitsAnyCharacterOfTheLevel()
    {
        // ParseAllowances is not called here, so Admission must also cope with a rule whose
        // allowances were never parsed.
        var rule = new IndunRuleData { RefMapIndex = 3002, LevelCondition = 5 };
        Assert.Equal(E_RESULT.SUCCESSED, IndunRules.Admission(rule, E_REALM.ALLIANCE, 5, [], 0));
        Assert.Equal(E_RESULT.FAILED_CHARACTER_LEVEL_LIMIT, IndunRules.Admission(rule, E_REALM.EMPIRE, 4, [], 0));
    }
}
