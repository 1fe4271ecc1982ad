/*
 * Checks toggles, toggle groups and buttons: which state they take, which events they raise and in
 * what order, and how they react to taps and keys. Group lays out toggles 200 apart around the
 * canvas centre and records their change events as index and state in a shared log. Tests clear
 * that log after the first frame, because a group that must keep one toggle on picks one by then,
 * which is not part of what they check. The button tests use Counter as the receiver of a bound
 * click.
 */
using System.Numerics;
using Hearth.Graph;
using System.Reflection;
using Hearth.UI;

namespace Hearth.Tests.UI;

public sealed class ToggleTests : UITest
{
    private (ToggleGroup Group, Toggle[] Toggles, List<string> Log) Group(int count, bool allowSwitchOff = false)
    {
        // Toggle i is centred at x = -200 + 200 x i and is 100 wide, so taps at -200, 0 and 200
        // hit the first, second and third.
        var group = Add<ToggleGroup>("Group", Vector2.Zero, new Vector2(600, 100));
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = Enumerable.Range(0, count).Select(i =>
        {
            var t = Add<Image>($"T{i}", new Vector2(-200 + 200 * i, 0), new Vector2(100, 100), group.SceneObject).SceneObject.AddComponent<Toggle>();
            t.Group = group;
            int index = i;
            t.OnValueChanged.AddListener(on => log.Add($"{index}:{on}"));
            return t;
        }).ToArray();
        return (group, toggles, log);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndClicksMoveIt()
    {
        var (group, toggles, log) = Group(3);
        Frame();
        // Nothing has been tapped: the group itself turns on its first toggle because it may not
        // be empty.
        Assert.True(toggles[0].IsOn);
        log.Clear();
        Tap(Screen(0, 0));
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        // The old toggle reports going off before the new one reports going on.
        Assert.Equal(["0:False", "1:True"], log);
        // Tapping the toggle that is on leaves it on, since switching off is not allowed.
        Tap(Screen(0, 0));
        Assert.True(toggles[1].IsOn);
        Assert.Same(toggles[1], group.GetFirstActiveToggle());
    }

    [Fact]
    public void WithSwitchOffAllowedTheOnToggleCanGoOff()
    {
        var (group, toggles, _) = Group(2, allowSwitchOff: true);
        Frame();
        Assert.False(group.AnyTogglesOn());
        Tap(Screen(-200, 0));
        Tap(Screen(-200, 0));
        Assert.False(toggles[0].IsOn);
    }

    [Fact]
    public void TheSilentSetterChangesTheStateWithoutTheEvent()
    {
        var (_, toggles, log) = Group(2);
        Frame();
        log.Clear();
        toggles[1].SetIsOnWithoutNotify(true);
        // The group still turns the other toggle off, and that change is silent as well.
        Assert.Equal([false, true], toggles.Select(t => t.IsOn));
        Assert.Empty(log);
    }

    [Fact]
    public void TheSilentRoutinesCanBeFoundByName()
    {
        var toggle = Add<Image>("T", Vector2.Zero, new Vector2(50, 50)).SceneObject.AddComponent<Toggle>();
        int calls = 0;
        toggle.OnValueChanged.AddListener(_ => calls++);
        // The lookup relies on the names, the parameter counts and the methods not being public;
        // changing any of these makes First throw.
        var methods = typeof(Toggle).GetMethods(BindingFlags.Instance | BindingFlags.NonPublic);
        var set = methods.First(m => m.Name == "Set" && m.GetParameters().Length == 2);
        var effect = methods.First(m => m.Name == "PlayEffect" && m.GetParameters().Length == 1);
        // The false argument holds back the change event while the state still changes.
        set.Invoke(toggle, [true, false]);
        effect.Invoke(toggle, [false]);
        Assert.True(toggle.IsOn);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void AButtonRunsAuthoredHandlersAndCopiesRemapThem()
    {
        var panel = Add<Image>("Panel", Vector2.Zero, new Vector2(300, 300));
        var counter = panel.SceneObject.AddComponent<Counter>();
        var button = Add<Image>("Button", Vector2.Zero, new Vector2(100, 50), panel.SceneObject).SceneObject.AddComponent<Button>();
        // Binds a method of a component on the panel together with its fixed argument, so there is
        // a target to remap when the panel is copied.
        button.OnClick.Bind(counter.Add, 5);
        Frame();
        Tap(Screen(0, 0));
        Assert.Equal(5, counter.Total);

        var copy = EngineObject.Instantiate(panel.SceneObject, Root.Transform);
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(400, 0);
        Frame();
        var copiedButton = copy.GetComponentInChildren<Button>()!;
        // The copied button must call the counter on its own panel, not the one it was copied
        // from.
        Assert.Same(copy.GetComponent<Counter>(), copiedButton.OnClick.Calls[0].Target);
        Assert.Equal(new Rect(990, 335, 100, 50), copiedButton.GetComponent<Image>()!.RectTransform.WorldRect);
        Tap(Screen(400, 0));
        Assert.Equal(5, counter.Total);
        // The copy was made when the total was 5 and carries that value, so its first click brings
        // it to 10.
        Assert.Equal(10, copy.GetComponent<Counter>()!.Total);

        button.Interactable = false;
        Frame();
        Tap(Screen(0, 0));
        Assert.Equal(5, counter.Total);
    }

    [Fact]
    public void AColourTintShowsTheState()
    {
        var image = Add<Image>("Button", Vector2.Zero, new Vector2(100, 50));
        var button = image.SceneObject.AddComponent<Button>();
        Frame();
        Host.Queue.PointerDown(Screen(0, 0));
        // Ten frames let the tint finish changing before it is compared.
        Frame(10);
        Assert.Equal(ColorBlock.Default.Pressed, image.Tint);
        Host.Queue.PointerUp(Screen(0, 0));
        // The pointer leaves the button, so what remains is the selection gained by the press.
        Host.Queue.PointerMove(Screen(500, 0));
        Frame(10);
        Assert.Equal(ColorBlock.Default.Selected, image.Tint);
        // Being disabled takes precedence over being selected.
        button.Interactable = false;
        Frame(10);
        Assert.Equal(ColorBlock.Default.Disabled, image.Tint);
    }

    [Authored]
    public sealed class Counter : Behaviour
    {
        public int Total;

        public void Add(int amount) => Total += amount;
    }

    [Fact]
    public void KeysSubmitTheSelectedButtonAndMoveTheSelection()
    {
        var left = Add<Image>("Left", new Vector2(-200, 0), new Vector2(100, 50)).SceneObject.AddComponent<Button>();
        var right = Add<Image>("Right", new Vector2(200, 0), new Vector2(100, 50)).SceneObject.AddComponent<Button>();
        int pressed = 0;
        right.OnClick.AddListener(() => pressed++);
        Frame();
        left.Select();
        // Both keys fall in the same frame, so the selection must move before Enter is handled, or
        // the left button would receive it.
        Host.Queue.KeyDown(Key.Right);
        Host.Queue.KeyDown(Key.Enter);
        Frame();
        Assert.Same(right.SceneObject, Events.CurrentSelectedObject);
        Assert.Equal(1, pressed);
    }
}
