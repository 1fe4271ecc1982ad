namespace Hearth;

/// <summary>
/// The device of a headless host: everything settable by a test. Its data folder is a fresh folder under the
/// process's own temporary folder unless one is given, gone when the process ends; resolution changes resize the
/// host at once.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    private static readonly Lazy<string> s_dataFolders = new(() => ProcessFolders.MakeUntilExit("hearth"));

    private readonly HeadlessHost? m_host;
    private string? m_dataFolder;

    public HeadlessPlatform(HeadlessHost? host = null, string? dataFolder = null)
    {
        m_host = host;
        m_dataFolder = dataFolder;
    }

    /// <summary>The folder given or set; without one, a fresh one of the process's, chosen when first asked for.</summary>
    public string DataFolder
    {
        get => m_dataFolder ??= System.IO.Path.Combine(s_dataFolders.Value, Guid.NewGuid().ToString("N"));
        set => m_dataFolder = value;
    }

    public string DeviceModel { get; set; } = "Headless";

    public string OperatingSystem { get; set; } = "Headless 1.0";

    public int SystemMemorySize { get; set; } = 4096;

    public string SystemLanguage { get; set; } = "ko-KR";

    public float Dpi { get; set; } = 96f;

    public bool FullScreen { get; private set; }

    public int RefreshRate { get; private set; } = 60;

    public bool VSync { get; private set; }

    public int SleepTimeout { get; private set; } = Screen.SystemSetting;

    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        FullScreen = fullScreen;
        if (refreshRate > 0)
            RefreshRate = refreshRate;
        if (m_host is null)
            return;
        m_host.ScreenWidth = width;
        m_host.ScreenHeight = height;
    }

    public void SetVSync(bool enabled) => VSync = enabled;

    public void SetSleepTimeout(int seconds) => SleepTimeout = seconds;
}
