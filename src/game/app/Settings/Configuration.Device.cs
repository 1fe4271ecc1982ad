/*
 * Keeps a remembered device brightness in step with focus and pause events: pausing restores it
 * and flushes, while resuming or gaining focus reads it afresh.
 */
using Ostrel.Platform;

namespace Ostrel;

/// <summary>The device's own brightness comes back whenever the client loses the screen.</summary>
public partial class Configuration
{
    public void OnApplicationFocus(bool focus)
    {
        if (focus)
            TakeDeviceBrightness();
    }

    public void OnApplicationPause(bool pause)
    {
        if (!IsInitialized)
            return;
        if (pause)
        {
            ScreenBrightness = defaultScreenBrightness;
            Flush();
        }
        else
        {
            TakeDeviceBrightness();
        }
    }

    private static void TakeDeviceBrightness()
    {
        if (!IsInitialized)
            return;
        // Brightness changed while the client was away becomes the value that the next pause
        // restores.
        defaultScreenBrightness = PlatformConfigurationInstance.GetBrightness();
        ScreenBrightness = defaultScreenBrightness;
    }
}
