using Ostrel.Driver;
using InfiltrationHandlers = Ostrel.Sandbox.Game.InfiltrationHandlers;

namespace Ostrel.Cli.Tour;

/// <summary>
/// An infiltration of the empire's plain: the list opened from the battle menu's tile, the wait for partners, the
/// wait ended so that the character goes alone into the other realm's field with its infiltration quest, and the
/// way home through the lobby.
/// </summary>
public static class InfiltrationStations
{
    private static readonly string Tile = BattleMenuTile.Face("Infiltration");
    private const string Waiting = "UI_PartyMatchWaiting";
    private const string Plain = "벨로른 평원";

    /// <summary>
    /// Where the infiltrator steps back to from the gate: a little further south than the guardian of the empire does,
    /// since the infiltrator's turn takes two steps on towards the gate where the guardian's takes one, so that the camp's
    /// guard captain and quartermaster stand near enough together for both tags to fall between the HUD's top panels.
    /// </summary>
    private static readonly (float X, float Z)[] s_backFromTheGate = [(1.5f, -6f)];

    /// <summary>The level infiltrations open at.</summary>
    private const int INFILTRATION_LEVEL = 40;

    /// <summary>The empire's first field, the plain.</summary>
    private const uint PLAIN_MAP = 1001;

    /// <summary>
    /// The character is levelled to the infiltrations' level, and the battle menu's infiltration tile opens the list
    /// of the empire's fields: the plain open, the pass behind the alliance's first main quest.
    /// </summary>
    public static void OpenTheList(TourRun run)
    {
        run.RaiseTo(INFILTRATION_LEVEL);
        var player = run.Player;
        player.Click("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton");
        player.Until(screen => screen.Shows("UI_MenuMain") && screen.Shows(MenuTile.Face(UI_MenuMain.MenuTypes.Battle)), timeout: 10, expectation: "the menu's battle tile");
        player.Click(MenuTile.Face(UI_MenuMain.MenuTypes.Battle));
        player.Until(screen => screen.Shows(Tile) && !screen.Shows("UI_ScreenLock"), timeout: 15, expectation: "the battle menu");
        player.Click(Tile);
        player.Until(screen => InfiltrationList.RowTitled(screen, Plain) is not null && InfiltrationList.RowTitled(screen, "서리바람 고개") is not null, timeout: 15,
            expectation: "the infiltration list with the empire's plain and pass");
        player.Linger(1);
    }

    /// <summary>The plain's start button asks for partners: the list closes to the field under the waiting panel.</summary>
    public static void WaitForPartners(Player player)
    {
        player.Click(InfiltrationList.StartOf(player.Screen, Plain));
        player.Until(screen => screen.Shows(Waiting) && !screen.Shows("UI_Infiltration"), timeout: 15, expectation: "the waiting panel over the field");
        player.Linger(1);
    }

    /// <summary>
    /// The wait ends with no partner: the character goes alone, counts down, loads the empire's plain and gets the
    /// plain's infiltration quest. It steps back from the gate it appears at and turns to the camp's quartermaster, so
    /// that the tags of the camp's NPCs stand between the HUD's top panels rather than across them.
    /// </summary>
    public static void Infiltrate(TourRun run)
    {
        var world = run.Realm.Servers.World;
        lock (world.Sync)
        {
            int sent = run.Realm.Servers.Game.Sum(game => game.Actor?.Feature<InfiltrationHandlers>().EndWaiting() ?? 0);
            if (sent != 1)
                throw new ScenarioFailure($"the end of the wait sent {sent} players on, where the tour's character alone waits");
        }
        var player = run.Player;
        player.Until(_ => MapOf(run) == PLAIN_MAP, timeout: 90, expectation: "the character in the empire's plain", frameTime: TourRun.WaitingFrameTime);
        player.Until(screen => InTheField(screen) && ShowsTheQuest(screen), timeout: 60,
            expectation: "the infiltration quest on the HUD in the empire's plain");
        // The growth of the levels raised for the plain is announced over the field for a moment.
        TourScreens.WaitOutGrowthNotices(player);
        PassStations.LookAtTheQuartermaster(run, s_backFromTheGate);
        player.Linger(1);
    }

    /// <summary>
    /// The lobby button, then the back key in the lobby, take the character home to its own field, where the
    /// infiltration's quest, playable only in the plain, has left the HUD; it walks on through the camp's gate.
    /// </summary>
    public static void GoHome(TourRun run)
    {
        TravelStations.GoToTheLobby(run.Player);
        TravelStations.ComeBackToTheField(run.Player);
        run.Player.Until(_ => MapOf(run) is not (0 or PLAIN_MAP), timeout: 60, expectation: "the character back in its own realm's field");
        run.Player.Until(InTheField, timeout: 30, expectation: "the field");
        run.Player.Until(screen => !ShowsTheQuest(screen), timeout: 10, expectation: "the infiltration quest gone from the HUD at home");
        TravelStations.WalkThroughTheGate(run);
    }

    private static bool ShowsTheQuest(Screen screen) =>
        screen.Elements.Any(e => e.Text is { } text && (text.Contains("숨어든 채", StringComparison.Ordinal) || text.Contains(Plain + " 침투", StringComparison.Ordinal)));

    private static uint MapOf(TourRun run)
    {
        lock (run.Realm.Servers.World.Sync)
            return run.Online()?.Field?.MapIndex ?? 0;
    }

    private static bool InTheField(Screen screen) =>
        screen.Shows("Zoom") && !screen.Shows("UI_MenuMain") && !screen.Shows("UI_LoadScene") && !screen.Shows("UIRoot/USER/DIALOG/LoadingImage");
}
