using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>An archer enters its realm's first field; the camera stands behind it, follows its walk and zooms with the wheel.</summary>
public sealed class FieldCameraScenarios : RealmScenario
{
    private const string Nick = "카메라궁수";

    /// <summary>A part of the field's HUD that takes no wheel of its own, to turn the wheel over.</summary>
    private const string WheelSpot = "Radar/IconButton";

    /// <summary>Walks the first start, gives the guest an archer, starts again in the window and selects it.</summary>
    private Player SelectTheArcher()
    {
        var (folder, _) = FirstStart(E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = Nick });
        var again = StartAgain(folder, window: true, frameTime: FieldEntrance.WindowFrameTime);
        again.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect"), timeout: 60);
        again.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect");
        return again;
    }

    [Fact]
    public void TheCameraFollowsTheWalkingArcherAndTheWheelZooms()
    {
        using var player = SelectTheArcher();
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_ALLIANCE), timeout: 60, expectation: "the archer in the alliance's first field");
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
