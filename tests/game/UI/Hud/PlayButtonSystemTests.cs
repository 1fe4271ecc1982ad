/*
 * Checks the HUD's panel of system buttons: the battle play type toggles, the summed state of the
 * shortcut menu, the boss weakening countdown, boss tracing, the camera mode and the dungeon
 * timer. MakePanel builds the panel inactive, and a test activates it and steps a frame only where
 * the panel's own start matters; the others call its methods directly. The play type and the
 * camera mode live in static storage outside the panel, so the tests that change them also put
 * them back.
 */
using Hearth;
using Hearth.UI;
using Flag = Ostrel.UI_PlayButtonSystem.ShortcutMenuItemsFlag;

namespace Ostrel.Tests.UI.Hud;

public class PlayButtonSystemTests : EngineTest
{
    private static UI_PlayButtonSystem MakePanel()
    {
        var root = new SceneObject("UI_PlayButtonSystem", typeof(RectTransform));
        // Kept inactive while its parts are added, so that the panel comes alive only when a test
        // activates it with the toggles, buttons and texts in place.
        root.SetActive(false);
        var panel = root.AddComponent<UI_PlayButtonSystem>();
        var group = root.AddComponent<ToggleGroup>();
        panel.m_AutoToggleGroup = group;
        // One toggle for each play type, all in the same group, including the type that pressing
        // never reaches.
        foreach (var type in Enum.GetValues<BattlePlayType>())
        {
            var node = new SceneObject(type.ToString(), typeof(RectTransform));
            node.Transform.SetParent(root.Transform, false);
            var toggle = node.AddComponent<UI_Toggle>();
            toggle.Group = group;
            panel.m_TogglePair.Add(new UI_PlayButtonSystem.TogglePair { BattlePlayType = type, Toggle = toggle });
        }
        // One button for each value below Max, so that the menu item's number can serve as the
        // index.
        panel.m_ShortcutMenuButtons = [.. Enumerable.Range(0, (int)UI_PlayButtonSystem.ShortcutMenuItems.Max)
            .Select(i => new SceneObject("Shortcut" + i, typeof(RectTransform)).AddComponent<UI_ButtonState>())];
        panel.m_BossWeakenRemainTimeText = new SceneObject("Weaken", typeof(RectTransform)).AddComponent<Label>();
        return panel;
    }

    /// <summary>
    /// Besides finding the toggle, this fails when none or more than one is active, so each call
    /// also checks that a single toggle shows.
    /// </summary>
    private static UI_Toggle Shown(UI_PlayButtonSystem panel) =>
        Assert.Single(panel.m_TogglePair, p => p.Toggle!.SceneObject.ActiveSelf).Toggle!;

    [Fact]
    public void EachPressOnTheShownToggleMovesThePlayTypeOnAndOnlyItsToggleShows()
    {
        // The stored type outlives a test, so it is set before the panel first reads it.
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        var panel = MakePanel();
        panel.SceneObject.SetActive(true);
        Host.StepFrames(1);
        Assert.True(Shown(panel).IsOn);

        // Starting from Manual, the presses go through two automatic types and back.
        // AutoSkillAttack is left out of the round.
        BattlePlayType[] expected = [BattlePlayType.Auto, BattlePlayType.AutoNormalAttack, BattlePlayType.Manual];
        foreach (var next in expected)
        {
            // Looked up anew in each round, because the press hides this toggle and shows another.
            var shown = Shown(panel);
            panel.OnToggle_BattlePlayType(shown);
            Assert.Equal(next, UserDataStorage.BattleInfo.PlayType.Value);
            Assert.Equal(next, panel.m_TogglePair.Single(p => p.Toggle == Shown(panel)).BattlePlayType);
            Assert.True(Shown(panel).IsOn);
        }

        // A toggle that is off says nothing; picking a target from the enemy list turns manual play automatic.
        var off = panel.m_TogglePair.Single(p => p.BattlePlayType == BattlePlayType.AutoSkillAttack).Toggle!;
        panel.OnToggle_BattlePlayType(off);
        Assert.Equal(BattlePlayType.Manual, UserDataStorage.BattleInfo.PlayType.Value);
        panel.OnClick_PartyStatusItem();
        Assert.Equal(BattlePlayType.Auto, UserDataStorage.BattleInfo.PlayType.Value);
        // A second pick must leave Auto alone. It doesn't step the type on as a press on the
        // toggle does.
        panel.OnClick_PartyStatusItem();
        Assert.Equal(BattlePlayType.Auto, UserDataStorage.BattleInfo.PlayType.Value);
        // Pressing never leads to this type, but if it is the current one the next step still
        // leads back into the round, at Manual.
        Assert.Equal(BattlePlayType.Manual, UI_PlayButtonSystem.NextPlayType(BattlePlayType.AutoSkillAttack));

        // The panel is destroyed and a frame stepped before the stored type is reset, so the reset
        // happens with the panel gone.
        EngineObject.Destroy(panel.SceneObject);
        Host.StepFrames(1);
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
    }

    /// <summary>
    /// Each row lists item states in the order they arrive and the root state they add up to.
    /// Attention wins over New even when New comes later, and clearing the mailbox brings the
    /// quest's New back, so the states are kept for each item. A Lock after New leaves New
    /// standing.
    /// </summary>
    public static TheoryData<(Flag Flag, IndicatorState State)[], UI_ButtonState.StateType> RootCases => new()
    {
        { [(Flag.Mailbox, IndicatorState.Attention), (Flag.Quest, IndicatorState.New)], UI_ButtonState.StateType.Attention },
        { [(Flag.Mailbox, IndicatorState.Attention), (Flag.Quest, IndicatorState.New), (Flag.Mailbox, IndicatorState.No)], UI_ButtonState.StateType.New },
        { [(Flag.Mailbox, IndicatorState.Attention), (Flag.Quest, IndicatorState.New), (Flag.Mailbox, IndicatorState.No), (Flag.Quest, IndicatorState.No)], UI_ButtonState.StateType.Normal },
        { [(Flag.Inventory, IndicatorState.New), (Flag.Inventory, IndicatorState.Lock)], UI_ButtonState.StateType.New },
        { [(Flag.MainMenu, IndicatorState.New), (Flag.MainMenu, IndicatorState.Attention)], UI_ButtonState.StateType.Attention },
    };

    [Theory]
    [MemberData(nameof(RootCases))]
    public void TheRootButtonSumsUpItsItemsAttentionFirstAndALockChangesNothing((Flag Flag, IndicatorState State)[] states, UI_ButtonState.StateType root)
    {
        var panel = MakePanel();
        foreach (var (flag, state) in states)
            panel.UpdateRootMenuButton(flag, state);
        // The root button sits at index 0 of the same array as the items it sums up.
        Assert.Equal(root, panel.m_ShortcutMenuButtons[0]!.ButtonStateType);
    }

    [Fact]
    public void TheWeakeningCountdownShowsMinutesAndSecondsAndStopsAtZero()
    {
        var panel = MakePanel();
        var text = panel.m_BossWeakenRemainTimeText!;
        // 61.5 less 0.1 leaves 61.4, and the fraction is dropped, which gives one minute and one
        // second.
        panel.BossWeakenRemainSeconds = 61.5f;
        panel.UpdateBossWeakenCountdown(0.1f);
        Assert.Equal("01:01", text.Text);
        // The step is longer than the time left, so the remainder would fall below zero. The text
        // has to stop at 00:00.
        panel.BossWeakenRemainSeconds = 0.4f;
        panel.UpdateBossWeakenCountdown(0.5f);
        Assert.Equal("00:00", text.Text);
        // The empty text serves as a marker: if the countdown still wrote after reaching zero, it
        // would be overwritten.
        text.Text = "";
        panel.UpdateBossWeakenCountdown(0.5f);
        Assert.Equal("", text.Text);
    }

    [Fact]
    public void ABossTraceThatCannotStartLeavesThePlayerUntracedAndShowsNoChaseBanner()
    {
        var ui = Ostrel.Tests.UI.UIRoot.Make();
        var layout = Ostrel.Tests.UI.UIRoot.Layout<UI_MapChaseIndicator>("UI_MapChaseIndicator");
        var caption = new SceneObject("Caption", typeof(RectTransform), typeof(Label));
        caption.Transform.SetParent(layout.Transform, false);
        layout.GetComponent<UI_MapChaseIndicator>()!.m_TextBox = caption.GetComponent<Label>();
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/UI_MapChaseIndicator", layout);
        // Creates the banner from the layout registered above and hides it, so that a banner
        // showing at the end could only come from the trace button.
        ui.GetOrNew<UI_MapChaseIndicator>()!.HideBanner();
        // The field holds no boss, as a field whose boss never came to the client.
        var field = new SceneObject("Field").AddComponent<FieldManager>()!;
        // Tracing is switched on, which leaves the missing boss as the condition under test.
        field.EnableTraceBoss = true;
        Host.StepFrames(1);

        MakePanel().OnClick_TraceBoss();

        Assert.Equal(TracingType.None, field.TracingType);
        Assert.False(UI_MapChaseIndicator.IsActive());
    }

    [Fact]
    public void TheCameraButtonCyclesTheThreeCaptionedModes()
    {
        var panel = MakePanel();
        // The camera mode is a static setting, so the old value is kept and written back at the
        // end.
        var before = Configuration.CameraViewMode;
        Configuration.CameraViewMode = CameraController.ViewModes.Free;
        panel.OnClick_ChangeCamType();
        Assert.Equal(CameraController.ViewModes.Near, Configuration.CameraViewMode);
        panel.OnClick_ChangeCamType();
        Assert.Equal(CameraController.ViewModes.Fixed, Configuration.CameraViewMode);
        Configuration.CameraViewMode = before;
    }

    [Fact]
    public void TheDungeonTimerComesUpInTheFightingStatesAndStaysThroughTheOthers()
    {
        var panel = MakePanel();
        var timer = new SceneObject("IndunTimer", typeof(RectTransform));
        // Hidden from the start, so the check after the first frame shows that starting the panel
        // doesn't bring it up.
        timer.SetActive(false);
        panel.m_IndunTimer = timer.AddComponent<UI_Timer_Dungeon>();
        panel.SceneObject.SetActive(true);
        Host.StepFrames(1);
        Assert.False(timer.ActiveSelf);
        panel.CheckDungeonTimer(Share.FIELD_STATE.INDUN_IDLE);
        Assert.False(timer.ActiveSelf);
        panel.CheckDungeonTimer(Share.FIELD_STATE.INDUN_ELITE);
        Assert.True(timer.ActiveSelf);
        // The idle state kept the timer hidden before the fight and keeps it visible now, so it
        // leaves the timer as it was instead of hiding it.
        panel.CheckDungeonTimer(Share.FIELD_STATE.INDUN_IDLE);
        Assert.True(timer.ActiveSelf);
    }
}
