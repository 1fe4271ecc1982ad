using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// An archer in the field presses its first skill: the server is asked for the skill, and the button shows its cooldown
/// until it ends. Held down past the configured hold time, the button opens the skill's tooltip instead, and its
/// release uses nothing; the slots the archer's level has not opened yet show the level that opens them.
/// </summary>
public sealed class SkillUseScenarios : RealmScenario
{
    private const string Nick = "활시위";
    private const string FirstSkill = "UI_ActionSlotPad/Skill1";

    private bool InField()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return Guest() is { Field: not null };
    }

    private int SkillUses()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return world.Requests.Seen(CSID.CS_ActorUseSkill);
    }

    /// <summary>
    /// The archer in the real window, whose frames take a tenth of a second of the realm's clock: the window draws each,
    /// and a cooldown counts in whole seconds.
    /// </summary>
    private Player EnterWithTheArcher()
    {
        var (folder, _) = FirstStart(E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = Nick });
        var again = StartAgain(folder, window: true, frameTime: FieldEntrance.WindowFrameTime);
        again.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect"), timeout: 60);
        again.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect");
        again.Until(_ => InField(), timeout: 60, expectation: "the archer in the field");
        again.Until(screen => screen.Shows(FirstSkill), timeout: 30);
        again.Wait(1.0);
        return again;
    }

    [Fact]
    public void TheFirstSkillIsAskedForAndItsButtonCountsDownItsCooldown()
    {
        using var player = EnterWithTheArcher();
        Assert.False(player.Screen.Shows(FirstSkill + "/CoolTime/Seconds"), player.Screen.ToString());

        player.Click(FirstSkill);
        player.Until(_ => SkillUses() == 1, timeout: 10, expectation: "the server asked for the skill");
        player.Until(screen => screen.Text(FirstSkill + "/CoolTime/Seconds") is { Length: > 0 }, timeout: 10);
        Assert.Contains(player.Screen.Text(FirstSkill + "/CoolTime/Seconds"), new[] { "6", "5" });
        player.Wait(1.0);
        ScenarioPictures.Capture(player, "skill-cooldown-archer.png");

        player.Wait(5.5);
        Assert.False(player.Screen.Shows(FirstSkill + "/CoolTime/Seconds"), player.Screen.ToString());
    }

    [Fact]
    public void TheUnopenedSlotsShowTheirLevelsAndAHeldSkillOpensItsTooltipWithoutUsingIt()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = Nick },
            SandboxRules.FIRST_MAP_ALLIANCE, window: false);
        var pad = player.Until(screen => screen.Find(FirstSkill) is not null, timeout: 30, expectation: "the first skill's button");
        // The archer's class opens its third and fourth skill slots at levels 15 and 30: both show their lock and level.
        Assert.Equal(("Lv15", "Lv30"), (pad.Text("UI_ActionSlotPad/Skill3/Lock"), pad.Text("UI_ActionSlotPad/Skill4/Lock")));
        Assert.Equal("", pad.Text("UI_ActionSlotPad/Skill2/Lock"));
        var button = pad.Find(FirstSkill)!;
        player.Give(new PlayerInput(PlayerInputKind.PointerMove, button.CenterX, button.CenterY),
            new PlayerInput(PlayerInputKind.PointerDown, button.CenterX, button.CenterY));
        // The sample configuration's hold time is three seconds: the tooltip waits for it.
        player.Wait(2.5);
        Assert.False(player.Screen.Shows("UI_Skill_Tooltip.m_textDesc"), "the tooltip opened before the hold time: " + player.Screen);
        var tip = player.Until(screen => screen.Shows("UI_Skill_Tooltip.m_textDesc"), timeout: 2, expectation: "the skill's tooltip once the hold time is out");
        Assert.False(string.IsNullOrEmpty(tip.Text("UI_Skill_Tooltip.m_textDesc")), tip.ToString());
        player.Give(new PlayerInput(PlayerInputKind.PointerUp, button.CenterX, button.CenterY));
        player.Until(screen => !screen.Shows("UI_Skill_Tooltip.m_textDesc"), timeout: 2, expectation: "the tooltip gone with the release");
        player.Wait(1);
        Assert.Equal(0, SkillUses());
    }
}
