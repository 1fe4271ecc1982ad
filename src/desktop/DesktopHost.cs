using System.Diagnostics;
using Hearth.Desktop.Audio;
using Hearth.Desktop.Input;
using Hearth.Desktop.Window;
using Hearth.Rendering;
using Raylib = Raylib_cs.Raylib;

namespace Hearth.Desktop;

/// <summary>
/// The engine's host in a desktop window: real clocks, the window's input, the OpenGL renderer and the sound device
/// (none when the machine has no sound: the game then plays silently). Closing the window ends <see cref="Run"/>;
/// minimising only stops the drawing. A window opened with a stepped clock keeps the window's input and drawing, but
/// its time moves only by what each frame is given.
/// </summary>
public sealed partial class DesktopHost : IHost, IDisposable
{
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private readonly RaylibInput m_input;
    private bool m_hadFocus = true;
    private readonly DateTimeOffset? m_steppedFrom;
    private double m_steppedSeconds;

    /// <summary>Opens the window; <see cref="GraphicsUnavailableException"/> says why it could not.</summary>
    /// <param name="dataFolder">The player's data folder; by default that of the default profile.</param>
    public DesktopHost(WindowOptions? options = null, string? dataFolder = null)
    {
        Window = DesktopWindow.Open(options ?? new WindowOptions());
        m_steppedFrom = Window.Options.SteppedFrom;
        Platform = new DesktopPlatform(Window, dataFolder ?? DesktopPlatform.FolderForProfile(null));
        m_input = new RaylibInput(Queue);
        Audio = RaylibAudio.Open();
        SceneRenderer.Install();
        if (Window.Options.FrameCap > 0) Time.TargetFrameRate = Window.Options.FrameCap;
    }

    public DesktopWindow Window { get; }

    public DesktopPlatform Platform { get; }

    IPlatform IHost.Platform => Platform;

    /// <summary>Opens the window, or prints why it cannot (no display, no OpenGL 3.3) and ends the process with code 3.</summary>
    public static DesktopHost CreateOrExit(WindowOptions? options = null, string? dataFolder = null)
    {
        try
        {
            return new DesktopHost(options, dataFolder);
        }
        catch (GraphicsUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            Environment.Exit(3);
            throw;
        }
    }

    public InputQueue Queue { get; } = new();

    public double RealSeconds => m_steppedFrom is null ? m_clock.Elapsed.TotalSeconds : m_steppedSeconds;

    public DateTimeOffset WallTime => m_steppedFrom is { } from ? from + TimeSpan.FromSeconds(m_steppedSeconds) : DateTimeOffset.Now;

    public IInputSource Input => Queue;

    /// <summary>None while the window is minimised: nothing is drawn then.</summary>
    public IGraphicsDevice? Graphics => Window.IsMinimized ? null : Window.Device;

    /// <summary>The sound output, once one is attached; none plays silently.</summary>
    public IAudioDevice? Audio { get; set; }

    public int ScreenWidth => Math.Max(0, Window.PixelWidth);

    public int ScreenHeight => Math.Max(0, Window.PixelHeight);

    public float DpiScale => Window.PixelScale;

    public void Sleep(double seconds)
    {
        if (seconds > 0) Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Runs one frame: the window's events, the engine's frame with its drawing, then the swap.</summary>
    public void Frame()
    {
        Window.BeginFrame();
        bool focus = Raylib.IsWindowFocused();
        if (!focus && m_hadFocus) m_input.ReleaseAll();
        if (focus != m_hadFocus) Application.NotifyFocus(focus);
        m_hadFocus = focus;
        Application.NotifyPause(Window.IsMinimized);
        m_input.Poll(Window.PixelScale);
        Engine.Frame();
        Window.EndFrame();
    }

    /// <summary>Moves a stepped clock on by <paramref name="seconds"/>, then runs one frame as <see cref="Frame()"/> does.</summary>
    public void Frame(double seconds)
    {
        if (m_steppedFrom is null)
            throw new InvalidOperationException("the window runs on its real clock: open it with a stepped one to step it");
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        m_steppedSeconds += seconds;
        Frame();
    }

    /// <summary>Starts the engine on this host and runs frames until the window closes or the game quits.</summary>
    public void Run()
    {
        if (!Engine.IsRunning || !ReferenceEquals(Engine.Host, this)) Engine.Start(this);
        while (!Engine.QuitRequested && !Window.CloseRequested)
        {
            double start = RealSeconds;
            Frame();
            if (Time.TargetFrameRate > 0)
            {
                double wait = 1d / Time.TargetFrameRate - (RealSeconds - start);
                Sleep(wait);
            }
        }
        Application.NotifyQuitting();
    }

    public void Dispose()
    {
        m_input.Dispose();
        (Audio as IDisposable)?.Dispose();
        Window.Dispose();
    }
}
