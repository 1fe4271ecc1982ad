using System.Runtime.InteropServices;

namespace Ostrel.Driver;

/// <summary>
/// The display's own pointer, moved and pressed through the X server's test extension as a user's mouse is: every
/// window on the display hears the press, as it hears a real one, and each must tell for itself whether it was meant.
/// </summary>
internal sealed partial class DisplayPointer : IDisposable
{
    private const int LEFT = 1, CURRENT_SCREEN = -1;

    private readonly nint m_display;

    private DisplayPointer(nint display) => m_display = display;

    public static DisplayPointer Open()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            throw new ScenarioFailure("there is no display (DISPLAY is not set) to move the pointer on");
        // A busy server drops many of the connections made just after another closed (the last click's, say); the
        // same ask a moment later is taken.
        var display = XOpenDisplay(name);
        for (var pause = 10; display == 0 && pause <= 160; pause *= 2)
        {
            Thread.Sleep(pause);
            display = XOpenDisplay(name);
        }
        if (display == 0)
            throw new ScenarioFailure($"the display {name} refused a connection");
        return new DisplayPointer(display);
    }

    /// <summary>Moves the pointer to a point of the screen (pixels from its top left) and waits until the server has.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(m_display, CURRENT_SCREEN, x, y, 0);
        XSync(m_display, 0);
    }

    /// <summary>Presses or releases the left button where the pointer stands and waits until the server has.</summary>
    public void Left(bool down)
    {
        XTestFakeButtonEvent(m_display, LEFT, down ? 1 : 0, 0);
        XSync(m_display, 0);
    }

    public void Dispose() => XCloseDisplay(m_display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
