using System.Collections.Concurrent;
using Ostrel.Content;
using Ostrel.Sandbox;
using TutorialOffer = Ostrel.Sandbox.Game.TutorialOffer;

namespace Ostrel.Driver;

/// <summary>
/// A sandbox of a scenario's own: the sample content published into a fresh folder, the servers on free loopback
/// ports, and the server list that its players' clients read. State is seeded through the sandbox's own servers,
/// never through the client. The servers and every player's client run on the realm's one simulated clock, which
/// moves a frame at a time: a frame of one player is a frame of the whole realm.
/// </summary>
public sealed partial class Realm : IAsyncDisposable
{
    /// <summary>Where the seeds the realm's servers hand out come from: the same in every run.</summary>
    private const int SEED = 20260101;

    // The sample content this process copies from, by whether the dev tools are on: the first build that succeeded,
    // found or made by one caller while the others with the same setting wait. One that failed is kept by no one: the next realm
    // builds again, so that a build that failed on a busy machine fails its own scenario, not every one after it.
    private static readonly ConcurrentDictionary<bool, Lock> s_building = new();
    // Each held until the process ends, so that no other process takes it away while realms are copied from it.
    private static readonly ConcurrentDictionary<bool, SharedContent.Lease> s_builds = new();

    private readonly List<Player> m_players = [];
    private double m_seconds;

    private Realm(string folder, RealmClock clock, SandboxServers servers, string serverListFile, string builtInArchive)
    {
        Folder = folder;
        Clock = clock;
        BuiltInArchive = builtInArchive;
        Servers = servers;
        ServerListFile = serverListFile;
    }

    /// <summary>The realm's own folder: published content, server list and the players' data folders.</summary>
    public string Folder { get; }

    public SandboxServers Servers { get; private set; }

    /// <summary>The clock the servers and every player's client read.</summary>
    public RealmClock Clock { get; }

    public string ServerListFile { get; }

    /// <summary>Every line the servers wrote to their log, in order.</summary>
    public IReadOnlyCollection<string> ServerLog { get; private init; } = new ConcurrentQueue<string>();

    /// <summary>The archive of what ships inside the application, as the content build wrote it.</summary>
    public string BuiltInArchive { get; }

    /// <summary>
    /// Puts the built content into a fresh folder and starts the servers over it; the folder is named after the
    /// process, and the first realm of a process sweeps away those that killed processes left. <paramref name="devTools"/> as
    /// <c>./run --dev-tools</c>. Characters made on the creation screen start with <paramref name="tutorials"/>: by
    /// default only the intro's, so that a scenario that makes one to play something else is stopped by no tutorial
    /// of the field; the setting holds over <see cref="RestartServersAsync"/>.
    /// </summary>
    public static async Task<Realm> Open(string? folder = null, bool devTools = false, TutorialOffer tutorials = TutorialOffer.Intro)
    {
        // Whoever plays the realm's players holds a thread through every frame, and scenarios that run side by side
        // each hold one of the pool's, which the servers' web services need for every answer they send.
        Sandbox.Net.ThreadPoolFloor.Raise();
        folder ??= Hearth.ProcessFolders.NewPath("ostrel-realm");
        Directory.CreateDirectory(folder);
        var content = Path.Combine(folder, "content");
        ContentCopy.Make(BuiltContent(devTools), content);
        var log = new ConcurrentQueue<string>();
        var clock = new RealmClock();
        var servers = await SandboxServers.StartAsync(ContentBuild.PatchFolder(content), clock: clock, log: Logger(log), seed: SEED,
            newCharacterTutorials: tutorials);
        var list = Path.Combine(folder, "servers.json");
        servers.ServerList().Write(list);
        return new Realm(folder, clock, servers, list, ContentBuild.BuiltInArchive(content)) { ServerLog = log };
    }

    private static string BuiltContent(bool devTools)
    {
        lock (s_building.GetOrAdd(devTools, _ => new Lock()))
            return s_builds.GetOrAdd(devTools, BuildContent).Folder;
    }

    /// <summary>
    /// The sample content built for each setting of the dev tools, by the first process of this build of the code
    /// that needed it (see <see cref="SharedContent"/>); every realm gets a copy of its own (see
    /// <see cref="ContentCopy"/>), which a scenario may publish again.
    /// </summary>
    private static SharedContent.Lease BuildContent(bool devTools)
    {
        var source = Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content");
        return SharedContent.Of(source, devTools, folder =>
        {
            var built = ContentBuild.Build(source, folder, devTools);
            if (built.Errors.Count > 0)
                throw new ScenarioFailure("the sample content does not build:\n" + string.Join("\n", built.Errors));
        });
    }

    private static Action<string> Logger(ConcurrentQueue<string> log) => line =>
    {
        log.Enqueue(line);
        Console.Error.WriteLine(line);
    };

    /// <summary>
    /// Stops every server and starts them again over the same folders and on the same ports, so that the players'
    /// server list still holds. <paramref name="killed"/> stops them as a kill in the middle of saving the members
    /// would: besides the dropped connections, the store's log is left unfolded, with half a save at its end.
    /// </summary>
    public async Task RestartServersAsync(bool killed = false)
    {
        var (patchPort, loginPort, chatPort, accountPort, boardPort) = (Servers.Patch.BaseAddress.Port, Servers.Login.Port, Servers.Chat.Port,
            Servers.AccountService.BaseAddress.Port, Servers.Board.BaseAddress.Port);
        var gamePorts = Servers.Game.Select(g => g.Port).ToArray();
        if (killed)
            await Servers.KillAsync();
        else
            await Servers.DisposeAsync();
        var patch = ContentBuild.PatchFolder(Path.Combine(Folder, "content"));
        Servers = await SandboxServers.StartAsync(patch, patchPort, clock: Clock, log: Logger((ConcurrentQueue<string>)ServerLog),
            loginPort: loginPort, gamePorts: gamePorts, chatPort: chatPort, accountPort: accountPort, boardPort: boardPort, seed: SEED);
    }

    /// <summary>A new player with a fresh client and an empty data folder of their own; its first frame has run.</summary>
    public Player Join(PlayerOptions? options = null) => Player.Start(this, options);

    /// <summary>Seconds the realm's clock has moved since the realm opened.</summary>
    public double Seconds => m_seconds;

    internal void Enlist(Player player) => m_players.Add(player);

    /// <summary>Whether one of the realm's players holds the process's real window.</summary>
    internal bool HoldsWindow => m_players.Any(p => p.HoldsWindow);

    internal void Dismiss(Player player) => m_players.Remove(player);

    /// <summary>
    /// One frame of the realm, taken once the traffic of the last one has come to rest: the clock moves on by
    /// <paramref name="seconds"/>, firing the servers' timers that fall due, and once what they sent has arrived
    /// every player's client runs a frame of that length, so that none stops reading its sockets while another
    /// plays. The players take their frames in the order they joined, each once the traffic of the one before has
    /// come to rest, so that the servers handle what one client sent before what the next sent, however the machine
    /// schedules their threads. A client that has ended is left out. The step ends once the traffic of the players'
    /// frames has come to rest too, so that what the scenario then reads of the servers does not depend on how fast
    /// their threads were.
    /// </summary>
    internal void Step(double seconds)
    {
        Settle();
        m_seconds += seconds;
        var target = (long)Math.Round(m_seconds * TimeSpan.TicksPerSecond);
        Clock.Advance(TimeSpan.FromTicks(Math.Max(0, target - Clock.Elapsed.Ticks)));
        Settle();
        bool first = true;
        foreach (var player in m_players.ToArray())
        {
            if (player.Ended)
                continue;
            if (!first)
                Settle();
            first = false;
            player.RunFrame(seconds);
        }
        // What the scenario reads once the frame is over (where the servers hold a character, what they counted) is
        // what that frame's traffic left, never a look taken while the servers still handle what the frame sent.
        Settle();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var player in m_players.ToArray())
            player.Dispose();
        await Servers.DisposeAsync();
        await DeleteFolderAsync(Folder);
    }

    /// <summary>
    /// Deletes the realm's folder. A client's last writes (its log, a table it was saving) may still land while its
    /// context unloads, and make a pass fail on a folder that is no longer empty; the next pass takes what came.
    /// </summary>
    private static async Task DeleteFolderAsync(string folder)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (Directory.Exists(folder))
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (DirectoryNotFoundException)
            {
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException && DateTime.UtcNow < deadline)
            {
                await Task.Delay(50);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"the realm's folder {folder} could not be deleted: {e.Message}");
                return;
            }
        }
    }
}
