namespace Ostrel.Platform;

/// <summary>The device configuration of a desktop run: full brightness, a full battery and no storage limit.</summary>
public class StandaloneConfiguration : PlatformConfiguration
{
    public override void SetBrightness(float brightness)
    {
    }

    public override float GetBrightness() => 1.0f;

    public override float GetBatteryLevel(out bool charging)
    {
        charging = false;
        return 1.0f;
    }

    public override long GetFreeSpace() => long.MaxValue;

    public override void SetText(string str) => Hearth.UI.Clipboard.SetText(str);
}
