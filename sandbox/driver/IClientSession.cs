namespace Ostrel.Driver;

/// <summary>
/// One client as the driver reaches it across its load context: frames, what is on screen, and input through the
/// host's queue. Only types both sides share cross this line.
/// </summary>
public interface IClientSession : IDisposable
{
    /// <summary>Starts the client, after running the start's setup (if any) inside its context.</summary>
    void Start(SessionStart start);

    /// <summary>Runs one frame after moving the client's clocks on by <paramref name="seconds"/>.</summary>
    void Step(double seconds);

    /// <summary>Seconds on the host's clock since the start.</summary>
    double Seconds { get; }

    /// <summary>What the client's connections and downloads have moved so far.</summary>
    ClientTraffic Traffic();

    /// <summary>The bytes the client's socket completions have allocated so far on their thread, beside its frames.</summary>
    long CompletionBytes { get; }

    /// <summary>Whether the window was closed or the game asked to quit.</summary>
    bool Ended { get; }

    IReadOnlyList<ScreenElement> Look();

    /// <summary>
    /// For every live component of the type named <paramref name="screenType"/> (or derived from it), its own object
    /// and the objects its authored fields refer to.
    /// </summary>
    IReadOnlyList<AuthoredName> Authored(string screenType);

    /// <summary>The path of the front-most element that takes a pointer at a window point (origin top-left), if any.</summary>
    string? HitAt(float x, float y);

    void Queue(PlayerInput input);

    /// <summary>The names of the clips the client started playing since the last call, in order: what a player hears.</summary>
    IReadOnlyList<string> TakeSounds();

    /// <summary>Errors logged since the last call, with the exceptions' texts.</summary>
    IReadOnlyList<string> TakeErrors();

    /// <summary>Asks for a PNG of what the window shows at the end of the next frame's drawing.</summary>
    void Capture(string path);
}
