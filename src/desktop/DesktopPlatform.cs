using System.Globalization;
using System.Runtime.InteropServices;
using Hearth.Desktop.Window;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The desktop as a device: a data folder per player profile under the user's local application data, the
/// machine's description, and the window as the screen.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly DesktopWindow m_window;

    public DesktopPlatform(DesktopWindow window, string dataFolder)
    {
        m_window = window;
        DataFolder = dataFolder;
    }

    public string DataFolder { get; }

    public string DeviceModel => "Desktop " + RuntimeInformation.OSArchitecture;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public string SystemLanguage => CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : "en-US";

    public float Dpi => 96f * m_window.PixelScale;

    public bool FullScreen => Raylib.IsWindowFullscreen();

    public int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

    /// <summary>The data folder of a profile; no profile is the default player. A name is letters, digits, '-' and '_'.</summary>
    public static string FolderForProfile(string? profile)
    {
        var root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Ostrel");
        if (string.IsNullOrEmpty(profile))
            return Path.Combine(root, "default");
        // The name becomes a folder name: nothing in it may lead out of the profiles folder.
        if (profile.Length > 32 || !profile.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            throw new ArgumentException($"The profile name '{profile}' may hold only letters, digits, '-' and '_' (at most 32).", nameof(profile));
        return Path.Combine(root, "profiles", profile);
    }

    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        if (fullScreen != Raylib.IsWindowFullscreen())
            Raylib.ToggleFullscreen();
        if (!fullScreen)
            Raylib.SetWindowSize(width, height);
    }

    public void SetVSync(bool enabled)
    {
        if (enabled)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>A desktop screen sleeps by its own settings; the request is kept but changes nothing.</summary>
    public void SetSleepTimeout(int seconds)
    {
    }
}
