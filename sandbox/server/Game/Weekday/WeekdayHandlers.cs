using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The weekday dungeons: the day's information with both ticket kinds and their prices, a start that spends a ticket
/// of its kind (and the price of an entry beyond the free ones) and places the player in a fresh run, and the result
/// when the last wave falls, the time runs out or the player gives up. A player that leaves the dungeon any other way
/// has given the run up too and hears nothing more of it; one whose connection was lost keeps it for its return.
/// </summary>
public sealed class WeekdayHandlers(GameActor actor) : GameFeature(actor)
{
    private sealed class Run(Player player, uint mapIndex)
    {
        public Player Player { get; } = player;
        public uint MapIndex { get; } = mapIndex;
        public DateTime StartedAt { get; init; }
        public int ReachedWave { get; set; }
        public int Deaths { get; set; }
        public ITimer? Limit { get; set; }
    }

    private readonly Dictionary<FieldRoom, Run> _runs = [];

    // Results of runs that ended while their player's connection was lost, kept for its return to the dungeon.
    private readonly Dictionary<Player, (FieldRoom Room, SC_WeekDayDungeonResult Result)> _unsent = [];

    public override void Register()
    {
        OnPlayer<CS_WeekDayDungeonInfo>(CSID.CS_WeekDayDungeonInfo, OnInfo);
        OnPlayer<CS_WeekDayDungeonStart>(CSID.CS_WeekDayDungeonStart, OnStart);
        OnPlayer<CS_WeekDayDungeonAbort>(CSID.CS_WeekDayDungeonAbort, OnAbort);
    }

    private byte Today => WeekdayRules.ServerDay(World.LocalNow);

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
    /// of the entry is more than the character's rubies. Otherwise the ticket and price are spent and the run starts.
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
        var room = Actor.Room(request.mapIndex);
        StopRun(room);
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
        var run = new Run(player, request.mapIndex) { StartedAt = World.Clock.GetUtcNow().UtcDateTime };
        run.Limit = World.Clock.CreateTimer(_ =>
        {
            lock (World.Sync)
                End(room, run, cleared: false);
        }, null, TimeSpan.FromSeconds(rule!.TotalPlayTime), Timeout.InfiniteTimeSpan);
        _runs[room] = run;
        Accounts.Save();
    }

    /// <summary>A wave of a weekday run was cleared; the last one clears the run.</summary>
    public void OnWaveCleared(FieldRoom room, int clearedWave, bool last)
    {
        if (!_runs.TryGetValue(room, out var run))
            return;
        run.ReachedWave = Math.Max(run.ReachedWave, clearedWave);
        if (last)
            End(room, run, cleared: true);
    }

    private void OnAbort(Player player, CS_WeekDayDungeonAbort request)
    {
        var entry = _runs.FirstOrDefault(pair => pair.Value.Player == player);
        if (entry.Value is { } run)
            End(entry.Key, run, cleared: false);
    }

    /// <summary>
    /// The player left the dungeon without giving up from its exit popup (by the lobby button, the revival wait, a move
    /// elsewhere) or went offline for good: its run is over, given up, and nothing is sent to a client that has already
    /// left the stage.
    /// </summary>
    public void OnLeft(Player player)
    {
        _unsent.Remove(player);
        foreach (var (room, run) in _runs.Where(pair => pair.Value.Player == player).ToList())
        {
            _runs.Remove(room);
            run.Limit?.Dispose();
        }
    }

    /// <summary>A player whose connection was lost is back in <paramref name="room"/>: a run that ended meanwhile gives its result now.</summary>
    public void OnBack(Player player, FieldRoom room)
    {
        if (_unsent.Remove(player, out var unsent) && unsent.Room == room)
            player.Session.Send(unsent.Result);
    }

    private void End(FieldRoom room, Run run, bool cleared)
    {
        if (!_runs.TryGetValue(room, out var current) || current != run)
            return;
        _runs.Remove(room);
        run.Limit?.Dispose();
        var played = World.Clock.GetUtcNow().UtcDateTime - run.StartedAt;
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
            _unsent[run.Player] = (room, result);
    }

    private void StopRun(FieldRoom room)
    {
        if (_runs.Remove(room, out var old))
            old.Limit?.Dispose();
    }
}
