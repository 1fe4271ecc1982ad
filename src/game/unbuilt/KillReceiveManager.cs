/*
 * Static entry point that accepts experience and gold amounts and returns without using them.
 */
namespace Ostrel;

public class KillReceiveManager
{
    public static void Show(int exp, int gold)
    {
    }
}
