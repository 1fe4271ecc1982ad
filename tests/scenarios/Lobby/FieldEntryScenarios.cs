using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Lobby;

/// <summary>A guest with an archer selects it in the lobby and enters its realm's first field, where its character stands.</summary>
public sealed class FieldEntryScenarios : RealmScenario
{
    private const string Nick = "들판궁수";

    private Player SelectTheArcher(bool window) =>
        FieldEntrance.Select(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = Nick }, window,
            frameTime: window ? FieldEntrance.WindowFrameTime : null);

    private bool InField(uint mapIndex) => FieldEntrance.InField(Realm, mapIndex);

    [Fact]
    public void TheSelectedArcherEntersTheFieldWithoutAnError()
    {
        using var player = SelectTheArcher(window: false);
        player.Until(_ => InField(SandboxRules.FIRST_MAP_ALLIANCE), timeout: 60, expectation: "the archer in the alliance's first field");
        player.Wait(1.0);
        AssertJoined(player);
    }

    [Fact]
    public void TheWindowShowsTheArcherStandingInTheField()
    {
        using var player = SelectTheArcher(window: true);
        player.Until(_ => InField(SandboxRules.FIRST_MAP_ALLIANCE), timeout: 60, expectation: "the archer in the alliance's first field");
        player.Wait(1.5);
        AssertJoined(player);
        ScenarioPictures.Capture(player, "field-entry-archer.png");
    }

    /// <summary>
    /// Held keys walk the archer: forward, then to the side. Its client reports where it goes, and the server's position
    /// of the character follows; once the keys are let go the reports stop and the position stays.
    /// </summary>
    [Fact]
    public void TheArcherWalksByKeysAndTheServerSeesItsNewPosition()
    {
        using var player = SelectTheArcher(window: false);
        player.Until(_ => InField(SandboxRules.FIRST_MAP_ALLIANCE), timeout: 60, expectation: "the archer in the alliance's first field");
        // The server takes the character into the field before the client has loaded it; keys count once the pad is up.
        player.Until(screen => screen.Shows("UI_PlayActionPad/Back"), timeout: 30, expectation: "the direction pad on screen");
        player.Wait(1.0);
        var start = ServerPosition();

        player.Hold(Key.W, 1.5);
        player.Until(_ => Horizontal(start, ServerPosition()) > 1f, timeout: 10, expectation: "the server seeing the archer walk forward");
        var ahead = ServerPosition();

        player.Hold(Key.D, 1.0);
        player.Until(_ => Horizontal(ahead, ServerPosition()) > 1f, timeout: 10, expectation: "the server seeing the archer walk aside");

        player.Wait(1.0);
        var aside = ServerPosition();
        player.Wait(1.0);
        var still = ServerPosition();
        Assert.True(Horizontal(aside, still) < 0.01f, "the position moved on after the keys were let go");
    }

    private Pos3D ServerPosition()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return FieldEntrance.Guest(Realm)!.Position;
    }

    private static float Horizontal(Pos3D a, Pos3D b) => MathF.Sqrt((a.fX - b.fX) * (a.fX - b.fX) + (a.fZ - b.fZ) * (a.fZ - b.fZ));

    /// <summary>
    /// The join was taken: no refusal in the log or on screen, every layout and asset the field asked for was found,
    /// and the field's HUD is up.
    /// </summary>
    private static void AssertJoined(Player player)
    {
        Assert.DoesNotContain(player.LogLines(), line => line.Contains("Recv_SA_JoinField Failed", StringComparison.Ordinal));
        Assert.DoesNotContain(player.LogLines(), line => line.Contains("LoadAsync Fail", StringComparison.Ordinal));
        var screen = player.Screen;
        Assert.False(screen.HasText("오류가 발생했습니다.\n이전 필드로 이동합니다."), screen.ToString());
        Assert.True(screen.Shows("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]"), screen.ToString());
    }
}
