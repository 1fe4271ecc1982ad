using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The weekday dungeons: the day's information with both ticket kinds and their prices, a start that spends a ticket
/// of its kind (and the price of an entry beyond the free ones) and places the player in a fresh run of its own, and
/// the result when the last wave falls, the time runs out or the player gives up. The time limit runs from the moment
/// the client's timer starts, which the client tells by resuming play once the intro is over. A player that leaves the
/// dungeon any other way has given the run up too and hears nothing more of it; one whose connection was lost keeps
/// it for its return.
/// </summary>
public sealed class WeekdayHandlers(GameActor actor) : GameFeature(actor)
{
    private sealed class Run(Player player, FieldRoom room, WeekDayDungeonRuleData rule)
    {
        public Player Player { get; } = player;
        public FieldRoom Room { get; } = room;
        public WeekDayDungeonRuleData Rule { get; } = rule;
        /// <summary>When the time limit began to run; none until the client's timer starts.</summary>
        public DateTime? StartedAt { get; set; }
        /// <summary>The 0-based number of the wave the player had reached: the waves cleared, the last one's own at a clear.</summary>
        public int ReachedWave { get; set; }
        public int Deaths { get; set; }
        public ITimer? Limit { get; set; }
    }

    private readonly Dictionary<Player, Run> _runs = [];

    // The field of its own each player plays its weekday dungeon in, kept after the run's end until the player leaves.
    private readonly Dictionary<Player, FieldRoom> _rooms = [];

    // Results of runs that ended while their player's connection was lost, kept for its return to the dungeon.
    private readonly Dictionary<Player, (FieldRoom Room, SC_WeekDayDungeonResult Result)> _unsent = [];

    public override void Register()
    {
        OnPlayer<CS_WeekDayDungeonInfo>(CSID.CS_WeekDayDungeonInfo, OnInfo);
        OnPlayer<CS_WeekDayDungeonStart>(CSID.CS_WeekDayDungeonStart, OnStart);
        OnPlayer<CS_WeekDayDungeonAbort>(CSID.CS_WeekDayDungeonAbort, OnAbort);
    }

    private byte Today => World.WeekdayDungeonDay is { } day ? (byte)day : WeekdayRules.ServerDay(World.LocalNow);

    private void OnInfo(Player player, CS_WeekDayDungeonInfo request)
    {
        if (player.Character is not { } character)
        {
            player.Session.Send(new SC_WeekDayDungeonInfo { result = E_RESULT.FAILED });
            return;
        }
        var today = Sync(character, E_TICKET_TYPE.WEEKDAY_DUNGEON_TODAY);
        var other = Sync(character, E_TICKET_TYPE.WEEKDAY_DUNGEON_OTHER_DAYS);
        player.Session.Send(new SC_WeekDayDungeonInfo
        {
            result = E_RESULT.SUCCESSED,
            dayOfWeek = Today,
            openedDungeons = WeekdayRules.OpenMaps(Today),
            todayTicket = today,
            otherDaysTicket = other,
            entryRule = new WeekdayDungeonEntryRule
            {
                todayEntryPrices = WeekdayRules.Prices(today.capacity),
                otherDaysEntryPrices = WeekdayRules.Prices(other.capacity),
            },
        });
    }

    private TicketSyncInfo Sync(CharacterRow character, E_TICKET_TYPE type)
    {
        var row = TicketRules.Counter(character, type);
        TicketRules.Settle(row, World.EpochNow, World.LocalNow);
        return TicketRules.Sync(row, World.EpochNow);
    }

    /// <summary>
    /// Refused without a dungeon of that map open on the asked day, without a ticket of the kind, or when the price
    /// of the entry is more than the character's rubies. Otherwise the ticket and price are spent, the ticket's new
    /// count is reported as every ticket change is, and the run starts.
    /// </summary>
    private void OnStart(Player player, CS_WeekDayDungeonStart request)
    {
        if (player.Character is not { } character)
            return;
        var rule = WeekdayRules.Rule(request.mapIndex);
        var type = WeekdayRules.TicketFor(request.dayOfWeek, Today);
        var counter = TicketRules.Counter(character, type);
        TicketRules.Settle(counter, World.EpochNow, World.LocalNow);
        int capacity = TicketRules.Capacity(type);
        var prices = WeekdayRules.Prices(capacity);
        int used = capacity - counter.Count;
        var price = used >= 0 && used < prices.Length ? prices[used] : prices[^1];
        bool open = rule is not null && rule.IsOpen(WeekdayRules.DayIndex(request.dayOfWeek));
        if (!open || counter.Count < 1 || (price.price > 0 && !Ledger.Charge(player, Money.CharCash, price.price)))
        {
            player.Session.Send(new SC_WeekDayDungeonStart { result = E_RESULT.FAILED, mapIndex = request.mapIndex, charNo = character.CharNo });
            return;
        }
        TicketRules.Add(counter, -1, World.EpochNow, World.LocalNow);
        Actor.Feature<TicketHandlers>().SendTicket(player, character, type);
        // Entering leaves the field the player was in, and with it any run and field of its own from before.
        var room = Actor.OpenInstance(request.mapIndex);
        Actor.Feature<FieldJoinHandlers>().EnterRoom(player, character, room, E_FIELD_JOIN_TYPE.REALM, answer: () =>
            player.Session.Send(new SC_WeekDayDungeonStart
            {
                result = E_RESULT.SUCCESSED,
                mapIndex = request.mapIndex,
                charNo = character.CharNo,
                actorId = player.ActorId,
                startPos = player.Position,
                ticketInfo = TicketRules.Sync(counter, World.EpochNow),
                remainCoin = character.Coin,
                remainCharCash = character.CharCash,
                remainHonor = character.Honor,
            }));
        _rooms[player] = room;
        _runs[player] = new Run(player, room, rule!);
        Accounts.Save();
    }

    /// <summary>
    /// The client resumes play: the first resume of a run is the end of its intro, where the client's timer starts,
    /// and the time limit starts with it.
    /// </summary>
    public void OnPlayPause(Player player, bool pause)
    {
        if (pause || !_runs.TryGetValue(player, out var run) || run.StartedAt is not null || player.Field != run.Room)
            return;
        run.StartedAt = World.Clock.GetUtcNow().UtcDateTime;
        run.Limit = World.Clock.CreateTimer(_ =>
        {
            lock (World.Sync)
                End(run, cleared: false);
        }, null, TimeSpan.FromSeconds(run.Rule.TotalPlayTime), Timeout.InfiniteTimeSpan);
    }

    /// <summary>The field of its own that the player plays its weekday dungeon in, if it has one.</summary>
    public FieldRoom? RoomOf(Player player) => _rooms.GetValueOrDefault(player);

    /// <summary>A wave of a weekday run was cleared; the last one clears the run.</summary>
    public void OnWaveCleared(FieldRoom room, int clearedWave, bool last)
    {
        if (_runs.Values.FirstOrDefault(run => run.Room == room) is not { } run)
            return;
        // The next wave is the one reached, unless this was the last: then it is the wave just cleared.
        run.ReachedWave = Math.Max(run.ReachedWave, last ? clearedWave - 1 : clearedWave);
        if (last)
            End(run, cleared: true);
    }

    private void OnAbort(Player player, CS_WeekDayDungeonAbort request)
    {
        if (_runs.TryGetValue(player, out var run))
            End(run, cleared: false);
    }

    /// <summary>
    /// The player left the dungeon without giving up from its exit popup (by the lobby button, the revival wait, a move
    /// elsewhere) or went offline for good: its run is over, given up, and nothing is sent to a client that has already
    /// left the stage. Its field of its own closes.
    /// </summary>
    public void OnLeft(Player player)
    {
        _unsent.Remove(player);
        if (_runs.Remove(player, out var run))
            run.Limit?.Dispose();
        if (_rooms.Remove(player, out var room))
            Actor.CloseInstance(room);
    }

    /// <summary>A player whose connection was lost is back in <paramref name="room"/>: a run that ended meanwhile gives its result now.</summary>
    public void OnBack(Player player, FieldRoom room)
    {
        if (_unsent.Remove(player, out var unsent) && unsent.Room == room)
            player.Session.Send(unsent.Result);
    }

    private void End(Run run, bool cleared)
    {
        if (!_runs.TryGetValue(run.Player, out var current) || current != run)
            return;
        _runs.Remove(run.Player);
        run.Limit?.Dispose();
        var now = World.Clock.GetUtcNow().UtcDateTime;
        var played = run.StartedAt is { } started ? now - started : TimeSpan.Zero;
        var result = new SC_WeekDayDungeonResult
        {
            isCleared = cleared,
            reachedWave = run.ReachedWave,
            playedTimeSec = (int)played.TotalSeconds,
            nPlayerDead = run.Deaths,
        };
        if (run.Player.LostAt is null)
            run.Player.Session.Send(result);
        else
            _unsent[run.Player] = (run.Room, result);
    }
}
