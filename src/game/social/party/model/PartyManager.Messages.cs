/*
 * Server messages are turned into the joins and leaves that bring the local parties into line. A
 * party is found by its join key, and syncs and joins create it when it is unknown. A sync
 * compares the packet with the current lists, collects the differences in shared static lists,
 * applies leaves before joins and ends in EndSync. Single joins, leaves and deletions go straight
 * to the same member and bot methods. OnUpdateParty or OnDeleteParty is called after the changes.
 */
using Hearth;
using Share;

namespace Ostrel;

/// <summary>The eight party messages: whole-party syncs, joins, leaves and deletions.</summary>
public partial class PartyManager
{
    public const string CONFLICT_MEMBER_JOIN_MESSAGE = "[{0}]님이 파티에 합류하였습니다.";
    public const string CONFLICT_MEMBER_LEAVE_MESSAGE = "[{0}]님이 파티를 나갔습니다.";

    /// <summary>
    /// Type, realm and number count only when the party is created; a known join key returns the
    /// existing party with the values it was made with.
    /// </summary>
    private static Party FindOrAddParty(long joinKey, PartyType partyType, E_REALM realm, int partyNo)
    {
        if (m_PartyDicByJoinKey.TryGetValue(joinKey, out Party? party))
            return party;
        return AddParty(partyType, joinKey, realm, partyNo);
    }

    private static Party AddParty(PartyType partyType, long joinKey, E_REALM realm, int partyNo)
    {
        var party = new Party(partyType, joinKey, realm, partyNo);
        m_PartyDicByJoinKey[joinKey] = party;
        return party;
    }

    /// <summary>
    /// Without a live character the record's own number, index and nick are used, so a member out
    /// of sight can still be listed; OnCharacterCreated attaches the character later.
    /// </summary>
    private static PartyMember NewMember(in GlobalPartyMember record)
    {
        CharacterObject? character = CharacterManager.GetCharacterObject(record.charNo);
        return character.IsAlive()
            ? new PartyMember(character, record.memberState)
            : new PartyMember(record.charNo, record.characterIndex, record.memberState, record.charNick);
    }

    /// <summary>
    /// Example: the party holds 1, 2 and 3 and the packet lists 2, 3 and 4. Members 2 and 3 only
    /// get their new state, 1 leaves and 4 joins. Bots are then compared by actor id in the same
    /// way, though a known bot is kept unchanged.
    /// </summary>
    public static void UpdateParty(SC_GlobalPartySync packet)
    {
        Party party = FindOrAddParty(packet.joinKey, packet.partyType, packet.realm, 0);
        BeginMemberSync(party);
        // The smaller of the stated count and the array length bounds the loop, so a count above
        // the array's size cannot index past its end.
        int memberCount = Math.Min(packet.numOfMembers, packet.members.Length);
        for (int i = 0; i < memberCount; i++)
        {
            ref readonly GlobalPartyMember record = ref packet.members[i];
            if (!KeepMember(party, record.charNo, record.memberState))
                m_JoinMembers.Add(NewMember(record));
        }
        // Members are settled before bots, so a member who leaves in this sync is already noted in
        // the party when a bot joins, and the replacement notice can name both.
        ApplyMemberSync(party);
        m_LeaveBots.Clear();
        m_LeaveBots.AddRange(party.BotList);
        m_JoinBots.Clear();
        int botCount = Math.Min(packet.numOfBots, packet.bots.Length);
        for (int i = 0; i < botCount; i++)
        {
            ref readonly GlobalPartyBot record = ref packet.bots[i];
            PartyBot? known = party.GetPartyBot(record.actorId);
            if (known is not null)
                m_LeaveBots.Remove(known);
            else
                m_JoinBots.Add(new PartyBot(record.actorId, record.botIndex));
        }
        foreach (PartyBot bot in m_LeaveBots)
            LeaveBot(party, bot, PartyWithdrawReason.BY_SYSTEM);
        foreach (PartyBot bot in m_JoinBots)
            JoinBot(party, bot);
        EndSync(party);
    }

    /// <summary>Members not in view are left out, so a listed member whose character is out of sight leaves.</summary>
    public static void UpdateParty(SC_ConflictPartySync packet)
    {
        Party party = FindOrAddParty(packet.joinKey, PartyType.CONFLICT_EVENT_PARTY, packet.realm, packet.partyNo);
        // Only members are compared here; the party's bots are not touched.
        BeginMemberSync(party);
        int memberCount = Math.Min(packet.numOfMembers, packet.members.Length);
        for (int i = 0; i < memberCount; i++)
        {
            ref readonly PartyInFieldMember record = ref packet.members[i];
            CharacterObject? character = CharacterManager.GetCharacterObject(record.charNo);
            if (!character.IsAlive())
                continue;
            if (!KeepMember(party, record.charNo, record.memberState))
                m_JoinMembers.Add(new PartyMember(character, record.memberState));
        }
        ApplyMemberSync(party);
        EndSync(party);
    }

    private static void BeginMemberSync(Party party)
    {
        // Every current member starts out as leaving, and KeepMember takes off those the packet
        // lists. The copy is needed because LeaveMember changes MemberList while the leavers are
        // being walked.
        m_LeaveMembers.Clear();
        m_LeaveMembers.AddRange(party.MemberList);
        m_JoinMembers.Clear();
    }

    /// <summary>True when the party already holds the member: its state is stored and it stays.</summary>
    private static bool KeepMember(Party party, long charNo, PartyMemberState state)
    {
        PartyMember? known = party.GetPartyMember(charNo);
        if (known is null)
            return false;
        known.UpdateMemberState(state);
        m_LeaveMembers.Remove(known);
        return true;
    }

    private static void ApplyMemberSync(Party party)
    {
        // Both loops walk shared lists, so nothing called from them may start another sync:
        // changing a list during its foreach throws.
        foreach (PartyMember member in m_LeaveMembers)
            LeaveMember(party, member, PartyWithdrawReason.BY_SYSTEM, false);
        foreach (PartyMember member in m_JoinMembers)
            JoinMember(party, member);
    }

    private static void EndSync(Party party)
    {
        m_LeaveMembers.Clear();
        m_JoinMembers.Clear();
        m_LeaveBots.Clear();
        m_JoinBots.Clear();
        OnUpdateParty(party);
    }

    public static void JoinParty(SC_GlobalPartyJoinUpdate packet)
    {
        Party party = FindOrAddParty(packet.joinKey, packet.partyType, packet.realm, 0);
        if (packet.isBot)
            JoinBot(party, new PartyBot(packet.bot.actorId, packet.bot.botIndex));
        else
            JoinMember(party, NewMember(packet.member));
        OnUpdateParty(party);
    }

    public static void JoinParty(SC_ConflictPartyJoin packet)
    {
        Party party = FindOrAddParty(packet.joinKey, PartyType.CONFLICT_EVENT_PARTY, packet.realm, packet.partyNo);
        CharacterObject? character = CharacterManager.GetCharacterObject(packet.member.charNo);
        if (!character.IsAlive())
            return;
        var member = new PartyMember(character, packet.member.memberState);
        JoinMember(party, member);
        // The player's own join already shows its notice in JoinMember, so this one is for others
        // joining the player's party.
        if (m_PlayerParty == party && !IsPlayer(member))
            UI_SystemMessage.Show(Format(CONFLICT_MEMBER_JOIN_MESSAGE, member.CharacterName), false);
        OnUpdateParty(party);
    }

    public static void LeaveParty(SC_GlobalPartyLeave packet)
    {
        Party? party = m_PartyDicByJoinKey.GetValueOrDefault(packet.joinKey);
        if (party is not null)
        {
            // A character number of 0 marks a bot's leave, and the bot's actor id is then in the
            // other field.
            if (packet.charNo != 0)
            {
                // A member out of sight is left alone until the next sync.
                if (!CharacterManager.GetCharacterObject(packet.charNo).IsAlive())
                    return;
                if (party.GetPartyMember(packet.charNo) is { } member)
                    LeaveMember(party, member, packet.reason, false);
            }
            else if (party.GetPartyBot(packet.charNoIs0ThenThisIsBotActorId) is { } bot)
            {
                LeaveBot(party, bot, PartyWithdrawReason.BY_SYSTEM);
            }
        }
        // Also reached with a null party when the join key is unknown, so OnUpdateParty has to
        // accept null.
        OnUpdateParty(party);
    }

    public static void LeaveParty(SC_ConflictPartyLeave packet)
    {
        Party? party = m_PartyDicByJoinKey.GetValueOrDefault(packet.joinKey);
        if (party is not null)
        {
            if (!CharacterManager.GetCharacterObject(packet.charNo).IsAlive())
                return;
            if (party.GetPartyMember(packet.charNo) is { } member)
            {
                // Read before the leave, because LeaveMember clears m_PlayerParty when the player
                // is the one going. Both checks together limit the notice to another member
                // leaving a party the player is still in.
                bool wasPlayerParty = m_PlayerParty == party;
                LeaveMember(party, member, packet.reason, false);
                if (wasPlayerParty && m_PlayerParty == party && !IsPlayer(member))
                    UI_SystemMessage.Show(Format(CONFLICT_MEMBER_LEAVE_MESSAGE, member.CharacterName), false);
            }
        }
        OnUpdateParty(party);
    }

    public static void DeleteParty(long joinKey)
    {
        Party? party = m_PartyDicByJoinKey.GetValueOrDefault(joinKey);
        if (party is not null)
        {
            // Each pass removes the first entry until none is left, as a foreach over MemberList
            // would throw once it changed. Passing true for deleteParty gives the player the
            // party-ended text for dungeon and quest parties.
            while (party.MemberCount > 0)
                LeaveMember(party, party.MemberList[0], PartyWithdrawReason.BY_SYSTEM, true);
            while (party.BotCount > 0)
                LeaveBot(party, party.BotList[0], PartyWithdrawReason.BY_SYSTEM);
            // Removed last, so the party can still be found by its join key while the leave hooks
            // run.
            m_PartyDicByJoinKey.Remove(joinKey);
        }
        // The hook receives the party already emptied, or null when the join key was unknown.
        OnDeleteParty(party);
    }

    private static string Format(string format, string name) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, name);
}
