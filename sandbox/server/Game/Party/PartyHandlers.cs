using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Party matching for a dungeon, and the matching that an infiltration's own rules let through: the first player to ask for a map waits, the next one of its
/// realm asking for the same map is matched with it on this server. Invitations, leaving and kicks come through the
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
                     E_MATCH_CMD.DUNGEON_JOIN_REQ, E_MATCH_CMD.DUNGEON_JOIN_CANCEL);
        foreach ((Player member, E_RESULT result, long joinKey) in answers)
        {
            member.Session.Send(new SC_IndunJoinMatchTrans
            {
                result = result, matchCmd = member == player ? request.matchCmd : E_MATCH_CMD.DUNGEON_JOIN_REQ, mapIndex = request.mapIndex,
                joinKey = joinKey, isSameServer = true, serverIndex = Actor.GameServer.Index,
            });
        }
        AnnounceMatch(answers);
    }

    internal void AnnounceMatch(List<(Player Member, E_RESULT Result, long JoinKey)> answers)
    {
        if (answers is [{ Result: E_RESULT.SUCCESSED, JoinKey: var joinKey }, ..] && World.Parties.ByJoinKey(joinKey) is { } party)
            PartyBook.Announce(party);
    }

    /// <summary>
    /// The answers a match command earns: a join waits or matches both players, a cancel ends the waiting with the
    /// canceled result, any other command fails. Players of a match are told in the order they asked.
    /// </summary>
    internal List<(Player Member, E_RESULT Result, long JoinKey)> Match(Player player, PartyType type, E_MATCH_CMD command, uint mapIndex,
        E_MATCH_CMD join, E_MATCH_CMD cancel)
    {
        if (command == cancel)
        {
            World.Parties.CancelMatch(player, type, mapIndex);
            return [(player, E_RESULT.FAILED_JOIN_TRANS_CANCELED, 0)];
        }
        if (command != join || player.Field is null)
            return [(player, E_RESULT.FAILED, 0)];
        if (World.Parties.RequestMatch(player, type, mapIndex) is not { } matched)
            return [(player, E_RESULT.FAILED_JOIN_TRANS_WAITING, 0)];
        return [.. matched.Members.Select(member => (member, E_RESULT.SUCCESSED, matched.Party.JoinKey))];
    }
}
