using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// A guardian in the empire's first field presses the return button, casts, and is moved to the field's camp; an
/// archer who presses it while a skill plays is refused on the message ticker.
/// </summary>
public sealed class ReturnToTownScenarios : RealmScenario
{
    [Fact]
    public void TheReturnButtonCastsAndTakesTheGuardianToTheCamp()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "귀환수호" },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, frameTime: FieldEntrance.WindowFrameTime);
        player.Until(screen => screen.Shows("UI_ActionSlotPad/Return"), timeout: 30);
        // The quartermaster stands a few metres from where the character arrives, and while an NPC is in reach the
        // talk button takes the action buttons' place: the guardian walks east along the camp, out of his reach, first.
        FieldWalk.Walk(Realm, player, [(12f, 0f)], () => false, timeout: 40);
        player.Until(screen => screen.Shows("UI_ActionSlotPad/Return") && !screen.Shows("NPCTalk"), timeout: 10,
            expectation: "the action buttons back out of the NPCs' reach");
        player.Wait(1.0);
        Pos3D camp = SandboxRules.ReturnCamps[SandboxRules.FIRST_MAP_EMPIRE].Position;
        Assert.NotEqual(camp, FieldEntrance.Position(Realm));

        player.Click("UI_ActionSlotPad/Return");
        player.Wait(1.5);
        ScenarioPictures.Capture(player, "return-casting.png");
        player.Until(_ => FieldEntrance.Position(Realm).Equals(camp), timeout: 15, expectation: "the guardian moved to the camp");
        player.Wait(1.5);
        ScenarioPictures.Capture(player, "return-at-camp.png");
        Assert.DoesNotContain(player.LogLines(), line => line.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// A return pressed while the archer's first skill still plays is refused: the refusal rises in red into the message
    /// ticker's bottom line, stays readable for its four seconds and then fades by itself, and no jump is asked for.
    /// </summary>
    [Fact]
    public void AReturnPressedDuringASkillIsRefusedInRedOnTheTickerAndFadesByItself()
    {
        const string Ticker = "UI_Alarm_Message.m_Texts[0]";
        using var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = "귀환궁수" },
            SandboxRules.FIRST_MAP_ALLIANCE, window: false);
        player.Until(screen => screen.Shows("UI_ActionSlotPad/Skill1") && screen.Shows("UI_ActionSlotPad/Return") && !screen.Shows("NPCTalk"),
            timeout: 30, expectation: "the skill and return buttons");
        player.Wait(1.0);
        Assert.False(player.Screen.Shows(Ticker), player.Screen.ToString());

        player.Click("UI_ActionSlotPad/Skill1");
        player.Click("UI_ActionSlotPad/Return");
        var refused = player.Until(screen => screen.Shows(Ticker), timeout: 2, expectation: "the refusal on the ticker");
        double shown = player.Seconds;
        Assert.Equal("<color=#FF4747>" + "현재 귀환 불가능한 상태입니다." + "</color>", refused.Text(Ticker));
        player.Wait(3.5);
        Assert.True(player.Screen.Shows(Ticker), "the refusal gone before its four seconds: " + player.Screen);
        player.Until(screen => !screen.Shows(Ticker), timeout: 2, expectation: "the refusal faded by itself");
        Assert.InRange(player.Seconds - shown, 3.9, 4.6);
        var world = Realm.Servers.World;
        lock (world.Sync)
            Assert.Equal(0, world.Requests.Seen(CSID.CS_ReturnCampJump));
    }
}
