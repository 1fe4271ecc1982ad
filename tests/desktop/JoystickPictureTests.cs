/*
 * Builds a canvas with a virtual joystick, drags it with real pointer input and checks both the
 * axis it reports and where its knob is drawn. Unlike a blocking call, the Xdotool helper keeps
 * running engine frames while the command works, so the window goes on handling input during the
 * drag. Picture and axis are taken while the button is still held, and the pixel checks then run
 * outside the window fixture's callback.
 */
using System.Diagnostics;
using System.Numerics;
using Hearth.Rendering;
using Hearth.TouchControls;
using Hearth.UI;

namespace Hearth.Desktop.Tests;

/// <summary>An on-screen stick in the real window follows a drag sent by xdotool: its knob is drawn off to the right.</summary>
public sealed class JoystickPictureTests(WindowFixture fixture)
{
    /// <summary>
    /// Frames run until the process has exited, then three more let the last input reach the stick
    /// and the canvas.
    /// </summary>
    private static void Xdotool(DesktopHost host, string args)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        while (!p.HasExited) host.Frame();
        for (int i = 0; i < 3; i++) host.Frame();
    }

    private static Image Box(Transform parent, string name, Vector2 size, Color color)
    {
        var obj = new SceneObject(name, typeof(RectTransform), typeof(Image));
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(parent, worldPositionStays: false);
        rt.SizeDelta = size;
        var image = obj.GetComponent<Image>()!;
        image.Color = color;
        return image;
    }

    [Fact]
    public void TheKnobFollowsADragAndIsDrawnThere()
    {
        var (px, axis) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            // The renderer is a shared instance, so the canvas source set here is cleared again
            // before the callback returns.
            SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
            var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
            _ = new SceneObject("EventSystem", typeof(EventSystem));
            var area = Box(canvas.Transform, "Area", new Vector2(1280, 720), new Color(0.1f, 0.12f, 0.16f));
            var stick = area.SceneObject.AddComponent<VirtualJoystick>();
            var ring = Box(area.Transform, "Ring", new Vector2(400, 400), new Color(0.35f, 0.35f, 0.4f));
            // Ring and knob let the pointer through, so a press in the middle lands on the area,
            // the object that carries the joystick.
            ring.RaycastTarget = false;
            var knob = Box(ring.Transform, "Knob", new Vector2(160, 160), new Color(0.85f, 0.65f, 0.2f));
            knob.RaycastTarget = false;
            stick.Base = ring.RectTransform;
            stick.Knob = knob.RectTransform;
            // Half of the ring's width of 400, so a full push puts the knob's centre on the ring's
            // edge.
            stick.Radius = 200;
            for (int i = 0; i < 3; i++) host.Frame();
            int cx = WindowFixture.WIDTH / 2, cy = WindowFixture.HEIGHT / 2;
            Xdotool(host, "search --name \"Hearth tests\" windowfocus --sync");
            Xdotool(host, $"search --name \"Hearth tests\" mousemove --window %1 {cx} {cy} mousedown 1");
            Xdotool(host, $"search --name \"Hearth tests\" mousemove --window %1 {cx + 40} {cy}");
            Xdotool(host, $"search --name \"Hearth tests\" mousemove --window %1 {cx + 80} {cy}");
            var pixels = SceneCapture.Frame(host, 2);
            var reading = stick.Axis;
            Xdotool(host, "mouseup 1");
            SceneRenderer.Instance.CanvasSource = null;
            return (pixels, reading);
        });
        px.Save("joystick-drag");
        Assert.Equal(1f, axis.X, 2);
        Assert.Equal(0f, axis.Y, 2);
        // The knob's colour times 255 is about (217, 166, 51) and passes; the ring's, about (89,
        // 89, 102), and the area's, about (26, 31, 41), both fail on red.
        static bool Gold(Color32 c) => c.R > 180 && c.G > 120 && c.B < 90;
        int w = WindowFixture.WIDTH, h = WindowFixture.HEIGHT;
        // The rectangle holds 40 by 20 pixels, 800 in all. It is symmetric about the middle row,
        // so it makes no difference that pixel rows count from the bottom.
        Assert.True(px.Count(Gold, w / 2 + 30, h / 2 - 10, w / 2 + 70, h / 2 + 10) > 100, "the knob is drawn right of the centre");
        Assert.Equal(0, px.Count(Gold, w / 2 - 10, h / 2 - 10, w / 2 + 10, h / 2 + 10));
    }
}
