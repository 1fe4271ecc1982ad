/*
 * Clicks at the game window twice with xdotool, once while a foreign window covers it and once
 * after that window is gone, and counts the presses the engine reports. ForeignWindow opens its
 * own X connection, so the server sees it as another client. Pump runs frames and gathers their
 * input events; the pumps whose result is dropped let the window changes be taken in before the
 * next click.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hearth.Desktop.Tests;

/// <summary>
/// The X server hands every client the same raw button events, so a click in another window on the same display (a
/// second game, or any window lying over ours) must not reach the game.
/// </summary>
public sealed class CoveredWindowTests(WindowFixture fixture)
{
    /// <summary>
    /// No frames run while this waits, at most ten seconds, so the click's events are read by the
    /// Pump that follows.
    /// </summary>
    private static void Xdotool(string args)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true })
            ?? throw new InvalidOperationException("xdotool is not installed");
        p.WaitForExit(10_000);
    }

    /// <summary>
    /// Events are copied after each frame, because looking only after the last one could miss a
    /// press from an earlier frame. The expected count of one relies on a press being listed in a
    /// single frame.
    /// </summary>
    private static List<InputEvent> Pump(DesktopHost host, int frames)
    {
        var seen = new List<InputEvent>();
        for (int i = 0; i < frames; i++)
        {
            host.Frame();
            seen.AddRange(Engine.InputEvents);
            Thread.Sleep(10);
        }
        return seen;
    }

    private static int Presses(List<InputEvent> events) => events.Count(e => e.Kind == InputEventKind.PointerDown);

    [Fact]
    public void A_click_on_a_window_in_front_of_the_game_does_not_reach_it()
    {
        var (covered, uncovered) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            Pump(host, 3);
            using var cover = ForeignWindow.MapOverEverything();
            Pump(host, 3);
            Xdotool($"search --name \"Hearth tests\" mousemove --window %1 {WindowFixture.WIDTH / 2} {WindowFixture.HEIGHT / 2} click 1");
            int covered = Presses(Pump(host, 8));
            // The cover has to go in mid-test, before the second click. The using declaration
            // disposes it again at the end, and still removes it if something throws earlier.
            cover.Dispose();
            Pump(host, 3);
            Xdotool($"search --name \"Hearth tests\" mousemove --window %1 {WindowFixture.WIDTH / 2 + 5} {WindowFixture.HEIGHT / 2} click 1");
            return (covered, Presses(Pump(host, 8)));
        });
        Assert.Equal(0, covered);
        // This second click proves that the first count of zero came from the cover and not from
        // clicks that never arrive.
        Assert.Equal(1, uncovered);
    }

    /// <summary>A plain window of another connection, the size of the screen, mapped on top of every other.</summary>
    private sealed class ForeignWindow : IDisposable
    {
        /// <summary>
        /// Zero means the connection is closed, which makes a second Dispose do nothing instead of
        /// closing a freed display.
        /// </summary>
        private nint m_display;
        private readonly nint m_window;

        private ForeignWindow(nint display, nint window)
        {
            m_display = display;
            m_window = window;
        }

        public static ForeignWindow MapOverEverything()
        {
            var display = Window.X11Connection.Open(Environment.GetEnvironmentVariable("DISPLAY") ?? ":0");
            if (display == 0) throw new InvalidOperationException("no X display");
            var root = XDefaultRootWindow(display);
            var window = XCreateSimpleWindow(display, root, 0, 0, 4000, 4000, 0, 0, 0);
            XMapRaised(display, window);
            // Xlib only queues the requests above; XSync sends them and waits until the server has
            // handled them, so the window exists before the caller clicks.
            XSync(display, 0);
            return new ForeignWindow(display, window);
        }

        public void Dispose()
        {
            if (m_display == 0) return;
            XDestroyWindow(m_display, m_window);
            // Waits for the server to destroy the window, so the next click cannot still land on
            // it.
            XSync(m_display, 0);
            XCloseDisplay(m_display);
            m_display = 0;
        }

        [DllImport("libX11.so.6")]
        private static extern nint XDefaultRootWindow(nint display);

        [DllImport("libX11.so.6")]
        private static extern nint XCreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height, uint border,
            nuint borderColour, nuint background);

        [DllImport("libX11.so.6")]
        private static extern int XMapRaised(nint display, nint window);

        [DllImport("libX11.so.6")]
        private static extern int XDestroyWindow(nint display, nint window);

        [DllImport("libX11.so.6")]
        private static extern int XSync(nint display, int discard);

        [DllImport("libX11.so.6")]
        private static extern int XCloseDisplay(nint display);
    }
}
