/*
 * Offers show, hide, stop and resume calls for a boss status view; all have empty bodies.
 */
namespace Ostrel;

public class UI_BossStatus : UIBase
{
    public void Resume()
    {
    }

    /// <summary>
    /// Constant, so calling Show does not turn it true.
    /// </summary>
    public static bool IsUIShowing() => false;

    public void Show(LivingObject? boss, bool isRaid, int phase, float remainTime)
    {
    }

    public void Stop()
    {
    }

    public void Hide()
    {
    }
}
