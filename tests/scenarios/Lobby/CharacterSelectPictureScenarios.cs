using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Lobby;

/// <summary>A guest with a warrior comes back to character select, which names the warrior and shows its level.</summary>
public sealed class CharacterSelectPictureScenarios : RealmScenario
{
    private const string Nick = "첫걸음";
    private const string FaderOverlay = "ScreenFader/Overlay";

    private Player ComeBackToSelect(bool window)
    {
        var (folder, _) = FirstStart(E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000110, Nick = Nick, Level = 3 });
        var again = StartAgain(folder, window, frameTime: window ? FieldEntrance.WindowFrameTime : null);
        again.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect"), timeout: 60);
        return again;
    }

    [Fact]
    public void TheWindowShowsTheChosenCharactersNameAndLevel()
    {
        using var player = ComeBackToSelect(window: true);
        var shown = player.Until(screen => screen.Text("OpenTag/Owned/Nick") == Nick, timeout: 10, expectation: "the warrior's name on its tag");
        Assert.Equal("Lv 3", shown.Text("OpenTag/Owned/Level"));
        // The warrior is staged behind the lobby's black fader, which clears once its model has loaded.
        player.Until(screen => !screen.Shows(FaderOverlay), timeout: 30, expectation: "the lobby's fader cleared from the staged warrior");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "character-select.png");
    }
}
