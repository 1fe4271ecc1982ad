/*
 * Each join or leave changes the Party first, then the lookup from character number or bot actor
 * id to party, and then the player's own state. When the one moving is the player, m_PlayerParty
 * is switched and the join or leave hook runs with a notice. OnUpdatePlayerParty follows for a
 * change that leaves the party as the player's. The message handlers and the character hooks come
 * through here, so the lists and lookups change together.
 */
using Hearth;
using Share;

namespace Ostrel;

/// <summary>Members and bots joining and leaving a party, with the player's own joins and leaves.</summary>
public partial class PartyManager
{
    public const string CONFLICT_PARTY_JOIN_MESSAGE = "분쟁전 파티에 자동으로 배치합니다.";
    public const string PARTY_JOIN_MESSAGE = "파티에 합류하였습니다.";
    public const string DUNGEON_PARTY_END_MESSAGE = "던전 모험이 끝나 파티가 해체되었습니다.";
    public const string QUEST_PARTY_END_MESSAGE = "퀘스트가 끝나 파티가 해체되었습니다.";
    public const string QUEST_CANCEL_KICK_MESSAGE = "퀘스트를 포기해서 파티에서 추방되었습니다.";
    public const string CONFLICT_TIMEOUT_KICK_MESSAGE = "일정시간동안 분쟁전에 참여하지 않아 파티에서 추방되었습니다.";

    /// <summary>
    /// A character number already mapped to another party is moved to this one: the server keeps one party per
    /// character, so the newer message is the truth and the old party drops the stale record.
    /// </summary>
    public static void JoinMember(Party party, PartyMember member)
    {
        // The old party is left before the new mapping is written. For the player this also clears
        // m_PlayerParty and runs OnPlayerLeaveParty ahead of OnPlayerJoinParty.
        if (m_PartyDicByCharNo.TryGetValue(member.CharNo, out Party? previous) && previous != party
            && previous.GetPartyMember(member.CharNo) is { } stale)
            LeaveMember(previous, stale, PartyWithdrawReason.BY_SYSTEM, false);
        party.JoinMember(member);
        m_PartyDicByCharNo[member.CharNo] = party;
        if (IsPlayer(member))
        {
            m_PlayerParty = party;
            OnPlayerJoinParty(party);
            UI_SystemMessage.Show(party.CurPartyType == PartyType.CONFLICT_EVENT_PARTY ? CONFLICT_PARTY_JOIN_MESSAGE : PARTY_JOIN_MESSAGE, false);
        }
        if (m_PlayerParty == party)
            OnUpdatePlayerParty(party);
    }

    public static void LeaveMember(Party party, PartyMember member, PartyWithdrawReason reason, bool deleteParty)
    {
        // A member the party does not hold ends the call here, so a repeated leave shows no second
        // notice and runs no hook.
        if (!party.LeaveMember(member))
            return;
        // The mapping is removed only while it still points at this party; otherwise a late leave
        // from an old party would erase the newer one.
        if (m_PartyDicByCharNo.GetValueOrDefault(member.CharNo) == party)
            m_PartyDicByCharNo.Remove(member.CharNo);
        if (IsPlayer(member) && m_PlayerParty == party)
        {
            if (LeaveMessage(party.CurPartyType, reason, deleteParty) is { } message)
                UI_SystemMessage.Show(message, false);
            // Cleared before the hook, so OnPlayerLeaveParty gets the old party as its argument
            // while m_PlayerParty is already null.
            m_PlayerParty = null;
            OnPlayerLeaveParty(party);
        }
        if (m_PlayerParty == party)
            OnUpdatePlayerParty(party);
    }

    /// <summary>
    /// Null means the leave is silent. Case order matters for quest parties: with deleteParty true,
    /// even BY_CANCEL_QUEST gives the quest-end text, because that case comes first.
    /// </summary>
    public static string? LeaveMessage(PartyType partyType, PartyWithdrawReason reason, bool deleteParty) => partyType switch
    {
        PartyType.DUNGEON_PARTY when deleteParty => DUNGEON_PARTY_END_MESSAGE,
        PartyType.QUEST_PARTY when reason == PartyWithdrawReason.BY_QUEST_COMPLETED || deleteParty => QUEST_PARTY_END_MESSAGE,
        PartyType.QUEST_PARTY when reason == PartyWithdrawReason.BY_CANCEL_QUEST => QUEST_CANCEL_KICK_MESSAGE,
        PartyType.CONFLICT_EVENT_PARTY when reason == PartyWithdrawReason.BY_TIMEOUT => CONFLICT_TIMEOUT_KICK_MESSAGE,
        _ => null,
    };

    public static void JoinBot(Party party, PartyBot bot)
    {
        party.JoinBot(bot);
        m_PartyDicByBotActorID[bot.ActorID] = party;
        if (m_PlayerParty == party)
            OnUpdatePlayerParty(party);
    }

    /// <summary>The reason is carried for the server's sake; a bot's leave shows nothing.</summary>
    public static void LeaveBot(Party party, PartyBot bot, PartyWithdrawReason reason)
    {
        if (party.LeaveBot(bot.ActorID) is null)
            return;
        // As with members, a mapping that now names another party is left alone.
        if (m_PartyDicByBotActorID.GetValueOrDefault(bot.ActorID) == party)
            m_PartyDicByBotActorID.Remove(bot.ActorID);
        if (m_PlayerParty == party)
            OnUpdatePlayerParty(party);
    }
}
