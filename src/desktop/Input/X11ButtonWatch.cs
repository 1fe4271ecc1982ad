using System.Runtime.InteropServices;

namespace Hearth.Desktop.Input;

/// <summary>
/// Every press and release of the pointer's buttons, in order, as the X server saw them. The window library only keeps
/// the buttons' state, read once a frame, so a click whose press and release fall between two frames (a quick tap, a
/// slow frame, a scripted click) would vanish; the server's raw button events, read on a connection of our own, keep
/// it. Raw events carry no window or position, and every window on the display hears them: the caller asks
/// <see cref="OverOwnWindow"/> whether the window under the pointer is this process's own, so that a click in another
/// game's window (or any window over ours) is not taken for one in ours.
/// </summary>
internal sealed unsafe partial class X11ButtonWatch : IDisposable
{
    private const int GENERIC_EVENT = 35, XI_RAW_BUTTON_PRESS = 15, XI_RAW_BUTTON_RELEASE = 16, XI_ALL_MASTER_DEVICES = 1;

    private const int XA_CARDINAL = 6, SUCCESS = 0, MAX_WINDOW_DEPTH = 16;

    private readonly nint m_display;
    private readonly int m_opcode;
    private readonly nint m_pidAtom;
    private nint m_ownWindow;

    private X11ButtonWatch(nint display, int opcode)
    {
        m_display = display;
        m_opcode = opcode;
        fixed (byte* name = "_NET_WM_PID\0"u8) m_pidAtom = XInternAtom(display, name, 0);
    }

    /// <summary>None when there is no X display or it lacks the input extension (the caller then reads state only).</summary>
    public static X11ButtonWatch? Open()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(name)) return null;
        try
        {
            var dpy = Window.X11Connection.Open(name);
            if (dpy == 0) return null;
            if (!Select(dpy, out int opcode))
            {
                XCloseDisplay(dpy);
                return null;
            }
            return new X11ButtonWatch(dpy, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool Select(nint dpy, out int opcode)
    {
        var ext = "XInputExtension\0"u8;
        int ev, err;
        fixed (byte* e = ext)
        fixed (int* op = &opcode)
            if (XQueryExtension(dpy, e, op, &ev, &err) == 0) return false;
        int major = 2, minor = 1;
        if (XIQueryVersion(dpy, &major, &minor) != 0) return false;
        byte* bits = stackalloc byte[4];
        bits[0] = bits[1] = bits[2] = bits[3] = 0;
        bits[XI_RAW_BUTTON_PRESS >> 3] |= 1 << (XI_RAW_BUTTON_PRESS & 7);
        bits[XI_RAW_BUTTON_RELEASE >> 3] |= 1 << (XI_RAW_BUTTON_RELEASE & 7);
        var mask = new XIEventMask { DeviceId = XI_ALL_MASTER_DEVICES, MaskLength = 4, Mask = bits };
        XISelectEvents(dpy, XDefaultRootWindow(dpy), &mask, 1);
        XFlush(dpy);
        return true;
    }

    /// <summary>The pointer on the screen now, in the server's pixels from the top left of the screen.</summary>
    public System.Numerics.Vector2 Pointer()
    {
        nint root, child;
        int rootX, rootY, x, y;
        uint mask;
        var window = XDefaultRootWindow(m_display);
        return XQueryPointer(m_display, window, &root, &child, &rootX, &rootY, &x, &y, &mask) != 0 ? new(rootX, rootY) : new(float.NaN);
    }

    /// <summary>
    /// Whether the front-most window under the pointer is this window or lies inside it. The window library marks its
    /// window with the process id, and a window manager's frame holds the marked window, so the walk goes from the
    /// screen's root down the windows under the pointer until it meets one so marked whose top-left corner stands at
    /// <paramref name="origin"/> (the window's own, in the server's pixels): one process may hold two windows.
    /// </summary>
    public bool OverOwnWindow(System.Numerics.Vector2 origin)
    {
        var window = XDefaultRootWindow(m_display);
        for (int depth = 0; depth < MAX_WINDOW_DEPTH; depth++)
        {
            nint root, child;
            int rootX, rootY, x, y;
            uint mask;
            if (XQueryPointer(m_display, window, &root, &child, &rootX, &rootY, &x, &y, &mask) == 0 || child == 0) return false;
            window = child;
            if (window == m_ownWindow || (m_ownWindow == 0 && IsOwn(window) && StandsAt(window, origin)))
            {
                m_ownWindow = window;
                return true;
            }
        }
        return false;
    }

    private bool StandsAt(nint window, System.Numerics.Vector2 origin)
    {
        int x, y;
        nint child;
        return XTranslateCoordinates(m_display, window, XDefaultRootWindow(m_display), 0, 0, &x, &y, &child) != 0
            && Math.Abs(x - origin.X) < 1 && Math.Abs(y - origin.Y) < 1;
    }

    private bool IsOwn(nint window)
    {
        if (m_pidAtom == 0) return false;
        nint type, count, after;
        int format;
        byte* data;
        if (XGetWindowProperty(m_display, window, m_pidAtom, 0, 1, 0, XA_CARDINAL, &type, &format, &count, &after, &data) != SUCCESS)
            return false;
        try
        {
            // A 32-bit property comes back as one C long per item.
            return data != null && format == 32 && count == 1 && *(long*)data == Environment.ProcessId;
        }
        finally
        {
            if (data != null) XFree(data);
        }
    }

    /// <summary>Hands every button event since the last call to <paramref name="each"/> (button 1 left, 2 middle, 3 right).</summary>
    public void Drain(Action<int, bool> each)
    {
        var ev = stackalloc long[24];
        while (XPending(m_display) > 0)
        {
            XNextEvent(m_display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->Type != GENERIC_EVENT || cookie->Extension != m_opcode) continue;
            if (XGetEventData(m_display, cookie) == 0) continue;
            try
            {
                if (cookie->EvType is XI_RAW_BUTTON_PRESS or XI_RAW_BUTTON_RELEASE)
                    each(((XIRawEvent*)cookie->Data)->Detail, cookie->EvType == XI_RAW_BUTTON_PRESS);
            }
            finally
            {
                XFreeEventData(m_display, cookie);
            }
        }
    }

    public void Dispose() => XCloseDisplay(m_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryExtension(nint display, byte* name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, long* ev);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryPointer(nint display, nint window, nint* root, nint* child, int* rootX, int* rootY, int* x, int* y, uint* mask);

    [LibraryImport("libX11.so.6")]
    private static partial int XTranslateCoordinates(nint display, nint from, nint to, int x, int y, int* toX, int* toY, nint* child);

    [LibraryImport("libX11.so.6")]
    private static partial nint XInternAtom(nint display, byte* name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete, nint type,
        nint* actualType, int* actualFormat, nint* count, nint* bytesAfter, byte** data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(void* data);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
