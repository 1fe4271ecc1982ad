using System.Security.Cryptography;
using Ostrel.Sandbox.Login;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What the login server and every game server share: the members, the passes, who is online where and the keys
/// of reconnection. Everything here is touched under the book's lock.
/// </summary>
public sealed class GameWorld(AccountBook accounts, TimeProvider? clock = null) : Chat.IChatRoster
{
    /// <summary>
    /// The clock every time the sandbox reads comes from: the system's for a sandbox that people play on, a realm's
    /// simulated one for scenarios, which move it on frame by frame.
    /// </summary>
    public TimeProvider Clock { get; } = clock ?? TimeProvider.System;

    /// <summary>
    /// Where the servers' draws come from (the fights' seeds, the gathering rolls, the shop's and the mails' random
    /// boxes): the shared generator for a sandbox that people play on, generators of a fixed seed for scenarios, so
    /// that every run of one fights and draws alike.
    /// </summary>
    public SeedSources Seeds { get; init; } = SeedSources.Shared;

    /// <summary>The tutorials a character bought on the creation screen starts with, as the data folder's settings say.</summary>
    public TutorialOffer NewCharacterTutorials { get; init; } = TutorialOffer.All;

    /// <summary>The local time of the world's clock.</summary>
    public DateTime LocalNow => Clock.GetLocalNow().DateTime;

    /// <summary>The world's clock in UTC, which mail expiry is counted in.</summary>
    public DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// The day the weekday dungeons take as today, when one is set; otherwise the day of <see cref="LocalNow"/>. A
    /// scenario sets it to play the dungeons of a day that its clock does not show.
    /// </summary>
    public DayOfWeek? WeekdayDungeonDay { get; set; }

    /// <summary>Seconds since the epoch on the world's clock, which ticket refills are counted in.</summary>
    public long EpochNow => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>How long a lost member's reconnect key stays good.</summary>
    public static readonly TimeSpan RECONNECT_WINDOW = TimeSpan.FromMinutes(2);

    private readonly Dictionary<long, Player> _online = [];
    private readonly Dictionary<Type, object> _shared = [];
    private readonly Dictionary<long, Player> _byReconnectKey = [];

    public AccountBook Accounts { get; } = accounts;

    public PassBook Passes { get; } = new(clock);

    /// <summary>Where every server pays and charges gold, cash, honour and the rest.</summary>
    public Ledger Ledger { get; } = new();

    /// <summary>The board credentials given at realm selection, which the chat broker checks.</summary>
    public Chat.ChatPasses ChatPasses { get; } = new();

    /// <summary>The requests the game servers have been sent, and those a test holds back.</summary>
    public RequestLedger Requests { get; } = new();

    public object Sync => Accounts.Sync;

    /// <summary>The game servers in server-index order; a server that is down keeps its place.</summary>
    public List<GameServer> Servers { get; } = [];

    public PartyBook Parties { get; } = new();

    /// <summary>The member's player while it is online, its rows in reach of the request's save; null otherwise.</summary>
    /// <summary>The state of a feature that every game server shares, made on its first use.</summary>
    public T Shared<T>() where T : class, new()
    {
        if (!_shared.TryGetValue(typeof(T), out var state))
            _shared[typeof(T)] = state = new T();
        return (T)state;
    }

    public Player? Online(long masterNo) => Reached(_online.GetValueOrDefault(masterNo));

    /// <summary>The online player playing the character, or null.</summary>
    public Player? OnlineCharacter(long charNo) => Reached(_online.Values.FirstOrDefault(p => p.Character?.CharNo == charNo));

    /// <summary>The online player whose chosen realm user is <paramref name="userNo"/> and who plays a character, or null.</summary>
    public Player? OnlineUser(long userNo) => Reached(_online.Values.FirstOrDefault(p => p.User?.UserNo == userNo && p.Character is not null));

    /// <summary>Heard with a realm user's number when the user joined or left a guild, or its guild ended.</summary>
    public event Action<long>? GuildMembershipChanged;

    public void TellGuildMembershipChanged(long userNo) => GuildMembershipChanged?.Invoke(userNo);

    /// <summary>The guild the character's realm user belongs to, or null.</summary>
    public long? GuildOf(long charNo) =>
        Accounts.FindCharacter(charNo) is { } found ? GuildHandlers.Guilds(this).OfUser(found.User.UserNo)?.GuildNo : null;

    /// <summary>The character that the realm user <paramref name="userNo"/> plays now, as chat sees it.</summary>
    public Chat.ChatSpeaker? Speaker(long userNo)
    {
        lock (Sync)
        {
            var player = _online.Values.FirstOrDefault(p => p.User?.UserNo == userNo && p.Character is not null);
            if (player?.Character is not { } character)
                return null;
            return new Chat.ChatSpeaker(character.Nick, player.User!.Realm, player.Field?.FieldSn ?? 0, GuildHandlers.Guilds(this).OfUser(userNo)?.GuildNo ?? 0);
        }
    }

    private Player? Reached(Player? player)
    {
        if (player is not null)
            Accounts.Touch(player.Account);
        return player;
    }

    /// <summary>Puts <paramref name="player"/> online with a fresh reconnect key and pass, replacing any earlier one.</summary>
    public void Enter(Player player)
    {
        Leave(player.Account.MasterNo);
        long key;
        do
            key = BitConverter.ToInt64(RandomNumberGenerator.GetBytes(8)) & long.MaxValue;
        while (key == 0 || _byReconnectKey.ContainsKey(key));
        player.ReconnectKey = key;
        player.ReconnectPass = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        _online[player.Account.MasterNo] = player;
        _byReconnectKey[key] = player;
    }

    /// <summary>Takes the member offline: its key no longer reconnects and its character leaves its field.</summary>
    public void Leave(long masterNo)
    {
        if (!_online.Remove(masterNo, out var old))
            return;
        if (old.Character is { } character)
        {
            character.LastLogoutEpoch = (int)Clock.GetUtcNow().ToUnixTimeSeconds();
            Accounts.Save(old.Account);
        }
        _byReconnectKey.Remove(old.ReconnectKey);
        Parties.Leave(old, Share.PartyWithdrawReason.BY_LEAVE_FIELD, tellPlayer: false);
        old.Server.LeaveField(old);
        old.Server.CharacterLeft(old);
        if (old.Character is { } gone)
            old.Server.Feature<FriendHandlers>().TellFriendsOfPresence(gone);
    }

    /// <summary>The player that <paramref name="key"/> and <paramref name="pass"/> bring back, or null.</summary>
    public Player? Reconnecting(long key, string pass)
    {
        if (!_byReconnectKey.TryGetValue(key, out var player))
            return null;
        if (!CryptographicOperations.FixedTimeEquals(System.Text.Encoding.ASCII.GetBytes(player.ReconnectPass), System.Text.Encoding.ASCII.GetBytes(pass)))
            return null;
        if (player.LostAt is { } lost && Clock.GetUtcNow().UtcDateTime - lost > RECONNECT_WINDOW)
        {
            Leave(player.Account.MasterNo);
            return null;
        }
        return player;
    }
}
