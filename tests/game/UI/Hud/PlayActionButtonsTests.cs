/*
 * Checks the HUD's action buttons: which of five objects are visible for a requested state, how
 * requests stack and are withdrawn, and how the player's action lock feeds into the display.
 * MakeButtons wires the component by hand, the tests drive it through its On and Off calls or by
 * changing the player's lock, and Shown turns the result into a short string to compare. Tests
 * that use the lock make the player current before the component's first frame. The last test
 * stands apart and covers the lookup of tooltip anchors.
 */
using Hearth;
using Hearth.UI;
using State = Ostrel.ActionButtonState;
using Lock = Ostrel.LivingObjectData.ActionLockType;

namespace Ostrel.Tests.UI.Hud;

public class PlayActionButtonsTests : EngineTest
{
    /// <summary>
    /// Hangs each part under the one root, so the tests clean up by destroying the root's object
    /// alone. Callers that need the component to follow the player's lock must also step a frame.
    /// </summary>
    private static UI_PlayActionButtons MakeButtons()
    {
        var root = new SceneObject("UI_PlayActionButtons", typeof(RectTransform));
        var buttons = root.AddComponent<UI_PlayActionButtons>();
        SceneObject Part(string name)
        {
            var node = new SceneObject(name, typeof(RectTransform));
            node.Transform.SetParent(root.Transform, false);
            return node;
        }
        buttons.m_BattleButtonGroup = Part("Battle");
        buttons.m_ETCButtonGroup = Part("Etc");
        buttons.m_NPCTalkBtn = Part("Talk").AddComponent<Button>();
        buttons.m_SamplingBtn = Part("Sampling").AddComponent<Button>();
        buttons.m_ActionLockBtn = Part("Lock").AddComponent<Button>();
        // As the layout leaves them: only the two groups show.
        foreach (var button in new[] { buttons.m_NPCTalkBtn, buttons.m_SamplingBtn, buttons.m_ActionLockBtn })
            button.SceneObject.SetActive(false);
        return buttons;
    }

    /// <summary>What shows, in the order battle group, other group, talk, sampling, action lock; and whether talk is pressable.</summary>
    private static string Shown(UI_PlayActionButtons b) =>
        string.Concat(new[] { b.m_BattleButtonGroup!, b.m_ETCButtonGroup!, b.m_NPCTalkBtn!.SceneObject, b.m_SamplingBtn!.SceneObject, b.m_ActionLockBtn!.SceneObject }
            .Select(o => o.ActiveSelf ? '1' : '0')) + (b.m_NPCTalkBtn.Interactable ? "+" : "-");

    /// <summary>
    /// The digits follow the order used by Shown, and the sign tells whether talk is pressable.
    /// Here the battle and other groups show, the three single buttons are hidden, and talk is left
    /// pressable although it can't be seen.
    /// </summary>
    private const string Normal = "11000+";
    private const string TalkOn = "00100+";
    private const string TalkOff = "00100-";
    private const string Sampling = "00010";
    private const string Locked = "01001";

    /// <summary>
    /// Each row holds the steps to play in order, the state expected on top afterwards, and the
    /// expected display. A true step requests a state and a false step withdraws it. When no
    /// request is left, or an unrequested state is withdrawn, the result is Normal.
    /// </summary>
    public static TheoryData<(bool On, State State)[], State, string> StackCases => new()
    {
        // A camp's ban slips under a talk already offered: the offer stays pressable until it is withdrawn.
        { [(true, State.NPCTalkEnable), (true, State.NPCTalkDisable)], State.NPCTalkEnable, TalkOn },
        { [(true, State.NPCTalkEnable), (true, State.NPCTalkDisable), (false, State.NPCTalkEnable)], State.NPCTalkDisable, TalkOff },
        { [(true, State.NPCTalkDisable), (true, State.NPCTalkEnable)], State.NPCTalkEnable, TalkOn },
        // Only withdrawing the shown state changes the display.
        { [(true, State.NPCTalkEnable), (true, State.Sampling), (false, State.NPCTalkEnable)], State.Sampling, Sampling },
        { [(true, State.Sampling), (true, State.NPCTalkEnable), (false, State.NPCTalkEnable)], State.Sampling, Sampling },
        { [(true, State.Sampling), (false, State.Sampling)], State.Normal, Normal },
        { [(true, State.ActionLock)], State.ActionLock, Locked },
        // A repeated request moves the state to the top rather than stacking it twice.
        { [(true, State.Sampling), (true, State.ActionLock), (true, State.Sampling), (false, State.Sampling)], State.ActionLock, Locked },
        { [(false, State.Sampling)], State.Normal, Normal },
        // The tutorial forces the combat layout over a talk offer and gives it back.
        { [(true, State.NPCTalkEnable), (true, State.Normal)], State.Normal, Normal },
        { [(true, State.NPCTalkEnable), (true, State.Normal), (false, State.Normal)], State.NPCTalkEnable, TalkOn },
    };

    [Theory]
    [MemberData(nameof(StackCases))]
    public void RequestedStatesStackAndTheLastRequestShows((bool On, State State)[] steps, State last, string shown)
    {
        // No frame is stepped and no player is set here, so the display depends on the On and Off
        // calls alone.
        var buttons = MakeButtons();
        foreach (var (on, state) in steps)
        {
            if (on)
                buttons.OnActionButtonUI(state);
            else
                buttons.OffActionButtonUI(state);
        }
        Assert.Equal(last, buttons.m_lastOnState);
        // A prefix match is needed because Shown gives six characters while the sampling and lock
        // expectations have five. Those two therefore leave open whether the hidden talk button is
        // pressable.
        Assert.StartsWith(shown, Shown(buttons));
        EngineObject.Destroy(buttons.SceneObject);
    }

    [Fact]
    public void AnUnknownStateChangesNothingAndTheGroupsKeepTheLayoutsLookUntilTheFirstRequest()
    {
        var buttons = MakeButtons();
        // Taken before any request, so it holds the look that MakeButtons left behind and not one
        // the component has applied.
        string before = Shown(buttons);
        // The state is still recorded as the last one although nothing on screen changes, so
        // m_lastOnState alone doesn't prove what is showing.
        buttons.OnActionButtonUI((State)16);
        Assert.Equal(before, Shown(buttons));
        Assert.Equal((State)16, buttons.m_lastOnState);
        EngineObject.Destroy(buttons.SceneObject);
    }

    [Fact]
    public void OnlyTheBattleLimitShowsTheActionLockButtonUntilTheHudIsDestroyed()
    {
        var player = new SceneObject("Player").AddComponent<CharacterObject>();
        // The player has to be current before the frame below is stepped, because the component
        // takes up this player's lock without being handed it.
        CharacterManager.ChangePlayer(player);
        var locks = player.CharacterData.ActionLock;
        var buttons = MakeButtons();
        Host.StepFrames(1);

        // Stun changes the same lock data but isn't the battle limit, so the buttons must ignore
        // it. It stays held while the battle limit comes and goes below.
        locks.Lock(Lock.Stun);
        Assert.Equal(State.Normal, buttons.m_lastOnState);
        Assert.False(buttons.m_ActionLockBtn!.SceneObject.ActiveSelf);

        locks.Lock(Lock.BattleLimited);
        Assert.StartsWith(Locked, Shown(buttons));

        // Stun is still locked at this point, so the return to Normal depends on the battle limit
        // alone and not on the lock becoming empty.
        locks.Unlock(Lock.BattleLimited);
        Assert.Equal(State.Normal, buttons.m_lastOnState);
        Assert.StartsWith(Normal, Shown(buttons));

        // The frame after the destroy lets the teardown finish before the lock changes again.
        EngineObject.Destroy(buttons.SceneObject);
        Host.StepFrames(1);
        locks.Unlock(Lock.Stun);
        // This lock brought up the action lock state earlier. The field can still be read on the
        // destroyed component, and its staying Normal shows that lock changes no longer reach it.
        locks.Lock(Lock.BattleLimited);
        Assert.Equal(State.Normal, buttons.m_lastOnState);
        EngineObject.Destroy(player.SceneObject);
    }

    /// <summary>
    /// The first row combines two flags to show that the battle limit is picked out of a mixed
    /// lock. The second has Stun alone and expects the ordinary layout.
    /// </summary>
    [Theory]
    [InlineData(Lock.BattleLimited | Lock.Stun, Locked)]
    [InlineData(Lock.Stun, Normal)]
    public void ALimitSetBeforeTheHudStartsShowsAtOnceAndLiftsWithItsEvent(Lock before, string shown)
    {
        var player = new SceneObject("Player").AddComponent<CharacterObject>();
        CharacterManager.ChangePlayer(player);
        var locks = player.CharacterData.ActionLock;
        // Locked before the buttons exist, so no change event can tell them of it. The display is
        // right only if the component reads the current lock when it starts.
        locks.Lock(before);
        var buttons = MakeButtons();
        Host.StepFrames(1);
        Assert.StartsWith(shown, Shown(buttons));

        // In the Stun row this flag was not held, and the display has to stay Normal all the same.
        locks.Unlock(Lock.BattleLimited);
        Assert.Equal(State.Normal, buttons.m_lastOnState);
        Assert.StartsWith(Normal, Shown(buttons));
        EngineObject.Destroy(buttons.SceneObject);
        EngineObject.Destroy(player.SceneObject);
    }

    [Fact]
    public void TooltipAnchorsAreFoundByKindWhoseSkillNumbersRunBackwards()
    {
        var holder = new SceneObject("Tooltips").AddComponent<SkillTooltipPositionClass>();
        RectTransform Anchor(string name) => (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        holder.Tooltip_UI_Skill1 = Anchor("Skill1");
        holder.Tooltip_UI_Skill4 = Anchor("Skill4");
        holder.Tooltip_UI_Potion = Anchor("Potion");

        // The values fall as the skill numbers rise: 5 finds Skill1 and 2 finds Skill4. Casting a
        // skill's own number to the enum would therefore pick another anchor.
        Assert.Same(holder.Tooltip_UI_Skill1, holder.GetRectTransform((SkillTooltipPositionClassType)5));
        Assert.Same(holder.Tooltip_UI_Skill4, holder.GetRectTransform((SkillTooltipPositionClassType)2));
        Assert.Same(holder.Tooltip_UI_Potion, holder.GetRectTransform(SkillTooltipPositionClassType.Tooltip_UI_Potion));
        // The dodge anchor was never assigned, so a known kind without an anchor gives null, as
        // does the value 9 below. Neither throws.
        Assert.Null(holder.GetRectTransform(SkillTooltipPositionClassType.Tooltip_UI_Dodge));
        Assert.Null(holder.GetRectTransform((SkillTooltipPositionClassType)9));
        EngineObject.Destroy(holder.SceneObject);
    }
}
