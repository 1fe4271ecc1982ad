namespace Hearth;

/// <summary>
/// What a host tells of its device and lets the engine change on it: the private data folder, the device's
/// description, the display. The game reaches all of it through <see cref="Device"/>, <see cref="Screen"/>,
/// <see cref="Quality"/> and <see cref="Preferences"/>, never through the operating system.
/// </summary>
public interface IPlatform
{
    /// <summary>A writable folder of this player alone; it need not exist yet.</summary>
    string DataFolder { get; }

    string DeviceModel { get; }

    /// <summary>The operating system's name and version, as text for logs and servers.</summary>
    string OperatingSystem { get; }

    /// <summary>Memory of the device in megabytes.</summary>
    int SystemMemorySize { get; }

    /// <summary>The culture name of the system's language, such as "ko-KR".</summary>
    string SystemLanguage { get; }

    /// <summary>Screen pixels per inch.</summary>
    float Dpi { get; }

    bool FullScreen { get; }

    /// <summary>The display's refresh rate in hertz; 0 when unknown.</summary>
    int RefreshRate { get; }

    /// <summary>Asks for another resolution; the host's screen size follows when the display has changed.</summary>
    void SetResolution(int width, int height, bool fullScreen, int refreshRate);

    /// <summary>Whether drawing waits for the display's refresh.</summary>
    void SetVSync(bool enabled);

    /// <summary>Seconds of no input before the screen may sleep; <see cref="Screen.NeverSleep"/> or <see cref="Screen.SystemSetting"/>.</summary>
    void SetSleepTimeout(int seconds);
}
