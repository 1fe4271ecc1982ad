/*
 * Gives static access to the device configuration by forwarding each call to one shared object.
 */
namespace Ostrel.Platform;

/// <summary>The one device configuration of the run, chosen when first used.</summary>
public static class PlatformConfigurationInstance
{
    /// <summary>
    /// Create runs once, in the static initialiser, so a native bridge that becomes available
    /// afterwards does not change the choice.
    /// </summary>
    public static PlatformConfiguration platformConfiguration = PlatformConfiguration.Create();

    public static void SetBrightness(float brightness) => platformConfiguration.SetBrightness(brightness);

    public static float GetBrightness() => platformConfiguration.GetBrightness();

    public static float GetBatteryLevel(out bool charging) => platformConfiguration.GetBatteryLevel(out charging);

    public static long GetFreeSpace() => platformConfiguration.GetFreeSpace();

    public static void SetText(string str) => platformConfiguration.SetText(str);
}
