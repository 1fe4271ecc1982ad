namespace Hearth;

/// <summary>The display: its size and density from the host, and the requests the game may make of it.</summary>
public static class Screen
{
    /// <summary>A sleep time-out that keeps the screen on while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>A sleep time-out that leaves it to the device's own setting.</summary>
    public const int SystemSetting = -2;

    private static int s_sleepTimeout = SystemSetting;

    static Screen() => Engine.RegisterReset(() => s_sleepTimeout = SystemSetting);

    public static int Width => Engine.Host?.ScreenWidth ?? 0;

    public static int Height => Engine.Host?.ScreenHeight ?? 0;

    /// <summary>Pixels per inch.</summary>
    public static float Dpi => Application.Platform.Dpi;

    /// <summary>Pixels per layout unit: above 1 on high-density screens.</summary>
    public static float DpiScale => Engine.Host?.DpiScale ?? 1f;

    public static bool FullScreen => Application.Platform.FullScreen;

    public static int RefreshRate => Application.Platform.RefreshRate;

    public static void SetResolution(int width, int height, bool fullScreen, int refreshRate = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Application.Platform.SetResolution(width, height, fullScreen, refreshRate);
    }

    /// <summary>Seconds without input before the screen may sleep, or <see cref="NeverSleep"/>, or <see cref="SystemSetting"/>.</summary>
    public static int SleepTimeout
    {
        get => s_sleepTimeout;
        set
        {
            s_sleepTimeout = value;
            Application.Platform.SetSleepTimeout(value);
        }
    }
}
