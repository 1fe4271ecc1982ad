using Key = Hearth.Key;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// An archer in its first field walks by the keys and by the direction pad, is struck down, and comes back by the
/// death popup's revival at the nearest revive point; revived where it fell, it tells the server its area again.
/// </summary>
public sealed class PlayerControlScenarios : RealmScenario
{
    private const string Nick = "들판궁수";
    private const string Stick = "UI_PlayActionPad/Back";
    private const string Popup = "UI_GameResult_Popup";

    /// <summary>Where the server last heard the archer stand.</summary>
    private Pos3D Position()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return Guest()!.Position;
    }

    /// <summary>The area the server last heard the archer enter, by its server index; 0 for none.</summary>
    private int Area()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return Guest()!.AreaIndex;
    }

    private static float Distance(Pos3D a, Pos3D b) => MathF.Sqrt((a.fX - b.fX) * (a.fX - b.fX) + (a.fZ - b.fZ) * (a.fZ - b.fZ));

    private Player EnterTheField()
    {
        var (folder, _) = FirstStart(E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = Nick });
        var again = BackInField(folder, SandboxRules.FIRST_MAP_ALLIANCE);
        again.Until(screen => screen.Shows(Stick), timeout: 30, expectation: "the direction pad on screen");
        return again;
    }

    [Fact]
    public void TheKeysAndTheDirectionPadWalkTheArcherAndTheDeathPopupRevivesIt()
    {
        using var player = EnterTheField();
        player.Wait(1);
        var start = Position();

        player.Hold(Key.W, 1.5);
        player.Until(_ => Distance(Position(), start) > 1, timeout: 10, expectation: "the archer walked by the W key");

        var afterKeys = Position();
        player.Drag(Stick, 0, -120, frames: 90);
        player.Until(_ => Distance(Position(), afterKeys) > 1, timeout: 10, expectation: "the archer walked by the direction pad");

        Guest()!.Server.Feature<ReviveHandlers>().StrikeDown(Guest()!);
        var popup = player.Until(screen => screen.Shows("UI_GameResult_Popup.m_ReviveNearGroup.GroupObject"), timeout: 10, expectation: "the death popup");
        Assert.True(popup.HasText("사망했습니다."), popup.ToString());
        player.Click("UI_GameResult_Popup.m_ReviveNearGroup.Button");
        player.Until(screen => !screen.Shows(Popup), timeout: 10, expectation: "the popup gone once the archer lives again");
        Assert.Equal(SandboxRules.StartPosition, Position());
    }

    /// <summary>
    /// Struck down on the revive point and revived there, the archer stands where it fell; the server dropped its area
    /// with the revival all the same, and the client tells it again.
    /// </summary>
    [Fact]
    public void ARevivalAtTheRevivePointHasTheClientTellTheServerItsAreaAgain()
    {
        var point = SandboxRules.StartPosition;
        using var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = "부활궁수" },
            SandboxRules.FIRST_MAP_ALLIANCE, window: false, seeded: character => character.JoinSpot =
                new JoinSpotRow { MapIndex = SandboxRules.FIRST_MAP_ALLIANCE, X = point.fX, Y = point.fY, Z = point.fZ });
        player.Until(_ => Area() != 0, timeout: 30, expectation: "the server told the area the archer stands in");
        int area = Area();

        Guest()!.Server.Feature<ReviveHandlers>().StrikeDown(Guest()!);
        player.Until(screen => screen.Shows("UI_GameResult_Popup.m_ReviveNearGroup.Button"), timeout: 10, expectation: "the death popup");
        player.Click("UI_GameResult_Popup.m_ReviveNearGroup.Button");
        player.Until(screen => !screen.Shows(Popup), timeout: 10, expectation: "the popup gone once the archer lives again");
        Assert.Equal(point, Position());
        player.Until(_ => Area() == area, timeout: 5, expectation: "the archer's area told again after the revival");
    }
}
