/*
 * Sends focus, pointer, button and key commands to the test window through xdotool and checks the
 * events the engine reports. The test alternates commands with Pump, which runs frames and appends
 * each frame's Engine.InputEvents to one list, so input sent by a command is collected by the Pump
 * calls after it. The window must have focus before characters are typed, which is why that
 * command's result is asserted first.
 */
using System.Diagnostics;
using System.Numerics;

namespace Hearth.Desktop.Tests;

/// <summary>Keys, typed characters and the pointer sent to the real window by xdotool reach the engine's input queue.</summary>
public sealed class InputTests(WindowFixture fixture)
{
    /// <summary>
    /// Gives true for exit code 0. When xdotool is not installed, Process.Start throws
    /// Win32Exception, turned here into false so that the caller's assertion can report it.
    /// </summary>
    private static bool Xdotool(string args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true });
            p!.WaitForExit(10_000);
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [Fact]
    public void Typed_characters_keys_and_a_held_click_arrive_as_events_in_order()
    {
        var events = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var seen = new List<InputEvent>();
            void Pump(int frames)
            {
                for (int i = 0; i < frames; i++)
                {
                    host.Frame();
                    seen.AddRange(Engine.InputEvents);
                    Thread.Sleep(10);
                }
            }
            Pump(3);
            Assert.True(Xdotool("search --name \"Hearth tests\" windowfocus --sync"), "xdotool could not find the window");
            Pump(3);
            // %1 is the first window found by the search in the same command, so 50 60 counts from
            // that window's corner and not from the screen's.
            Xdotool("search --name \"Hearth tests\" mousemove --window %1 50 60");
            Pump(3);
            Xdotool("mousedown 1");
            Pump(3);
            Xdotool("mouseup 1");
            Pump(3);
            Xdotool("type --delay 50 ab");
            Pump(10);
            Xdotool("key Escape");
            Pump(5);
            return seen;
        });
        var typed = string.Concat(events.Where(e => e.Kind == InputEventKind.Text).Select(e => e.Text.ToString()));
        Assert.Equal("ab", typed);
        var down = events.FindIndex(e => e.Kind == InputEventKind.PointerDown);
        var up = events.FindIndex(e => e.Kind == InputEventKind.PointerUp);
        // FindIndex gives -1 for a missing event, so a lost release fails as well: -1 is not
        // greater than down.
        Assert.True(down >= 0 && up > down, "a press then a release");
        Assert.Equal(new Vector2(50, 60), events[down].Position);
        Assert.Contains(events, e => e.Kind == InputEventKind.KeyDown && e.Key == Key.Escape);
        Assert.Contains(events, e => e.Kind == InputEventKind.KeyUp && e.Key == Key.Escape);
    }
}
