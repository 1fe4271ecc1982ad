namespace Ostrel;

public class AchieveManager
{
    public static void RebuildIfPropertyChanged()
    {
    }
}
