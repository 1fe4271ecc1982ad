/*
 * Takes an error message of any type and writes nothing.
 */
namespace Ostrel;

public static class Debug
{
    public static void LogError(object message) { }
}
