using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Conflict;

/// <summary>
/// The start of a scenario class that plays a realm conflict in the contested field: its players enter the field
/// directly, an empire or alliance soldier of level 30 each, on a coarse frame, and the class reads the conflict's
/// run on the server and walks its players onto the conflict's ground.
/// </summary>
public abstract class ContestedFieldScenario : RealmScenario
{
    protected const uint ContestedField = 5001;

    // The sample conflicts of the contested field, by the number the server starts them by.
    protected const int AreaConquest = 1;
    protected const int DeathMatch = 2;
    protected const int BaseConquest = 3;
    protected const int BaseConquest2 = 4;

    // A conflict's wait and fight last minutes of the realm's clock; a coarse frame keeps them to a few thousand frames.
    protected const double FrameTime = 0.1;

    // From the post in front of the field's start, north-east onto the conflict's ground.
    protected static readonly (float X, float Z)[] PathToTheGround = [(20f, 8f), (27f, 12f), (34f, 28f)];

    /// <summary>The last stretch of <see cref="PathToTheGround"/>: from below the ground, outside it, up into it.</summary>
    protected static readonly (float X, float Z)[] UpOntoTheGround = PathToTheGround[^1..];

    /// <summary>
    /// Seeds the character to enter the contested field where <see cref="UpOntoTheGround"/> starts: for a window
    /// scenario, whose walk from the field's start the radar's scenario already plays without the window.
    /// </summary>
    protected static void BelowTheGround(CharacterRow row) => row.JoinSpot = FieldEntrance.JoinSpot(ContestedField, PathToTheGround[^2]);

    /// <summary>
    /// Enters the contested field with a new character of the realm, leaving alone the accounts of the players
    /// already in it.
    /// </summary>
    /// <param name="seeded">Runs on the stored character besides putting it in the contested field.</param>
    protected Player Enter(E_REALM realm, string nick, bool window, IReadOnlyCollection<long>? except = null, Type? setup = null,
        Action<CharacterRow>? seeded = null) =>
        FieldEntrance.Enter(Realm, realm, new CharacterRow { CharIndex = realm == E_REALM.EMPIRE ? 1000004u : 1000002u, Nick = nick, Level = 30 },
            ContestedField, window, setup, seeded: row =>
            {
                row.LastFieldMapIndex = ContestedField;
                seeded?.Invoke(row);
            }, except: except, frameTime: FrameTime);

    /// <summary>The account number of the player online with that nickname.</summary>
    protected long MasterNo(string nick)
    {
        lock (Realm.Servers.World.Sync)
            return TwoPlayers.Online(Realm, nick).Account.MasterNo;
    }

    /// <summary>The contested field's conflict on whichever game server holds it, or none.</summary>
    private ConflictRun? Run()
    {
        foreach (var server in Realm.Servers.Game)
        {
            if ((server.Actor as GameActor)?.Feature<ConflictHandlers>().Run(ContestedField) is { } run)
                return run;
        }
        return null;
    }

    /// <summary>Reads the conflict's run under the world's lock.</summary>
    protected T Read<T>(Func<ConflictRun?, T> read)
    {
        lock (Realm.Servers.World.Sync)
            return read(Run());
    }

    /// <summary>Walks the player onto the conflict's ground until its radar has opened by itself.</summary>
    /// <param name="path">The way there; <see cref="PathToTheGround"/>, from the field's start, when unset.</param>
    protected void OntoTheGround(Player player, IReadOnlyCollection<long> others, (float X, float Z)[]? path = null) =>
        FieldWalk.Walk(Realm, player, path ?? PathToTheGround, () => player.Screen.Shows("UI_ConflictRadar.m_ClickArea"), timeout: 60, except: others);

    /// <summary>Waits for the conflict's start banner and then both realms' gauges and the fight's timer on its panel.</summary>
    protected static void UntilTheFight(Player player, string gauge, string title)
    {
        player.Until(screen => screen.Text("UI_Conflict_Start.m_ConflictTypeText") == title, timeout: 40, expectation: "the start banner");
        player.Until(screen => screen.Shows(gauge + ".m_RealmGauges[0]") && screen.Shows(gauge + ".m_RealmGauges[1]")
            && screen.Shows(gauge + ".m_TimerText"), timeout: 10, expectation: "both realms' gauges in the fight");
    }

    /// <summary>Waits for the result banner and the reward screen after it, and confirms the reward screen away.</summary>
    protected static void ThroughTheResult(Player player, double fightSeconds)
    {
        player.Until(screen => screen.Shows("UI_Conflict_Result"), timeout: fightSeconds, expectation: "the result banner");
        player.Until(screen => screen.Shows("UI_Conflict_Reward.m_TotalPlayTimeText"), timeout: 30, expectation: "the reward screen");
        player.Click("Column/Confirm");
        player.Until(screen => !screen.Shows("UI_Conflict_Reward"), timeout: 5, expectation: "the reward screen closed");
    }

    /// <summary>The panel's button that walks the player to the fight, or none.</summary>
    protected static ScreenElement? TraceButton(Screen screen, string gauge) =>
        screen.Elements.FirstOrDefault(e => e.Name == "Trace" && e.Within(gauge));
}
