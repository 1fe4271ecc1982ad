namespace Ostrel;

public class DailyRewardManager
{
    public static void SetDispatchRewardIndex(int index)
    {
    }
}
