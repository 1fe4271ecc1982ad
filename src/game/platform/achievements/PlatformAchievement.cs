namespace Ostrel.Platform;

/// <summary>Unlocks the phone platform's achievements that a level-up or a quest completion earns.</summary>
public class PlatformAchievement : Singleton<PlatformAchievement>
{
    private readonly PlatformAchievementData m_achievementData = new GoogleAchievement();

    public void OnCharacterLevelUp(int lv)
    {
        foreach (var id in m_achievementData.GetAchievement_AboutLevelUp(lv))
            PlatformMipo.instance.DoneAchievement(id);
    }

    public void OnQuestDone(int questID)
    {
        foreach (var id in m_achievementData.GetAchievements_AboutQuestDone(questID))
            PlatformMipo.instance.DoneAchievement(id);
    }
}
