using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// One party as the server reports it: its members in join order and its bots. A party has no leader; every member
/// is treated alike.
/// </summary>
public class Party
{
    public const string MEMBER_CHANGE_MESSAGE = "[{0}]님 대신 [{1}]님이 파티에 합류하였습니다.";

    private readonly PartyType m_PartyType;
    private readonly long m_JoinKey;
    private readonly E_REALM m_Realm;
    private readonly int m_PartyNo;
    private readonly List<PartyMember> m_MemberList = [];
    private readonly List<PartyBot> m_BotList = [];

    // The last member and bot to leave that no replacement notice has named yet; any leave sets them.
    private PartyMember? m_LeaveMember;
    private PartyBot? m_LeaveBot;

    public Party(PartyType partyType, long joinKey, E_REALM realm, int partyNo)
    {
        m_PartyType = partyType;
        m_JoinKey = joinKey;
        m_Realm = realm;
        m_PartyNo = partyNo;
    }

    public PartyType CurPartyType => m_PartyType;

    public long JoinKey => m_JoinKey;

    public E_REALM Realm => m_Realm;

    /// <summary>0 for dungeon and quest parties; the server's number for conflict parties.</summary>
    public int PartyNo => m_PartyNo;

    public IReadOnlyList<PartyMember> MemberList => m_MemberList;

    public int MemberCount => m_MemberList.Count;

    public IReadOnlyList<PartyBot> BotList => m_BotList;

    public int BotCount => m_BotList.Count;

    public string GetPartyName() => "P" + m_PartyNo.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public PartyMember? GetPartyMember(long charNo) => m_MemberList.Find(member => member.CharNo == charNo);

    public PartyBot? GetPartyBot(uint actorID) => m_BotList.Find(bot => bot.ActorID == actorID);

    private bool IsPlayerParty => PartyManager.PlayerParty == this;

    public void JoinMember(PartyMember member)
    {
        m_MemberList.Add(member);
        if (m_LeaveBot is null || !IsPlayerParty)
            return;
        ShowMemberChange(m_LeaveBot.BotName, member.CharacterName);
        m_LeaveBot = null;
        CharacterObject? character = member.CharObject;
        if (character.IsAlive())
        {
            member.IsNeedChangeEffect = true;
            PartyManager.StartMemberChangeEffect(character);
        }
    }

    /// <summary>False when the party does not hold the member.</summary>
    public bool LeaveMember(PartyMember member)
    {
        if (!m_MemberList.Remove(member))
            return false;
        m_LeaveMember = member;
        return true;
    }

    public void UpdateMember(long charNo, PartyMemberState state) => GetPartyMember(charNo)?.UpdateMemberState(state);

    public void JoinBot(PartyBot bot)
    {
        m_BotList.Add(bot);
        if (m_LeaveMember is null || !IsPlayerParty)
            return;
        ShowMemberChange(m_LeaveMember.CharacterName, bot.BotName);
        m_LeaveMember = null;
        BotObject? actor = bot.BotObj;
        if (actor.IsAlive())
            PartyManager.StartMemberChangeEffect(actor);
    }

    /// <summary>The bot that left, or null when the party holds none with that id.</summary>
    public PartyBot? LeaveBot(uint actorID)
    {
        PartyBot? bot = GetPartyBot(actorID);
        if (bot is null)
            return null;
        m_BotList.Remove(bot);
        m_LeaveBot = bot;
        return bot;
    }

    private static void ShowMemberChange(string left, string joined) =>
        UI_SystemMessage.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, MEMBER_CHANGE_MESSAGE, left, joined), false);
}
