using System.Diagnostics;
using System.Numerics;
using Hearth.UI;

namespace Hearth.Desktop.Tests;

/// <summary>
/// A click and typed Hangul sent by xdotool go through the window, the engine's queue and the canvas UI's hit test to
/// a button and an input field. xdotool types a character outside the keymap by binding it to a spare key for a
/// moment, so the window must keep reading its events while xdotool runs (a window that waits for xdotool to finish
/// reads the key after the binding is gone and gets nothing), and the keys must come slowly enough that each is read
/// before xdotool rebinds the spare key for the next one.
/// </summary>
public sealed class ClickAndTypeTests(WindowFixture fixture)
{
    private static Process? Xdotool(string args)
    {
        try
        {
            return Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>Runs xdotool and frames side by side until it is done, then a few frames more.</summary>
    private static void Send(DesktopHost host, string args)
    {
        using var p = Xdotool(args) ?? throw new InvalidOperationException("xdotool is not installed");
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!p.HasExited && DateTime.UtcNow < until) Pump(host, 1);
        Pump(host, 5);
    }

    private static void Pump(DesktopHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Frame();
            Thread.Sleep(10);
        }
    }

    private static RectTransform Half(SceneObject canvas, string name, float left, params Type[] kinds)
    {
        var obj = new SceneObject(name, [typeof(RectTransform), .. kinds]);
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(canvas.Transform, worldPositionStays: false);
        rt.AnchorMin = new Vector2(left, 0);
        rt.AnchorMax = new Vector2(left + 0.5f, 1);
        rt.OffsetMin = rt.OffsetMax = Vector2.Zero;
        return rt;
    }

    [Fact]
    public void AClickReachesAButtonAndTypedHangulReachesAField()
    {
        var (clicks, text) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
            _ = new SceneObject("EventSystem", typeof(EventSystem));
            var button = Half(canvas, "Button", 0, typeof(Image), typeof(Button)).SceneObject.GetComponent<Button>()!;
            int clicked = 0;
            button.OnClick.AddListener(() => clicked++);
            var box = Half(canvas, "Field", 0.5f, typeof(Image), typeof(InputField));
            var label = new SceneObject("Text", typeof(RectTransform), typeof(Label));
            label.Transform.SetParent(box, worldPositionStays: false);
            var field = box.SceneObject.GetComponent<InputField>()!;
            field.TextComponent = label.GetComponent<Label>();
            Pump(host, 3);

            Send(host, "search --name \"Hearth tests\" windowfocus --sync");
            Send(host, $"search --name \"Hearth tests\" mousemove --window %1 {WindowFixture.WIDTH / 4} {WindowFixture.HEIGHT / 2} click 1");
            Send(host, $"search --name \"Hearth tests\" mousemove --window %1 {WindowFixture.WIDTH * 3 / 4} {WindowFixture.HEIGHT / 2} click 1");
            // On a busy machine a frame can outlast xdotool's binding of the spare key, and the key is then read as
            // nothing; such a character is sent again, while a window that never takes Hangul still fails.
            foreach (var character in "한글")
            {
                var before = field.Text;
                for (int attempt = 0; attempt < 3 && field.Text == before; attempt++)
                    Send(host, $"type --delay 300 {character}");
            }
            return (clicked, field.Text);
        });
        Assert.Equal(1, clicks);
        Assert.Equal("한글", text);
    }
}
