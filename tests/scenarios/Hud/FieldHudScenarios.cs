/*
 * Checks the field's HUD in two scenarios that each join their own player to the field built by
 * FieldHudScreen. The first is one chain of clicks and Escape presses: each input is followed by a
 * wait for the screen it should lead to, and the next input starts from that screen, so the steps
 * can't be reordered freely. The second draws the same field in a window and checks only that a
 * picture of it was written.
 */
using Key = Hearth.Key;
using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Hud;

/// <summary>
/// The field's HUD as the player meets it: the control panel shows over the field, its menu button opens the main
/// menu, its zoom button the settings, and its leave button the pause menu, whose option opens the settings and
/// which the back key closes.
/// </summary>
public sealed class FieldHudScenarios : RealmScenario
{
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Zoom = "Zoom/IconButton";
    private const string Leave = "Leave/IconButton";
    private const string Settings = "UI_OptionSystem";
    private const string Pause = "UI_Exit_Popup";

    [Fact]
    public void ThePanelShowsInTheFieldAndItsButtonsOpenTheMenuTheSettingsAndThePauseMenu()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(FieldHudScreen) });
        // The labels below are read from this one snapshot, taken before any click changes the
        // play type.
        var field = player.Until(screen => screen.Shows(MenuButton) && screen.Shows("UI_DeviceStatus.m_uiGagueBattery"), timeout: 30);
        Assert.Equal("수동", field.Text("PlayType/Manual/Label"));
        Assert.Equal("자동", field.Text("UI_PlayButtonSystem.m_CameraTypeText"));
        Assert.False(field.Shows("UI_PlayButtonSystem.m_TraceBoss"), "no boss may be traced outside the conflict's boss phase");

        player.Click("PlayType/Manual/Press");
        player.Until(screen => screen.Text("PlayType/Auto/Label") == "자동" && !screen.Shows("PlayType/Manual"));

        player.Click(MenuButton);
        player.Until(screen => screen.Shows("UI_MenuMain"));
        Assert.False(player.Screen.Shows(MenuButton), "the menu page covers the HUD");
        player.Press(Key.Escape);
        // Waiting for the menu button's return as well as the page's closing keeps the next click
        // from landing while the HUD is still covered.
        player.Until(screen => !screen.Shows("UI_MenuMain") && screen.Shows(MenuButton));

        player.Click(Zoom);
        player.Until(screen => screen.Shows(Settings));
        player.Press(Key.Escape);
        player.Until(screen => !screen.Shows(Settings) && screen.Shows(Leave));

        player.Click(Leave);
        player.Until(screen => screen.Shows(Pause));
        player.Press(Key.Escape);
        player.Until(screen => !screen.Shows(Pause));

        // Escape has just closed the pause menu, so it is opened again to reach its option.
        player.Click(Leave);
        player.Until(screen => screen.Shows(Pause));
        player.Click("Option");
        player.Until(screen => screen.Shows(Settings) && !screen.Shows(Pause));
    }

    [Fact]
    public void TheWindowShowsTheHudOverTheField()
    {
        using var player = Realm.Join(new PlayerOptions { Window = true, Setup = typeof(FieldHudScreen), FrameTime = FieldEntrance.WindowFrameTime });
        player.Until(screen => screen.Shows(MenuButton), timeout: 30);
        player.Wait(1);
        var picture = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios", "field-hud.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        // An older run's picture would satisfy the length check even if this capture wrote
        // nothing. Deleting a missing file is harmless, but a missing folder throws, hence the
        // folder is created first.
        File.Delete(picture);
        player.Capture(picture);
        Assert.True(new FileInfo(picture).Length > 0);
    }
}
