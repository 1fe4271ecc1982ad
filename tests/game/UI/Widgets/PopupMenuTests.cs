/*
 * Runs UI_PopupMenu through opening, closing by itself and clicks during its animation. Menu
 * builds a small menu whose items already stand at their open places, and activating it lets the
 * component take those places over and pull the items back to the anchor. The tests then open it,
 * advance the host's clock and compare the state, the item positions and whether the items are
 * active.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel.Tests.UI.Widgets;

public class PopupMenuTests : EngineTest
{
    private static RectTransform Node(string name, Transform? parent, Vector2 size, Vector2 pivot)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        if (parent is not null)
            rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.Pivot = pivot;
        return rect;
    }

    private static UI_PopupMenu Menu(UI_PopupMenu.Setting setting, int items = 2)
    {
        // The pivot is the top-left corner, so the centre of this 100 x 40 root is at local (50,
        // -20), where closed items are expected.
        var root = Node("Menu", null, new Vector2(100, 40), new Vector2(0, 1));
        // Kept inactive until the items and the setting are in place, so the component starts with
        // both.
        root.SceneObject.SetActive(false);
        // Item i is laid out at Y = -50 * (i + 1), giving -50 and -100 for two items. These are
        // the places the menu must return them to when it opens.
        for (int i = 0; i < items; i++)
            Node("Item" + i, root, new Vector2(60, 20), new Vector2(0.5f, 0.5f)).LocalPosition = new Vector3(0, -50 * (i + 1), 0);
        var menu = root.SceneObject.AddComponent<UI_PopupMenu>();
        menu.m_setting = setting;
        root.SceneObject.SetActive(true);
        return menu;
    }

    [Fact]
    public void ClosedItemsSitCentredOnTheAnchorAndAnInstantOpenEndsBeforeItStarts()
    {
        // The default setting has zero durations, so Open finishes within the call and no frame is
        // stepped.
        var menu = Menu(default);
        Assert.Equal(new Vector3(50, -20, 0), menu.Items[0].Transform.LocalPosition);
        Assert.False(menu.Items[0].ActiveSelf);
        var events = new List<string>();
        menu.OnOpenEndAction += _ => events.Add("end");
        menu.OnOpenStartAction += _ => events.Add("start");
        menu.Open();
        // With two items the end is heard twice, and both come before the start. Handlers must not
        // count on start coming first when the duration is zero.
        Assert.Equal(["end", "end", "start"], events);
        Assert.Equal(UI_PopupMenu.State.Opened, menu.CurrentState);
        Assert.Equal(new Vector3(0, -100, 0), menu.Items[1].Transform.LocalPosition);
    }

    [Fact]
    public void TheMenuClosesItselfUnlessAnItemIsPointedAt()
    {
        var menu = Menu(new UI_PopupMenu.Setting { AutoClosingDuration = 3, UseDeactiveOnClose = true });
        menu.Open();
        Host.RunFor(3.1);
        Assert.Equal(UI_PopupMenu.State.Closed, menu.CurrentState);
        Assert.False(menu.Items[0].ActiveSelf);

        menu.Open();
        // Menu adds no relay to its items, so the component has put it there itself.
        var relay = menu.Items[0].GetComponent<PopupMenuPointerRelay>()!;
        var pointer = new PointerEventData(new SceneObject("Events").AddComponent<EventSystem>());
        relay.OnPointerEnter(pointer);
        // Ten seconds is well past the closing time of 3, so the pointer over an item must be
        // holding the timer.
        Host.RunFor(10);
        Assert.Equal(UI_PopupMenu.State.Opened, menu.CurrentState);
        relay.OnPointerExit(pointer);
        // The wait begins anew when the pointer leaves: 2.9 seconds is still short of 3, and the
        // next 0.2 passes it.
        Host.RunFor(2.9);
        Assert.Equal(UI_PopupMenu.State.Opened, menu.CurrentState);
        Host.RunFor(0.2);
        Assert.Equal(UI_PopupMenu.State.Closed, menu.CurrentState);
    }

    [Fact]
    public void TheButtonIsIgnoredWhileTheItemsFlyAndClosedItemsStayActiveAtTheAnchor()
    {
        var menu = Menu(new UI_PopupMenu.Setting { OpenDuration = 0.5f, CloseDuration = 0.5f, UseTransparent = true });
        menu.OnClick_PopupMenu();
        Assert.Equal(UI_PopupMenu.State.Opening, menu.CurrentState);
        Host.RunFor(0.2);
        // This click lands 0.2 into a flight of 0.5. Had it been taken as a close, the menu would
        // not be open after the next 0.4.
        menu.OnClick_PopupMenu();
        Assert.Equal(UI_PopupMenu.State.Opening, menu.CurrentState);
        Host.RunFor(0.4);
        Assert.Equal(UI_PopupMenu.State.Opened, menu.CurrentState);
        menu.OnClick_PopupMenu();
        Host.RunFor(0.6);
        Assert.Equal(UI_PopupMenu.State.Closed, menu.CurrentState);
        // UseDeactiveOnClose is not set here, so the items stay active and are merely moved back
        // to the anchor.
        Assert.True(menu.Items[0].ActiveSelf);
        Assert.Equal(new Vector3(50, -20, 0), menu.Items[0].Transform.LocalPosition);
    }
}
