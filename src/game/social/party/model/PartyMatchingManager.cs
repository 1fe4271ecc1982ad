using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The one party match in progress, for a party dungeon or an infiltration: its type, its map and, once matched, the
/// party's join key; at most one request waits behind it until the server confirms the running one's cancel. The
/// dungeon and infiltration traffic hands the server's answers here.
/// </summary>
public partial class PartyMatchingManager : Singleton<PartyMatchingManager>
{
    public enum PartyMatchTypes
    {
        None = 0,
        Indun = 1,
        Infiltration = 2,
    }

    public const string CONFIRM_TITLE = "확인";
    public const string REPLACE_MATCH_MESSAGE = "새로운 파티 도전을 신청할 경우 기존 파티 도전이 취소됩니다.";
    public const int ENTER_COUNT = 3;

    private static readonly Action s_noChange = static () => { };
    private static readonly Action<E_RESULT, E_MATCH_CMD> s_noCancel = static (_, _) => { };

    private PartyMatchTypes m_PartyMatchType = PartyMatchTypes.None;
    private long m_JoinKey;
    private int m_JoinMapIndex;
    private PartyMatchTypes m_reservedPartyMatchType = PartyMatchTypes.None;
    private int m_reservedJoinMapIndex;
    private bool m_IsWaitingForPartyJoin;

    static PartyMatchingManager() => Engine.RegisterReset(DropInstance);

    public event Action OnPartyMatchChanged = s_noChange;

    public event Action<E_RESULT, E_MATCH_CMD> OnPartyMatchCanceled = s_noCancel;

    public bool IsPartyMatching => m_PartyMatchType != PartyMatchTypes.None;

    public PartyMatchTypes PartyMatchType => m_PartyMatchType;

    public long JoinKey => m_JoinKey;

    public int JoinMapIndex => m_JoinMapIndex;

    public bool HasReservedPartyMatching => m_reservedPartyMatchType != PartyMatchTypes.None;

    public bool IsWaitingForPartyJoin => m_IsWaitingForPartyJoin;

    /// <summary>A request while a match runs never goes out at once: it waits, with the player's consent, for the cancel.</summary>
    public void RequestPartyMatch(PartyMatchTypes type, int requestMapIndex)
    {
        if (m_PartyMatchType == PartyMatchTypes.None)
        {
            m_PartyMatchType = type;
            m_JoinMapIndex = requestMapIndex;
            SendJoinCommand(type, requestMapIndex);
            OnPartyMatchChanged();
            return;
        }
        UI_NMessageBox? box = UI_NMessageBox.ShowOkCancel(CONFIRM_TITLE, REPLACE_MATCH_MESSAGE);
        if (!box.IsAlive())
            return;
        box.OnOK = () =>
        {
            m_reservedPartyMatchType = type;
            m_reservedJoinMapIndex = requestMapIndex;
            RequestPartyMatchCancel();
        };
    }

    /// <summary>The state is cleared only by the server's answer.</summary>
    public void RequestPartyMatchCancel()
    {
        switch (m_PartyMatchType)
        {
            case PartyMatchTypes.Indun:
                PacketFlow_Indun.CS_IndunJoinMatchTrans(E_MATCH_CMD.DUNGEON_JOIN_CANCEL, (uint)m_JoinMapIndex);
                break;
            case PartyMatchTypes.Infiltration:
                PacketFlow_Infiltration.CS_InfiltrationJoinMatchTrans(E_MATCH_CMD.QUEST_JOIN_CANCEL, (uint)m_JoinMapIndex);
                break;
        }
    }

    private static void SendJoinCommand(PartyMatchTypes type, int mapIndex)
    {
        switch (type)
        {
            case PartyMatchTypes.Indun:
                PacketFlow_Indun.CS_IndunJoinMatchTrans(E_MATCH_CMD.DUNGEON_JOIN_REQ, (uint)mapIndex);
                break;
            case PartyMatchTypes.Infiltration:
                PacketFlow_Infiltration.CS_InfiltrationJoinMatchTrans(E_MATCH_CMD.QUEST_JOIN_REQ, (uint)mapIndex);
                break;
        }
    }

    public bool IsAlreadyRequested(PartyMatchTypes type, int mapIndex) =>
        IsPartyMatching && m_PartyMatchType == type && m_JoinMapIndex == mapIndex;

    public void SetPartyMatchInfo(PartyMatchTypes type, long joinKey, int joinMapIndex)
    {
        m_PartyMatchType = type;
        m_JoinKey = joinKey;
        m_JoinMapIndex = joinMapIndex;
        OnPartyMatchChanged();
    }

    /// <summary>The reserved request stays.</summary>
    public void ClearPartyMatchInfo()
    {
        m_PartyMatchType = PartyMatchTypes.None;
        m_JoinKey = 0;
        m_JoinMapIndex = 0;
        StopWaitingForPartyMatching();
        OnPartyMatchChanged();
    }

    public void ClearReservedInfo()
    {
        m_reservedPartyMatchType = PartyMatchTypes.None;
        m_reservedJoinMapIndex = 0;
    }

    /// <summary>A reserved request follows the cancel at once, and then the cancel is not reported.</summary>
    public void OnCanceledPartyMatch(E_RESULT result, E_MATCH_CMD matchCmd)
    {
        ClearPartyMatchInfo();
        if (HasReservedPartyMatching)
        {
            RequestPartyMatch(m_reservedPartyMatchType, m_reservedJoinMapIndex);
            ClearReservedInfo();
            return;
        }
        OnPartyMatchCanceled(result, matchCmd);
    }
}
