using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The instanced dungeons: the player's standing in parts, entries that cost tickets and count against the day, a run
/// timed without its pauses and rated by the dungeon's time bands once its last wave falls, failed when the map's time
/// limit runs out first, instant clears of dungeons already cleared with three stars, and the star rewards. A run
/// whose player's connection was lost waits for its return, and one that ended meanwhile gives its end then.
/// </summary>
public sealed partial class IndunHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>A run under way: the dungeon's row, when its clock started and what of it was spent paused.</summary>
    private sealed class Run(IndunRuleData rule, E_INDUN_ENTRY_MODE mode, DateTimeOffset started)
    {
        public IndunRuleData Rule { get; } = rule;
        public E_INDUN_ENTRY_MODE Mode { get; } = mode;
        public DateTimeOffset Started { get; } = started;
        public TimeSpan PausedFor { get; set; }
        public DateTimeOffset? PausedAt { get; set; }

        /// <summary>Fires when the map's time limit may have run out; a run paused meanwhile is given the rest again.</summary>
        public ITimer? Limit { get; set; }
    }

    private readonly Dictionary<Player, Run> _runs = [];

    // The end of runs that ended while their player's connection was lost, kept for its return to the dungeon.
    private readonly Dictionary<Player, (uint MapIndex, List<Packet> End)> _unsent = [];

    public override void Register()
    {
        OnPlayer<CS_IndunInfo>(CSID.CS_IndunInfo, OnInfo);
        OnPlayer<CS_IndunJoin>(CSID.CS_IndunJoin, OnJoin);
        OnPlayer<CS_IndunPlayPause>(CSID.CS_IndunPlayPause, OnPlayPause);
        OnPlayer<CS_IndunAccrueRewardGet>(CSID.CS_IndunAccrueRewardGet, OnAccrueRewardGet);
        OnPlayer<CS_IndunEntryReset>(CSID.CS_IndunEntryReset, OnEntryReset);
    }

    private IndunRow Today(CharacterRow character) => IndunRules.Today(character, World.LocalNow);

    /// <summary>Every dungeon open to the player's realm, in parts of a fixed number of nodes; the last part says it is complete.</summary>
    private void OnInfo(Player player, CS_IndunInfo request)
    {
        if (player.Character is not { } character)
        {
            player.Session.Send(new SC_IndunInfo { result = E_RESULT.FAILED_NOT_CURRENT_CHARACTER });
            return;
        }
        var row = Today(character);
        var realm = (E_REALM)(player.User?.Realm ?? 0);
        var nodes = IndunRules.Rules.Where(r => r.IsAvailableOnRealm(realm)).Select(r => IndunRules.Node(row, r)).ToList();
        for (int start = 0; ; start += IndunRules.NODES_PER_PART)
        {
            var part = nodes.Skip(start).Take(IndunRules.NODES_PER_PART).ToArray();
            bool last = start + IndunRules.NODES_PER_PART >= nodes.Count;
            player.Session.Send(new SC_IndunInfo
            {
                result = last ? E_RESULT.SUCCESSED : E_RESULT.SUCCESSED_SUB_PACKET,
                accrueRewardCounter = Counters(row, E_DUNGEON_TYPE.NORMAL),
                eliteAccrueRewardCounter = Counters(row, E_DUNGEON_TYPE.ELITE),
                numOfNodes = part.Length,
                nodes = part,
            });
            if (last)
                return;
        }
    }

    private static AccrueRewardCounter[] Counters(IndunRow row, E_DUNGEON_TYPE type) =>
        [IndunRules.Counter(row, type, 1), IndunRules.Counter(row, type, 2), IndunRules.Counter(row, type, 3)];

    private void OnJoin(Player player, CS_IndunJoin request)
    {
        var rule = IndunRules.Rule((int)request.dwMapIndex);
        if (player.Character is not { } character || rule is null)
        {
            Refuse(player, request, E_RESULT.FAILED_NOT_EXIST, default);
            return;
        }
        var row = Today(character);
        E_RESULT result = Check(player, character, row, rule, request.entryMode);
        if (result != E_RESULT.SUCCESSED)
        {
            Refuse(player, request, result, IndunRules.Node(row, rule));
            return;
        }
        Spend(player, character, rule, request.entryMode);
        int map = IndunRules.CounterMap(rule);
        row.Entered[map] = row.Entered.GetValueOrDefault(map) + 1;
        if (request.entryMode == E_INDUN_ENTRY_MODE.INSTANT_CLEAR)
        {
            Accounts.Save();
            player.Session.Send(Joined(player, character, rule, request.entryMode, IndunRules.Node(row, rule)));
            player.Session.Send(Finish(player, character, rule, request.entryMode, 0, IndunRules.Rating(rule, 0)));
            return;
        }
        var state = rule.Type == IndunRuleData.IndunType.Party ? FIELD_STATE.INDUN_ELITE : FIELD_STATE.INDUN_NORMAL;
        Actor.Feature<FieldJoinHandlers>().EnterRoom(player, character, Actor.Room(request.dwMapIndex), E_FIELD_JOIN_TYPE.REALM, null, state,
            () => player.Session.Send(Joined(player, character, rule, request.entryMode, IndunRules.Node(row, rule))));
        var run = new Run(rule, request.entryMode, World.Clock.GetUtcNow());
        _runs[player] = run;
        WatchTimeLimit(player, run, MapFiles.TimeLimit(request.dwMapIndex));
    }

    /// <summary>
    /// Admission to the dungeon, the day's count, the tickets of the entry and, for an instant clear, a three-star
    /// clear before and its own tickets.
    /// </summary>
    private E_RESULT Check(Player player, CharacterRow character, IndunRow row, IndunRuleData rule, E_INDUN_ENTRY_MODE mode)
    {
        var realm = (E_REALM)(player.User?.Realm ?? 0);
        E_RESULT admission = IndunRules.Admission(rule, realm, character.Level, character.Quests.Select(q => q.QuestIndex), character.CompletedMainQuestGroup);
        if (admission != E_RESULT.SUCCESSED)
            return admission;
        int map = IndunRules.CounterMap(rule);
        if (row.Entered.GetValueOrDefault(map) >= IndunRules.DailyEntries(rule))
            return E_RESULT.FAILED_REQUEST_LIMIT_OVER;
        if (Tickets(character, EntryTicket(rule)) < rule.TicketCountPerEnter)
            return E_RESULT.FAILED_NOT_ENOUGH_TICKET;
        if (mode != E_INDUN_ENTRY_MODE.INSTANT_CLEAR)
            return E_RESULT.SUCCESSED;
        if (row.BestStars.GetValueOrDefault(map) < 3)
            return E_RESULT.FAILED_INVALID_PARAMETERS;
        return Tickets(character, E_TICKET_TYPE.DUNGEON_CLEAR) < rule.CompleteTicketCountPerEnter ? E_RESULT.FAILED_NOT_ENOUGH_TICKET : E_RESULT.SUCCESSED;
    }

    private static E_TICKET_TYPE EntryTicket(IndunRuleData rule) =>
        rule.Type == IndunRuleData.IndunType.Party ? E_TICKET_TYPE.ELITE_DUNGEON : E_TICKET_TYPE.DUNGEON;

    private int Tickets(CharacterRow character, E_TICKET_TYPE type)
    {
        var counter = TicketRules.Counter(character, type);
        TicketRules.Settle(counter, World.EpochNow, World.LocalNow);
        return counter.Count;
    }

    /// <summary>Takes the entry's tickets and reports each kind that changed.</summary>
    private void Spend(Player player, CharacterRow character, IndunRuleData rule, E_INDUN_ENTRY_MODE mode)
    {
        var tickets = Actor.Feature<TicketHandlers>();
        Take(EntryTicket(rule), rule.TicketCountPerEnter);
        if (mode == E_INDUN_ENTRY_MODE.INSTANT_CLEAR)
            Take(E_TICKET_TYPE.DUNGEON_CLEAR, rule.CompleteTicketCountPerEnter);

        void Take(E_TICKET_TYPE type, int count)
        {
            if (count <= 0)
                return;
            tickets.Add(character, type, -count);
            tickets.SendTicket(player, character, type);
        }
    }

    private static SC_IndunJoin Joined(Player player, CharacterRow character, IndunRuleData rule, E_INDUN_ENTRY_MODE mode, IndunEntryNode node) => new()
    {
        eResult = E_RESULT.SUCCESSED,
        dwMapIndex = (uint)rule.RefMapIndex,
        charNo = character.CharNo,
        actorId = player.ActorId,
        startPos = player.Position,
        entryMode = mode,
        entryNode = node,
    };

    private static void Refuse(Player player, CS_IndunJoin request, E_RESULT result, IndunEntryNode node) =>
        player.Session.Send(new SC_IndunJoin { eResult = result, dwMapIndex = request.dwMapIndex, entryMode = request.entryMode, entryNode = node });
}
