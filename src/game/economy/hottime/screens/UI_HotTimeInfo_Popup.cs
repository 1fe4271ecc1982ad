/*
 * Shows one map's hot time and keeps its countdown running. Show sets the map and activates the
 * popup, which starts listening to EventHotTimeInfo. Changes in that data and a repeating timer
 * both lead to UpdateHotTimeUI, which builds the details once through InitUI, then rewrites only
 * the remaining time. m_bActiveHotTime records that the details are built, so it decides between
 * building, refreshing and ending. Hiding the popup stops the listener and the timer and clears
 * that flag.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// What a map's hot time grants and how long it still runs, counted down every half second; once it ends the popup
/// says so and drops the details. The back key hides it, and it stays loaded for the next time.
/// </summary>
public class UI_HotTimeInfo_Popup : UIBase
{
    public const string ACTIVE_NOTICE = "핫타임 진행 중에는 획득 보상이 증가합니다.";
    public const string ENDED_NOTICE = "핫타임이 종료되었습니다.";
    public const string WRONG_MAP_NOTICE = "잘못된 맵 정보입니다. 버그 신고하세요.";
    /// <summary>
    /// Hours, minutes and seconds, each padded to two digits.
    /// </summary>
    public const string REMAIN_FORMAT = "{0:00}:{1:00}:{2:00}";
    public const string EXP_FORMAT = "경험치<color=\"#FFD800FF\">x{0}</color>";
    public const string GOLD_FORMAT = "골드<color=\"#FFD800FF\">x{0}</color>";
    public const string DISCOUNT_FORMAT = "티켓소모량<color=\"#FFD800FF\"> -{0}%</color>";
    /// <summary>
    /// Half the one-second step of the countdown text, so the display trails the clock by about
    /// half a second at most.
    /// </summary>
    public const float REFRESH_INTERVAL = 0.5f;

    public Label? m_notice;
    public SceneObject? m_mapTimeInfo;
    public Label? m_mapName;
    public Label? m_remainTime;
    public SceneObject? m_hotTimeRewardBuffInfo;
    public Label? m_hotTimeExp;
    public Label? m_hotTimeGold;
    public Label? m_hotTimeBonusItem;
    public SceneObject? m_hotTimeQuestTicketDiscountInfo;
    public Label? m_hotTimeQuestTicketDiscountRate;

    /// <summary>
    /// The map whose hot time is shown; -1 means none was chosen yet, and then Listen and InitUI do
    /// nothing.
    /// </summary>
    [NotAuthored] public int m_mapIndex = -1;
    /// <summary>
    /// True from the moment InitUI has filled the popup until the hot time ends or the popup is
    /// hidden.
    /// </summary>
    [NotAuthored] public bool m_bActiveHotTime;

    private bool m_listening;

    private static EventHotTimeInfomation? Model => UserDataStorage.EventHotTimeInfo.Value;

    /// <summary>Opens the popup on the map's hot time, loading it first when needed.</summary>
    public static void Show(int mapIndex)
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        manager.GetOrNewAsync<UI_HotTimeInfo_Popup>((_, loaded) =>
        {
            // Loading is asynchronous, so the popup may be missing or already destroyed when this
            // runs.
            if (loaded is not UI_HotTimeInfo_Popup popup || !popup.IsAlive())
                return;
            // The map has to be set before activation, because OnEnable calls Listen, which gives
            // up while the index is -1.
            popup.m_mapIndex = mapIndex;
            // An active popup gets no new OnEnable, so Listen is called directly to register again
            // for the map.
            if (popup.SceneObject.ActiveSelf)
                popup.Listen();
            else
                popup.SceneObject.SetActive(true);
        });
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        if (m_listening)
            UserDataStorage.EventHotTimeInfo.RemoveListenerDelegate(OnChangedHotTime);
        m_listening = false;
        CancelInvoke(UpdateHotTimeUI);
        // Clearing the flag makes the next opening build the details anew, possibly for another
        // map.
        m_bActiveHotTime = false;
    }

    private void Listen()
    {
        if (m_mapIndex == -1)
            return;
        // An earlier registration is removed first, so that repeated calls to Show leave a single
        // listener.
        if (m_listening)
            UserDataStorage.EventHotTimeInfo.RemoveListenerDelegate(OnChangedHotTime);
        m_listening = true;
        UserDataStorage.EventHotTimeInfo.AddListenerDelegate(OnChangedHotTime, true, ParameterType.None);
    }

    public void OnChangedHotTime(EventHotTimeInfomation info, ParameterType param) => UpdateHotTimeUI();

    public void UpdateHotTimeUI()
    {
        var model = Model;
        // Zero stands for no model, no event on the map and an event already over. The time comes
        // from the map's first event only.
        var remaining = model?.GetRemainTime(m_mapIndex) ?? TimeSpan.Zero;
        if (remaining != TimeSpan.Zero)
        {
            if (!m_bActiveHotTime)
                InitUI();
            // Fractions of a second are cut off: 1 hour, 5 minutes and 9.7 seconds left reads
            // 01:05:09.
            SetText(m_remainTime, string.Format(CultureInfo.InvariantCulture, REMAIN_FORMAT, (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds));
            return;
        }
        // The ended notice replaces only details that were built. With nothing built there is
        // nothing to take down.
        if (!m_bActiveHotTime)
            return;
        SetText(m_notice, ENDED_NOTICE);
        HideBlocks();
        CancelInvoke(UpdateHotTimeUI);
        m_bActiveHotTime = false;
    }

    public void InitUI()
    {
        if (m_mapIndex == -1)
            return;
        var scene = Singleton<SceneDataTable>.instance.Get(m_mapIndex);
        if (scene is null)
        {
            SetText(m_notice, WRONG_MAP_NOTICE);
            HideBlocks();
            // Set although no timer starts here, so that later updates do not look up the unknown
            // map again while its time lasts.
            m_bActiveHotTime = true;
            return;
        }
        SetText(m_notice, ACTIVE_NOTICE);
        SetActive(m_mapTimeInfo, true);
        SetText(m_mapName, scene.SceneName);
        var model = Model;
        // The rates are summed over all the map's events. Two events of 60 % give 1.2, which
        // passes the threshold of 1.0 below and reads x2.
        float exp = model?.GetExpBonusRate(m_mapIndex) ?? 0;
        float gold = model?.GetCoinBonusRate(m_mapIndex) ?? 0;
        bool item = model?.GetIsItemBonus(m_mapIndex) ?? false;
        float discount = model?.GetTicketDiscountRate(m_mapIndex) ?? 0;
        // One qualifying bonus is enough to show the block; each line in it is then shown or
        // hidden by its own value. With experience at 1.5 and gold at 0.5, only the experience
        // multiplier appears.
        if (exp >= 1.0f || gold >= 1.0f || item)
        {
            SetActive(m_hotTimeRewardBuffInfo, true);
            Multiplier(m_hotTimeExp, EXP_FORMAT, exp);
            Multiplier(m_hotTimeGold, GOLD_FORMAT, gold);
            SetActive(m_hotTimeBonusItem.IsAlive() ? m_hotTimeBonusItem.SceneObject : null, item);
        }
        if (discount > 0)
        {
            SetActive(m_hotTimeQuestTicketDiscountInfo, true);
            // The rate is a fraction and the text a percentage: 0.3 is written as -30%.
            SetText(m_hotTimeQuestTicketDiscountRate, string.Format(CultureInfo.InvariantCulture, DISCOUNT_FORMAT, Whole(discount * 100)));
        }
        else
        {
            SetActive(m_hotTimeQuestTicketDiscountInfo, false);
        }
        m_bActiveHotTime = true;
        // Any earlier repeat is cancelled first, so only one timer drives the countdown.
        CancelInvoke(UpdateHotTimeUI);
        InvokeRepeating(UpdateHotTimeUI, REFRESH_INTERVAL, REFRESH_INTERVAL);
    }

    /// <summary>The multiplier of a bonus rate, whole: a rate of 1.5 reads x2.</summary>
    private static void Multiplier(Label? label, string format, float rate)
    {
        if (!label.IsAlive())
            return;
        // Below 1.0 the whole multiplier would read x1, so the label is emptied and hidden
        // instead.
        bool shown = rate >= 1.0f;
        label.Text = shown ? string.Format(CultureInfo.InvariantCulture, format, Whole(rate + 1)) : "";
        label.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// The whole part of a rate worked out in floats: 30 % reads 30 although 0.3 × 100 falls a hair short of it, as
    /// the rates come in hundredths.
    /// </summary>
    public static int Whole(float value) => (int)Math.Floor(value + 0.0001f);

    private void HideBlocks()
    {
        SetActive(m_mapTimeInfo, false);
        SetActive(m_hotTimeRewardBuffInfo, false);
        SetActive(m_hotTimeQuestTicketDiscountInfo, false);
    }

    public override bool OnDownBackButton()
    {
        // Deactivating leads to OnDisable, which does the actual stopping; m_mapIndex is kept.
        SceneObject.SetActive(false);
        return true;
    }

    public void OnClickClose() => OnDownBackButton();

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive())
            obj.SetActive(active);
    }
}
