namespace Ostrel.Platform;

/// <summary>Device properties the engine does not offer: screen brightness, battery, free storage and the clipboard.</summary>
public abstract class PlatformConfiguration
{
    public abstract void SetBrightness(float brightness);

    public abstract float GetBrightness();

    /// <summary>The battery level from 0 to 1.</summary>
    public abstract float GetBatteryLevel(out bool charging);

    /// <summary>Free bytes of the data storage.</summary>
    public abstract long GetFreeSpace();

    /// <summary>Puts the text on the clipboard.</summary>
    public abstract void SetText(string str);

    /// <summary>The phone's implementation where the device has native services, the stand-alone one elsewhere.</summary>
    public static PlatformConfiguration Create() =>
        Hearth.NativeBridge.IsAvailable && Hearth.NativeBridge.ReadField(AndroidConfiguration.ClassField) == "available"
            ? new AndroidConfiguration()
            : new StandaloneConfiguration();
}
