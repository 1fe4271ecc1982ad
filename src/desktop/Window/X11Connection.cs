using System.Runtime.InteropServices;

namespace Hearth.Desktop.Window;

/// <summary>
/// Opens a connection to an X display, asking again a moment later when the server turns it away. A busy X server
/// drops many of the connections made just after another client's closed (the connect fails or the server hangs up
/// before its greeting), and a server starved of the processor under load takes none for a while, though the same ask
/// succeeds a moment later; a display with no server behind it still fails after the last ask, two and a half seconds
/// on.
/// </summary>
internal static unsafe partial class X11Connection
{
    /// <summary>The pauses before each new ask, in order.</summary>
    public static readonly IReadOnlyList<TimeSpan> Pauses = [.. Enumerable.Range(0, 8).Select(i => TimeSpan.FromMilliseconds(10 << i))];

    /// <summary>
    /// The display's connection (an Xlib display), or zero when every ask was turned away. A display slow to turn each
    /// ask away (one on another host that does not answer) is asked again only while the pauses would have lasted.
    /// </summary>
    /// <exception cref="DllNotFoundException">The X11 library is missing.</exception>
    public static nint Open(string display)
    {
        var name = System.Text.Encoding.UTF8.GetBytes(display + "\0");
        var asking = System.Diagnostics.Stopwatch.StartNew();
        var patience = Pauses.Aggregate(TimeSpan.Zero, (sum, pause) => sum + pause);
        for (var ask = 0; ; ask++)
        {
            nint dpy;
            fixed (byte* p = name) dpy = XOpenDisplay(p);
            if (dpy != 0 || ask == Pauses.Count || asking.Elapsed + Pauses[ask] > patience)
                return dpy;
            Thread.Sleep(Pauses[ask]);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(byte* name);
}
