/*
 * Drives a conflict run through its phases, from announcement through fight, result and aftermath
 * until it is finished. Tick, whose callers hold World.Sync, calls Step, which compares the clock
 * with the run's StateEnd, scores while the fight is on and changes phase through Enter, which
 * also tells the players. The run carries the state, points, fighters and bases between calls,
 * while _areaOf and the run's Present, both filled by OnRegion, say where players stand. The order
 * matters: Decide fixes the winner before the end is told, and PayResults relies on that winner.
 */
using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class ConflictHandlers
{
    /// <summary>Moves a run on to where the clock says it stands, telling its field of every change and of every second of the fight.</summary>
    private void Step(ConflictRun run)
    {
        var now = World.LocalNow;
        // At most one phase change happens per call, so a run that is behind catches up over
        // several ticks.
        switch (run.State)
        {
            case E_CONFLICT_EVENT_STATE.NONE:
                Enter(run, E_CONFLICT_EVENT_STATE.PRE_EVENT, run.Start);
                // Enter has just announced the run, so marks already due are dropped here;
                // otherwise the next tick would announce it again.
                DropAnnouncementsDue(run, now);
                break;
            // Must stand before the unguarded PRE_EVENT case, which would otherwise catch a run
            // whose start has come.
            case E_CONFLICT_EVENT_STATE.PRE_EVENT when now >= run.Start:
                // The end is counted from the planned start, not from this tick, and lies at least
                // one minute after it.
                Enter(run, E_CONFLICT_EVENT_STATE.IN_PROGRESS, run.Start.AddMinutes(Math.Max(1, run.Row.MaxMinutes)));
                break;
            case E_CONFLICT_EVENT_STATE.PRE_EVENT:
                if (DropAnnouncementsDue(run, now))
                    Announce(run);
                break;
            case E_CONFLICT_EVENT_STATE.IN_PROGRESS:
                // Scored before the end is checked, so points of this second can still end the
                // fight or change its winner.
                Score(run);
                // The target is at least 1, so a row with MaxPoint 0 ends at the first point
                // scored, not at 0 to 0.
                if (now >= run.StateEnd || Math.Max(run.EmpirePoints, run.AlliancePoints) >= Math.Max(1, run.Row.MaxPoint))
                {
                    // Comes before Enter, whose notice already carries the winner.
                    Decide(run);
                    Enter(run, E_CONFLICT_EVENT_STATE.END_EVENT, now + ConflictRules.END_EVENT);
                }
                else
                    Tell(run, Notice(run));
                break;
            case E_CONFLICT_EVENT_STATE.END_EVENT when now >= run.StateEnd:
                PayResults(run);
                Enter(run, E_CONFLICT_EVENT_STATE.POST_PLAY_READY, now + ConflictRules.POST_PLAY_READY);
                break;
            case E_CONFLICT_EVENT_STATE.POST_PLAY_READY when now >= run.StateEnd:
                Enter(run, E_CONFLICT_EVENT_STATE.POST_PLAY_TIME, now + ConflictRules.POST_PLAY_TIME);
                break;
            case E_CONFLICT_EVENT_STATE.POST_PLAY_TIME when now >= run.StateEnd:
                run.State = E_CONFLICT_EVENT_STATE.NONE;
                run.StateEnd = now;
                Tell(run, Notice(run));
                // Tick removes finished runs right after stepping them; left in place, this one
                // would be in state NONE and start over.
                run.Finished = true;
                break;
        }
    }

    private void Enter(ConflictRun run, E_CONFLICT_EVENT_STATE state, DateTime end)
    {
        // Both are set before anything is sent, since Notice reads them from the run.
        run.State = state;
        run.StateEnd = end;
        if (state == E_CONFLICT_EVENT_STATE.END_EVENT)
            Actor.Feature<ConflictPartyHandlers>().Disband(run.MapIndex);
        if (state == E_CONFLICT_EVENT_STATE.PRE_EVENT)
            Announce(run);
        else
            Tell(run, Notice(run));
    }

    /// <summary>Takes off the announcements whose moment has come; whether there was one.</summary>
    private static bool DropAnnouncementsDue(ConflictRun run, DateTime now)
    {
        // Rounded up, so with 59.2 s left this is 60 and a mark of 60 is due.
        int left = Seconds(run.Start - now);
        bool due = false;
        // Marks are seconds before the start and must be queued largest first, as only the head is
        // looked at. Several missed marks yield a single announcement.
        while (run.Announcements.Count > 0 && run.Announcements.Peek() >= left)
        {
            run.Announcements.Dequeue();
            due = true;
        }
        return due;
    }

    /// <summary>A coming conflict is told to everyone in a field of this server, whichever field it is.</summary>
    private void Announce(ConflictRun run)
    {
        var notice = Notice(run);
        foreach (var room in Actor.Fields)
            foreach (var player in room.Players)
                player.Session.Send(notice);
    }

    private void Tell(ConflictRun run, Packet message)
    {
        foreach (var player in Actor.Room(run.MapIndex).Players)
            player.Session.Send(message);
    }

    /// <summary>
    /// In PRE_EVENT StateEnd is the start of the fight, so the remaining seconds count down to it;
    /// an overdue phase shows 0.
    /// </summary>
    private SC_ConflictFieldNoti Notice(ConflictRun run) => new()
    {
        conflictIndex = run.Row.Index,
        eventState = run.State,
        remainedSeconds = Math.Max(0, Seconds(run.StateEnd - World.LocalNow)),
        pointOfEmpire = run.EmpirePoints,
        pointOfAlliance = run.AlliancePoints,
        winRealm = run.Winner,
        empireStats = run.Stats(E_REALM.EMPIRE),
        allianceStats = run.Stats(E_REALM.ALLIANCE),
        baseConquestStats = run.BaseStats(),
    };

    /// <summary>One second of the fight: everyone in the field takes part; the realms score by the conflict's type.</summary>
    private void Score(ConflictRun run)
    {
        var room = Actor.Room(run.MapIndex);
        foreach (var player in room.Players)
        {
            // Counts calls, not elapsed time, so Score has to run once per second of the fight.
            if (player.Character is not null && player.User is { } user)
                run.Fighter(player, (E_REALM)user.Realm).PlaySeconds++;
        }
        // A death match has no case here because OnKilled scores it.
        switch (run.Row.Type)
        {
            case E_FIELD_CONFLICT.AREA_CONQUEST:
                // Each present player brings its realm a point per call: five against three adds 5
                // and 3.
                foreach (var player in room.Players.Where(p => p.Character is { } c && run.Present.Contains(c.CharNo)))
                {
                    var realm = (E_REALM)player.User!.Realm;
                    run.AddPoints(realm, 1);
                    run.Fighter(player, realm).Contribution++;
                }
                break;
            case E_FIELD_CONFLICT.BASE_CONQUEST or E_FIELD_CONFLICT.BASE_CONQUEST2:
                ScoreBases(run, room);
                break;
        }
    }

    /// <summary>
    /// Progress is one signed scale, Empire up to +capture and Alliance down to -capture. With a
    /// capture of 10, Empire needs 10 calls to bring an Alliance base from -10 to 0, where it turns
    /// neutral, and 10 more to own it.
    /// </summary>
    private void ScoreBases(ConflictRun run, FieldRoom room)
    {
        // Filled on the first scoring call, so progress and owners then last for the whole run.
        if (run.Bases.Count == 0)
            foreach (int id in ConflictRules.Bases(run.MapIndex))
                run.Bases[id] = new BaseState();
        float capture = ConflictRules.CaptureSeconds(run.Row);
        foreach (var (id, state) in run.Bases)
        {
            // The -1 stands for a character with no reported area, which keeps it from counting at
            // a base.
            var standing = room.Players.Where(p => p.Character is { } c && p.User is not null && _areaOf.GetValueOrDefault(c.CharNo, -1) == id).ToList();
            bool empire = standing.Any(p => p.User!.Realm == (byte)E_REALM.EMPIRE);
            bool alliance = standing.Any(p => p.User!.Realm == (byte)E_REALM.ALLIANCE);
            // With both realms or nobody at the base, progress stays as it is.
            if (empire && !alliance)
                state.Progress = Math.Min(capture, state.Progress + 1);
            else if (alliance && !empire)
                state.Progress = Math.Max(-capture, state.Progress - 1);
            // An owner keeps the base until progress falls back to zero, not merely below the
            // capture mark.
            if (state.Progress >= capture)
                state.Owner = E_REALM.EMPIRE;
            else if (state.Progress <= -capture)
                state.Owner = E_REALM.ALLIANCE;
            else if (state.Owner == E_REALM.EMPIRE ? state.Progress <= 0 : state.Owner == E_REALM.ALLIANCE && state.Progress >= 0)
                state.Owner = E_REALM.NEUTRAL;
            if (!ConflictRules.IsPlayerRealm(state.Owner))
                continue;
            // The owner earns this even with nobody at the base. The realm gets it once, but each
            // of its players standing there gets the full amount as contribution.
            run.AddPoints(state.Owner, ConflictRules.BASE_POINTS_PER_SECOND);
            foreach (var player in standing.Where(p => (E_REALM)p.User!.Realm == state.Owner))
                run.Fighter(player, state.Owner).Contribution += ConflictRules.BASE_POINTS_PER_SECOND;
        }
    }

    private void Decide(ConflictRun run)
    {
        run.FoughtSeconds = Math.Max(0, Seconds(World.LocalNow - run.Start));
        run.Draw = run.EmpirePoints == run.AlliancePoints;
        // Equal points leave NONE as the winner, so PayResults gives both realms the defeat
        // reward.
        run.Winner = run.Draw ? E_REALM.NONE : run.EmpirePoints > run.AlliancePoints ? E_REALM.EMPIRE : E_REALM.ALLIANCE;
    }

    /// <summary>
    /// Everyone of the fight still in the field hears the result: the winners get the win reward, the others the
    /// defeat reward, and a character past its realm's limit quest gets none.
    /// </summary>
    private void PayResults(ConflictRun run)
    {
        foreach (var player in Actor.Room(run.MapIndex).Players)
        {
            // Players without a fighter entry, such as those who came only after the fight, get
            // neither reward nor result.
            if (player.Character is not { } character || player.User is not { } user || !run.Fighters.TryGetValue(character.CharNo, out var fighter))
                continue;
            var realm = (E_REALM)user.Realm;
            bool won = !run.Draw && realm == run.Winner;
            bool limited = PastLimitQuest(run.Row, realm, character);
            // A limited character still goes through Pay, with type NONE and zero amounts, so the
            // result message has its rewards filled.
            var rewards = limited
                ? GoalRewards.Pay(World, player, character, E_REWARD_TYPE.NONE, 0, 0, E_REWARD_WHY.NONE)
                : won
                    ? GoalRewards.Pay(World, player, character, run.Row.RewardTypeWin, run.Row.RewardRefIndexWin, run.Row.RewardAmountWin, E_REWARD_WHY.NONE)
                    : GoalRewards.Pay(World, player, character, run.Row.RewardTypeDefeat, run.Row.RewardRefIndexDefeat, run.Row.RewardAmountDefeat, E_REWARD_WHY.NONE);
            Accounts.Save();
            player.Session.Send(new SC_ConflictFieldResult
            {
                winningRealm = run.Winner,
                drawInGame = run.Draw,
                stats = Result(run, fighter),
                rewardResult = limited ? E_RESULT.FAILED_QUEST_LIMIT : E_RESULT.SUCCESSED,
                rewards = rewards,
            });
        }
    }

    /// <summary>Whether the character has finished the quest past which its realm earns nothing from the conflict.</summary>
    private static bool PastLimitQuest(ConflictData row, E_REALM realm, CharacterRow character)
    {
        // A row whose quest list is too short for the realm's number sets no limit for it.
        if (!ConflictRules.IsPlayerRealm(realm) || row.RewardLimitQuests.Length < (int)realm)
            return false;
        int quest = row.GetLimitQuestIndex(realm);
        // The whole quest group must be completed; a quest of 0 or one without a step sets no
        // limit.
        return quest != 0 && QuestRules.Step(quest) is { } step && character.CompletedQuestGroups.Contains(step.RefQuestGroupIndex);
    }

    /// <summary>
    /// OnJoined may pass null for a player who did not fight, who then sees only the length of the
    /// fight.
    /// </summary>
    private static ConflictResult Result(ConflictRun run, Fighter? fighter)
    {
        int total = run.FoughtSeconds;
        if (fighter is null)
            return new ConflictResult { totalPlaySeconds = total };
        var all = run.Fighters.Values.ToList();
        // Ranks are one plus the fighters strictly ahead, so ties share a place: kills of 7, 5, 5
        // and 2 rank 1, 2, 2 and 4. The damage rank goes by contribution.
        return new ConflictResult
        {
            playSeconds = fighter.PlaySeconds,
            totalPlaySeconds = Math.Max(total, fighter.PlaySeconds),
            killCount = (short)Math.Min(fighter.Kills, short.MaxValue),
            orderNoBasedOnKill = (byte)Math.Min(255, 1 + all.Count(f => f.Kills > fighter.Kills)),
            orderNoBasedOnAssist = 1,
            orderNoBasedOnDamage = (byte)Math.Min(255, 1 + all.Count(f => f.Contribution > fighter.Contribution)),
            orderNoBasedOnHeal = 1,
        };
    }

    /// <summary>
    /// Rounds up, so a countdown reads 0 only once the time is over: 0.2 s gives 1.
    /// </summary>
    private static int Seconds(TimeSpan span) => (int)Math.Ceiling(span.TotalSeconds);
}
