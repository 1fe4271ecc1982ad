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
    private readonly List<string> m_sounds = [];
    private StreamWriter? m_log;
    private readonly Lock m_lock = new();
    private IHost? m_host;
    private InputQueue? m_queue;
    private double m_startSeconds;

    public double Seconds => m_host is null ? 0 : m_host.RealSeconds - m_startSeconds;

    public bool Ended => Engine.QuitRequested || m_host is DesktopHost { Window.CloseRequested: true };

    public void Start(SessionStart start)
    {
        var logFile = SessionStart.LogFileOf(start.DataFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(logFile)!);
        // Two clients of one data folder (one member on two devices) write the same log.
        m_log = new StreamWriter(new FileStream(logFile, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        Log.Written += Collect;
        Hearth.Audio.AudioEngine.Started += Hear;
        if (start.Window)
        {
            var options = new WindowOptions
            {
                Width = start.Width, Height = start.Height, SteppedFrom = start.WallStart, Position = start.WindowAt,
            };
            var desktop = WindowAsk.Open(() => new DesktopHost(options, start.DataFolder), Log.Warning, Thread.Sleep);
            (m_host, m_queue) = (desktop, desktop.Queue);
        }
        else
        {
            Log.ConsoleLevel = LogLevel.Warning;
            var headless = new HeadlessHost(start.Width, start.Height, start.WallStart);
            headless.Platform.DataFolder = start.DataFolder;
            (m_host, m_queue) = (headless, headless.Queue);
        }
        if (start.Setup is { } setup)
            Prepare(setup);
        ClientApp.Start(m_host, new ClientOptions(start.DataFolder, start.ServerListFile) { BuiltInArchive = start.BuiltInArchive });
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
                desktop.Frame(seconds);
                break;
            default:
                throw new InvalidOperationException("the client has not started");
        }
    }

    public long CompletionBytes => QarnLib.NetTraffic.CompletionBytes;

    public ClientTraffic Traffic()
    {
        var connections = QarnLib.NetTraffic.Open()
            .Select(c => new WireTraffic(c.LocalPort, c.RemotePort, c.Sent, c.Received, c.Waiting, c.Ended))
            .OrderBy(c => c.LocalPort).ThenBy(c => c.RemotePort).ToArray();
        var chat = Ostrel.ChatTraffic.Look() is { } wire ? new ChatWireTraffic(wire.ClientId, wire.Sent, wire.Read, wire.Requests) : (ChatWireTraffic?)null;
        return new ClientTraffic(QarnLib.NetTraffic.Changes, QarnLib.NetTraffic.Connecting, connections, WebRequest.TransfersUnderWay,
            BackgroundWork.Running, chat, WebRequest.TransferredBytes);
    }

    public IReadOnlyList<ScreenElement> Look() => ScreenReader.Read(m_host!.ScreenWidth, m_host.ScreenHeight);

    public IReadOnlyList<AuthoredName> Authored(string screenType) => ScreenReader.Authored(screenType);

    public string? HitAt(float x, float y)
    {
        var events = EventSystem.Current;
        var hit = events.IsAlive() ? events.RaycastFirst(new Vector2(x, m_host!.ScreenHeight - y)) : default;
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

    public IReadOnlyList<string> TakeSounds()
    {
        lock (m_lock)
        {
            string[] taken = [.. m_sounds];
            m_sounds.Clear();
            return taken;
        }
    }

    // The mixer says so whether or not a device plays it: a headless client is heard the same.
    private void Hear(Hearth.Audio.AudioSource source, Hearth.Audio.AudioClip clip)
    {
        lock (m_lock)
            m_sounds.Add(clip.Name);
    }

    public void Capture(string path) => ScreenCapture.CaptureScreenshot(path);

    public void Dispose()
    {
        // The client ends as it does when its window closes: what it keeps on disk is written first. The window closes
        // whatever fails before it: the next window player opens its own as soon as this one is gone, and two at once
        // would spoil each other.
        try
        {
            if (m_host is not null)
                Application.NotifyQuitting();
            Log.Written -= Collect;
            Hearth.Audio.AudioEngine.Started -= Hear;
            lock (m_lock)
            {
                m_log?.Dispose();
                m_log = null;
            }
            Engine.Reset();
            AwaitItsThreads();
        }
        finally
        {
            (m_host as IDisposable)?.Dispose();
            m_host = null;
        }
    }

    /// <summary>How long, in real time, the client's own threads may take to end once it has.</summary>
    private static readonly TimeSpan EndLimit = TimeSpan.FromSeconds(30);

    // The reset aborts the web requests (each download drops its partial file there) but their transfers end on
    // threads of their own, and a background load reads on its own to its end: the client has ended only once none of
    // them is under way, so that whoever starts next on its data folder finds it as it was left.
    private static void AwaitItsThreads()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (WebRequest.TransfersUnderWay > 0 || BackgroundWork.Running > 0)
        {
            if (waited.Elapsed > EndLimit)
                throw new InvalidOperationException($"{WebRequest.TransfersUnderWay} web transfer(s) and {BackgroundWork.Running} "
                    + $"background load(s) of the client were still under way {EndLimit.TotalSeconds:0} s after it ended");
            Thread.Sleep(1);
        }
    }

    private void Collect(LogEntry entry)
    {
        lock (m_lock)
            m_log?.WriteLine($"[{entry.Level}] {entry.Message}");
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
