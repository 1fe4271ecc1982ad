using Ostrel.Content.Sounds;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Sound;

/// <summary>
/// What a guardian hears in the empire's first field: its music (and no level-up chime for the level it arrives with),
/// the click of a HUD button and the ring of a killed wolf's coins as they land on the character; and the whoosh of a
/// warrior's evade, which its clip's event raises through the evade's trigger. Heard off the mixer, which reports
/// every clip it starts.
/// </summary>
public sealed class SoundScenarios : RealmScenario
{
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string TopBar = "UI_GameSystemTopBar";

    [Fact]
    public void TheFieldPlaysItsMusicAButtonClicksAndTheCoinsRingAsTheyLand()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = "방울소리", Level = 30 }, SandboxRules.FIRST_MAP_EMPIRE, window: false);
        player.UntilHeard(SoundContent.FieldMusicClip, timeout: 30);
        player.Wait(1);
        Assert.DoesNotContain("UI/levelup", player.Heard);

        player.ForgetHeard();
        player.Click(MenuButton);
        player.UntilHeard("UI/click", timeout: 5);
        player.Until(screen => screen.Text("UI_GameSystemTopBar.m_txtPageCurrentTitle") == "메뉴", timeout: 10);
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows(TopBar), timeout: 10);

        player.Until(_ => FieldEntrance.Read(Realm, m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the field");
        WolfHunt.KillAWolf(Realm, player);
        player.UntilHeard(clip => clip.StartsWith("SFX/coin_", StringComparison.Ordinal), timeout: 30);
    }

    [Fact]
    public void AWarriorsEvadeWhooshes()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000110, Nick = "몸놀림", Level = 30 }, SandboxRules.FIRST_MAP_EMPIRE, window: false);
        player.UntilHeard(SoundContent.FieldMusicClip, timeout: 30);
        player.Wait(1);
        Assert.DoesNotContain("SFX/skill_swing", player.Heard);
        player.Hold(Hearth.Key.D5, 0.1);
        player.UntilHeard("SFX/skill_swing", timeout: 5);
    }
}
