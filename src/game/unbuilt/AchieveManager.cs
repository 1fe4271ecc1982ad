namespace Ostrel;

public class AchieveManager
{
    public static void RebuildIfPropertyChanged()
    {
    }

    public static void FireQuestCompleteAlarm(int questIndex)
    {
    }
}
