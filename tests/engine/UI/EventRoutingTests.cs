using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public sealed class EventRoutingTests : UITest
{
    private class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
        IPointerExitHandler
    {
        public List<string> Seen { get; } = [];
        public void OnPointerDown(PointerEventData e) => Seen.Add("down");
        public void OnPointerUp(PointerEventData e) => Seen.Add("up");
        public void OnPointerClick(PointerEventData e) => Seen.Add("click");
        public void OnPointerEnter(PointerEventData e) => Seen.Add("enter");
        public void OnPointerExit(PointerEventData e) => Seen.Add("exit");
    }

    private sealed class DragProbe : Probe, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData e) => Seen.Add("begin");
        public void OnDrag(PointerEventData e) => Seen.Add("drag");
        public void OnEndDrag(PointerEventData e) => Seen.Add("end");
    }

    private T AddProbe<T>(string name, Vector2 at, SceneObject? parent = null) where T : Probe
    {
        var image = Add<Image>(name, at, new Vector2(100, 100), parent);
        return image.SceneObject.AddComponent<T>();
    }

    private Probe AddProbe(string name, Vector2 at, SceneObject? parent = null) => AddProbe<Probe>(name, at, parent);

    [Fact]
    public void APressAndReleaseInOneFrameIsAClick()
    {
        var a = AddProbe("A", Vector2.Zero);
        Frame();
        Tap(Screen(0, 0));
        Assert.Equal(["enter", "down", "up", "click"], a.Seen);
        Assert.Empty(Problems);
    }

    [Fact]
    public void ReleaseGoesToThePressedControlAndClicksOnlyOverIt()
    {
        var a = AddProbe("A", new Vector2(-200, 0));
        var b = AddProbe("B", new Vector2(200, 0));
        Frame();
        Host.Queue.PointerDown(Screen(-200, 0));
        Frame();
        Host.Queue.PointerUp(Screen(200, 0));
        Frame();
        Assert.Equal(["enter", "down", "up"], a.Seen);
        Assert.DoesNotContain("up", b.Seen);
        Assert.DoesNotContain("click", b.Seen);
    }
}
