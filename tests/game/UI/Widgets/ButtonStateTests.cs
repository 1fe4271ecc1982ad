/*
 * Checks a button whose look, press state and marks follow an indicator state, with a lock that
 * covers the other states without erasing them. Make builds a small scene of plain nodes and wires
 * them to the component; Pressable and Marks then reduce the visible result to a bool and a
 * string. The tests drive the component either through its direct requests or through
 * SetIndicatorState and compare those reduced values.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI.Widgets;

public class ButtonStateTests : EngineTest
{
    /// <summary>
    /// Only the normal look is given a Button, because Pressable reads that component; the marks
    /// and the disabled look are judged by their active flag alone.
    /// </summary>
    private static SceneObject Look(SceneObject root, string name, bool button = false)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(root.Transform, false);
        if (button)
            node.AddComponent<Button>();
        return node;
    }

    /// <summary>
    /// The root stays inactive while the fields are assigned, so the component first becomes active
    /// with its looks already in place. Without a disabled look, m_DisableButton is left unset,
    /// which the lock has to cope with.
    /// </summary>
    private static UI_ButtonState Make(bool withDisabledLook = false, bool dontDisable = false)
    {
        var root = new SceneObject("State", typeof(RectTransform));
        root.SetActive(false);
        var state = root.AddComponent<UI_ButtonStateWithLockText>();
        state.m_NormalButton = Look(root, "Normal", button: true);
        if (withDisabledLook)
            state.m_DisableButton = Look(root, "Disabled");
        state.m_NewIndicator = Look(root, "New");
        state.m_AttentionIndicator = Look(root, "Attention");
        state.m_LockIndicator = Look(root, "Lock");
        state.m_DontDisableOnLock = dontDisable;
        root.SetActive(true);
        return state;
    }

    private static bool Pressable(UI_ButtonState state) => state.m_NormalButton!.GetComponent<Button>()!.Interactable;

    /// <summary>
    /// Names are joined in the fixed order New, Attention, Lock. An expected "Lock" thus also
    /// states that the other two marks are hidden.
    /// </summary>
    private static string Marks(UI_ButtonState state) =>
        string.Join(",", new[] { state.m_NewIndicator, state.m_AttentionIndicator, state.m_LockIndicator }
            .Where(m => m!.ActiveSelf).Select(m => m!.Name));

    [Fact]
    public void LockingANewButtonKeepsItsStateForTheUnlock()
    {
        var state = Make();
        Assert.Equal(UI_ButtonState.StateType.Normal, state.ButtonStateType);
        state.SetNewButton();
        state.LockButton();
        // With no disabled look to swap in, the normal one stays on screen and only stops being
        // interactable.
        Assert.True(state.m_NormalButton!.ActiveSelf);
        Assert.False(Pressable(state));
        Assert.Equal("Lock", Marks(state));
        Assert.Equal(UI_ButtonState.StateType.Lock, state.ButtonStateType);
        state.UnlockButton();
        Assert.Equal("New", Marks(state));
        Assert.True(Pressable(state));
    }

    [Fact]
    public void RequestsWhileLockedOnlyRecordTheStateToReturnTo()
    {
        var state = Make(withDisabledLook: true);
        state.LockButton();
        Assert.False(state.m_NormalButton!.ActiveSelf);
        Assert.True(state.m_DisableButton!.ActiveSelf);
        // The lock keeps the screen as it is; New is merely stored, and UnlockButton draws it.
        state.SetNewButton();
        Assert.Equal("Lock", Marks(state));
        state.UnlockButton();
        Assert.Equal("New", Marks(state));
        Assert.True(state.m_NormalButton.ActiveSelf);
        Assert.False(state.m_DisableButton.ActiveSelf);
    }

    [Fact]
    public void ALockThatKeepsTheNormalLookStaysPressable()
    {
        // With m_DontDisableOnLock set, the lock adds its mark only: the disabled look is present
        // but not used.
        var state = Make(withDisabledLook: true, dontDisable: true);
        state.LockButton();
        Assert.True(state.m_NormalButton!.ActiveSelf);
        Assert.True(Pressable(state));
        Assert.Equal("Lock", Marks(state));
    }

    /// <summary>
    /// When several flags are set a single mark is drawn: Lock beats New, and Attention beats New.
    /// No flags at all means the normal look without marks.
    /// </summary>
    [Theory]
    [InlineData(IndicatorState.Lock | IndicatorState.New, "Lock", UI_ButtonState.StateType.Lock)]
    [InlineData(IndicatorState.New | IndicatorState.Attention, "Attention", UI_ButtonState.StateType.Attention)]
    [InlineData(IndicatorState.New, "New", UI_ButtonState.StateType.New)]
    [InlineData(IndicatorState.No, "", UI_ButtonState.StateType.Normal)]
    public void ABadgeStateChoosesTheLookAndMark(IndicatorState badge, string marks, UI_ButtonState.StateType shown)
    {
        var state = Make();
        state.SetIndicatorState(badge);
        Assert.Equal(marks, Marks(state));
        Assert.Equal(shown, state.ButtonStateType);
    }

    [Fact]
    public void RemovingTheLockBitShowsTheStateRecordedUnderIt()
    {
        var state = Make();
        // Lock together with New shows the lock but records New beneath it, so the next call
        // without the Lock flag acts as an unlock.
        state.SetIndicatorState(IndicatorState.Lock | IndicatorState.New);
        state.SetIndicatorState(IndicatorState.New);
        Assert.Equal("New", Marks(state));
        Assert.True(Pressable(state));
    }

    [Fact]
    public void ARepeatedRequestDrawsNothingUnlessForced()
    {
        var state = Make();
        state.SetNormalButton();
        // The look is hidden behind the component's back. If it stays hidden after the repeated
        // request, nothing was redrawn; the editor variant ignores the stored state and draws
        // again.
        state.m_NormalButton!.SetActive(false);
        state.SetNormalButton();
        Assert.False(state.m_NormalButton.ActiveSelf);
        state.SetNormalButtonEditor();
        Assert.True(state.m_NormalButton.ActiveSelf);
    }
}
