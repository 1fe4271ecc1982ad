using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The way into the empire's pass, played by a guardian of the empire that the account also holds: from the plain
/// into the warp portal beside the old road, whose list sends it up the road to the pass's gate and on into the pass.
/// </summary>
public static class PassStations
{
    private const uint PLAIN_MAP = SandboxRules.FIRST_MAP_EMPIRE;
    private const uint PASS_MAP = SandboxRules.SECOND_MAP_EMPIRE;
    private const uint GUARDIAN = 1000004;
    private const string Nick = "고개지기";
    private const int LEVEL = 30;

    private const string FieldMap = "UI_FieldMap_Popup(Clone)";
    private const string PassGate = "서리바람 고개 문";

    /// <summary>Out of the camp east of its gate, then west to the warp portal beside the plain's old road.</summary>
    private static readonly (float X, float Z)[] s_toThePortal = [(6f, 14f), (FieldWarpPortals.ROAD_PORTAL_X, FieldWarpPortals.ROAD_PORTAL_Z)];

    /// <summary>
    /// The account also holds a guardian of the empire, last played in the plain: the game started again opens the
    /// empire's character screen, whose start button leads into the plain.
    /// </summary>
    public static void PlayTheGuardian(TourRun run)
    {
        var member = run.UntilOnline();
        var account = member.Account;
        var guardian = run.Realm.Servers.SeedCharacter(account, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = GUARDIAN, Nick = Nick, Level = LEVEL });
        var world = run.Realm.Servers.World;
        lock (world.Sync)
        {
            guardian.LastFieldMapIndex = PLAIN_MAP;
            account.RepresentUserNo = account.Users.First(u => u.Characters.Contains(guardian)).UserNo;
            world.Accounts.Save();
        }
        NextStartStations.StartAgain(run);
        var player = run.Player;
        NextStartStations.LogInAgain(player);
        player.Until(screen => screen.Shows("CharacterInfo/Row/Select") && screen.Text("Owned/Nick").Contains(Nick, StringComparison.Ordinal),
            timeout: 60, expectation: "the empire's character screen with the guardian");
        player.Click("CharacterInfo/Row/Select");
        player.Until(screen => InTheField(screen) && MapOf(run) == PLAIN_MAP, timeout: 60, expectation: "the guardian in the plain");
        // The entry's growth notice comes and fades.
        player.Wait(3);
        player.Until(screen => !TourScreens.ShowsGrowthNotice(screen), timeout: 30);
        player.Wait(1);
    }

    /// <summary>Walked into by hand, the warp portal opens the field map, whose portal tab lists the pass's gate.</summary>
    public static void WalkIntoThePortal(TourRun run)
    {
        var player = run.Player;
        TourWalk.Walk(run, s_toThePortal, screen => screen.Shows(FieldMap), timeout: 90, "the field map opened by the warp portal");
        player.Until(screen => screen.Shows(FieldMap), timeout: 10, expectation: "the field map opened by the warp portal");
        player.Click("UI_FieldMap_Popup.m_Tab/포탈");
        player.Until(screen => RowNaming(screen, PassGate) is not null, timeout: 5, expectation: "the portal list naming " + PassGate);
        player.Wait(1);
    }

    /// <summary>The gate's go button closes the map, and the trace walks the guardian up the old road into the gate, which asks to move on.</summary>
    public static void GoUpToTheGate(Player player)
    {
        var row = RowNaming(player.Screen, PassGate) ?? throw new ScenarioFailure("the portal list lost " + PassGate);
        player.Click($"UI_FieldMap_Popup.m_ScrollView/Content/{row}/ListRow/Go");
        player.Until(screen => !screen.Shows(FieldMap), timeout: 5, expectation: "the field map closed by the trace");
        player.Until(screen => screen.HasText("이동"), timeout: 120, expectation: "the pass's gate asking to move to the pass");
        player.Wait(0.5);
    }

    /// <summary>"이동" takes the guardian into the pass, at its foot below the guard post.</summary>
    public static void EnterThePass(TourRun run)
    {
        var player = run.Player;
        player.Click("이동");
        player.Until(screen => InTheField(screen) && MapOf(run) == PASS_MAP, timeout: 90, expectation: "the guardian in the pass");
        player.Wait(2);
    }

    /// <summary>The list row whose label reads <paramref name="name"/>, by its numbered name ("Row3"); null while none shows it.</summary>
    private static string? RowNaming(Screen screen, string name)
    {
        var label = screen.Elements.FirstOrDefault(e => e.Text == name && e.Path.Contains("/Row"));
        return label is null
            ? null
            : ScreenElement.WithoutCopyMarks(label.Path).Split('/').First(part => part.StartsWith("Row", StringComparison.Ordinal) && part.Length > 3 && char.IsDigit(part[3]));
    }

    private static uint MapOf(TourRun run)
    {
        lock (run.Realm.Servers.World.Sync)
            return run.Online()?.Field?.MapIndex ?? 0;
    }

    private static bool InTheField(Screen screen) =>
        screen.Shows("TopRight/Row/Zoom") && !screen.Shows("UI_LoadScene") && !screen.Shows("UIRoot/USER/DIALOG/LoadingImage");
}
