/*
 * Shows the battle menu's locks, badges and conflict line, and sends each click to a page, a
 * server request or the content guide. OnEnable subscribes to the shared user data and starts a
 * repeating task, and OnDisable undoes both, so nothing updates a hidden menu. The data listener
 * and the task both end in SetConflictInfo, which picks the conflict line from the first stored
 * conflict. Click handlers for lockable contents pass through IsLocked before they act.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The battle menu: the arena, the realm conflicts, infiltration and the dungeons as buttons with their padlocks and
/// badges, and a line with the next realm conflict's start time and countdown.
/// </summary>
[Authored]
public class UI_MenuArena : UIBase
{
    public const string IN_BATTLE_TEXT = "전투 중";
    public const string NO_CONFLICT_TODAY_TEXT = "오늘 분쟁 전 없음";
    public const string NEXT_TIME_FORMAT = "{0} {1:00}:{2:00}";
    public const string REMAIN_TIME_FORMAT = "남은 시간 {0:00}:{1:00}";
    public const float CONFLICT_REFRESH_SECONDS = 0.5f;
    /// <summary>
    /// Half an hour: with 1800 seconds or more left no countdown is shown, and from just below that
    /// it runs beside the start time.
    /// </summary>
    public const float COUNTDOWN_FROM_SECONDS = 1800f;

    public Label? m_conflictNextTime;
    public Label? m_conflictNextRemainSeconds;
    /// <summary>
    /// Positions carry meaning: lock texts, badges and the RvR lock address buttons by fixed index,
    /// so reordering the array moves them to the wrong button.
    /// </summary>
    public UI_ButtonStateWithLockText?[] m_MenuButtons = [];

    /// <summary>The addressed buttons and the content each one stands for.</summary>
    private static readonly (int Button, ContentType Type)[] s_lockTexts =
    [
        (0, ContentType.RvR), (1, ContentType.Arena), (2, ContentType.Dungeon), (4, ContentType.ConflictField),
        (5, ContentType.DailyDungeon), (7, ContentType.Infiltration), (8, ContentType.EliteDungeon),
    ];

    /// <summary>
    /// Kept in a field because removal needs the same delegates that were added; lambdas written
    /// anew in OnDisable would not match. OnAwake fills it before the first OnEnable reads it.
    /// </summary>
    private (IndicatorTarget Target, Action<IndicatorState> Listener)[] m_badgeListeners = [];
    private FrameTask? m_conflictTask;

    public override void OnAwake()
    {
        m_badgeListeners =
        [
            (IndicatorTarget.Dungeon, s => ShowBadge(2, s)),
            (IndicatorTarget.DungeonElite, s => ShowBadge(8, s)),
            (IndicatorTarget.Infiltration, s => ShowBadge(7, s)),
            (IndicatorTarget.Conflict, s => ShowBadge(4, s)),
            (IndicatorTarget.DungeonDaily, s => ShowBadge(5, s)),
            (IndicatorTarget.Arena, s => ShowBadge(1, s)),
        ];
    }

    protected override void Start() => PacketFlow_Conflict.Send_CS_ConflictFieldList(false);

    protected override void OnEnable()
    {
        UserDataStorage.ConflictInfo.AddListenerDelegate(UpdateConflictInfo, true, ParameterType.None);
        UserDataStorage.ContentLimitInfo.AddListenerDelegate(OnUpdateContentLimit, true, ParameterType.None);
        foreach (var (target, listener) in m_badgeListeners)
            IndicatorManager.AddIndicatorStateChangeListener(target, listener, true);
        // Lock texts are written only here, so they are refreshed when the menu is enabled;
        // UIPage_MenuArena forces that by switching the object off and on.
        if (UserDataStorage.ContentLimitInfo.Value is { } limits)
            foreach (var (button, type) in s_lockTexts)
                Button(button)?.SetLockText(limits.GetLockText(type));
        m_conflictTask = StartTask(CO_RefreshConflictInfo());
    }

    protected override void OnDisable()
    {
        UserDataStorage.ConflictInfo.RemoveListenerDelegate(UpdateConflictInfo);
        UserDataStorage.ContentLimitInfo.RemoveListenerDelegate(OnUpdateContentLimit);
        foreach (var (target, listener) in m_badgeListeners)
            IndicatorManager.RemoveIndicatorStateChangeListener(target, listener);
        StopTask(m_conflictTask);
        m_conflictTask = null;
    }

    private IEnumerator<object?> CO_RefreshConflictInfo()
    {
        var wait = new WaitSeconds(CONFLICT_REFRESH_SECONDS);
        // The loop has no exit of its own and runs until OnDisable stops the task.
        while (true)
        {
            SetConflictInfo();
            yield return wait;
        }
    }

    private UI_ButtonStateWithLockText? Button(int index)
    {
        // An index past the array, an empty slot and a destroyed button all come back as null,
        // which callers skip.
        var button = index < m_MenuButtons.Length ? m_MenuButtons[index] : null;
        return button.IsAlive() ? button : null;
    }

    private void ShowBadge(int index, IndicatorState state) => Button(index)?.SetIndicatorState(state);

    private void UpdateConflictInfo(ConflictInformation info, ParameterType param1) => SetConflictInfo();

    private void OnUpdateContentLimit(ContentLimitInformation limits, ParameterType param1)
    {
        // Only button 0 changes its lock state here; the other contents are checked on click, in
        // IsLocked.
        if (Button(0) is not { } rvr || limits is null)
            return;
        if (limits.IsContentLock(ContentType.RvR))
            rvr.LockButton();
        else
            rvr.UnlockButton();
    }

    private static void SetText(Label? label, string text, Color? color = null)
    {
        if (!label.IsAlive())
            return;
        label!.Text = text;
        // Without a colour the label keeps the one it had, as when a text is blanked.
        if (color is { } ink)
            label.Color = ink;
    }

    /// <summary>
    /// Cases are tested in order: no conflict blanks both lines, any state but PRE_EVENT reads as
    /// in battle, a distant start shows its time or that none comes today, and a near one adds the
    /// countdown.
    /// </summary>
    public void SetConflictInfo()
    {
        var conflicts = UserDataStorage.ConflictInfo.Value;
        if (conflicts is null || conflicts.GetCount() < 1)
        {
            SetText(m_conflictNextTime, "");
            SetText(m_conflictNextRemainSeconds, "");
            return;
        }
        var info = conflicts.Get(0);
        float remain = info.RemainTime;
        if (info.State != E_CONFLICT_EVENT_STATE.PRE_EVENT)
        {
            SetText(m_conflictNextRemainSeconds, "");
            SetText(m_conflictNextTime, IN_BATTLE_TEXT, Color.Red);
            return;
        }
        if (remain >= COUNTDOWN_FROM_SECONDS)
        {
            var network = NetworkManager.instance;
            var now = network.IsAlive() ? network!.serverTime.GetCurrentTime() : DateTime.MinValue;
            SetText(m_conflictNextRemainSeconds, "");
            // The start counts as today only if it falls on the same calendar date: at 23:00 with
            // 7200 seconds left it falls at 01:00 tomorrow, so the no-conflict text shows.
            if (now.AddSeconds(remain).Date == now.Date)
                UpdateNextTime(info);
            else
                SetText(m_conflictNextTime, NO_CONFLICT_TODAY_TEXT, Color.White);
            return;
        }
        UpdateRemainTime(info);
        UpdateNextTime(info);
        if (remain <= 0f)
        {
            // Clearing comes first so that the next refresh, half a second later, finds no
            // conflict and blanks the lines instead of sending the request again.
            conflicts.Clear();
            PacketFlow_Conflict.Send_CS_ConflictFieldList(true);
        }
    }

    public void UpdateNextTime(ConflictInformation.Info info)
    {
        // A conflict without a table row leaves the label as it was.
        if (Singleton<ConflictDataTable>.instance.Get(info.ConflictIndex) is not { } row)
            return;
        SetText(m_conflictNextTime, FormatStartTime(row.BeginHour, row.BeginMinute), Color.White);
    }

    /// <summary>A twelve-hour clock: noon reads 12 PM and midnight 12 AM.</summary>
    public static string FormatStartTime(int hour, int minute)
    {
        // The modulo lets hour 24 read as midnight: 21:05 gives "PM 09:05" and 24:00 gives "AM
        // 12:00".
        string half = hour % 24 >= 12 ? "PM" : "AM";
        int shown = hour % 12 == 0 ? 12 : hour % 12;
        return string.Format(CultureInfo.InvariantCulture, NEXT_TIME_FORMAT, half, shown, minute);
    }

    public void UpdateRemainTime(ConflictInformation.Info info)
    {
        float remain = info.RemainTime;
        // Both casts drop fractions: 125.9 seconds become 2 minutes and 5 seconds, shown as 02:05.
        SetText(m_conflictNextRemainSeconds, string.Format(CultureInfo.InvariantCulture, REMAIN_TIME_FORMAT, (int)(remain / 60f), (int)(remain % 60f)));
    }

    private static UIPageController? Pages
    {
        get
        {
            var manager = UIManager.instance;
            return manager.IsAlive() ? manager!.PageController : null;
        }
    }

    /// <summary>A locked content shows its guide and goes no further.</summary>
    private static bool IsLocked(ContentType type)
    {
        // Limits that aren't loaded count as unlocked, so the click goes through.
        if (UserDataStorage.ContentLimitInfo.Value is not { } limits || !limits.IsContentLock(type))
            return false;
        ContentLimitManager.instance.ShowContentGuide(type, false);
        return true;
    }

    /// <summary>The arena page opens only in the lobby; elsewhere the player goes back to the lobby, which opens it there.</summary>
    public void OnClick_MenuBattle()
    {
        if (IsLocked(ContentType.Arena))
            return;
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        if (scenes!.IsLobbyScene(scenes.m_curSceneData))
        {
            Pages?.Open<UIPage_PvPBattle>(true);
            return;
        }
        // A quest party has to be given up before leaving for the lobby, so the move is handed to
        // the cancel question as its follow-up.
        if (PartyManager.PlayerPartyType == PartyType.QUEST_PARTY)
            PartyManager.AskPartyCancel(PartyManager.PartyCancelReason.EnterLobby, GoToArenaInLobby);
        else
            GoToArenaInLobby();
    }

    private static void GoToArenaInLobby()
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.BackToLobby([UIPageBase.UIPageType.UIPage_PVPBattle]);
    }

    public void OnClick_MenuConflict()
    {
        if (!IsLocked(ContentType.ConflictField))
            Pages?.Open<UIPage_ConflictList>(true);
    }

    public void OnClick_MenuInfiltration()
    {
        if (!IsLocked(ContentType.Infiltration))
            Pages?.Open<UIPage_Infiltration>(true);
    }

    public void OnClick_MenuRevenge()
    {
        if (!IsLocked(ContentType.Revenge))
            Pages?.Open<UIPage_Revenge>(true);
    }

    public void OnClick_MenuDayily()
    {
        if (!IsLocked(ContentType.DailyDungeon))
            PacketFlow_SpecialDungeon.Send_CS_WeekDayDungeonInfo();
    }

    public void OnClick_MenuDungeon()
    {
        if (IsLocked(ContentType.Dungeon))
            return;
        // The page is reserved before the request goes out, so the reservation already stands when
        // the answer arrives. The elite button sends the same request, and only its reservation
        // differs.
        Singleton<IndunManager>.instance.Reserve_IndunInfo_OpenDungeonUIPage(null);
        PacketFlow_Indun.CS_IndunInfo(0);
    }

    public void OnClick_MenuEliteDungeon()
    {
        if (IsLocked(ContentType.EliteDungeon))
            return;
        Singleton<IndunManager>.instance.Reserve_IndunInfo_OpenEliteDungeonUIPage(null);
        PacketFlow_Indun.CS_IndunInfo(0);
    }

    /// <summary>
    /// The result is dropped; the call is made for the guide that IsLocked shows.
    /// </summary>
    public void OnClick_RvR() => IsLocked(ContentType.RvR);

    public void OnClick_MenuRaid()
    {
    }

    public void OnClick_Prev() => Pages?.BackTo();

    public void OnClick_Close() => Pages?.BackTo(1);

    public override bool OnDownBackButton()
    {
        var manager = UIManager.instance;
        // Back takes the same path as the top bar's previous button, and the method returns true
        // even when there is no manager or bar.
        if (manager.IsAlive())
            manager!.uiGameSystemTopBar?.OnClickPrevButton();
        return true;
    }
}
