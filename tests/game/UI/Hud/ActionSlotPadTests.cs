/*
 * Checks the action pad of the field screen: presses and the commands they send, locks, slot
 * states, link ratings, the return button and support calls. MakeRig joins a pad of eight buttons
 * to a command translator with a recording listener, so a test presses a slot, steps frames and
 * reads the recorded commands. ReturnPad and SupportPad build a bare pad with just the parts that
 * their tests touch. Time comes from Host, which the tests advance by hand.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Tests.GameInput;
using Ostrel.Tests.Social;
using Lock = Ostrel.LivingObjectData.ActionLockType;

namespace Ostrel.Tests.UI.Hud;

public class ActionSlotPadTests : EngineTest
{
    /// <summary>
    /// The order matters: MakeRig turns this list into m_buttonPositions, and Slot uses the
    /// SlotIndex value as the position in it. A code out of place would make a test press the wrong
    /// button.
    /// </summary>
    private static readonly GameCommand.Button[] Codes =
    [
        GameCommand.Button.Attack, GameCommand.Button.Skill1, GameCommand.Button.Skill2, GameCommand.Button.Skill3,
        GameCommand.Button.Skill4, GameCommand.Button.Evasion, GameCommand.Button.Specialize1, GameCommand.Button.Specialize2,
    ];

    private sealed record Rig(UI_ActionSlotPad Pad, GameCommandTests.Recorder Listener)
    {
        public UI_ActionSlotButton Slot(UI_ActionSlotPad.SlotIndex index) => Pad.m_buttonPositions[(int)index].uiButton!;
    }

    /// <summary>A pad with its eight buttons, heard by a player's translator, as the field screen has them.</summary>
    private Rig MakeRig()
    {
        var root = new SceneObject("UI_ActionSlotPad", typeof(RectTransform));
        var pad = root.AddComponent<UI_ActionSlotPad>();
        pad.m_buttonPositions = Codes.Select(code =>
        {
            var node = new SceneObject(code.ToString(), typeof(RectTransform), typeof(Button));
            node.Transform.SetParent(root.Transform, false);
            var button = node.AddComponent<UI_ActionSlotButton>();
            button.m_revervationEffect = new SceneObject("Reserved", typeof(RectTransform));
            return new UI_ActionSlotPad.SlotInfo { actionCode = code, uiButton = button };
        }).ToArray();
        pad.returnButton = new SceneObject("Return", typeof(RectTransform)).AddComponent<Button>();
        pad.potionButton = new SceneObject("Potion", typeof(RectTransform)).AddComponent<Button>();
        var manager = new SceneObject(nameof(InputManager)).AddComponent<InputManager>();
        var listener = new GameCommandTests.Recorder();
        var translator = manager.CreateGameCommandTranslator(new SceneObject("Player"));
        translator.RegisterCommandListener(listener);
        translator.CreateInput(GameCommandTranslator.INPUT_TYPE.ACTION_PAD);
        // Two frames let the new objects and the translator settle, and whatever they sent
        // meanwhile is cleared, so a test counts commands from its own first press.
        Host.StepFrames(2);
        listener.Commands.Clear();
        return new Rig(pad, listener);
    }

    /// <summary>
    /// Tests compare the whole flag value, so an extra button set in the same command also fails
    /// them.
    /// </summary>
    private static uint Bits(GameCommand.Info info) => info.codeFlag;

    [Fact]
    public void AHeldAttackIsInEveryFrameAndItsReleaseTakesItBack()
    {
        var rig = MakeRig();
        var attack = rig.Slot(UI_ActionSlotPad.SlotIndex.ATTACK);
        attack.OnDown();
        Assert.Equal(UI_ActionSlotButton.PUSH_SIZE, attack.Transform.LocalScale);
        Host.StepFrames(10);
        attack.OnUp();
        Host.StepFrames(2);
        // Ten held frames give ten Attack commands. Of the two frames after the release only one
        // adds a command, the Clear, which makes eleven.
        Assert.Equal(11, rig.Listener.Commands.Count);
        Assert.All(rig.Listener.Commands.Take(10), c => Assert.Equal((uint)GameCommand.Button.Attack, Bits(c)));
        Assert.Equal((uint)GameCommand.Button.Clear, Bits(rig.Listener.Commands[10]));
        Assert.Equal(Vector3.One, attack.Transform.LocalScale);
    }

    [Fact]
    public void AShortSkillPressFiresOnceOnReleaseAndALongOneOnlyOpensTheTooltip()
    {
        var rig = MakeRig();
        var skill = rig.Slot(UI_ActionSlotPad.SlotIndex.SKILL2);
        skill.OnDown();
        Host.RunFor(0.3);
        // Unlike the attack, a skill sends nothing while it is held; the command waits for the
        // release, since the press may still turn into a tooltip.
        Assert.Empty(rig.Listener.Commands);
        skill.OnUp();
        Host.StepFrames(2);
        Assert.Equal([(uint)GameCommand.Button.Skill2, (uint)GameCommand.Button.Clear], rig.Listener.Commands.Select(Bits));

        rig.Listener.Commands.Clear();
        skill.OnDown();
        // The cooldown update is called by hand before each frame, as the rig has no skill data to
        // drive it, and the hold is kept up past the tooltip time.
        for (int frame = 0; frame < 72; frame++)
        {
            skill.UpdateCoolTime(0);
            Host.StepFrames(1);
        }
        // A start time of -1 means that no press is pending. The long hold has used the press up,
        // so the release below sends neither Skill2 nor Clear.
        Assert.Equal(-1, skill.m_DownStartTime);
        skill.OnUp();
        Host.StepFrames(2);
        Assert.Empty(rig.Listener.Commands);
    }

    [Fact]
    public void StunAndFearMakeThePadRefusePressesAndOtherLocksDoNot()
    {
        var rig = MakeRig();
        var skill = rig.Slot(UI_ActionSlotPad.SlotIndex.SKILL1);
        // Stun comes mixed with Camp to show that one blocking bit in the mask is enough, whatever
        // else is set.
        rig.Pad.OnActionLockChanaged(true, (uint)(Lock.Stun | Lock.Camp));
        Assert.False(skill.m_ButtonInteractable);
        Assert.False(rig.Pad.returnButton!.Interactable);
        Assert.False(rig.Pad.potionButton!.Interactable);
        skill.OnDown();
        skill.OnUp();
        Host.StepFrames(1);
        Assert.DoesNotContain(rig.Listener.Commands, c => c.Contains(GameCommand.Button.Skill1));

        // Each call replaces the mask instead of adding to it: with BattleLimited alone the
        // earlier stun is gone and the slot takes presses again.
        rig.Pad.OnActionLockChanaged(true, (uint)Lock.BattleLimited);
        Assert.True(skill.m_ButtonInteractable);
        // Fear is checked on the attack slot, so the refusal is seen to cover more than skills.
        rig.Pad.OnActionLockChanaged(true, (uint)Lock.Fear);
        Assert.False(rig.Slot(UI_ActionSlotPad.SlotIndex.ATTACK).m_ButtonInteractable);
        rig.Pad.OnActionLockChanaged(false, 0);
        Assert.True(rig.Pad.potionButton.Interactable);
    }

    [Fact]
    public void ALockedSlotShowsItsOpeningLevelAndAnOpenEmptySpecializeSlotRefusesPresses()
    {
        var rig = MakeRig();
        // The rig leaves these panels unset, so they are added here before SetButton has to switch
        // them.
        foreach (var slot in rig.Pad.m_buttonPositions.Select(s => s.uiButton!))
        {
            slot.m_PanelLockFreeLevel = new SceneObject("Lock", typeof(RectTransform));
            slot.m_PanelActivedec = new SceneObject("Equip", typeof(RectTransform));
            slot.m_TxtLockFreeLevel = new SceneObject("Level", typeof(RectTransform)).AddComponent<Label>();
        }

        var skill2 = rig.Slot(UI_ActionSlotPad.SlotIndex.SKILL2);
        // The slot is locked until level 12: the lock panel shows "Lv12" and the equip panel is
        // hidden.
        rig.Pad.SetButton(UI_ActionSlotPad.SlotIndex.SKILL2, null, 3, true, 12);
        Assert.True(skill2.m_PanelLockFreeLevel!.ActiveSelf);
        Assert.False(skill2.m_PanelActivedec!.ActiveSelf);
        Assert.Equal("Lv12", skill2.m_TxtLockFreeLevel!.Text);
        skill2.OnDown();
        skill2.OnUp();
        Host.StepFrames(1);
        // A locked skill slot still sends its command on release; the lock here changes what is
        // shown, not whether the press goes out.
        Assert.Contains(rig.Listener.Commands, c => c.Contains(GameCommand.Button.Skill2));

        // Unlocking with no level (-1) hides the lock panel. An empty skill slot does not raise
        // the message flag, in contrast to the empty specialize slot below.
        rig.Pad.SetButton(UI_ActionSlotPad.SlotIndex.SKILL2, null, 3, false, -1);
        Assert.False(skill2.m_PanelLockFreeLevel.ActiveSelf);
        Assert.False(skill2.m_IsActiveMessge);

        var specialize = rig.Slot(UI_ActionSlotPad.SlotIndex.SPECIALIZE1);
        rig.Pad.SetButton(UI_ActionSlotPad.SlotIndex.SPECIALIZE1, null, 0, false, -1);
        // Open but empty: the slot shows its equip panel, raises the message flag and keeps the
        // press to itself, so no Specialize1 command may appear.
        Assert.True(specialize.m_IsActiveMessge);
        Assert.True(specialize.m_PanelActivedec!.ActiveSelf);
        rig.Listener.Commands.Clear();
        specialize.OnDown();
        specialize.OnUp();
        Host.StepFrames(2);
        Assert.DoesNotContain(rig.Listener.Commands, c => c.Contains(GameCommand.Button.Specialize1));

        // Once locked, the same empty slot drops the message flag and shows the lock panel, so the
        // lock takes precedence over being empty.
        rig.Pad.SetButton(UI_ActionSlotPad.SlotIndex.SPECIALIZE1, null, 0, true, 30);
        Assert.False(specialize.m_IsActiveMessge);
        Assert.True(specialize.m_PanelLockFreeLevel!.ActiveSelf);
    }

    [Fact]
    public void TheReservationMarkFollowsOnlyItsOwnSlotsSkill()
    {
        var rig = MakeRig();
        var evade = rig.Slot(UI_ActionSlotPad.SlotIndex.EVASION);
        var skill3 = rig.Slot(UI_ActionSlotPad.SlotIndex.SKILL3);
        // Both slots are told of the same reservation, and only the one whose skill it is may
        // light up.
        foreach (var slot in new[] { evade, skill3 })
            slot.OnActiveSkillReserved(ActiveSkillTypes.Evade);
        Assert.True(evade.m_revervationEffect!.ActiveSelf);
        Assert.False(skill3.m_revervationEffect!.ActiveSelf);
        // The mark goes out in two ways: a reservation of None, checked on the evasion slot, and a
        // release, checked on the third skill.
        evade.OnActiveSkillReserved(ActiveSkillTypes.None);
        Assert.False(evade.m_revervationEffect.ActiveSelf);
        skill3.OnActiveSkillReserved(ActiveSkillTypes.Skill03);
        skill3.OnActiveSkillReleased();
        Assert.False(skill3.m_revervationEffect.ActiveSelf);
    }

    public static TheoryData<float, string> RatingCases => new()
    {
        { 0.3f, "VeryGood" },
        { 1.5f, "Nice" },
        { 3f, "Combo" },
    };

    [Theory]
    [MemberData(nameof(RatingCases))]
    public void ALinkedPressIsRatedByTheReactionTime(float after, string shown)
    {
        var rig = MakeRig();
        var messages = new[] { "VeryGood", "Nice", "Combo" }.Select(name => new SceneObject(name)).ToArray();
        foreach (var message in messages)
            message.SetActive(false);
        (rig.Pad.m_LinkMessageVeryGood, rig.Pad.m_LinkMessageNice, rig.Pad.m_LinkMessageCombo) = (messages[0], messages[1], messages[2]);
        // The rating comes from the time between this moment, when the link lit up, and the
        // ShowLinkCombo call: 0.3 s is VeryGood, 1.5 s Nice and 3 s Combo.
        float lit = Time.GameTime;
        Host.RunFor(after);
        rig.Pad.ShowLinkCombo(lit);
        Assert.Equal([shown], messages.Where(m => m.ActiveSelf).Select(m => m.Name));
        // A negative time stands for no lit link; the call must not bring up a second message
        // beside the first.
        rig.Pad.ShowLinkCombo(-1);
        Assert.Single(messages, m => m.ActiveSelf);
    }

    [Fact]
    public void ALinkHighlightGoesOutAfterItsDuration()
    {
        var rig = MakeRig();
        var slot = rig.Slot(UI_ActionSlotPad.SlotIndex.SPECIALIZE1);
        slot.m_LinkOn = new SceneObject("LinkOn");
        slot.SetActiveLinkOn(true);
        // The highlight is still on at 4.9 s and off at 5.1 s. CheckLinkTime does the switching,
        // so it has to be called after time has moved, and it resets the start time to -1.
        Host.RunFor(4.9);
        slot.CheckLinkTime();
        Assert.True(slot.m_LinkOn.ActiveSelf);
        Host.RunFor(0.2);
        slot.CheckLinkTime();
        Assert.False(slot.m_LinkOn.ActiveSelf);
        Assert.Equal(-1, slot.m_LinkStartTime);
    }

    /// <summary>
    /// The player faces +Z and the limit is counted from that line to either side. A target at (10,
    /// 10) is 45 degrees off, so 30 fails and 45 just passes. One straight behind is 180 degrees
    /// off, so 179 fails and 400 passes. A target on the player's own spot has no direction and
    /// counts as within.
    /// </summary>
    public static TheoryData<float, float, float, bool> AngleCases => new()
    {
        { 0, 10, 30, true },
        { 10, 10, 30, false },
        { 10, 10, 45, true },
        { 0, -10, 179, false },
        { 0, -10, 400, true },
        { 0, 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(AngleCases))]
    public void ALinkNeedsTheTargetWithinTheAngleOfThePlayersFacing(float x, float z, float angle, bool within) =>
        Assert.Equal(within, UI_ActionSlotButton.WithinAngle(Vector3.UnitZ, new Vector3(x, 0, z), angle));

    private static UI_ActionSlotPad ReturnPad()
    {
        var pad = new SceneObject("UI_ActionSlotPad", typeof(RectTransform)).AddComponent<UI_ActionSlotPad>();
        pad.returnButton = new SceneObject("Return", typeof(RectTransform)).AddComponent<Button>();
        pad.returnEnabled = new SceneObject("Ready", typeof(RectTransform));
        pad.returnCooldown = new SceneObject("Cooldown", typeof(RectTransform)).AddComponent<Image>();
        return pad;
    }

    /// <summary>
    /// While casting, the ready mark is off but the button can still be pressed; only the Disabled
    /// case here makes it unpressable.
    /// </summary>
    [Theory]
    [InlineData(ReturnController.ReturnState.Ready, true, false, true)]
    [InlineData(ReturnController.ReturnState.Casting, false, false, true)]
    [InlineData(ReturnController.ReturnState.Disabled, false, false, false)]
    public void TheReturnButtonShowsTheRecallsState(ReturnController.ReturnState state, bool ready, bool cooling, bool interactable)
    {
        var pad = ReturnPad();
        pad.OnCastingStateChanged(state, new ReturnController.TransportStatus(ReturnController.TransportModes.Return));
        Assert.Equal((ready, cooling, interactable), (pad.returnEnabled!.ActiveSelf, pad.returnCooldown!.SceneObject.ActiveSelf, pad.returnButton!.Interactable));
    }

    [Fact]
    public void ACoolingRecallStartsItsRingAtTheShareLeftAndEmptiesItOverTheSecondsLeft()
    {
        var pad = ReturnPad();
        // 30 of 60 seconds left gives a starting fill of 30 / 60 = 0.5.
        var status = new ReturnController.TransportStatus(ReturnController.TransportModes.Return) { CooldownTime = 60, RemainCooldownTime = 30 };
        pad.OnCastingStateChanged(ReturnController.ReturnState.Cooldown, status);
        Assert.Equal(0.5f, pad.returnCooldown!.FillAmount, 3);
        Assert.True(pad.returnCooldown.SceneObject.ActiveSelf);
        // Halfway through the remaining 30 s the ring must be partly drained, and after 30.5 s it
        // must be empty. The wide range leaves the exact curve open.
        Host.RunFor(15);
        Assert.InRange(pad.returnCooldown.FillAmount, 0.01f, 0.49f);
        Host.RunFor(15.5);
        Assert.Equal(0f, pad.returnCooldown.FillAmount, 3);

        // A support transport's state leaves the return button alone.
        pad.OnCastingStateChanged(ReturnController.ReturnState.Ready, new ReturnController.TransportStatus(ReturnController.TransportModes.Support));
        // A Ready state for the return itself would have switched this mark on, so its staying off
        // shows that the support state was passed over.
        Assert.False(pad.returnEnabled!.ActiveSelf);
    }

    [Fact]
    public void AReturnPressHeldForTheTooltipTimeDoesNotRecallOnItsRelease()
    {
        var pad = ReturnPad();
        Host.RunFor(0.5);
        pad.OnDownReturn();
        Host.RunFor(1.1);
        // Holding for 1.1 s passes the tooltip time, and the pad's own frame updates set the start
        // back to -1, the mark for no pending press.
        Assert.Equal(-1f, pad.m_DownStartTimeReturn);
    }

    private static UI_ActionSlotPad SupportPad()
    {
        var pad = new SceneObject("UI_ActionSlotPad", typeof(RectTransform)).AddComponent<UI_ActionSlotPad>();
        pad.supportRequestButton = new SceneObject("Request", typeof(RectTransform)).AddComponent<Button>();
        pad.supportResponseButton = new SceneObject("Response", typeof(RectTransform)).AddComponent<Button>();
        pad.supportRequested = new SceneObject("Notice", typeof(RectTransform)).AddComponent<CanvasGroup>();
        pad.supportRequestedText = new SceneObject("Text", typeof(RectTransform)).AddComponent<Label>();
        // The response button starts hidden, so finding it active later proves that a call
        // switched it on.
        pad.supportResponseButton.SceneObject.SetActive(false);
        new SceneObject("Field").AddComponent<FieldManager>()!.IsAllowFieldBossSupport = true;
        return pad;
    }

    /// <summary>
    /// One zone at UTC, one ahead and one behind. Comparing the UTC expiry with a local clock would
    /// be nine hours out in Seoul, so a 30 s call would look long expired or open for hours.
    /// </summary>
    [Theory]
    [InlineData("Etc/UTC")]
    [InlineData("Asia/Seoul")]
    [InlineData("America/Los_Angeles")]
    public void AnotherPlayersCallIsOfferedUntilItsUtcExpiryInEveryTimeZone(string zone)
    {
        // Subtracting the seconds already run puts the wall clock at exactly noon UTC now, however
        // long the host has been going.
        Host.WallStart = new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero) - TimeSpan.FromSeconds(Host.RealSeconds);
        using (LocalZone.Use(zone))
        {
            var pad = SupportPad();
            int expiry = (int)(Time.WallTime + TimeSpan.FromSeconds(30)).ToUnixTimeSeconds();
            pad.OnSupportRequested(UtilCode.EpochToDateTime(expiry), false, 7);
            Assert.True(pad.supportResponseButton!.SceneObject.ActiveSelf, "a call with 30 s to run was not offered");
            Assert.Equal("teat님이 필드보스 토벌 지원요청을 했습니다.", pad.supportRequestedText!.Text);
            Assert.Equal(7, pad.supportRequestCharacterNumber);

            // Moving the wall clock by 31 s passes the 30 s expiry without running frames, so the
            // update is called directly.
            Host.WallStart += TimeSpan.FromSeconds(31);
            pad.UpdateSupportRequest();
            Assert.False(pad.supportResponseButton.SceneObject.ActiveSelf, "a call past its expiry was still offered");

            // A call that has already run out is not offered at all.
            pad.OnSupportRequested(UtilCode.EpochToDateTime(expiry), false, 8);
            // The number is still 7, not 8: the expired call returned before it could overwrite
            // the last accepted one.
            Assert.Equal(7, pad.supportRequestCharacterNumber);
        }
    }
}
