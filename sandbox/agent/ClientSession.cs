using System.Numerics;
using System.Runtime.Loader;
using Hearth;
using Hearth.Desktop;
using Hearth.Desktop.Window;
using Hearth.Rendering;
using Hearth.UI;
using Ostrel.Client;
using Ostrel.Driver;

namespace Ostrel.Agent;

/// <summary>
/// One client inside its own load context, on the headless host or in the real window. The driver reaches it only
/// through <see cref="IClientSession"/>.
/// </summary>
public sealed class ClientSession : IClientSession
{
    private readonly List<string> m_errors = [];
    private readonly Lock m_lock = new();
    private IHost? m_host;
    private InputQueue? m_queue;
    private double m_startSeconds;

    public double Seconds => m_host is null ? 0 : m_host.RealSeconds - m_startSeconds;

    public bool Ended => Engine.QuitRequested || m_host is DesktopHost { Window.CloseRequested: true };

    public void Start(SessionStart start)
    {
        Log.Written += Collect;
        if (start.Window)
        {
            var desktop = new DesktopHost(new WindowOptions { Width = start.Width, Height = start.Height });
            (m_host, m_queue) = (desktop, desktop.Queue);
        }
        else
        {
            Log.ConsoleLevel = LogLevel.Warning;
            var headless = new HeadlessHost(start.Width, start.Height);
            (m_host, m_queue) = (headless, headless.Queue);
        }
        if (start.Setup is { } setup)
            Prepare(setup);
        ClientApp.Start(m_host, new ClientOptions(start.DataFolder, start.ServerListFile));
        m_startSeconds = m_host.RealSeconds;
    }

    public void Step(double seconds)
    {
        switch (m_host)
        {
            case HeadlessHost headless:
                headless.Step(seconds);
                break;
            case DesktopHost desktop:
                desktop.Frame();
                break;
            default:
                throw new InvalidOperationException("the client has not started");
        }
    }

    public IReadOnlyList<ScreenElement> Look() => ScreenReader.Read(m_host!.ScreenWidth, m_host.ScreenHeight);

    public string? HitAt(float x, float y)
    {
        var hit = EventSystem.Current?.RaycastFirst(new Vector2(x, m_host!.ScreenHeight - y)) ?? default;
        return hit.IsValid ? ScreenReader.PathOf(hit.SceneObject!) : null;
    }

    public void Queue(PlayerInput input)
    {
        var queue = m_queue!;
        var at = new Vector2(input.X, input.Y);
        switch (input.Kind)
        {
            case PlayerInputKind.PointerMove:
                queue.PointerMove(at);
                break;
            case PlayerInputKind.PointerDown:
                queue.PointerDown(at);
                break;
            case PlayerInputKind.PointerUp:
                queue.PointerUp(at);
                break;
            case PlayerInputKind.KeyDown:
                queue.KeyDown((Key)input.Key);
                break;
            case PlayerInputKind.KeyUp:
                queue.KeyUp((Key)input.Key);
                break;
            case PlayerInputKind.Type:
                queue.Type(input.Text);
                break;
            case PlayerInputKind.Wheel:
                queue.Scroll(at, new Vector2(0, input.Wheel));
                break;
        }
    }

    public IReadOnlyList<string> TakeErrors()
    {
        lock (m_lock)
        {
            string[] taken = [.. m_errors];
            m_errors.Clear();
            return taken;
        }
    }

    public void Capture(string path) => ScreenCapture.CaptureScreenshot(path);

    public void Dispose()
    {
        Log.Written -= Collect;
        Engine.Reset();
        (m_host as IDisposable)?.Dispose();
        m_host = null;
    }

    private void Collect(LogEntry entry)
    {
        if (entry.Level < LogLevel.Error)
            return;
        lock (m_lock)
            m_errors.Add(entry.Exception is null ? $"[{entry.Level}] {entry.Message}" : $"[{entry.Level}] {entry.Message}\n{entry.Exception}");
    }

    // The setup's assembly is loaded into this context, so what it builds uses this client's engine.
    private static void Prepare(string setupType)
    {
        var context = AssemblyLoadContext.GetLoadContext(typeof(ClientSession).Assembly)!;
        var type = Type.GetType(setupType, context.LoadFromAssemblyName, null, throwOnError: true)!;
        ((IClientSetup)Activator.CreateInstance(type)!).Prepare();
    }
}
