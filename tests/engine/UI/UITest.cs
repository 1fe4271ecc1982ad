using System.Numerics;
using Hearth.Tests.Core;
using Hearth.UI;

namespace Hearth.Tests.UI;

/// <summary>A fresh engine with one overlay canvas scaled from 1280 x 720 and an event system.</summary>
public abstract class UITest : EngineTest
{
    protected UITest()
    {
        Root = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
        Canvas = Root.GetComponent<Canvas>()!;
        Events = new SceneObject("EventSystem", typeof(EventSystem)).GetComponent<EventSystem>()!;
        Frame();
    }

    protected SceneObject Root { get; }

    protected Canvas Canvas { get; }

    protected EventSystem Events { get; }

    protected RectTransform CanvasRect => (RectTransform)Root.Transform;

    /// <summary>A child rectangle at an anchored position with a size, under <paramref name="parent"/> (the canvas by default).</summary>
    protected T Add<T>(string name, Vector2 position, Vector2 size, SceneObject? parent = null) where T : Component
    {
        var obj = new SceneObject(name, typeof(RectTransform), typeof(T));
        var rt = (RectTransform)obj.Transform;
        rt.SetParent((parent ?? Root).Transform, worldPositionStays: false);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return obj.GetComponent<T>()!;
    }

    protected void Frame(int count = 1) => Host.StepFrames(count);

    /// <summary>A press and a release at a window point (origin top-left, as the host queues them), in one frame.</summary>
    protected void Tap(Vector2 topLeftPixels)
    {
        Host.Queue.PointerDown(topLeftPixels);
        Host.Queue.PointerUp(topLeftPixels);
        Frame();
    }

    /// <summary>The window point (origin top-left) of a canvas position (origin at the canvas centre, y up) at 1280 x 720.</summary>
    protected static Vector2 Screen(float x, float y) => new(640 + x, 360 - y);
}
