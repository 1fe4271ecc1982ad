using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The realm conflicts of one game server: each row of the schedule is fought daily at its hour in its field. The
/// server announces a coming conflict to everyone a few times, then tells the field its state once a second while it
/// is fought, scores it from where the players stand and what they kill, pays the result when the fight is over, and
/// lets only the winners strike the field boss afterwards.
/// </summary>
public sealed partial class ConflictHandlers(GameActor actor) : GameFeature(actor)
{
    private readonly Dictionary<uint, ConflictRun> _runs = [];
    private readonly Dictionary<long, int> _areaOf = [];
    private ITimer? _wake;
    private ITimer? _tick;

    public override void Register()
    {
        OnPlayer<CS_ConflictFieldList>(CSID.CS_ConflictFieldList, OnFieldList);
        OnPlayer<CS_ConflictFuncActionCmd>(CSID.CS_ConflictFuncActionCmd, OnActionCmd);
        ScheduleNext();
    }

    /// <summary>
    /// Starts a conflict now, announced <paramref name="preEventSeconds"/> before its fight, in place of any run of its
    /// field. False for an unknown conflict.
    /// </summary>
    public bool StartNow(int conflictIndex, int preEventSeconds)
    {
        lock (World.Sync)
        {
            if (ConflictRules.Row(conflictIndex) is not { } row)
                return false;
            Actor.Feature<ConflictPartyHandlers>().Disband((uint)row.MapIndex);
            var run = new ConflictRun(row, World.LocalNow.AddSeconds(preEventSeconds));
            while (run.Announcements.Count > 0 && run.Announcements.Peek() > preEventSeconds)
                run.Announcements.Dequeue();
            _runs[run.MapIndex] = run;
            Tick();
            return true;
        }
    }

    /// <summary>The run fought in a map now, if any.</summary>
    public ConflictRun? Run(uint mapIndex)
    {
        lock (World.Sync)
            return _runs.GetValueOrDefault(mapIndex);
    }

    /// <summary>The schedule: every conflict with its phase, or the time to its next start when none runs.</summary>
    private void OnFieldList(Player player, CS_ConflictFieldList request)
    {
        var now = World.LocalNow;
        var nodes = ConflictRules.Rows.Select(row => _runs.TryGetValue((uint)row.MapIndex, out var run) && run.Row == row
                ? Node(row.Index, run.State, run.StateEnd - now)
                : Node(row.Index, E_CONFLICT_EVENT_STATE.PRE_EVENT, ConflictRules.NextStart(row, now) - now))
            .ToArray();
        player.Session.Send(new SC_ConflictFieldList { result = E_RESULT.SUCCESSED, numOfNodes = nodes.Length, nodes = nodes });
    }

    private static SC_ConflictFieldList.Node Node(int index, E_CONFLICT_EVENT_STATE state, TimeSpan left) =>
        new() { conflictIndex = index, eventState = state, remainedSeconds = Seconds(left) };

    /// <summary>A command on the radar reaches the sender's realm in its field, and no one else.</summary>
    private void OnActionCmd(Player player, CS_ConflictFuncActionCmd request)
    {
        if (player.Field is not { } room || player.User is not { } user)
            return;
        var realm = (E_REALM)user.Realm;
        var ping = new SC_ConflictFuncActionCmd
        {
            result = E_RESULT.SUCCESSED,
            actorId = player.ActorId,
            realm = realm,
            actionCmd = request.actionCmd,
            actionPos = request.actionPos,
        };
        foreach (var other in room.Players)
        {
            if (other.User is { } otherUser && (E_REALM)otherUser.Realm == realm)
                other.Session.Send(ping);
        }
    }

    /// <summary>
    /// A region report: an event area of the conflict registers the character as present in the fight; an ordinary
    /// area says which base it stands in.
    /// </summary>
    public void OnRegion(Player player, CS_CharacterRegion request)
    {
        if (player.Field is not { } room || request.regionIndex / 10000 != room.MapIndex)
            return;
        int areaId = (int)(request.regionIndex % 10000);
        long charNo = request.charNo;
        bool enter = request.regionAction == E_REGION_ACTION.ENTER;
        if (request.regionType == E_REGION_TYPE.EVENT_AREA)
        {
            if (!_runs.TryGetValue(room.MapIndex, out var run) || run.AreaId != areaId)
                return;
            if (enter)
                run.Present.Add(charNo);
            else
                run.Present.Remove(charNo);
            if (enter && run.State is E_CONFLICT_EVENT_STATE.PRE_EVENT or E_CONFLICT_EVENT_STATE.IN_PROGRESS)
                Actor.Feature<ConflictPartyHandlers>().OnEntered(player, room);
        }
        else if (request.regionType == E_REGION_TYPE.AREA)
        {
            if (enter)
                _areaOf[charNo] = areaId;
            else if (_areaOf.GetValueOrDefault(charNo, -1) == areaId)
                _areaOf.Remove(charNo);
        }
    }

    /// <summary>A player joining a field where a conflict runs learns its state, and its result once it is decided.</summary>
    public void OnJoined(Player player, FieldRoom room)
    {
        _areaOf.Remove(player.Character?.CharNo ?? 0);
        if (!_runs.TryGetValue(room.MapIndex, out var run) || run.State == E_CONFLICT_EVENT_STATE.NONE)
            return;
        player.Session.Send(Notice(run));
        if (run.State is not (E_CONFLICT_EVENT_STATE.POST_PLAY_READY or E_CONFLICT_EVENT_STATE.POST_PLAY_TIME))
            return;
        var fighter = player.Character is { } character ? run.Fighters.GetValueOrDefault(character.CharNo) : null;
        player.Session.Send(new SC_ConflictFieldJoinResult { winningRealm = run.Winner, drawInGame = run.Draw, stats = Result(run, fighter) });
    }

    /// <summary>A kill in a conflict's field counts for its killer; in a death match it scores for the realm.</summary>
    public void OnKilled(Player player, FieldRoom room)
    {
        if (!_runs.TryGetValue(room.MapIndex, out var run) || run.State != E_CONFLICT_EVENT_STATE.IN_PROGRESS || player.User is not { } user)
            return;
        var realm = (E_REALM)user.Realm;
        var fighter = run.Fighter(player, realm);
        fighter.Kills++;
        if (run.Row.Type != E_FIELD_CONFLICT.DEATH_MATCH)
            return;
        fighter.Contribution += ConflictRules.KILL_POINTS;
        run.AddPoints(realm, ConflictRules.KILL_POINTS);
    }

    /// <summary>After a conflict with a winner, its field boss takes blows only from the winning realm.</summary>
    public bool MayStrike(Player player, FieldRoom room, Roamer boss) =>
        !_runs.TryGetValue(room.MapIndex, out var run) || run.State != E_CONFLICT_EVENT_STATE.POST_PLAY_TIME
        || !FieldBossHandlers.IsFieldBoss(boss) || (player.User is { } user && (E_REALM)user.Realm == run.Winner);

    private void ScheduleNext()
    {
        _wake?.Dispose();
        _wake = null;
        var now = World.LocalNow;
        var rows = ConflictRules.Rows.Where(row => !_runs.ContainsKey((uint)row.MapIndex)).ToList();
        if (rows.Count == 0)
            return;
        var due = rows.Min(row => ConflictRules.NextStart(row, now) - ConflictRules.PRE_EVENT - now);
        _wake = World.Clock.CreateTimer(_ => Wake(), null, due < TimeSpan.Zero ? TimeSpan.Zero : due, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Opens the runs whose announcement time has come.</summary>
    private void Wake()
    {
        lock (World.Sync)
        {
            var now = World.LocalNow;
            foreach (var row in ConflictRules.Rows)
            {
                var start = ConflictRules.NextStart(row, now);
                if (start - ConflictRules.PRE_EVENT <= now && !_runs.ContainsKey((uint)row.MapIndex))
                    _runs[(uint)row.MapIndex] = new ConflictRun(row, start);
            }
            Tick();
            ScheduleNext();
        }
    }

    private void Tick()
    {
        foreach (var run in _runs.Values.ToList())
            Step(run);
        foreach (var (map, run) in _runs.Where(pair => pair.Value.Finished).ToList())
            _runs.Remove(map);
        if (_runs.Count == 0)
        {
            _tick?.Dispose();
            _tick = null;
            ScheduleNext();
        }
        else
            _tick ??= World.Clock.CreateTimer(_ => { lock (World.Sync) Tick(); }, null, ConflictRules.TICK, ConflictRules.TICK);
    }
}
