/*
 * Static switches for a debug console; both do nothing, so they may be called in either order.
 */
namespace Ostrel;

public static class NDebugConsole
{
    public static void Destroy()
    {
    }

    public static void SetVisible(bool visible)
    {
    }
}
