/*
 * Offers static screen lock calls; Lock has an empty body, so its callback is not invoked.
 */
namespace Ostrel;

public class UI_ScreenLock : UIBase
{
    public static void Lock(float lockTime, Action? onUnlockTimeOver, UIBase? covered)
    {
    }

    public static void Unlock()
    {
    }
}
