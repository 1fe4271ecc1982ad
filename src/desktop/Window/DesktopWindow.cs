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
    private static bool s_open;

    private DesktopWindow(WindowOptions options)
    {
        Options = options;
        Device = new GlDevice();
    }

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
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(display) && X11GlProbe.Check(display) is { } reason)
            throw new GraphicsUnavailableException(reason);
        if (s_open) throw new InvalidOperationException("the desktop window is already open");
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var flags = ConfigFlags.HighDpiWindow;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
            throw new GraphicsUnavailableException(
                "Ostrel cannot open its window: the display refused an OpenGL window. Check the graphics driver.");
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
        s_open = true;
        return new DesktopWindow(options) { GlVersion = version, GlRenderer = Gl.String(Gl.RENDERER) };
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
        if (!s_open) return;
        Device.Dispose();
        Raylib.CloseWindow();
        s_open = false;
    }
}
