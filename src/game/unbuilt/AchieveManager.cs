/*
 * Offers achievement calls without an instance; GetFieldAchieve gives null for each map index.
 */
namespace Ostrel;

public class AchieveManager
{
    public static void RebuildIfPropertyChanged()
    {
    }

    public static void FireQuestCompleteAlarm(int questIndex)
    {
    }

    public static List<AchieveData>? GetFieldAchieve(int mapIndex) => null;

    public static void SendAchieveComplete(AchieveData achieveData)
    {
    }

    /// <summary>
    /// Both accessors are empty, so a subscribed handler is not kept or invoked.
    /// </summary>
    public static event Action<AchieveData>? OnAchieveUpdatedEvent { add { } remove { } }
}
