using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Hud;

/// <summary>
/// The camp's NPCs by the road: the talk button stands in the action corner while the character is within an NPC's
/// reach, goes when it walks away from them all, and comes back beside the guard captain, who wears his name overhead.
/// </summary>
public sealed class NpcReachScenarios : RealmScenario
{
    public const string Talk = "UI_PlayActionButtons.m_NPCTalkBtn";

    /// <summary>
    /// Up the road through the camp's gate and over to its west side below the captain, who then stands within reach and
    /// the quartermaster, east of the gate on the camp's side, out of it.
    /// </summary>
    public static readonly (float X, float Z)[] PathToTheCaptain = [(-0.5f, 5f), (-2.5f, 8.5f)];

    // East along the camp, out of both NPCs' reach.
    private static readonly (float X, float Z)[] PathAway = [(12f, 0f)];

    public static Player Enter(Realm realm, bool window) =>
        FieldEntrance.Enter(realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "말벗", Level = 5 }, SandboxRules.FIRST_MAP_EMPIRE, window,
            frameTime: window ? FieldEntrance.WindowFrameTime : null);

    [Fact]
    public void TheTalkButtonStandsInAnNPCsReachAndGoesOutOfIt()
    {
        using var player = Enter(Realm, window: false);
        player.Until(screen => screen.Shows(Talk), timeout: 20, expectation: "the talk button beside the quartermaster");
        FieldWalk.Walk(Realm, player, PathAway, () => false, timeout: 40);
        player.Until(screen => !screen.Shows(Talk), timeout: 5, expectation: "no talk button away from the NPCs");
        // Back along the camp's middle, west of the quartermaster, before turning north: the straight line from the
        // east runs into her.
        FieldWalk.Walk(Realm, player, [(2f, 0f), (-1f, 0f), .. PathToTheCaptain], () => false, timeout: 60);
        player.Until(screen => screen.Shows(Talk), timeout: 5, expectation: "the talk button beside the guard captain");
    }

    [Fact]
    public void TheWindowShowsTheCaptainWithHisNameOverhead()
    {
        using var player = Enter(Realm, window: true);
        player.Until(screen => screen.Shows(Talk), timeout: 30, expectation: "the talk button beside the quartermaster");
        FieldWalk.Walk(Realm, player, PathToTheCaptain, () => false, timeout: 40);
        player.Wait(1);
        ScenarioPictures.Capture(player, "npc-camp.png");
    }
}
