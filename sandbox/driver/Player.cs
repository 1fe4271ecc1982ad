using System.Runtime.CompilerServices;

namespace Ostrel.Driver;

/// <summary>
/// One player with a fresh client of their own, in its own load context. Everything a scenario does goes through
/// here as a player would do it, and every step fails the scenario on an error the client logged. A frame of this
/// player is a frame of its whole realm: the realm's clock and every other player's client move on with it.
/// </summary>
public sealed partial class Player : IDisposable
{
    private const string AgentType = "Ostrel.Agent.ClientSession, Ostrel.Agent";

    // The native window library keeps one window's state for the whole process, whichever load context calls it:
    // a second window opened beside the first corrupts both. Players that want the real window take turns; a player
    // beside the holder brings a copy of the library of its own.
    private static readonly SemaphoreSlim s_window = new(1, 1);
    // Long enough for every window scenario of a run to have its turn on a busy machine (a run holds dozens, some of
    // them over ten minutes each under load); a player that never lets go still ends the wait.
    private static readonly TimeSpan WindowWait = TimeSpan.FromMinutes(60);
    private bool m_holdsWindow;

    /// <summary>
    /// Takes the process's turn at the display for a window that none of its players opens, such as the game started
    /// as a process of its own: until the turn is given back by disposing it, no player's window opens over that one
    /// or hears the display's clicks meant for it.
    /// </summary>
    public static IDisposable DisplayTurn()
    {
        WaitForTheWindow("a player");
        return new Turn();
    }

    /// <summary>Waits for the process's real window, failing when <paramref name="holder"/> keeps it too long.</summary>
    private static void WaitForTheWindow(string holder)
    {
        if (!s_window.Wait(WindowWait))
            throw new ScenarioFailure($"{holder} kept the real window for over {WindowWait.TotalMinutes:0} minutes");
    }

    private sealed class Turn : IDisposable
    {
        private int m_given;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_given, 1) == 0)
                s_window.Release();
        }
    }

    /// <summary>Whether this player holds the process's real window.</summary>
    internal bool HoldsWindow => m_holdsWindow;

    // Both are let go on disposal, so that the client's context can unload while the realm still lists the player.
    private ClientLoadContext? m_context;
    private ThreadedSession? m_session;
    private readonly PlayerOptions m_options;
    private readonly Realm m_realm;

    private Player(Realm realm, ClientLoadContext context, ThreadedSession session, PlayerOptions options)
    {
        m_realm = realm;
        m_context = context;
        m_session = session;
        m_options = options;
    }

    /// <summary>What the player sees after the last frame.</summary>
    public Screen Screen => new(Session.Look(), Session.Authored);

    /// <summary>The client's screen in pixels, the window's when it plays in one: what screen coordinates are in.</summary>
    public (int Width, int Height) ScreenSize => m_options.ScreenSize();

    /// <summary>
    /// Screen pixels to a pixel of the 720-high design canvas that the screens are laid out on, which scales whole to
    /// the screen: a length on screen that means the same at any window size.
    /// </summary>
    public float DesignScale => ScreenSize.Height / (float)PlayerOptions.DesignSize.Height;

    /// <summary>Seconds on the client's clock since it started; it moves with the realm's.</summary>
    public double Seconds => Session.Seconds;

    /// <summary>Whether the client has ended: its window was closed or the game quit.</summary>
    internal bool Ended => Session.Ended;

    /// <summary>The name of the player's data folder, which names the player in what the driver reports.</summary>
    internal string Name => "player " + Path.GetFileName(Path.TrimEndingDirectorySeparator(DataFolder));

    internal ClientTraffic Traffic() => Session.Traffic();

    /// <summary>
    /// Real milliseconds this client's own part of the last frame of the realm took on the client's thread, and the
    /// bytes it allocated there meanwhile; the realm's settling, the servers' work and the hand-over to the client's
    /// thread are left out.
    /// </summary>
    public (double Milliseconds, long Bytes) LastFrameCost { get; private set; }

    private ThreadedSession Session => m_session ?? throw new ObjectDisposedException(nameof(Player));

    public string DataFolder { get; private set; } = "";

    /// <summary>Every line the client has logged, whatever its level.</summary>
    public IReadOnlyList<string> LogLines()
    {
        var file = SessionStart.LogFileOf(DataFolder);
        if (!File.Exists(file))
            return [];
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Starts a client against <paramref name="realm"/> (scenarios use <see cref="Realm.Join"/>); its first frame has run when this returns.</summary>
    internal static Player Start(Realm realm, PlayerOptions? options = null)
    {
        options ??= new PlayerOptions();
        var data = options.DataFolder ?? Path.Combine(realm.Folder, "players", Guid.NewGuid().ToString("N")[..8]);
        if (options.Beside && !(options.Window && realm.HoldsWindow))
            throw new ScenarioFailure("a window beside another needs a player of the realm in the process's window first");
        var context = new ClientLoadContext(AppContext.BaseDirectory, "client " + Path.GetFileName(data), ownWindowLibrary: options.Beside);
        var type = System.Type.GetType(AgentType, context.LoadFromAssemblyName, null, throwOnError: true)!;
        var thread = ThreadedSession.ClientThread(context.Name!);
        ThreadedSession session;
        try
        {
            session = new ThreadedSession(thread, thread.Run(() => (IClientSession)Activator.CreateInstance(type)!));
        }
        catch
        {
            thread.Dispose();
            throw;
        }
        var player = new Player(realm, context, session, options) { DataFolder = data };
        try
        {
            if (options.Window && !options.Beside)
            {
                WaitForTheWindow("another player");
                player.m_holdsWindow = true;
            }
            var (width, height) = options.ScreenSize();
            session.Start(new SessionStart(data, realm.ServerListFile, options.Window, width, height,
                options.Setup?.AssemblyQualifiedName, options.Setup is null || options.BuiltIns ? realm.BuiltInArchive : "")
            {
                WallStart = realm.Clock.Now,
                WindowAt = options.WindowAt,
            });
            realm.Enlist(player);
            player.Frames(1);
        }
        catch
        {
            player.Dispose();
            throw;
        }
        return player;
    }

    /// <summary>Runs <paramref name="count"/> frames of the realm.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    /// <summary>
    /// Lets <paramref name="seconds"/> pass on the realm's clock, frame by frame; <paramref name="frameTime"/> plays
    /// them in frames of another length than the player's own, as a slower device would (long waits cost fewer frames).
    /// </summary>
    public void Wait(double seconds, double? frameTime = null)
    {
        var end = Seconds + seconds;
        while (Seconds < end - 1e-9)
            Step(frameTime);
    }

    /// <summary>
    /// Lets up to <paramref name="seconds"/> pass on the realm's clock, ending as soon as <paramref name="until"/> holds
    /// for what is on screen; whether it held. For what may or may not come, where <see cref="Until"/> would fail;
    /// frames of <paramref name="frameTime"/> seconds when given.
    /// </summary>
    public bool Wait(double seconds, Func<Screen, bool> until, double? frameTime = null)
    {
        var end = Seconds + seconds;
        while (true)
        {
            if (until(new Screen(Session.Look, Session.Authored)))
                return true;
            if (Seconds >= end - 1e-9)
                return false;
            Step(frameTime);
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds for what is on screen, or fails after
    /// <paramref name="timeout"/> seconds of the realm's clock (not of real time) with the screen's contents; frames of
    /// <paramref name="frameTime"/> seconds when given, as in <see cref="Wait"/>.
    /// </summary>
    public Screen Until(Func<Screen, bool> condition, double timeout = 10,
        [CallerArgumentExpression(nameof(condition))] string expectation = "", double? frameTime = null)
    {
        var end = Seconds + timeout;
        while (true)
        {
            // Read only if the condition looks at it: many wait on the servers or the scene, and reading every
            // element of the screen each frame costs more than the frame.
            var screen = new Screen(Session.Look, Session.Authored);
            if (condition(screen))
                return screen.Keep();
            if (Seconds >= end)
                throw new ScenarioFailure($"waited {timeout:0.##} s for {expectation}; the screen shows:\n{screen}");
            Step(frameTime);
        }
    }

    /// <summary>Writes a PNG of what the window shows now (only the real window draws).</summary>
    public void Capture(string path)
    {
        Session.Capture(path);
        Step();
    }

    private void Step(double? frameTime = null)
    {
        if (Session.Ended)
            throw new ScenarioFailure("the client has ended (its window was closed or the game quit)");
        m_realm.Step(frameTime ?? m_options.FrameTime);
    }

    /// <summary>Runs this client's share of a frame of the realm; the realm calls it for every player.</summary>
    internal void RunFrame(double seconds)
    {
        try
        {
            Session.Step(seconds);
            LastFrameCost = Session.LastStepCost;
        }
        catch (Exception e) when (e is not ScenarioFailure)
        {
            throw new ScenarioFailure($"a frame failed: {e}");
        }
        m_heard.AddRange(Session.TakeSounds());
        var errors = Session.TakeErrors();
        if (errors.Count > 0)
            throw new ScenarioFailure("the client logged an error:\n" + string.Join("\n", errors));
    }

    public void Dispose()
    {
        if (m_session is null)
            return;
        try
        {
            try
            {
                m_realm.Departing(m_session.Traffic());
            }
            finally
            {
                // The session closes its window even when the departure fails, before the window is handed on.
                m_session.Dispose();
            }
        }
        finally
        {
            m_realm.Dismiss(this);
            m_session = null;
            m_context?.Unload();
            m_context = null;
            if (m_holdsWindow)
            {
                m_holdsWindow = false;
                s_window.Release();
            }
        }
    }
}
