using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The parties of a conflict: a character that steps onto the conflict's ground before or during the fight is put in a
/// party of its realm, the first with room, or a new one, numbered within the realm. The party hears of every member
/// who joins or leaves the field, and is broken up when the fight ends.
/// </summary>
public sealed class ConflictPartyHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>The most characters a conflict party holds.</summary>
    public const int MAX_MEMBERS = 5;

    private const long FIRST_JOIN_KEY = 7_000_000_000;

    private readonly Dictionary<uint, List<ConflictParty>> _parties = [];
    private long _lastJoinKey = FIRST_JOIN_KEY;

    public override void Register()
    {
    }

    /// <summary>The conflict party the character is in, if any.</summary>
    public ConflictParty? PartyOf(long charNo)
    {
        lock (World.Sync)
            return _parties.Values.SelectMany(parties => parties).FirstOrDefault(party => party.Members.Any(m => m.Character?.CharNo == charNo));
    }

    /// <summary>
    /// A character registered on the conflict's ground joins its realm's party, unless it is in one already: it is told
    /// the whole party, the others only of it.
    /// </summary>
    public void OnEntered(Player player, FieldRoom room)
    {
        if (player.Character is not { } character || player.User is not { } user || PartyOf(character.CharNo) is not null)
            return;
        var realm = (E_REALM)user.Realm;
        if (!ConflictRules.IsPlayerRealm(realm))
            return;
        if (!_parties.TryGetValue(room.MapIndex, out var parties))
            _parties[room.MapIndex] = parties = [];
        var party = parties.FirstOrDefault(p => p.Realm == realm && p.Members.Count < MAX_MEMBERS);
        if (party is null)
        {
            party = new ConflictParty(++_lastJoinKey, realm, 1 + parties.Count(p => p.Realm == realm));
            parties.Add(party);
        }
        party.Members.Add(player);
        player.Session.Send(Sync(party));
        var joined = new SC_ConflictPartyJoin { joinKey = party.JoinKey, realm = party.Realm, partyNo = party.PartyNo, member = Member(player) };
        foreach (var other in party.Members.Where(m => m != player))
            other.Session.Send(joined);
    }

    /// <summary>A member leaving the field leaves its party: the rest are told, the leaver loses the party.</summary>
    public void OnLeft(Player player, FieldRoom room)
    {
        if (!_parties.TryGetValue(room.MapIndex, out var parties) || parties.FirstOrDefault(p => p.Members.Contains(player)) is not { } party)
            return;
        party.Members.Remove(player);
        player.Session.Send(Deleted(party));
        var left = new SC_ConflictPartyLeave
        {
            joinKey = party.JoinKey,
            realm = party.Realm,
            partyNo = party.PartyNo,
            charNo = player.Character?.CharNo ?? 0,
            reason = PartyWithdrawReason.BY_SYSTEM,
        };
        foreach (var other in party.Members)
            other.Session.Send(left);
    }

    /// <summary>The fight of the map is over: every party of it is broken up, and its members told.</summary>
    public void Disband(uint mapIndex)
    {
        if (!_parties.Remove(mapIndex, out var parties))
            return;
        foreach (var party in parties)
        {
            var deleted = Deleted(party);
            foreach (var member in party.Members)
                member.Session.Send(deleted);
        }
    }

    private static SC_ConflictPartySync Sync(ConflictParty party)
    {
        var members = party.Members.Select(Member).ToArray();
        return new SC_ConflictPartySync
        {
            joinKey = party.JoinKey,
            realm = party.Realm,
            partyNo = party.PartyNo,
            numOfMembers = (ushort)members.Length,
            members = members,
        };
    }

    private static SC_ConflictPartyDelete Deleted(ConflictParty party) => new() { joinKey = party.JoinKey, realm = party.Realm, partyNo = party.PartyNo };

    private static PartyInFieldMember Member(Player player) => new()
    {
        userNo = player.Account.MasterNo,
        charNo = player.Character?.CharNo ?? 0,
        actorId = player.ActorId,
        memberState = PartyMemberState.ONLINE,
    };
}

/// <summary>One party of a realm in a conflict.</summary>
public sealed class ConflictParty(long joinKey, E_REALM realm, int partyNo)
{
    public long JoinKey { get; } = joinKey;

    public E_REALM Realm { get; } = realm;

    /// <summary>The party's number within its realm, from 1.</summary>
    public int PartyNo { get; } = partyNo;

    /// <summary>The members in the order they came.</summary>
    public List<Player> Members { get; } = [];
}
