/*
 * Carries what a level-up presentation shows through the queue, while type, add type, delay and
 * conditions go to the base class.
 */
namespace Ostrel;

/// <summary>The parameter of a level-up presentation in the presentation queue.</summary>
public class LevelUpParameter : DirectionParameter
{
    public CharacterObject character;
    public int newLevel;
    /// <summary>
    /// The caller's own list, not a copy, so later changes to it are seen here too.
    /// </summary>
    public List<string> rewardTexts;
    public bool checkQuestEvent;

    public LevelUpParameter(CharacterObject character, int newLevel, List<string> rewardTexts, bool checkQuestEvent,
        DirectionType type, DirectionAddType addType, float delay)
        : base(type, addType, delay)
    {
        this.character = character;
        this.newLevel = newLevel;
        this.rewardTexts = rewardTexts;
        this.checkQuestEvent = checkQuestEvent;
    }

    /// <summary>
    /// Differs from the shorter constructor only in handing conditions to the base, where null is
    /// allowed.
    /// </summary>
    public LevelUpParameter(CharacterObject character, int newLevel, List<string> rewardTexts, bool checkQuestEvent,
        DirectionType type, DirectionAddType addType, float delay, DirectionType[]? conditions)
        : base(type, addType, delay, conditions)
    {
        this.character = character;
        this.newLevel = newLevel;
        this.rewardTexts = rewardTexts;
        this.checkQuestEvent = checkQuestEvent;
    }
}
