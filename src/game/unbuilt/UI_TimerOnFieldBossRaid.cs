/*
 * Offers only a static Hide, so callers can dismiss the timer without holding an instance.
 */
namespace Ostrel;

public class UI_TimerOnFieldBossRaid : UIBase
{
    public static void Hide()
    {
    }
}
