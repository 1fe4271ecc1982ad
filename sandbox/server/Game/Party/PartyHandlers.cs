using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Party matching for a dungeon, and the matching that an infiltration's own rules let through: players asking for a
/// map wait until as many of one realm as the map's party rule starts with (two without a rule) have asked, and are
/// then matched on this server. Invitations, leaving and kicks come through the
/// sandbox's own calls (<see cref="SandboxServers"/>): the client sends no party message of its own.
/// </summary>
public sealed class PartyHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register()
    {
        OnPlayer<CS_IndunJoinMatchTrans>(CSID.CS_IndunJoinMatchTrans, OnIndunJoinMatchTrans);
    }

    private void OnIndunJoinMatchTrans(Player player, CS_IndunJoinMatchTrans request)
    {
        var answers = Match(player, PartyType.DUNGEON_PARTY, request.matchCmd, request.mapIndex,
                     E_MATCH_CMD.DUNGEON_JOIN_REQ, E_MATCH_CMD.DUNGEON_JOIN_CANCEL, StartUserNum(request.mapIndex));
        // The one that completed the party waits first, like the others: its client counts down into the dungeon
        // only from the waiting state.
        if (answers.Any(a => a.Member == player && a.Result == E_RESULT.SUCCESSED))
            player.Session.Send(Answer(E_RESULT.FAILED_JOIN_TRANS_WAITING, E_MATCH_CMD.DUNGEON_JOIN_REQ, request.mapIndex, 0));
        foreach ((Player member, E_RESULT result, long joinKey) in answers)
            member.Session.Send(Answer(result, member == player ? request.matchCmd : E_MATCH_CMD.DUNGEON_JOIN_REQ, request.mapIndex, joinKey));
        AnnounceMatch(answers);
    }

    private SC_IndunJoinMatchTrans Answer(E_RESULT result, E_MATCH_CMD command, uint mapIndex, long joinKey) => new()
    {
        result = result, matchCmd = command, mapIndex = mapIndex, joinKey = joinKey, isSameServer = true, serverIndex = Actor.GameServer.Index,
    };

    internal void AnnounceMatch(List<(Player Member, E_RESULT Result, long JoinKey)> answers)
    {
        if (answers is [{ Result: E_RESULT.SUCCESSED, JoinKey: var joinKey }, ..] && World.Parties.ByJoinKey(joinKey) is { } party)
            PartyBook.Announce(party);
    }

    /// <summary>Players a party run of the map starts with, by its party rule; a pair without one.</summary>
    public static int StartUserNum(uint mapIndex) =>
        s_partyRules.Value.Find(r => r.Index == mapIndex) is { StartUserNum: > 0 } rule ? rule.StartUserNum : PAIR;

    private const int PAIR = 2;

    private static readonly Lazy<List<PartyRuleData>> s_partyRules =
        new(() => TableHelper.ReadCSV<PartyRuleData>(CombatTables.Lines(SystemDefine.TableFileNames.PartyRule)));

    /// <summary>
    /// The answers a match command earns: a join waits or matches the players who waited, a cancel ends the waiting with the
    /// canceled result, any other command fails. Players of a match are told in the order they asked.
    /// </summary>
    internal List<(Player Member, E_RESULT Result, long JoinKey)> Match(Player player, PartyType type, E_MATCH_CMD command, uint mapIndex,
        E_MATCH_CMD join, E_MATCH_CMD cancel, int size = PAIR)
    {
        if (command == cancel)
        {
            World.Parties.CancelMatch(player, type, mapIndex);
            return [(player, E_RESULT.FAILED_JOIN_TRANS_CANCELED, 0)];
        }
        if (command != join || player.Field is null)
            return [(player, E_RESULT.FAILED, 0)];
        if (World.Parties.RequestMatch(player, type, mapIndex, size) is not { } matched)
            return [(player, E_RESULT.FAILED_JOIN_TRANS_WAITING, 0)];
        return [.. matched.Members.Select(member => (member, E_RESULT.SUCCESSED, matched.Party.JoinKey))];
    }
}
