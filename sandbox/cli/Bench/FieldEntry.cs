using System.Diagnostics;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Cli.Bench;

/// <summary>
/// Brings a bench's guest into the empire's first field the way a player gets there: the first start with its
/// download, a character seeded for the guest, a second start, login and select.
/// </summary>
internal static class FieldEntry
{
    private const string LoginChoice = "게스트로 시작";
    private const string DownloadQuestion = "추가 리소스를 다운받습니다";
    private const string Loading = "UIRoot/USER/DIALOG/LoadingImage";

    /// <summary>
    /// The player standing in the field, and the real seconds from pressing select until the field showed; the second
    /// start runs <paramref name="setup"/> inside the client, in the real window when <paramref name="window"/>.
    /// </summary>
    public static (Player Player, double LoadSeconds) Enter(Realm realm, CharacterRow character, Type? setup = null, bool window = false)
    {
        string folder;
        using (var first = realm.Join())
        {
            // The start-up's version check gives up after 10 s of the client's clock, so the road is played at real pace.
            first.Until(screen => screen.HasText(LoginChoice), timeout: 30);
            first.Click(LoginChoice);
            first.Until(screen => screen.Shows("All/Server0"), timeout: 30);
            first.Click("All/Server0");
            first.Until(screen => screen.Text("Message").Contains(DownloadQuestion), timeout: 90);
            first.Click("확인");
            first.Until(screen => !screen.Shows(Loading) && !screen.Shows("UI_LoadScene") && Guest(realm) is not null, timeout: 90);
            realm.Servers.SeedCharacter(Guest(realm)!.Account, E_REALM.EMPIRE, character);
            folder = first.DataFolder;
        }
        var again = realm.Join(new PlayerOptions
        {
            DataFolder = folder, Setup = setup, BuiltIns = true, Window = window,
            Width = PlayerOptions.DesignSize.Width, Height = PlayerOptions.DesignSize.Height,
        });
        again.Until(screen => screen.Shows("Recent/Login"), timeout: 90);
        again.Click("Recent/Login");
        again.Until(screen => screen.Shows("CharacterInfo/Row/Select"), timeout: 120);
        var watch = Stopwatch.StartNew();
        again.Click("CharacterInfo/Row/Select");
        again.Until(screen => InField(realm) && screen.Shows("UI_BattleStatus") && !screen.Shows(Loading) && !screen.Shows("UI_LoadScene"),
            timeout: 120, expectation: "the field with its HUD");
        return (again, watch.Elapsed.TotalSeconds);
    }

    /// <summary>The one guest online, or none.</summary>
    public static Member? Guest(Realm realm)
    {
        var world = realm.Servers.World;
        lock (world.Sync)
            return world.Accounts.Accounts.Select(a => world.Online(a.MasterNo)).FirstOrDefault(p => p is not null);
    }

    private static bool InField(Realm realm)
    {
        var world = realm.Servers.World;
        lock (world.Sync)
            return Guest(realm) is { Field: not null };
    }
}
