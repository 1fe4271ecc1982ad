using System.Diagnostics;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Net;

/// <summary>
/// A guest's next start on a device whose disk has no room left: the data folder on a small file system made for the
/// test, holding what the first start left and filled up. The client says what it could not save and plays on: the
/// guest logs in as the same member and its character walks into the field.
/// </summary>
public sealed class FullDiskScenarios : RealmScenario
{
    // In the realm's folder, which goes with the realm, as the client's log beside the data folder does.
    private string Mount => Path.Combine(Realm.Folder, "full-device");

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

    [Fact]
    public void AGuestOnAFullDiskLogsInAsTheSameMemberAndPlays()
    {
        var (folder, account) = FirstStart(E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = "꽉찬디스크", Level = 20 });
        long held = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Directory.CreateDirectory(Mount);
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={held + (4 << 20)}", "tmpfs", Mount))
        {
            Assert.Skip("this machine lets no test mount a small file system to fill");
        }
        try
        {
            PlayOnAFullDisk(folder, account);
        }
        finally
        {
            Run("umount", "-l", Mount);
        }
    }

    private void PlayOnAFullDisk(string folder, AccountRow account)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Mount, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        using (var filler = new FileStream(Path.Combine(Mount, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 1))
        {
            try
            {
                while (true)
                    filler.Write(new byte[512]);
            }
            catch (IOException)
            {
                // The disk is full.
            }
        }

        var errors = new List<string>();
        using var player = Realm.Join(new PlayerOptions { DataFolder = Mount });
        Through(player, s => s.Shows("Recent/Login"), 60, errors, "the login");
        Through(player, null, 5, errors, "the login pressed", () => player.Click("Recent/Login"));
        Through(player, s => s.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect"), 90, errors, "the character select");
        Through(player, null, 5, errors, "the character chosen", () => player.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect"));
        Through(player, _ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE), 90, errors, "the character in its field");
        TestContext.Current.SendDiagnosticMessage("logged: " + string.Join("\n", errors));
        Assert.DoesNotContain(errors, e => e.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(account.MasterNo, FieldEntrance.Read(Realm, m => m!.Account.MasterNo));
    }

    /// <summary>Plays until <paramref name="until"/> holds (or for the seconds given, after <paramref name="act"/>), keeping what the client logged as errors.</summary>
    private static void Through(Player player, Func<Screen, bool>? until, double seconds, List<string> errors, string what, Action? act = null)
    {
        var end = player.Seconds + seconds;
        bool acted = act is null;
        while (true)
        {
            try
            {
                if (!acted)
                {
                    acted = true;
                    act!();
                }
                else if (until is null ? player.Seconds >= end : until(player.Screen))
                    return;
                else if (player.Seconds > end)
                    throw new ScenarioFailure($"waited {seconds} s for {what}:\n{player.Screen}\n" + string.Join("\n", errors));
                else
                    player.Frames(1);
            }
            catch (ScenarioFailure failure) when (failure.Message.StartsWith("the client logged an error", StringComparison.Ordinal))
            {
                errors.Add(failure.Message);
            }
        }
    }
}
