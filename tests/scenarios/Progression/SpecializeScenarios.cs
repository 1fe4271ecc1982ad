using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Progression;

/// <summary>
/// An archer that has reached the first tier opens the specialisation page from the menu and takes the tier's attack
/// specialisation for free: it is activated at once, its skill fills the first specialisation slot of the pad, and
/// the slot selection shows it on its specialisation page. In the empire's camp the alliance's archer may not fight,
/// so the action-lock button stands in the pad's place until the archer leaves the camp. Out among the wolves, a wolf
/// bracing itself lights the slot's enemy link, and key 6 asks the server for its skill: the grant starts the slot's
/// cooldown, and the server strikes the wolf in front of the archer.
/// </summary>
public sealed class SpecializeScenarios : RealmScenario
{
    private const uint FIELD = SandboxRules.FIRST_MAP_EMPIRE;

    /// <summary>Metres within which a wolf stands in the blast: it strikes within 4 m of a point 1 m ahead.</summary>
    private const float CLOSE = 2.5f;
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Slot = "UI_ActionSlotPad/Specialize1";
    private const string LockButton = "UI_PlayActionButtons.m_ActionLockBtn";

    /// <summary>Seconds a use of the blast cools its slot.</summary>
    private const double SlotCooldown = 20;

    private T Read<T>(Func<Member, T> read) => FieldEntrance.Read(Realm, member => read(member!));

    private int ServerTargetSkillUses() => Realm.Servers.RequestsSeen(CSID.CS_ActorUseServerTargetSkill);

    /// <summary>The hit points of the live wolves close to the archer, by actor.</summary>
    private Dictionary<uint, uint> CloseWolves() => FieldEntrance.Read(Realm, m => m?.Field?.Roamers
        .Where(r => !r.IsDead && CombatReferee.Distance(r.Position, m!.Position) <= CLOSE)
        .ToDictionary(r => r.ActorId, r => r.Hp) ?? []);

    /// <summary>Whether a wolf of <paramref name="before"/> has lost hit points, or fallen and left the field.</summary>
    private bool AWolfWasStruck(Dictionary<uint, uint> before) => FieldEntrance.Read(Realm, m =>
        before.Any(wolf => m?.Field?.Roamers.Find(r => r.ActorId == wolf.Key) is not { } now || now.Hp < wolf.Value));

    [Fact]
    public void AFreeSpecialisationFillsThePadSlotAndPlaysOnKeySix()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000002, Nick = "특성궁수", Level = 30, CharCash = 500 }, FIELD, window: true,
            seeded: FieldWalk.JoinAtTheStartOf(FIELD, FieldWalk.FromTheCampsEastEdge), frameTime: FieldEntrance.WindowFrameTime);
        player.Until(_ => Read(m => m.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the empire's first field");
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Specialize/Normal"), timeout: 10);
        player.Click("Specialize/Normal");
        player.Until(s => s.Shows("UI_SpecializeInfo.m_btnGet") && s.Text("UI_SpecializeInfo.m_txtName") == "저격", timeout: 10,
            expectation: "the tier's attack specialisation offered for free");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "specialize-page.png");
        player.Click("UI_SpecializeInfo.m_btnGet");
        player.Until(s => s.Shows("UI_NMessageBox.m_uiTextBtnOk"), timeout: 10);
        player.Wait(0.5);
        player.Click("UI_NMessageBox.m_uiTextBtnOk");
        double taken = player.Seconds;
        player.Until(s => s.Shows("UI_SpecializeInfo.m_btnActive"), timeout: 10, expectation: "the bought specialisation active");
        Assert.Equal(500, Read(m => m.Character!.CharCash));
        Assert.Equal([SpecializeData.MakeKey(1, 30)], Read(m => m.Character!.SpecializeBought.ToList()));
        Assert.Equal([SpecializeData.MakeKey(1, 30), 1], Read(m => m.Character!.SpecializePresets[0][0]));
        player.Until(s => s.HasText("Active Skill 1"), timeout: 10, expectation: "the cell's slot caption");
        ScenarioPictures.Capture(player, "specialize-bought.png");

        player.Click("UI_Specialize.m_btnSkillSelect");
        player.Until(s => s.Shows("UI_SkillSelectPage_Specialize") && s.HasText("저격"), timeout: 10, expectation: "the slot selection on its specialisation page");
        player.Wait(0.5);
        ScenarioPictures.Capture(player, "specialize-slots.png");
        player.Click("UI_SkillSelect.ButtonClose");
        player.Until(s => !s.Shows("UI_SkillSelectPage_Specialize"), timeout: 10);

        // The back key leaves the page for the menu.
        player.Press(Key.Escape);
        player.Until(s => !s.Shows("UI_Specialize") && s.Shows("Row/Close"), timeout: 10);
        player.Wait(0.5);
        player.Click("Row/Close");
        // An archer of the alliance may not fight in the empire's camp: the action-lock button stands in the pad's place.
        player.Until(s => !s.Shows("UI_MenuMain") && s.Shows(LockButton) && !s.Shows(Slot), timeout: 10,
            expectation: "the action-lock button in the pad's place inside the camp");
        // A skill newly set in a slot starts cooled down, for as long as a use cools it: the archer waits that out in the camp.
        player.Wait(Math.Max(0, taken + SlotCooldown - player.Seconds));
        // Out from the camp's east edge to the wolves, until one has come up to the archer. In the wolves' grounds the
        // pad comes back, and the first wolf to notice the archer braces itself (the guard state, one of the linked
        // state classes of the blast): the ready slot lights its enemy link.
        bool linked = false;
        FieldWalk.Walk(Realm, player, FieldWalk.FromTheCampsEastEdge, () =>
        {
            linked |= player.Screen.Shows(Slot + "/LinkEnemyOn");
            return CloseWolves().Count > 0;
        }, timeout: 90);
        if (!linked)
            player.Until(s => s.Shows(Slot + "/LinkEnemyOn"), timeout: 5, expectation: "the slot's enemy link lit by a wolf bracing itself");
        Assert.False(player.Screen.Shows(Slot + "/LinkOn"), "a wolf is no ally: only the enemy link lights");
        Assert.True(player.Screen.Shows(Slot + "/Icon") && !player.Screen.Shows(Slot + "/Lock") && !player.Screen.Shows(LockButton),
            "the skill in the open slot among the wolves: " + player.Screen);
        player.Until(_ => CloseWolves().Count > 0, timeout: 20, expectation: "a wolf come up to the archer");
        // Nine blasts in ten land: after a miss the archer waits out the cooldown and blasts again.
        bool struck = false;
        for (int blast = 0; blast < 3 && !struck; blast++)
        {
            if (blast > 0)
            {
                player.Until(s => !s.Shows(Slot + "/CoolTime/Seconds"), timeout: 25, expectation: "the slot ready again");
                player.Until(_ => CloseWolves().Count > 0, timeout: 20, expectation: "a wolf beside the archer again");
            }
            var wolves = CloseWolves();
            int uses = ServerTargetSkillUses();
            // A bite that staggers the archer can swallow a press: it presses again until the server is asked.
            for (int press = 0; press < 5 && ServerTargetSkillUses() == uses; press++)
            {
                player.Press(Key.D6);
                for (double end = player.Seconds + 1; player.Seconds < end && ServerTargetSkillUses() == uses;)
                    player.Frames(1);
            }
            player.Until(_ => ServerTargetSkillUses() == uses + 1, timeout: 5, expectation: "the server asked for the specialisation's skill");
            // The slot cools down only once the server has granted the use.
            player.Until(s => s.Text(Slot + "/CoolTime/Seconds") is { Length: > 0 }, timeout: 5, expectation: "the slot cooling down");
            if (blast == 0)
                Assert.Contains(player.Screen.Text(Slot + "/CoolTime/Seconds"), new[] { "20", "19" });
            Assert.False(player.Screen.HasText("배우지 않은 스킬입니다."), player.Screen.ToString());
            for (double end = player.Seconds + 3; player.Seconds < end && !(struck = AWolfWasStruck(wolves));)
                player.Frames(1);
        }
        Assert.True(struck, "no blast struck the wolf in front of the archer: " + player.Screen);
        player.Wait(0.3);
        ScenarioPictures.Capture(player, "specialize-key-six.png");
    }
}
