/*
 * Adds a vibrate call to the partial utility class; its empty body makes it harmless anywhere.
 */
namespace Ostrel;

public static partial class UtilCode
{
    public static void Vibrate()
    {
    }
}
