using System.Runtime.CompilerServices;

namespace Ostrel.Driver;

/// <summary>
/// One player with a fresh client of their own, in its own load context. Everything a scenario does goes through
/// here as a player would do it, and every step fails the scenario on an error the client logged.
/// </summary>
public sealed partial class Player : IDisposable
{
    private const string AgentType = "Ostrel.Agent.ClientSession, Ostrel.Agent";

    // Both are let go on disposal, so that the client's context can unload while the realm still lists the player.
    private ClientLoadContext? m_context;
    private IClientSession? m_session;
    private readonly PlayerOptions m_options;

    private Player(ClientLoadContext context, IClientSession session, PlayerOptions options)
    {
        m_context = context;
        m_session = session;
        m_options = options;
    }

    /// <summary>What the player sees after the last frame.</summary>
    public Screen Screen => new(Session.Look());

    /// <summary>Seconds on the client's clock since it started.</summary>
    public double Seconds => Session.Seconds;

    private IClientSession Session => m_session ?? throw new ObjectDisposedException(nameof(Player));

    public string DataFolder { get; private set; } = "";

    /// <summary>Starts a client against <paramref name="realm"/> (scenarios use <see cref="Realm.Join"/>); its first frame has run when this returns.</summary>
    internal static Player Start(Realm realm, PlayerOptions? options = null)
    {
        options ??= new PlayerOptions();
        var data = options.DataFolder ?? Path.Combine(realm.Folder, "players", Guid.NewGuid().ToString("N")[..8]);
        var context = new ClientLoadContext(AppContext.BaseDirectory, "client " + Path.GetFileName(data));
        var type = System.Type.GetType(AgentType, context.LoadFromAssemblyName, null, throwOnError: true)!;
        var session = (IClientSession)Activator.CreateInstance(type)!;
        var player = new Player(context, session, options) { DataFolder = data };
        try
        {
            session.Start(new SessionStart(data, realm.ServerListFile, options.Window, options.Width, options.Height,
                options.Setup?.AssemblyQualifiedName));
            player.Frames(1);
        }
        catch
        {
            player.Dispose();
            throw;
        }
        return player;
    }

    /// <summary>Runs <paramref name="count"/> frames.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    /// <summary>Lets <paramref name="seconds"/> pass on the client's clock, frame by frame.</summary>
    public void Wait(double seconds)
    {
        var end = Seconds + seconds;
        while (Seconds < end - 1e-9)
            Step();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds for what is on screen, or fails after
    /// <paramref name="timeout"/> seconds of the client's clock with the screen's contents.
    /// </summary>
    public Screen Until(Func<Screen, bool> condition, double timeout = 10,
        [CallerArgumentExpression(nameof(condition))] string expectation = "")
    {
        var end = Seconds + timeout;
        while (true)
        {
            var screen = Screen;
            if (condition(screen))
                return screen;
            if (Seconds >= end)
                throw new ScenarioFailure($"waited {timeout:0.##} s for {expectation}; the screen shows:\n{screen}");
            Step();
        }
    }

    /// <summary>Writes a PNG of what the window shows now (only the real window draws).</summary>
    public void Capture(string path)
    {
        Session.Capture(path);
        Step();
    }

    private void Step()
    {
        if (Session.Ended)
            throw new ScenarioFailure("the client has ended (its window was closed or the game quit)");
        try
        {
            Session.Step(m_options.FrameTime);
        }
        catch (Exception e) when (e is not ScenarioFailure)
        {
            throw new ScenarioFailure($"a frame failed: {e}");
        }
        var errors = Session.TakeErrors();
        if (errors.Count > 0)
            throw new ScenarioFailure("the client logged an error:\n" + string.Join("\n", errors));
    }

    public void Dispose()
    {
        if (m_session is null)
            return;
        m_session.Dispose();
        m_session = null;
        m_context?.Unload();
        m_context = null;
    }
}
