/*
 * Switches the daily rewards' contents by tab and keeps the red dots on the tab buttons current. A
 * tab choice reaches OnSelectTab through the tab control's event; it turns on one content object
 * and hands the top bar that tab's currencies. The dots take a separate path, from DailyRewardInfo
 * to OnUpdateNewTag, and are listened to only while the screen is enabled. The tab subscription
 * lasts longer, from OnAwake to OnDestroy.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The daily rewards: tabs over the monthly attendance board, the dispatch reward and the attendance event, each
/// tab with the red dot of its reward. The back key acts as the top bar's back button.
/// </summary>
public class UI_DailyReward : UIBase
{
    public const int TAB_ATTENDANCE = 0;
    public const int TAB_DISPATCH = 1;
    public const int TAB_ATTENDANCE_SPECIAL = 2;
    public const int TAB_OPAL = 3;

    /// <summary>
    /// The array order is the slot order in the top bar, so moving an entry moves its counter.
    /// </summary>
    public static readonly CurrencyType[] DEFAULT_CURRENCIES = [CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash];
    public static readonly CurrencyType[] OPAL_CURRENCIES = [CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.Opal];

    public UI_TabControl_Basic? m_uiTab;
    public SceneObject?[] m_uiTabContents = [];

    private bool m_shownOnce;
    private bool m_listening;

    public override void OnAwake()
    {
        base.OnAwake();
        if (!m_uiTab.IsAlive())
            return;
        m_uiTab.OnSelectTabEvent += OnSelectTab;
        m_uiTab.InitSelectTab = false;
    }

    protected override void OnDestroy()
    {
        if (m_uiTab.IsAlive())
            m_uiTab.OnSelectTabEvent -= OnSelectTab;
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        m_listening = true;
        UserDataStorage.DailyRewardInfo.AddListenerDelegate(OnUpdateNewTag, true, ParameterType.None);
        // Only the first enabling picks a tab. Later ones stop here, so the screen comes back on
        // the tab chosen last.
        if (m_shownOnce)
            return;
        m_shownOnce = true;
        // Without a live tab control no event would reach OnSelectTab, so the content is switched
        // directly.
        if (m_uiTab.IsAlive())
            m_uiTab.OnSelectTab(TAB_ATTENDANCE);
        else
            OnSelectTab(TAB_ATTENDANCE);
    }

    protected override void OnDisable()
    {
        if (m_listening)
            UserDataStorage.DailyRewardInfo.RemoveListenerDelegate(OnUpdateNewTag);
        m_listening = false;
    }

    public void OnSelectTab(int tabIndex)
    {
        // An index without content is dropped before anything changes, so the current content and
        // currencies both stay.
        if (tabIndex < 0 || m_uiTabContents.Length == 0 || tabIndex >= m_uiTabContents.Length)
            return;
        for (int i = 0; i < m_uiTabContents.Length; i++)
        {
            if (m_uiTabContents[i].IsAlive())
                m_uiTabContents[i]!.SetActive(i == tabIndex);
        }
        var manager = UIManager.instance;
        if (manager.IsAlive() && manager.uiGameSystemTopBar.IsAlive() && manager.uiGameSystemTopBar.currencyCollection.IsAlive())
            manager.uiGameSystemTopBar.currencyCollection.UpdateCurrencyOrder(tabIndex == TAB_OPAL ? OPAL_CURRENCIES : DEFAULT_CURRENCIES);
    }

    public void OnUpdateNewTag(DailyRewardInformation info, ParameterType param)
    {
        if (info is null || !m_uiTab.IsAlive())
            return;
        m_uiTab.SetTabButtonTagAttention(TAB_ATTENDANCE, info.hasNewAttendance);
        m_uiTab.SetTabButtonTagAttention(TAB_DISPATCH, info.hasNewDispatch);
        m_uiTab.SetTabButtonTagAttention(TAB_ATTENDANCE_SPECIAL, info.hasNewAttendanceSpecial);
    }

    /// <summary>
    /// Returns true even when there is no live top bar to pass the press to.
    /// </summary>
    public override bool OnDownBackButton()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive() && manager.uiGameSystemTopBar.IsAlive())
            manager.uiGameSystemTopBar.OnClickPrevButton();
        return true;
    }
}
