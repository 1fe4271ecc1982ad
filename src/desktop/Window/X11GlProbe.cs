using System.Runtime.InteropServices;

namespace Hearth.Desktop.Window;

/// <summary>
/// Asks the X server for an OpenGL 3.3 core context before the window library tries: that library ends the process
/// when it cannot reach the display or make the context, so the player would see a crash instead of a reason. The
/// probe's connection stays open until the window has opened (see <see cref="Close"/>): a busy server drops many of
/// the connections made just after another closed, the window library's among them.
/// </summary>
internal static unsafe partial class X11GlProbe
{
    private const int GLX_RENDER_TYPE = 0x8011, GLX_RGBA_BIT = 1, GLX_DRAWABLE_TYPE = 0x8010, GLX_WINDOW_BIT = 1, GLX_DOUBLEBUFFER = 5;
    private const int GLX_CONTEXT_MAJOR = 0x2091, GLX_CONTEXT_MINOR = 0x2092, GLX_CONTEXT_PROFILE = 0x9126, GLX_CORE_PROFILE = 1;

    private static bool s_xError;

    /// <summary>
    /// None when a 3.3 core context can be made; otherwise the reason, for the player. <paramref name="connection"/>
    /// is the probe's connection, left open for the caller to <see cref="Close"/> (zero when none was made).
    /// </summary>
    public static string? Check(string display, out nint connection)
    {
        connection = 0;
        nint dpy;
        try
        {
            // By name: the process's own environment may differ from the copy the runtime reads.
            dpy = X11Connection.Open(display);
        }
        catch (DllNotFoundException)
        {
            return $"Ostrel cannot open its window: the X11 library is missing, so the display '{display}' cannot be used.";
        }
        if (dpy == 0)
            return $"Ostrel cannot open its window: the display '{display}' cannot be reached. Start it from a desktop session, or under Xvfb.";
        var previous = XSetErrorHandler(&OnXError);
        string? reason;
        try
        {
            reason = CheckContext(dpy);
        }
        catch (DllNotFoundException)
        {
            reason = "Ostrel needs OpenGL 3.3, but this system has no OpenGL library (libGL). Install the graphics driver.";
        }
        finally
        {
            XSync(dpy, 0);
            XSetErrorHandler(previous);
        }
        if (reason is null)
            connection = dpy;
        else
            XCloseDisplay(dpy);
        return reason;
    }

    /// <summary>Closes a connection that <see cref="Check"/> left open; zero is none.</summary>
    public static void Close(nint connection)
    {
        if (connection != 0)
            XCloseDisplay(connection);
    }

    private static string? CheckContext(nint dpy)
    {
        int* fbAttribs = stackalloc int[] { GLX_RENDER_TYPE, GLX_RGBA_BIT, GLX_DRAWABLE_TYPE, GLX_WINDOW_BIT, GLX_DOUBLEBUFFER, 1, 0 };
        int count;
        var configs = glXChooseFBConfig(dpy, XDefaultScreen(dpy), fbAttribs, &count);
        if (configs == null || count == 0)
            return "Ostrel needs OpenGL 3.3, but the display offers no OpenGL at all. Install the graphics driver.";
        try
        {
            var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)GetProc("glXCreateContextAttribsARB");
            if (create == null)
                return "Ostrel needs OpenGL 3.3, but this graphics driver cannot make modern OpenGL contexts. Update the graphics driver.";
            int* ctxAttribs = stackalloc int[] { GLX_CONTEXT_MAJOR, 3, GLX_CONTEXT_MINOR, 3, GLX_CONTEXT_PROFILE, GLX_CORE_PROFILE, 0 };
            s_xError = false;
            var ctx = create(dpy, configs[0], 0, 1, ctxAttribs);
            XSync(dpy, 0);
            if (ctx == 0 || s_xError)
                return "Ostrel needs OpenGL 3.3, but this system's graphics driver offers an older version. Update the graphics driver.";
            glXDestroyContext(dpy, ctx);
            return null;
        }
        finally
        {
            XFree((nint)configs);
        }
    }

    private static void* GetProc(string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes) return (void*)glXGetProcAddressARB(p);
    }

    [UnmanagedCallersOnly]
    private static int OnXError(nint display, nint error)
    {
        // A refused context arrives as an X error; the default handler would end the process.
        s_xError = true;
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libGL.so.1")]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetProcAddressARB(byte* name);

    [LibraryImport("libGL.so.1")]
    private static partial void glXDestroyContext(nint display, nint context);
}
