using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Road;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>An archer enters its realm's first field; the camera stands behind it, follows its walk and zooms with the wheel.</summary>
public sealed class FieldCameraScenarios : IAsyncLifetime
{
    private const string Nick = "카메라궁수";

    /// <summary>A part of the field's HUD that takes no wheel of its own, to turn the wheel over.</summary>
    private const string WheelSpot = "Radar/IconButton";

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    private Member? Guest()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return world.Accounts.Accounts.Select(a => world.Online(a.MasterNo)).FirstOrDefault(p => p is not null);
    }

    private bool InField(uint mapIndex)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return Guest() is { Field: { } room } && room.MapIndex == mapIndex;
    }

    /// <summary>Walks the first start, gives the guest an archer, starts again in the window and selects it.</summary>
    private Player SelectTheArcher()
    {
        var first = Realm.Join(new PlayerOptions());
        string folder;
        using (first)
        {
            MainRoadScenarios.WalkTheFirstStart(first);
            first.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
            first.Until(_ => Guest() is not null, timeout: 30, expectation: "the guest online");
            Realm.Servers.SeedCharacter(Guest()!.Account, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = Nick });
            folder = first.DataFolder;
        }
        var again = Realm.Join(new PlayerOptions { DataFolder = folder, Window = true });
        again.Until(screen => screen.Shows("Recent/Login"), timeout: 30);
        again.Click("Recent/Login");
        again.Until(screen => screen.Shows("CharacterInfo/Row/Select"), timeout: 60);
        again.Click("CharacterInfo/Row/Select");
        return again;
    }

    [Fact]
    public void TheCameraFollowsTheWalkingArcherAndTheWheelZooms()
    {
        using var player = SelectTheArcher();
        player.Until(_ => InField(SandboxRules.FIRST_MAP_ALLIANCE), timeout: 60, expectation: "the archer in the alliance's first field");
        player.Until(screen => screen.Shows(WheelSpot), timeout: 30);
        player.Wait(2);
        ScenarioPictures.Capture(player, "field-camera-behind.png");
        player.Hold(Key.W, 3.0);
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "field-camera-walked.png");
        player.Wheel(WheelSpot, -4f);
        player.Wait(1.0);
        ScenarioPictures.Capture(player, "field-camera-zoomed-out.png");
    }
}
