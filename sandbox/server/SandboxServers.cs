using Ostrel.Sandbox.Accounts;
using Ostrel.Sandbox.Board;
using Ostrel.Sandbox.Chat;
using Ostrel.Sandbox.Game;
using Ostrel.Sandbox.Login;
using Ostrel.Sandbox.Patch;
using Ostrel.Sandbox.Net;
using QarnLib;

namespace Ostrel.Sandbox;

/// <summary>
/// The sandbox's servers, started together on loopback over one published content folder: the patch server, the
/// login server and the game servers, which share one book of members kept in the data folder. Port 0 lets the
/// system choose free ports. The chat broker checks the board credentials the game servers hand out. Tests seed
/// members and break connections through the methods here.
/// </summary>
public sealed class SandboxServers : IAsyncDisposable
{
    /// <summary>The name under which every server of the sandbox appears in the client's server list.</summary>
    public const string ServerName = "Sandbox";

    /// <summary>How many game servers run, so that a server change has somewhere to go.</summary>
    public const int GAME_SERVER_COUNT = 2;

    /// <summary>How long after a change of guild the chat server assigns the member its channels again.</summary>
    public static readonly TimeSpan GUILD_CHANNEL_DELAY = TimeSpan.FromSeconds(1);

    private readonly string m_patchFolder;
    private readonly GuestBook m_guests;
    private bool m_patchRunning = true;

    private SandboxServers(string patchFolder, PatchServer patch, GameWorld world, LoginServer login, ChatBroker chat, AccountService accounts, GuildBoardServer board,
        GuestBook guests)
    {
        m_guests = guests;
        Board = board;
        AccountService = accounts;
        m_patchFolder = patchFolder;
        Patch = patch;
        World = world;
        Login = login;
        Chat = chat;
    }

    public PatchServer Patch { get; private set; }

    public GameWorld World { get; }

    public LoginServer Login { get; }

    public ChatBroker Chat { get; }

    /// <summary>The guild board's web service.</summary>
    public GuildBoardServer Board { get; }

    /// <summary>The platform account service that the desktop's account bridge stands on.</summary>
    public AccountService AccountService { get; }

    public IReadOnlyList<GameServer> Game => World.Servers;

    /// <summary>
    /// Serves <paramref name="patchFolder"/> (what the content build published) and keeps the members in
    /// <paramref name="dataFolder"/>, by default the folder "data" beside the published one. <paramref name="clock"/>
    /// is what every server reads the time from (the system's by default); <paramref name="log"/> takes the servers' lines instead of
    /// standard error, which shows only their errors; <paramref name="seed"/> fixes where the seeds the servers hand
    /// out come from, so that a run can be played again alike.
    /// </summary>
    /// <paramref name="loginPort"/>, <paramref name="gamePorts"/>, <paramref name="chatPort"/> and <paramref name="accountPort"/> put the login, game, chat
    /// and account servers where an earlier run had them, so that clients that read its server list find them again.
    /// <paramref name="newCharacterTutorials"/>, when given, becomes the data folder's setting of the tutorials new
    /// characters start with; otherwise the folder's setting holds, every tutorial when it has none.
    public static async Task<SandboxServers> StartAsync(string patchFolder, int patchPort = 0, string? dataFolder = null, TimeSpan? pingInterval = null,
        TimeProvider? clock = null, Action<string>? log = null, int loginPort = 0, IReadOnlyList<int>? gamePorts = null, int chatPort = 0,
        int accountPort = 0, int boardPort = 0, int? seed = null, TutorialOffer? newCharacterTutorials = null)
    {
        dataFolder ??= Path.Combine(Path.GetDirectoryName(Path.GetFullPath(patchFolder).TrimEnd(Path.DirectorySeparatorChar))!, "data");
        SandboxSettings settings;
        AccountBook book;
        GuestBook guests;
        try
        {
            settings = SandboxSettings.Read(dataFolder);
            if (newCharacterTutorials is { } offer && offer != settings.NewCharacterTutorials)
            {
                settings = settings with { NewCharacterTutorials = offer };
                settings.Write(dataFolder);
            }
            book = AccountBook.Open(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the sandbox cannot keep its data in {dataFolder}: {e.Message}", e);
        }
        var world = new GameWorld(book, clock)
        {
            Seeds = seed is { } fixedSeed ? SeedSources.Of(fixedSeed) : SeedSources.Shared,
            NewCharacterTutorials = settings.NewCharacterTutorials,
        };
        // What has started is stopped again when a later server cannot start, so that its ports and the store are
        // free for the next try.
        var started = new Stack<Func<ValueTask>>();
        started.Push(() =>
        {
            lock (world.Sync)
                world.Accounts.Dispose();
            return ValueTask.CompletedTask;
        });
        try
        {
            try
            {
                guests = GuestBook.Open(dataFolder, world.Clock);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"the sandbox cannot keep its data in {dataFolder}: {e.Message}", e);
            }
            // Played on its own, the sandbox's terminal shows the servers' errors, not the library's ordinary lines.
            var host = new SandboxNetHost(world.Clock, log ?? (line => Console.Error.WriteLine(line)), log ?? (_ => { }));
            for (int i = 0; i < GAME_SERVER_COUNT; i++)
            {
                var server = new GameServer(world, i, host, pingInterval);
                started.Push(() =>
                {
                    server.Dispose();
                    return ValueTask.CompletedTask;
                });
                server.Start(gamePorts is not null && i < gamePorts.Count ? gamePorts[i] : 0);
                world.Servers.Add(server);
            }
            var login = LoginServer.Start(world, guests, host, loginPort);
            started.Push(() =>
            {
                login.Dispose();
                return ValueTask.CompletedTask;
            });
            ChatBroker chat;
            try
            {
                chat = await ChatBroker.StartAsync(world.ChatPasses, world, chatPort, world.Clock);
            }
            catch (System.Net.Sockets.SocketException e)
            {
                throw new IOException($"the chat server cannot listen on port {chatPort}: {e.Message}", e);
            }
            started.Push(chat.DisposeAsync);
            // The broker asks the world who belongs where, so it looks once the handler that changed it has let go, and
            // a moment later still, so that the guild record the game server sent is with the client before the new
            // assignment that makes it take up its guild's channel.
            world.GuildMembershipChanged += userNo => chat.ReassignLater(userNo, GUILD_CHANNEL_DELAY);
            var accounts = await AccountService.StartAsync(guests, accountPort);
            started.Push(accounts.DisposeAsync);
            var board = await GuildBoardServer.StartAsync(world, boardPort);
            started.Push(board.DisposeAsync);
            return new SandboxServers(patchFolder, await PatchServer.StartAsync(patchFolder, patchPort), world, login, chat, accounts, board, guests);
        }
        catch
        {
            while (started.TryPop(out var stop))
                await stop();
            throw;
        }
    }

    /// <summary>
    /// What the servers' connections have moved and what they have yet to do about it: every open connection of the
    /// login and game servers, the messages received and not yet handled, the answers waiting for their saves and
    /// the chat connections through the broker's gate. A download is watched from the client's
    /// end, which knows when it has read the answer whole.
    /// </summary>
    public SandboxTraffic Traffic()
    {
        var actors = World.Servers.Select(s => s.Actor).OfType<SessionActor>().Append(Login.Actor).ToArray();
        var ports = World.Servers.Where(s => s.IsRunning).Select(s => s.Port).Append(Login.Port).ToHashSet();
        var connections = NetTraffic.Open().Where(c => ports.Contains(c.LocalPort))
            .OrderBy(c => c.LocalPort).ThenBy(c => c.RemotePort).ToArray();
        return new SandboxTraffic(connections, actors.Sum(a => a.Unhandled), World.Accounts.Answers.Held, Chat.Traffic(), Chat.Work());
    }

    /// <summary>The client's view of these servers.</summary>
    public ServerList ServerList() => new(
        Login: [new ServerList.LoginServer(ServerName, GameServer.LOOPBACK, Login.Port, Board.BaseAddress.ToString())],
        TablePatch: [new ServerList.TablePatchServer(ServerName, "", Patch.TableAddress.ToString())],
        AssetPatch: [new ServerList.AssetPatchServer(ServerName, Patch.BaseAddress.ToString())],
        Chat: [new ServerList.ChatServer(ServerName, GameServer.LOOPBACK, Chat.Port)],
        Buttons: [new ServerList.LoginButton(ServerName, ServerName, ServerName)])
    {
        AccountService = AccountService.BaseAddress.ToString(),
    };

    /// <summary>A member of developer login <paramref name="loginId"/>, created when it does not exist yet.</summary>
    public AccountRow SeedAccount(string loginId)
    {
        lock (World.Sync)
            return World.Accounts.FindOrCreate("debug:" + loginId);
    }

    /// <summary>
    /// A guest as the account service registers one, and the member its first login makes of it: the account number
    /// and secret are what a client keeps to log in as that guest. Null in the unlikely case that no free number was drawn.
    /// </summary>
    public (AccountRow Account, string AccountNumber, string Secret)? SeedGuest()
    {
        if (m_guests.Register() is not { } guest)
            return null;
        lock (World.Sync)
            return (World.Accounts.FindOrCreate(LoginActor.PlatformLoginKey(guest.AccountNumber)), guest.AccountNumber, guest.Secret);
    }

    /// <summary>
    /// Adds a character to the member's user in <paramref name="realm"/>, creating that user when needed. A character
    /// seeded above the first level with less experience than its level begins at starts at that beginning, as one
    /// that rose there would: its experience bars then read its progress within the level rather than nothing.
    /// </summary>
    public CharacterRow SeedCharacter(AccountRow account, Share.E_REALM realm, CharacterRow character)
    {
        character.Exp = Math.Max(character.Exp, CharacterGrowth.LevelStart(character.Level));
        lock (World.Sync)
        {
            var user = account.Users.Find(u => u.Realm == (byte)realm) ?? World.Accounts.AddUser(account, (byte)realm);
            return World.Accounts.AddCharacter(user, character, World.UtcNow);
        }
    }

    /// <summary>
    /// Raises the character one level, as a kill or a quest reward would, starting it at the beginning of its new
    /// level; the member's client hears of it while it plays that character. False for a character number nobody holds and for one at
    /// the highest level.
    /// </summary>
    public bool LevelUp(long charNo)
    {
        lock (World.Sync)
        {
            var account = World.Accounts.Accounts.FirstOrDefault(a => a.Users.Any(u => u.Characters.Any(c => c.CharNo == charNo)));
            if (account is null)
                return false;
            var character = account.Users.SelectMany(u => u.Characters).First(c => c.CharNo == charNo);
            if (character.Level >= SandboxRules.MAX_LEVEL)
                return false;
            character.Level++;
            character.Exp = CharacterGrowth.LevelStart(character.Level);
            World.Accounts.Save();
            if (World.Online(account.MasterNo) is { } player && player.Character?.CharNo == charNo)
                CharacterGrowth.Announce(player, character);
            return true;
        }
    }

    /// <summary>
    /// Offers the member a choice of rewards, as the server answers when the player opens a mail that holds one: the
    /// rewards are rows of the sample reward tables. False when the member is not online.
    /// </summary>
    public bool OfferRewardChoice(long masterNo, long mailId, params Share.Reward[] rewards)
    {
        lock (World.Sync)
        {
            if (World.Online(masterNo) is not { } player)
                return false;
            player.Session.Send(new Share.SC_MailRewardList { mailId = mailId, result = Share.E_RESULT.SUCCESSED, rewardCnt = rewards.Length, reward = rewards });
            return true;
        }
    }

    /// <summary>
    /// Starts the next daily or weekly achievement turn of the member's playing user now, as midnight would: the old set's
    /// state goes, and the client hears of the new turn. False when the member is not playing a character.
    /// </summary>
    public bool ChangeAchieveTurn(long masterNo, AchieveTurnType type)
    {
        lock (World.Sync)
        {
            if (World.Online(masterNo) is not { User: { } user } player)
                return false;
            player.Server.Feature<Game.AchieveHandlers>().ChangeTurn(user, type, player);
            return true;
        }
    }

    /// <summary>
    /// Puts a mail in the character's mailbox, numbered and kept like any other; a member playing that character hears
    /// that mail arrived. Null for a character number nobody holds.
    /// </summary>
    public Game.MailRow? SendMail(long charNo, Game.MailRow mail)
    {
        lock (World.Sync)
        {
            var account = World.Accounts.Accounts.FirstOrDefault(a => a.Users.Any(u => u.Characters.Any(c => c.CharNo == charNo)));
            if (account is null)
                return null;
            var character = account.Users.SelectMany(u => u.Characters).First(c => c.CharNo == charNo);
            World.Accounts.AddMail(character, mail);
            World.Accounts.Save();
            if (World.Online(account.MasterNo) is { } player && player.Character?.CharNo == charNo)
                player.Session.Send(new Share.SC_MailArrived());
            return mail;
        }
    }

    /// <summary>
    /// Starts a conflict of the schedule now on every game server, its fight <paramref name="preEventSeconds"/> away.
    /// False for an unknown conflict.
    /// </summary>
    public bool StartConflict(int conflictIndex, int preEventSeconds = 60) =>
        World.Servers.Select(server => server.Actor).OfType<Game.GameActor>()
            .Aggregate(false, (started, actor) => actor.Feature<Game.ConflictHandlers>().StartNow(conflictIndex, preEventSeconds) | started);

    /// <summary>
    /// One character invites another of its realm, both playing in a field, into its party. False when either is not
    /// playing, they are of other realms, or the invited one already has a party.
    /// </summary>
    public bool InviteToParty(long inviterCharNo, long invitedCharNo)
    {
        lock (World.Sync)
            return World.OnlineCharacter(inviterCharNo) is { } from && World.OnlineCharacter(invitedCharNo) is { } to && World.Parties.Invite(from, to);
    }

    /// <summary>The invited character accepts: it joins the inviter's party, a quest party made for them when the inviter had none.</summary>
    public bool AcceptPartyInvite(long invitedCharNo)
    {
        lock (World.Sync)
            return World.OnlineCharacter(invitedCharNo) is { } invited && World.Parties.Accept(invited, World.OnlineCharacter);
    }

    /// <summary>The character leaves its party, or is put out of it with the reason; it and the others are told.</summary>
    public bool LeaveParty(long charNo, Share.PartyWithdrawReason reason = Share.PartyWithdrawReason.BY_SYSTEM)
    {
        lock (World.Sync)
            return World.OnlineCharacter(charNo) is { } player && World.Parties.Leave(player, reason, tellPlayer: true);
    }

    /// <summary>Ends the character's party, as the server does when its purpose is over; every member is told.</summary>
    public bool DeleteParty(long charNo)
    {
        lock (World.Sync)
            return World.Parties.Delete(charNo);
    }

    /// <summary>
    /// Puts the character at <paramref name="at"/> in its field, as an operator's warp would: its client's next report
    /// of where it stands is measured from there. False when the character is in no field.
    /// </summary>
    public bool Place(long charNo, Share.Pos3D at)
    {
        lock (World.Sync)
        {
            if (World.OnlineCharacter(charNo) is not { Field: not null } player)
                return false;
            player.Position = at;
            return true;
        }
    }

    /// <summary>Cuts the member's game connection at the socket, with no close message, as a lost network would.</summary>
    public void CutSocket(long masterNo)
    {
        lock (World.Sync)
            World.Online(masterNo)?.Session.Close();
    }

    /// <summary>Stops or resumes acknowledging the member's pongs on its current connection.</summary>
    public void StopAnsweringPings(long masterNo, bool stop = true)
    {
        lock (World.Sync)
        {
            if (World.Online(masterNo) is { } player)
                player.Silenced = stop;
        }
    }

    /// <summary>Leaves requests of <paramref name="request"/> unanswered, as a stuck server would, until <see cref="ReleaseAnswers"/>.</summary>
    public void HoldAnswers(Share.CSID request)
    {
        lock (World.Sync)
            World.Requests.Hold(request);
    }

    /// <summary>Answers the held requests of <paramref name="request"/> and those that follow.</summary>
    public void ReleaseAnswers(Share.CSID request)
    {
        lock (World.Sync)
            World.Requests.Release(request);
    }

    /// <summary>
    /// Handles the next request of <paramref name="request"/> and then cuts its connection at the socket, so that the
    /// client loses the answer as a network lost in that moment would.
    /// </summary>
    public void CutAfterAnswering(Share.CSID request)
    {
        lock (World.Sync)
            World.Requests.CutAfter(request);
    }

    /// <summary>Answers every request of the login and game servers <paramref name="delay"/> after it came, as a distant server would.</summary>
    public void DelayAnswers(TimeSpan delay)
    {
        lock (World.Sync)
            World.Requests.Delay(delay, World.Clock, World.Sync);
    }

    /// <summary>How long after it came the login and game servers answer every request (and so take every move); zero for at once.</summary>
    public TimeSpan AnswerDelay
    {
        get
        {
            lock (World.Sync)
                return World.Requests.AnswerDelay;
        }
    }

    /// <summary>Rewrites every answer of the login server with <paramref name="forge"/> until it is set to none again.</summary>
    public void ForgeLoginAnswers(Func<Share.SC_Login, Share.SC_Login>? forge) => ((LoginActor)Login.Actor).Forge = forge;

    /// <summary>How many requests of <paramref name="request"/> the login and game servers have received, answered or held.</summary>
    public int RequestsSeen(Share.CSID request)
    {
        lock (World.Sync)
            return World.Requests.Seen(request);
    }

    /// <summary>Takes a game server down: it stops listening and drops its connections.</summary>
    public void TakeDown(int serverIndex) => World.Servers[serverIndex].Stop();

    /// <summary>Brings a game server up again on the port it had.</summary>
    public void BringUp(int serverIndex) => World.Servers[serverIndex].Start();

    /// <summary>Takes the patch server down: nothing answers at its address until it is brought up again.</summary>
    public async Task TakeDownPatchAsync()
    {
        if (!m_patchRunning)
            return;
        m_patchRunning = false;
        await Patch.DisposeAsync();
    }

    /// <summary>Brings the patch server up again at the address it had, serving the same folder.</summary>
    public async Task BringUpPatchAsync()
    {
        if (m_patchRunning)
            return;
        Patch = await PatchServer.StartAsync(m_patchFolder, Patch.BaseAddress.Port);
        m_patchRunning = true;
    }

    /// <summary>
    /// Stops every server as a kill in the middle of a save would: the store's files stay as the disk held them at
    /// that moment, its log not folded into the file, with half a page of the unfinished save at the log's end.
    /// </summary>
    public async ValueTask KillAsync()
    {
        var files = new List<(string File, string Copy)>();
        lock (World.Sync)
        {
            var store = World.Accounts.StorePath;
            foreach (var file in new[] { store, store + "-wal" }.Where(File.Exists))
            {
                File.Copy(file, file + ".kill", overwrite: true);
                files.Add((file, file + ".kill"));
            }
        }
        await DisposeAsync();
        foreach (var (file, copy) in files)
            File.Move(copy, file, overwrite: true);
        File.Delete(World.Accounts.StorePath + "-shm");
        using var log = new FileStream(World.Accounts.StorePath + "-wal", FileMode.Append);
        log.Write(System.Security.Cryptography.RandomNumberGenerator.GetBytes(24 + 2048));
    }

    public async ValueTask DisposeAsync()
    {
        await AccountService.DisposeAsync();
        await Board.DisposeAsync();
        await Chat.DisposeAsync();
        Login.Dispose();
        foreach (var server in World.Servers)
            server.Dispose();
        if (m_patchRunning)
            await Patch.DisposeAsync();
        lock (World.Sync)
            World.Accounts.Dispose();
    }
}
