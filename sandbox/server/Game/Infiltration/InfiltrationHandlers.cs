using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Infiltrations of the other realm's fields. A party is matched for a target the player's realm may infiltrate while
/// it holds a ticket; once the map has loaded each member starts the infiltration with the party's join key, pays the
/// target's fee, arrives in the field without it becoming the character's field, and gets the map's infiltration
/// quest. Partners are of one realm; a player whose wait for them is ended goes alone. The field's other players
/// hear how many intruders run each infiltration quest, and again when one leaves.
/// </summary>
public sealed class InfiltrationHandlers(GameActor actor) : GameFeature(actor)
{
    // The target map of each matched party and the characters matched into it that have not started yet, by the
    // party's join key. The members leave the party book when they leave their fields to load the target.
    private readonly Dictionary<long, (uint MapIndex, HashSet<long> Members)> _matches = [];

    // The infiltration quest group each intruder plays, by its character, and the field it plays it in.
    private readonly Dictionary<long, (FieldRoom Room, QuestGroupData Group, byte Realm)> _intruders = [];

    public override void Register()
    {
        OnPlayer<CS_InfiltrationJoinMatchTrans>(CSID.CS_InfiltrationJoinMatchTrans, OnJoinMatchTrans);
        OnPlayer<CS_InfiltrationStartForParty>(CSID.CS_InfiltrationStartForParty, OnStartForParty);
        OnPlayer<CS_InfiltrationStartInThisField>(CSID.CS_InfiltrationStartInThisField, OnStartInThisField);
    }

    /// <summary>A join for a target the player may not infiltrate, or without a ticket, fails; a cancel always goes through.</summary>
    private void OnJoinMatchTrans(Player player, CS_InfiltrationJoinMatchTrans request)
    {
        var party = Actor.Feature<PartyHandlers>();
        List<(Player Member, E_RESULT Result, long JoinKey)> answers;
        if (request.matchCmd == E_MATCH_CMD.QUEST_JOIN_REQ && !MayJoin(player, request.mapIndex))
            answers = [(player, E_RESULT.FAILED, 0)];
        else
            answers = party.Match(player, PartyType.QUEST_PARTY, request.matchCmd, request.mapIndex, E_MATCH_CMD.QUEST_JOIN_REQ, E_MATCH_CMD.QUEST_JOIN_CANCEL);
        // Every member waits before it hears the key, the one that completed the party as well: its client enters
        // the party's scene only from the waiting state.
        if (answers.Any(a => a.Member == player && a.Result == E_RESULT.SUCCESSED))
            player.Session.Send(Answer(player, E_RESULT.FAILED_JOIN_TRANS_WAITING, E_MATCH_CMD.QUEST_JOIN_REQ, request.mapIndex, 0));
        foreach ((Player member, E_RESULT result, long joinKey) in answers)
        {
            if (result == E_RESULT.SUCCESSED && member.Character is { } matched)
            {
                if (!_matches.TryGetValue(joinKey, out var match))
                    _matches[joinKey] = match = (request.mapIndex, []);
                match.Members.Add(matched.CharNo);
            }
            member.Session.Send(Answer(member, result, member == player ? request.matchCmd : E_MATCH_CMD.QUEST_JOIN_REQ, request.mapIndex, joinKey));
        }
        party.AnnounceMatch(answers);
    }

    /// <summary>
    /// Ends the wait for partners, as when it runs out: each player of this server still waiting for an infiltration
    /// goes on alone, matched into its target in a party of its own. The number of players sent on.
    /// </summary>
    public int EndWaiting()
    {
        var matched = World.Parties.MatchWaitingAlone(PartyType.QUEST_PARTY,
            (mapIndex, player) => InfiltrationRules.Target(mapIndex) is not null && player.Server == Actor);
        foreach (var (mapIndex, party, member) in matched)
        {
            _matches[party.JoinKey] = (mapIndex, [member.Character!.CharNo]);
            member.Session.Send(Answer(member, E_RESULT.SUCCESSED, E_MATCH_CMD.QUEST_JOIN_REQ, mapIndex, party.JoinKey));
            PartyBook.Announce(party);
        }
        return matched.Count;
    }

    private SC_InfiltrationJoinMatchTrans Answer(Player member, E_RESULT result, E_MATCH_CMD command, uint mapIndex, long joinKey) => new()
    {
        result = result, matchCmd = command, mapIndex = mapIndex,
        questGroup = InfiltrationRules.QuestGroup(mapIndex, member.User?.Realm ?? 0)?.QuestGroupIndex ?? 0,
        joinKey = joinKey, isSameServer = true, serverIndex = Actor.GameServer.Index,
    };

    private bool MayJoin(Player player, uint mapIndex) =>
        player.Character is { } character && player.User is { } user && InfiltrationRules.Target(mapIndex) is { } target
        && InfiltrationRules.MayInfiltrate(target, user.Realm, character) && Tickets(character) >= 1;

    private int Tickets(CharacterRow character)
    {
        var counter = TicketRules.Counter(character, E_TICKET_TYPE.INFILTRATION);
        TicketRules.Settle(counter, World.EpochNow, World.LocalNow);
        return counter.Count;
    }

    /// <summary>
    /// Only the selected character of a member of the matched party may start, once; the target must still be open to
    /// it, with its quest group, and the fee within its tickets. A refused player leaves the party and goes home.
    /// </summary>
    private void OnStartForParty(Player player, CS_InfiltrationStartForParty request)
    {
        if (player.Character is not { } character || character.CharNo != request.charNo || player.User is not { } user
            || !_matches.TryGetValue(request.joinKey, out var match) || !match.Members.Remove(character.CharNo)
            || InfiltrationRules.Target(match.MapIndex) is not { } target
            || !InfiltrationRules.MayInfiltrate(target, user.Realm, character)
            || InfiltrationRules.QuestGroup(match.MapIndex, user.Realm) is not { } group)
        {
            Refuse(player, E_RESULT.FAILED, request.joinKey);
            return;
        }
        if (Tickets(character) < target.RequireTickets)
        {
            Refuse(player, E_RESULT.FAILED_NOT_ENOUGH_TICKET, request.joinKey);
            return;
        }
        if (match.Members.Count == 0)
            _matches.Remove(request.joinKey);
        Pay(player, character, target);
        var room = Actor.Room(match.MapIndex);
        Actor.Feature<FieldJoinHandlers>().EnterRoom(player, character, room, E_FIELD_JOIN_TYPE.REALM, answer: () =>
        {
            player.Session.Send(new SC_JoinField
            {
                eResult = E_RESULT.SUCCESSED,
                fieldSn = room.FieldSn,
                dwMapIndex = room.MapIndex,
                charNo = character.CharNo,
                actorId = player.ActorId,
                startPos = player.Position,
                fieldJoinType = E_FIELD_JOIN_TYPE.REALM,
                infiltratorQuestGroupIndex = (uint)group.QuestGroupIndex,
                returnCampAreaIndex = SandboxRules.ReturnCampAreaIndex(room.MapIndex),
            });
            player.Session.Send(new SC_InfiltrationStartForParty { eResult = E_RESULT.SUCCESSED });
        });
        Start(player, character, room, group, user.Realm);
    }

    private void Refuse(Player player, E_RESULT result, long joinKey)
    {
        if (_matches.TryGetValue(joinKey, out var match) && match.Members.Count == 0)
            _matches.Remove(joinKey);
        World.Parties.Leave(player, PartyWithdrawReason.BY_SYSTEM, tellPlayer: true);
        player.Session.Send(new SC_InfiltrationStartForParty { eResult = result });
    }

    /// <summary>An infiltration of the field the player stands in, when its realm may infiltrate it.</summary>
    private void OnStartInThisField(Player player, CS_InfiltrationStartInThisField request)
    {
        var refused = new SC_InfiltrationStartInThisField { eResult = E_RESULT.FAILED, charNo = request.charNo, fieldSn = request.fieldSn };
        if (player.Character is not { } character || character.CharNo != request.charNo || player.User is not { } user
            || player.Field is not { } room || room.FieldSn != request.fieldSn || InfiltrationRules.Target(room.MapIndex) is not { } target
            || !InfiltrationRules.MayInfiltrate(target, user.Realm, character) || InfiltrationRules.QuestGroup(room.MapIndex, user.Realm) is not { } group)
        {
            player.Session.Send(refused);
            return;
        }
        if (_intruders.ContainsKey(character.CharNo))
        {
            player.Session.Send(new SC_InfiltrationStartInThisField { eResult = E_RESULT.FAILED_ALREADY_INFILTRATION, charNo = request.charNo, fieldSn = request.fieldSn });
            return;
        }
        if (Tickets(character) < target.RequireTickets)
        {
            player.Session.Send(new SC_InfiltrationStartInThisField { eResult = E_RESULT.FAILED_NOT_ENOUGH_TICKET, charNo = request.charNo, fieldSn = request.fieldSn });
            return;
        }
        Pay(player, character, target);
        Accounts.Save();
        Start(player, character, room, group, user.Realm);
    }

    private void Pay(Player player, CharacterRow character, InfiltrationData target)
    {
        if (target.RequireTickets <= 0)
            return;
        var tickets = Actor.Feature<TicketHandlers>();
        tickets.Add(character, E_TICKET_TYPE.INFILTRATION, -target.RequireTickets);
        tickets.SendTicket(player, character, E_TICKET_TYPE.INFILTRATION);
    }

    private void Start(Player player, CharacterRow character, FieldRoom room, QuestGroupData group, byte realm)
    {
        _intruders[character.CharNo] = (room, group, realm);
        player.Session.Send(new SC_InfiltrationStartInThisField
        {
            eResult = E_RESULT.SUCCESSED,
            charNo = character.CharNo,
            fieldSn = room.FieldSn,
            infiltratorQuestGroupIndex = (uint)group.QuestGroupIndex,
        });
        Announce(room, realm);
    }

    /// <summary>Whether the character runs an infiltration in <paramref name="room"/>.</summary>
    public bool IsIntruding(long charNo, FieldRoom room) => _intruders.TryGetValue(charNo, out var intrusion) && intrusion.Room == room;

    /// <summary>
    /// An intruder that leaves the field ends its infiltration there: the infiltration's quest is dropped, and its
    /// client told so, since the quest can be played only in the field infiltrated.
    /// </summary>
    internal void OnLeft(Player player, FieldRoom room)
    {
        if (player.Character is not { } character || !_intruders.Remove(character.CharNo, out var intrusion))
            return;
        var dropped = character.Quests.FindAll(quest => QuestRules.Step(quest.QuestIndex)?.RefQuestGroupIndex == intrusion.Group.QuestGroupIndex);
        if (dropped.Count != 0)
        {
            character.Quests.RemoveAll(dropped.Contains);
            Accounts.Save();
            foreach (var quest in dropped)
                player.Session.Send(new SC_QuestCancel { questIndex = (uint)quest.QuestIndex, cancelReason = QUEST_CANCEL_REASON.NONE });
        }
        Announce(room, intrusion.Realm);
    }

    /// <summary>Tells the field's players of other realms how many intruders of the realm run each infiltration quest group.</summary>
    private void Announce(FieldRoom room, byte realm)
    {
        var entries = _intruders.Values.Where(i => i.Room == room && i.Realm == realm).GroupBy(i => i.Group.QuestGroupIndex)
            .Select(g => new InfiltrationQuestProgress
            {
                questGroupIndex = (uint)g.Key,
                alarmOnQuestIndex = (uint)(QuestRules.Steps(g.Key).FirstOrDefault()?.QuestIndex ?? 0),
                count = (ushort)g.Count(),
            }).ToArray();
        var progress = new SC_InfiltrationQuestProgress { offenseRealm = (E_REALM)realm, offenseQuestArr = entries };
        foreach (var other in room.Players.Where(p => p.User?.Realm != realm))
            other.Session.Send(progress);
    }
}
