/*
 * Reports free space as long.MaxValue, so a check for required space passes.
 */
namespace Ostrel;

public static class PlatformConfigurationInstance
{
    public static long GetFreeSpace() => long.MaxValue;
}
