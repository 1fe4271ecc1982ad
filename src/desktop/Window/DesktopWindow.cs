using Hearth.Desktop.Graphics;
using ConfigFlags = Raylib_cs.ConfigFlags;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Raylib = Raylib_cs.Raylib;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace Hearth.Desktop.Window;

/// <summary>
/// The native window with its OpenGL 3.3 context. Resizable and high-density aware; Escape is left to the game
/// (it never closes the window). Opening fails with one clear message when there is no display or no OpenGL 3.3.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    // The native library holds one window for every caller of its copy, so the mark lives on the process rather than in
    // a static field, which each load context would have its own copy of; a context that loads a copy of the library
    // of its own (and of its wrapper) has a mark of its own and may open a window beside the others.
    private static readonly string s_openMark = "Hearth.Desktop.WindowOpen/" + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(typeof(Raylib).Assembly);

    private static bool OpenInProcess
    {
        get => AppDomain.CurrentDomain.GetData(s_openMark) is true;
        set => AppDomain.CurrentDomain.SetData(s_openMark, value);
    }

    private DesktopWindow(WindowOptions options, nint probeConnection)
    {
        Options = options;
        m_probeConnection = probeConnection;
        Device = new GlDevice();
    }

    // The display probe's connection, closed only after the window's own: see X11GlProbe.
    private readonly nint m_probeConnection;

    private bool m_closed;

    public WindowOptions Options { get; }

    internal GlDevice Device { get; }

    public string GlVersion { get; private set; } = "";

    public string GlRenderer { get; private set; } = "";

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>A minimised window draws nothing; the frame still runs.</summary>
    public bool IsMinimized => Raylib.IsWindowMinimized() || Raylib.GetRenderWidth() <= 0 || Raylib.GetRenderHeight() <= 0;

    /// <summary>Drawable pixels per window unit on a high-density screen.</summary>
    public float PixelScale => Raylib.GetWindowScaleDPI().X is > 0 and var s ? s : 1f;

    public int PixelWidth => Raylib.GetRenderWidth();

    public int PixelHeight => Raylib.GetRenderHeight();

    public static DesktopWindow Open(WindowOptions options)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new GraphicsUnavailableException(
                "Ostrel cannot open its window: there is no display (DISPLAY is not set). Start it from a desktop session, or under Xvfb.");
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        nint probed = 0;
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(display) && X11GlProbe.Check(display, out probed) is { } reason)
            throw new GraphicsUnavailableException(reason);
        try
        {
            return OpenProbed(options, probed);
        }
        catch
        {
            X11GlProbe.Close(probed);
            throw;
        }
    }

    private static DesktopWindow OpenProbed(WindowOptions options, nint probed)
    {
        if (OpenInProcess) throw new InvalidOperationException("the desktop window is already open in this process");
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        // Without this raylib waits for window events while the window is minimised, and the whole frame stops with
        // it: the game would never hear of its pause, nor empty its network queues.
        var flags = ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        // A start the display refuses still sets up raylib's drawing state; the stand-ins keep a copy of the library
        // that has never loaded its GL functions from calling through empty pointers then.
        using (GlStandIns.Cover(Gl.Library()))
            Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
            throw new GraphicsUnavailableException(
                "Ostrel cannot open its window: the display refused an OpenGL window. Check the graphics driver.", refused: true);
        if (options.Position is { } at)
            Raylib.SetWindowPosition(at.X, at.Y);
        Gl.Load();
        var version = Gl.String(Gl.VERSION);
        if (!GlVersionCheck.IsAtLeast33(version))
        {
            var renderer = Gl.String(Gl.RENDERER);
            Raylib.CloseWindow();
            throw new GraphicsUnavailableException(
                $"Ostrel needs OpenGL 3.3, but this system offers only '{version}' ({renderer}). Update the graphics driver.");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetExitKey(KeyboardKey.Null);
        OpenInProcess = true;
        return new DesktopWindow(options, probed) { GlVersion = version, GlRenderer = Gl.String(Gl.RENDERER) };
    }

    /// <summary>Starts a frame's drawing; raylib also polls the window's events here.</summary>
    internal void BeginFrame()
    {
        Raylib.BeginDrawing();
        Device.BeginFrame();
    }

    /// <summary>Shows the frame and waits for the frame cap.</summary>
    internal void EndFrame()
    {
        Device.EndFrame();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (m_closed || !OpenInProcess) return;
        m_closed = true;
        Device.Dispose();
        Raylib.CloseWindow();
        X11GlProbe.Close(m_probeConnection);
        OpenInProcess = false;
    }
}
