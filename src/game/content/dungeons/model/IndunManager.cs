/*
 * Decides whether the player may enter an instanced dungeon, and starts the entry. Each entry
 * method looks up the single and party pair of a map index for the player's realm and stops at the
 * first failed check; only then does it change scene, send a join packet or ask for a party match.
 * LastEntryType remembers how the last entry was made, and RetryDungeonEnter branches on it.
 * Handlers added to OnSC_IndunInfo wait for the next complete answer, and RunReserved_IndunInfo
 * empties the field before it runs them. A party retry spans two scenes: the map index is stored,
 * and OnSceneJoinComplete uses it back in the field.
 */
using Ostrel.DataTypes;
using Hearth;
using Share;

namespace Ostrel;

public enum DungeonProgressState
{
    None = 0,
    DungeonInProgressState = 1,
    DungeonCompleteState = 2,
}

public enum IndunEntryType
{
    Single = 0,
    Party = 1,
    Complete = 2,
}

/// <summary>
/// How the player gets into an instanced dungeon: the checks before an entry and their messages, single entry,
/// matched party entry and instant clear, the retry after a run, the handlers that wait for the next complete
/// dungeon information answer, and the progress state the quest screens follow.
/// </summary>
public partial class IndunManager : Singleton<IndunManager>
{
    public const string NOTICE_TITLE = "알림";
    public const string ALARM_TITLE = "알람";
    public const string CONFIRM_TITLE = "확인";
    public const string NO_SINGLE_TEXT = "혼자서 입장할 수 없는 던전입니다.";
    public const string NO_PARTY_TEXT = "파티로 입장할 수 없는 던전입니다.";
    public const string NO_TICKET_TEXT = "던전 티켓이 부족하여 입장할 수 없습니다.";
    public const string NO_COMPLETE_TICKET_TEXT = "즉시완료 티켓이 부족하여 입장할 수 없습니다.";
    public const string CANCEL_MATCH_TEXT = "파티 매칭을 취소하고 입장하시겠습니까?";
    public const string TICKET_SPENT_TEXT = "<color=#0ADC0A>던전 티켓-{0}</color>";
    public const string PARTY_QUEST_TEXT = "해당 던전에 파티로 도전을 하려면\n{0} 퀘스트를 클리어해야 합니다.";
    public const string NO_INFO_TEXT = "던전 정보를 서버에서 전달 받지 못했습니다.";
    public const string QUEST_LOCK_TEXT = "<color={0}>{1}</color> {2} ";
    public const string QUEST_LOCK_STEP_TEXT = "{0}. {1}";
    public const string QUEST_LOCK_TAIL_TEXT = "클리어 후 입장 가능합니다.";
    public const string NO_RULE_LOG = "indunRuleData for MapIndex {0} doesn't exist.";
    public const int QUEST_LOCK_GRADE = 6;

    /// <summary>
    /// Stands for "nothing reserved". Assigning it drops all reservations at once and keeps the
    /// field callable, so RunReserved_IndunInfo needs no null check.
    /// </summary>
    private static readonly Action<SC_IndunInfo> s_noReserved = static _ => { };

    /// <summary>
    /// Reservations are added with += and run in the order they were added. A null must not be
    /// assigned here, as the field is invoked directly.
    /// </summary>
    public Action<SC_IndunInfo> OnSC_IndunInfo = s_noReserved;

    private DungeonProgressState m_DungeonState;
    /// <summary>
    /// The map index of a party retry on its way back to the field; 0 means that none is waiting.
    /// </summary>
    private int m_ReservedPartyIndunIndex;
    private bool m_callByQuestUI;
    private IndunEnterMethod m_IsLastEntryPortal = IndunEnterMethod.BY_GAMEFIELD_PORTAL;

    public event Action<DungeonProgressState> OnDungeonStateChangedEvent = static _ => { };

    /// <summary>Setting fires the change event only when the state changes.</summary>
    public DungeonProgressState DungeonState
    {
        get => m_DungeonState;
        set
        {
            if (m_DungeonState == value)
                return;
            // Stored before the event fires, so a handler that reads DungeonState sees the new
            // value.
            m_DungeonState = value;
            OnDungeonStateChangedEvent(value);
        }
    }

    public bool IsWaitingForIndunInfo { get; set; }

    public IndunEntryType LastEntryType { get; set; } = IndunEntryType.Single;

    public IndunEnterMethod IsLastEntryPortal { get => m_IsLastEntryPortal; set => m_IsLastEntryPortal = value; }

    public bool IsCallByQuestUI { get => m_callByQuestUI; set => m_callByQuestUI = value; }

    /// <summary>The current run is a quest run; the result screen then offers no retry.</summary>
    public bool isRetryButtonActive { get; set; }

    /// <summary>The dungeon screens show the party (elite) member of every pair.</summary>
    public bool IsEliteDungeon { get; set; }

    /// <summary>
    /// Read anew on each use; it falls back to realm index 0 while the account has no selected
    /// realm.
    /// </summary>
    private static E_REALM Realm => IndunPlayer.Realm;

    /// <summary>
    /// Either version inside the pair can be null, so callers test SingleData, PartyData or
    /// ShowingData before use. The pair itself is used without a test.
    /// </summary>
    private static IndunRuleDataPair PairOf(int mapIndex) => IndunRuleDataTable.instance.GetPair(mapIndex, Realm);

    private static void Box(string text) => UI_NMessageBox.Show(NOTICE_TITLE, text);

    private static void ShowTicketSpent(IndunRuleData row) =>
        UI_NMessageLine.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, TICKET_SPENT_TEXT, row.TicketCountPerEnter));

    /// <summary>
    /// The checks run in order: single version, tickets, running match. For a missing version or
    /// too few tickets a portal entry reports on the message line, other entries with a box or the
    /// ticket shop popup.
    /// </summary>
    public void SingleDungeonEnter(int mapIndex, IndunEnterMethod enterMethod, Action? preloadHandler = null, Action<SceneData>? onCompleteLoadHandler = null)
    {
        bool fromPortal = enterMethod == IndunEnterMethod.BY_GAMEFIELD_PORTAL;
        if (PairOf(mapIndex).SingleData is not { } single)
        {
            if (fromPortal)
                UI_NMessageLine.Show(NO_SINGLE_TEXT);
            else
                Box(NO_SINGLE_TEXT);
            return;
        }
        // An accepted quest that opens this dungeon waives the ticket check and the spent-ticket
        // message. With 0 tickets and a price of 1, a quest run goes on and any other stops here.
        bool questRun = single.IsAvailableOnQuests(Realm, IndunPlayer.AcceptedQuests);
        if (!questRun && IndunPlayer.TicketCount(E_TICKET_TYPE.DUNGEON) < single.TicketCountPerEnter)
        {
            if (fromPortal)
                UI_NMessageLine.Show(NO_TICKET_TEXT);
            else
                ShopManager.ShowBuyPopup(ShopItemKey.BuyTicketDungeon);
            return;
        }
        var matching = PartyMatchingManager.instance;
        if (matching.IsPartyMatching)
        {
            var box = UI_NMessageBox.ShowOkCancel(CONFIRM_TITLE, CANCEL_MATCH_TEXT);
            if (box.IsAlive())
            {
                box!.OnOK = () =>
                {
                    if (fromPortal && !questRun)
                        ShowTicketSpent(single);
                    // The reservation comes before the cancel request, so its handler is already
                    // subscribed when the cancellation is reported. That handler then makes the
                    // scene change.
                    Reserve_IndunJoinMatchTrans_PlaySingleDungeon(single.RefMapIndex);
                    matching.RequestPartyMatchCancel();
                };
            }
            // Entry goes on only from the box's OK; until then, or if the player declines, the
            // match keeps running.
            return;
        }
        if (fromPortal && !questRun)
            ShowTicketSpent(single);
        // Recorded before the scene change, so that a retry after the run takes the single branch.
        LastEntryType = IndunEntryType.Single;
        IsLastEntryPortal = enterMethod;
        preloadHandler?.Invoke();
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        scenes!.GoToNextScene(single.RefMapIndex, false);
        if (onCompleteLoadHandler is not null)
            scenes.OnSceneLoaded += onCompleteLoadHandler;
    }

    /// <summary>The party button toggles the match request for the party version.</summary>
    public void PartyDungeonEnter(int mapIndex, IndunEnterMethod enterMethod)
    {
        if (PairOf(mapIndex).PartyData is not { } party)
        {
            Box(NO_PARTY_TEXT);
            return;
        }
        // Tickets are checked before the quest condition, so a player who lacks both is told about
        // the tickets.
        if (IndunPlayer.TicketCount(E_TICKET_TYPE.ELITE_DUNGEON) < party.TicketCountPerEnter)
        {
            Box(NO_TICKET_TEXT);
            return;
        }
        if (!IndunPlayer.IsAvailable(party))
        {
            // Without a quest group condition the name in the message stays empty.
            string quest = party.GetQuestGroupDataCondition(Realm) is { } group ? QuestGroupDataTable.instance.GetMainQuestStepAndName(group) : "";
            Box(string.Format(System.Globalization.CultureInfo.InvariantCulture, PARTY_QUEST_TEXT, quest));
            return;
        }
        var matching = PartyMatchingManager.instance;
        // The test and both requests go by the party row's own RefMapIndex rather than the index
        // passed in, so a second press recognises the match the first one asked for.
        if (matching.IsAlreadyRequested(PartyMatchingManager.PartyMatchTypes.Indun, party.RefMapIndex))
            matching.RequestPartyMatchCancel();
        else
            matching.RequestPartyMatch(PartyMatchingManager.PartyMatchTypes.Indun, party.RefMapIndex);
        IsLastEntryPortal = enterMethod;
    }

    /// <summary>An instant clear of the shown dungeon: a join without a scene change.</summary>
    public void CompleteDungeonEnter(int mapIndex)
    {
        if (PairOf(mapIndex).ShowingData is not { } row)
            return;
        // An instant clear needs two kinds of ticket. With prices of 1 clear ticket and 2 dungeon
        // tickets, a player holding 1 of each passes this check and stops at the next.
        if (IndunPlayer.TicketCount(E_TICKET_TYPE.DUNGEON_CLEAR) < row.CompleteTicketCountPerEnter)
        {
            UI_NMessageBox.Show(ALARM_TITLE, NO_COMPLETE_TICKET_TEXT);
            return;
        }
        if (IndunPlayer.TicketCount(E_TICKET_TYPE.DUNGEON) < row.TicketCountPerEnter)
        {
            Box(NO_TICKET_TEXT);
            return;
        }
        // With this type a later RetryDungeonEnter takes its default branch.
        LastEntryType = IndunEntryType.Complete;
        PacketFlow_Indun.CS_IndunJoin(row.RefMapIndex);
    }

    /// <summary>The result screen's retry; true when it went ahead. The quest allowance plays no part here.</summary>
    public bool RetryDungeonEnter(int mapIndex)
    {
        IndunRuleDataPair pair = PairOf(mapIndex);
        var scenes = SceneManager.instance;
        switch (LastEntryType)
        {
            case IndunEntryType.Party:
                if (pair.PartyData is not { } party)
                {
                    Box(NO_PARTY_TEXT);
                    return false;
                }
                if (IndunPlayer.TicketCount(E_TICKET_TYPE.ELITE_DUNGEON) < party.TicketCountPerEnter)
                {
                    Box(NO_TICKET_TEXT);
                    return false;
                }
                if (scenes.IsAlive())
                {
                    // The match request is put off until the field has been joined. The index is
                    // stored and OnSceneJoinComplete subscribed here; that method sends the
                    // request.
                    scenes!.GoToNextScene(scenes.Sequence.GetLastField());
                    m_ReservedPartyIndunIndex = mapIndex;
                    scenes.SubscribeSceneJoinComplete(OnSceneJoinComplete);
                }
                return true;
            case IndunEntryType.Single:
                if (pair.SingleData is not { } single)
                {
                    Box(NO_SINGLE_TEXT);
                    return false;
                }
                if (IndunPlayer.TicketCount(E_TICKET_TYPE.DUNGEON) < single.TicketCountPerEnter)
                {
                    ShopManager.ShowBuyPopup(ShopItemKey.BuyTicketDungeon);
                    return false;
                }
                // The load waits until the field has been left. The handler is added before the
                // disconnect is sent, so the completion cannot pass unheard, and it reserves the
                // join before it loads the scene.
                PacketFlow.OnLeaveFieldComplete += () =>
                {
                    ClientLoading.instance?.ReserveJoinIndun(mapIndex);
                    SceneManager.instance?.LoadScene(mapIndex);
                };
                PacketFlow.Send_PN_DisconnectHost();
                return true;
            // Instant clears come here: nothing is checked or started, and the caller is told to
            // go on.
            default:
                return true;
        }
    }

    /// <summary>Back in the field after a party retry: ask for the match once.</summary>
    public void OnSceneJoinComplete()
    {
        // Unsubscribes first, so later scene changes do not ask for the match again.
        SceneManager.instance?.UnsubscribeSceneJoinComplete(OnSceneJoinComplete);
        if (m_ReservedPartyIndunIndex == 0)
            return;
        PartyMatchingManager.instance.RequestPartyMatch(PartyMatchingManager.PartyMatchTypes.Indun, m_ReservedPartyIndunIndex);
        m_ReservedPartyIndunIndex = 0;
    }

    /// <summary>
    /// True only for a row of the party type. An index without a row is logged, left as a crash
    /// breadcrumb and treated as a normal dungeon.
    /// </summary>
    public bool CheckIsEliteDungeonWithIndex(int mapIndex)
    {
        if (IndunRuleDataTable.instance.GetItemFromPool(mapIndex) is { } row)
            return row.Type == IndunRuleData.IndunType.Party;
        string text = string.Format(System.Globalization.CultureInfo.InvariantCulture, NO_RULE_LOG, mapIndex);
        Debug.LogError(text);
        CrashReporter.LeaveBreadcrumb(text);
        return false;
    }

    /// <summary>Closes <paramref name="ui"/> once the player has walked <paramref name="distance"/> away from <paramref name="position"/>.</summary>
    public System.Collections.IEnumerator CO_WaitForDistanceUI(UIBase ui, System.Numerics.Vector3 position, float distance, Action? callback)
    {
        // Without a living player there is no distance to measure, so the wait is skipped and the
        // screen closes at once.
        if (CharacterManager.Player is { } player && player.IsAlive())
            yield return new WaitForDistance(ui, player, position, distance);
        // The screen may have been closed during the wait; then nothing is deleted and the
        // callback does not run.
        if (!ui.IsAlive())
            yield break;
        UIManager.instance?.Delete(ui.uiFrame);
        callback?.Invoke();
    }
}
