using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>A guardian in the empire's first field presses the return button, casts, and is moved to the field's camp.</summary>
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
}
