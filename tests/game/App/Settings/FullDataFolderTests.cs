using System.Diagnostics;
using Hearth;
using Ostrel.Platform;

namespace Ostrel.Tests.App.Settings;

/// <summary>
/// The client's data folder on a disk with no room left: a small file system made for the test and filled, where the
/// machine lets the test mount one; elsewhere the write of the settings' temporary file is refused by a folder that
/// stands in its place, which fails the write the same way. What was saved before stays whole and nothing throws.
/// </summary>
public sealed class FullDataFolderTests : EngineTest, IDisposable
{
    private readonly string m_mount = Path.Combine(Path.GetTempPath(), "ostrel-full-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly bool m_mounted;

    public FullDataFolderTests()
    {
        Directory.CreateDirectory(m_mount);
        m_mounted = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", m_mount);
        Host.Platform.DataFolder = Path.Combine(m_mount, "data");
        Directory.CreateDirectory(Host.Platform.DataFolder);
    }

    private string StoreFile => Path.Combine(Host.Platform.DataFolder, Preferences.FileName);

    public new void Dispose()
    {
        base.Dispose();
        if (m_mounted)
            Run("umount", m_mount);
        Directory.Delete(m_mount, recursive: true);
    }

    private static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private void FillTheDisk()
    {
        if (!m_mounted)
        {
            Directory.CreateDirectory(StoreFile + ".tmp");
            return;
        }
        using var filler = new FileStream(Path.Combine(m_mount, "filler"), FileMode.Create, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    [Fact]
    public void ASettingChangedOnAFullDiskIsLoggedAndTheSavedOnesStayWhole()
    {
        Preferences.SetInt("Config_Quality", 2);
        Preferences.SetString("LoginID", "debug:archer");
        LocalPreferences.Flush();
        var saved = File.ReadAllBytes(StoreFile);
        FillTheDisk();

        Preferences.SetString("LoginID", "debug:" + new string('x', 40_000));
        LocalPreferences.Flush();
        Assert.Contains(Logged, e => e.Level == LogLevel.Error && e.Message.StartsWith("The local data could not be saved", StringComparison.Ordinal));
        Assert.Equal(saved, File.ReadAllBytes(StoreFile));
    }

    /// <summary>The start-up's first funnel event marks itself in the settings: a full disk must not fail the start-up step.</summary>
    [Fact]
    public void TheStartUpsFunnelEventOnAFullDiskDoesNotThrow()
    {
        Preferences.SetInt("Config_Quality", 2);
        LocalPreferences.Flush();
        FillTheDisk();
        OfferwallHandler.instance.InitHandler();
        OfferwallHandler.instance.SendFunnelEvent("01_AppLaunch");
        Assert.Contains(Logged, e => e.Level == LogLevel.Error && e.Message.StartsWith("The local data could not be saved", StringComparison.Ordinal));
    }
}
