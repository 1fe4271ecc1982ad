/*
 * Rates a quest group by holding attack and defence against the group's required minimum and
 * maximum, then turns the rating into a label or a colour. The overloads that take raw points rate
 * first and look up second, so the thresholds stay in GetQuestDifficultyLevel.
 * GetRequiredStatusColor judges a single value against its own range and does not use that rating.
 */
using Hearth;

namespace Ostrel;

/// <summary>How hard a quest group is for the player's attack and defence, with its text and colours.</summary>
public partial class QuestManager
{
    public QuestDifficultyLevel GetQuestDifficultyLevel(float attackPoint, float defencePoint, QuestGroupData questGroupData)
    {
        // One stat below its minimum is enough for Hard. With attack 100 to 200 and defence 50 to
        // 80, attack 250 is Hard at defence 40, Normal at 60 and Easy at 80.
        if (attackPoint < questGroupData.RequiredPowerMin || defencePoint < questGroupData.RequiredDefenceMin)
            return QuestDifficultyLevel.Hard;
        if (attackPoint < questGroupData.RequiredPowerMax || defencePoint < questGroupData.RequiredDefenceMax)
            return QuestDifficultyLevel.Normal;
        return QuestDifficultyLevel.Easy;
    }

    public QuestDifficultyLevel GetQuestDifficultyLevelOfPlayer(QuestGroupData? questGroupData)
    {
        // With no group row or no selected character there is nothing to compare, so the middle
        // level is given.
        if (questGroupData is null || CharacterManager.GetSelectedCharacterObjectData() is not { } data)
            return QuestDifficultyLevel.Normal;
        return GetQuestDifficultyLevel(data.TotalAttack, data.TotalDefence, questGroupData);
    }

    public string GetDifficultyText(QuestDifficultyLevel level) => level switch
    {
        QuestDifficultyLevel.Easy => "쉬움",
        QuestDifficultyLevel.Normal => "보통",
        QuestDifficultyLevel.Hard => "어려움",
        _ => "",
    };

    public string GetDifficultyText(float attackPoint, float defencePoint, QuestGroupData questGroupData) =>
        GetDifficultyText(GetQuestDifficultyLevel(attackPoint, defencePoint, questGroupData));

    public Color GetDifficultyTextColor(QuestDifficultyLevel level) => level switch
    {
        QuestDifficultyLevel.Easy => m_easyLevelColor,
        QuestDifficultyLevel.Normal => m_normalLevelColor,
        QuestDifficultyLevel.Hard => m_hardLevelColor,
        _ => Color.White,
    };

    public Color GetDifficultyTextColor(float attackPoint, float defencePoint, QuestGroupData questGroupData) =>
        GetDifficultyTextColor(GetQuestDifficultyLevel(attackPoint, defencePoint, questGroupData));

    /// <summary>The easy colour at or above the recommended maximum, the hard colour below the minimum.</summary>
    public Color GetRequiredStatusColor(float current, float min, float max)
    {
        if (current >= max)
            return m_easyLevelColor;
        return current < min ? m_hardLevelColor : m_normalLevelColor;
    }
}
