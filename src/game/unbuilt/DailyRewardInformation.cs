namespace Ostrel;

public class DailyRewardInformation
{
    public void Update()
    {
    }
}
