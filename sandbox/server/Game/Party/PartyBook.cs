using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The sandbox's parties: players invite and accept, leave, are kicked, or are matched by asking for the same map.
/// The clients only hear of parties: each member is told of every change by the party messages. Callers hold the
/// world's lock.
/// </summary>
public sealed class PartyBook
{
    public sealed class Party(long joinKey, PartyType type, E_REALM realm)
    {
        public long JoinKey { get; } = joinKey;

        public PartyType Type { get; } = type;

        public E_REALM Realm { get; } = realm;

        /// <summary>In join order.</summary>
        public List<Player> Members { get; } = [];
    }

    private readonly Dictionary<long, Party> _byCharNo = [];
    private readonly Dictionary<long, Party> _byJoinKey = [];

    // An invitation waits under the invited character's number, naming the inviting character.
    private readonly Dictionary<long, long> _invites = [];

    // Players waiting to be matched, by the kind of match and its map.
    private readonly Dictionary<(PartyType Type, uint MapIndex), List<Player>> _waiting = [];

    private long _lastJoinKey;

    public Party? Of(long charNo) => _byCharNo.GetValueOrDefault(charNo);

    public Party? ByJoinKey(long joinKey) => _byJoinKey.GetValueOrDefault(joinKey);

    /// <summary>False when either is not in a field, they are the same, of other realms, or the invited one already has a party.</summary>
    public bool Invite(Player from, Player to)
    {
        if (from.Character is not { } inviter || to.Character is not { } invited || from == to || from.Field is null || to.Field is null)
            return false;
        if (from.User?.Realm != to.User?.Realm || _byCharNo.ContainsKey(invited.CharNo))
            return false;
        _invites[invited.CharNo] = inviter.CharNo;
        return true;
    }

    /// <summary>
    /// The invited player joins the inviter's party, which is made as a quest party when the inviter has none. False
    /// without a waiting invitation or when the inviter is gone from the field.
    /// </summary>
    public bool Accept(Player invited, Func<long, Player?> online)
    {
        if (invited.Character is not { } character || !_invites.Remove(character.CharNo, out long inviterNo))
            return false;
        if (online(inviterNo) is not { Field: not null } inviter || invited.Field is null || _byCharNo.ContainsKey(character.CharNo))
            return false;
        Party party = _byCharNo.GetValueOrDefault(inviterNo) ?? Form(PartyType.QUEST_PARTY, RealmOf(inviter), [inviter], announce: true);
        Join(party, invited);
        return true;
    }

    /// <summary>Takes the player out of its party; the others are told why, and an empty party is gone.</summary>
    public bool Leave(Player player, PartyWithdrawReason reason, bool tellPlayer)
    {
        StopWaiting(player);
        if (player.Character is not { } character)
            return false;
        _invites.Remove(character.CharNo);
        if (!_byCharNo.Remove(character.CharNo, out Party? party))
            return false;
        var leave = new SC_GlobalPartyLeave { joinKey = party.JoinKey, charNo = character.CharNo, reason = reason };
        if (tellPlayer)
            player.Session.Send(leave);
        party.Members.Remove(player);
        foreach (Player other in party.Members)
            other.Session.Send(leave);
        if (party.Members.Count == 0)
            _byJoinKey.Remove(party.JoinKey);
        return true;
    }

    /// <summary>Ends the party the character belongs to: every member is told the party is gone. False when it has none.</summary>
    public bool Delete(long charNo)
    {
        if (!_byCharNo.TryGetValue(charNo, out Party? party))
            return false;
        var gone = new SC_GlobalPartyDelete { joinKey = party.JoinKey };
        foreach (Player member in party.Members)
        {
            if (member.Character is { } character)
                _byCharNo.Remove(character.CharNo);
            member.Session.Send(gone);
        }
        party.Members.Clear();
        _byJoinKey.Remove(party.JoinKey);
        return true;
    }

    /// <summary>
    /// A request to be matched for a map: players wait until <paramref name="size"/> of one realm ask for the same
    /// map, and then make a party in the order they asked. Gives the players matched, or none while waiting; the
    /// caller answers them before it announces the party.
    /// </summary>
    public (Party Party, List<Player> Members)? RequestMatch(Player player, PartyType type, uint mapIndex, int size)
    {
        StopWaiting(player);
        List<Player> queue = Queue(type, mapIndex);
        List<Player> partners = [.. queue.Where(p => p.User?.Realm == player.User?.Realm && p.Character is not null).Take(Math.Max(size, 2) - 1)];
        if (partners.Count < Math.Max(size, 2) - 1 || player.Character is null || _byCharNo.ContainsKey(player.Character.CharNo))
        {
            queue.Add(player);
            return null;
        }
        List<Player> members = [.. partners, player];
        foreach (Player member in members)
        {
            queue.Remove(member);
            Leave(member, PartyWithdrawReason.BY_SYSTEM, tellPlayer: true);
        }
        return (Form(type, RealmOf(partners[0]), members, announce: false), members);
    }

    /// <summary>
    /// Sends on alone every player still waiting for a match of that type whom <paramref name="takes"/> takes with the
    /// map it waits for, each in a party of its own, in the order they asked.
    /// </summary>
    public List<(uint MapIndex, Party Party, Player Member)> MatchWaitingAlone(PartyType type, Func<uint, Player, bool> takes)
    {
        var matched = new List<(uint MapIndex, Party Party, Player Member)>();
        foreach (var ((queued, mapIndex), queue) in _waiting.Where(e => e.Key.Type == type).ToList())
        {
            foreach (Player player in queue.Where(p => p.Character is not null && !_byCharNo.ContainsKey(p.Character.CharNo) && takes(mapIndex, p)).ToList())
            {
                queue.Remove(player);
                matched.Add((mapIndex, Form(queued, RealmOf(player), [player], announce: false), player));
            }
        }
        return matched;
    }

    /// <summary>True when the player was waiting for that match.</summary>
    public bool CancelMatch(Player player, PartyType type, uint mapIndex) => Queue(type, mapIndex).Remove(player);

    private List<Player> Queue(PartyType type, uint mapIndex)
    {
        if (!_waiting.TryGetValue((type, mapIndex), out var queue))
            _waiting[(type, mapIndex)] = queue = [];
        return queue;
    }

    private void StopWaiting(Player player)
    {
        foreach (List<Player> queue in _waiting.Values)
            queue.Remove(player);
    }

    private static E_REALM RealmOf(Player player) => (E_REALM)(player.User?.Realm ?? 0);

    private Party Form(PartyType type, E_REALM realm, List<Player> members, bool announce)
    {
        var party = new Party(++_lastJoinKey, type, realm);
        _byJoinKey[party.JoinKey] = party;
        foreach (Player member in members)
        {
            party.Members.Add(member);
            _byCharNo[member.Character!.CharNo] = party;
        }
        if (announce)
            Announce(party);
        return party;
    }

    /// <summary>Every member hears the whole party.</summary>
    public static void Announce(Party party)
    {
        SC_GlobalPartySync sync = Sync(party);
        foreach (Player member in party.Members)
            member.Session.Send(sync);
    }

    /// <summary>The newcomer hears the whole party; those already in it hear of the newcomer.</summary>
    private void Join(Party party, Player player)
    {
        var join = new SC_GlobalPartyJoinUpdate { joinKey = party.JoinKey, partyType = party.Type, realm = party.Realm, member = Member(player) };
        foreach (Player other in party.Members)
            other.Session.Send(join);
        party.Members.Add(player);
        _byCharNo[player.Character!.CharNo] = party;
        player.Session.Send(Sync(party));
    }

    public static SC_GlobalPartySync Sync(Party party) => new()
    {
        joinKey = party.JoinKey,
        partyType = party.Type,
        realm = party.Realm,
        numOfMembers = (short)party.Members.Count,
        members = [.. party.Members.Select(Member)],
    };

    private static GlobalPartyMember Member(Player player) => new()
    {
        userNo = player.User?.UserNo ?? 0,
        charNo = player.Character!.CharNo,
        characterIndex = (int)player.Character.CharIndex,
        memberState = player.LostAt is null ? PartyMemberState.ONLINE : PartyMemberState.OFFLINE,
        charNick = player.Character.Nick,
    };
}
