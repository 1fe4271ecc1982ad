/*
 * Drives the mailbox screen from the shared mail model: input becomes requests to MailManager or
 * calls on the model, and the rows are redrawn when the model reports a change to OnUpdateMailBox.
 * OnAwake hooks that listener and the tab clicks, Start hooks the model's events and collects the
 * rows, and OnEnable and OnDisable bracket each showing with the scheduler and the badge events.
 * Paging rests on the model's m_isRequestMoreMail flag, which both blocks a second request and
 * marks the next change as a page. OnDestroy undoes the hooks of OnAwake and Start.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The mailbox: one mail type per tab, its mails newest first in a recycling list that fetches further pages as the
/// player scrolls down, a retrieve or read button per row and one receive-all (or delete-all) button. It holds no
/// mail of its own: it redraws from the mail model, which it empties again when hidden.
/// </summary>
public partial class UI_MailSystem : UIBase
{
    /// <summary>A next page is asked once the scrollbar is this far from the top (value 1 - 0.7 or less).</summary>
    public const float MORE_MAIL_SCROLLBAR_RATE = 0.7f;

    public const string RECEIVE_ALL_TEXT = "모두 받기";
    public const string DELETE_ALL_TEXT = "모두 삭제";
    public const string NO_RECEIVE_ALL_TEXT = "선택한 탭에서는 현재 모두 받기를 지원하지 않습니다.";

    private static readonly Vector3 s_outOfView = new(0, 10000, 0);

    public UI_Tab? m_uiTab;
    public UI_ScrollViewTemplate? m_scrollView;

    /// <summary>1 at the top of the list, 0 at the bottom.</summary>
    public Scrollbar? m_scrollBar;

    public Button? m_RecvAllMailBtn;
    public Label? m_RecvAllMailBtnText;
    public Label? m_MailAmountText;
    public BoxOpenDirector m_BoxOpenDirector = new();
    public float m_reRequestMoreMailTime = 1.0f;

    [NotAuthored] public List<UI_Board_Mail> m_mailScrollSlots = [];
    [NotAuthored] public int m_lastSaveSlotCount;
    /// <summary>
    /// Set near the end of Start; until then OnEnable leaves the choice of tab to Start.
    /// </summary>
    [NotAuthored] public bool m_OnTabAwakeFinished;

    private Action? m_resetRequestMoreMailFlag;
    private Action<Vector2>? m_onScrollChanged;
    private bool m_started;
    // A random box's presentation plays over the screen, moved out of view, until it closes.
    private bool m_boxOpening;

    /// <summary>
    /// Read anew at each use. The handlers added in Start come off in OnDestroy only if Value still
    /// gives the same object.
    /// </summary>
    private static MailInformation Mails => UserDataStorage.MailBoxInfo.Value;

    public override void OnAwake()
    {
        m_resetRequestMoreMailFlag = ResetRequestMoreMailFlag;
        // Kept in a field because OnDestroy must hand RemoveListener the same delegate; a second
        // lambda would not match it.
        m_onScrollChanged = _ => OnValueChanged();
        UserDataStorage.MailBoxInfo.AddListenerDelegate(OnUpdateMailBox, true, ParameterType.None);
        if (m_uiTab.IsAlive())
            m_uiTab.OnTabClick += tabTop_TabClick;
        if (m_MailAmountText.IsAlive())
            m_MailAmountText.Text = "0";
    }

    protected override void Start()
    {
        Mails.EachRetrieveMailItemEvent += OnRetrievedItemInfoPopup;
        Mails.OnRetrieveMailRandomItemEvent += OnRetrieveRandomItem;
        Mails.ChangeMailCountEvent += OnChangeMailCount;
        if (m_scrollView.IsAlive())
        {
            m_scrollView.SetUpdateRectDelegate(OnUpdateView_ScrollSlot);
            if (m_scrollView.SceneObject.GetComponent<ScrollArea>() is { } area && area.IsAlive())
                area.OnValueChanged.AddListener(m_onScrollChanged!);
        }
        // The rows must be collected before the first full redraw, since OnUpdateView_ScrollSlot
        // drops an index that has no row.
        CollectRows();
        SelectTab(Mails.FilterType);
        m_OnTabAwakeFinished = true;
        m_started = true;
        UpdateView_ScrollView(true);
    }

    protected override void OnEnable()
    {
        MailManager.Place().StartScheduler();
        // Each showing asks for the list again, because OnDisable empties the model.
        MailManager.Send_CS_MailList(Mails.FilterType);
        UpdateView_ScrollView(true);
        if (m_OnTabAwakeFinished)
        {
            SelectTab(Mails.FilterType);
            ChangeRecvAllMailBtnText(Mails.FilterType);
        }
        if (IndicatorManager.MailIndicatorInformation is { } badge)
        {
            badge.OnNeedToCheckHasRewardMail += UpdateTabIndicator;
            badge.OnNeedToCheckHasNewMail += UpdateTabIndicator;
        }
        UpdateTabIndicator();
    }

    protected override void OnDisable()
    {
        if (m_resetRequestMoreMailFlag is not null)
            CancelInvoke(m_resetRequestMoreMailFlag);
        MailManager? manager = MailManager.instance;
        // The manager is only looked up here, not placed as in OnEnable, so the rest of the
        // cleanup runs even without one.
        if (manager.IsAlive())
            manager.EndScheduler();
        bool leftMessages = m_uiTab.IsAlive() && m_uiTab.SelectedIndex == (int)E_MAIL_TYPE.MESSAGE;
        Mails.ClearMailInfo(false);
        if (IndicatorManager.MailIndicatorInformation is { } badge)
        {
            badge.OnNeedToCheckHasRewardMail -= UpdateTabIndicator;
            badge.OnNeedToCheckHasNewMail -= UpdateTabIndicator;
            // Hiding the screen while on the message tab clears its new-mail badge, just as
            // switching away from that tab does in tabTop_TabClick.
            if (leftMessages)
                badge.ClearNewMailIndicator();
        }
    }

    protected override void OnDestroy()
    {
        UserDataStorage.MailBoxInfo.RemoveListenerDelegate(OnUpdateMailBox);
        if (m_uiTab.IsAlive())
            m_uiTab.OnTabClick -= tabTop_TabClick;
        Mails.EachRetrieveMailItemEvent -= OnRetrievedItemInfoPopup;
        Mails.OnRetrieveMailRandomItemEvent -= OnRetrieveRandomItem;
        Mails.ChangeMailCountEvent -= OnChangeMailCount;
        // Covers a box still playing at this point; removing a handler that is not attached does
        // nothing.
        m_BoxOpenDirector.OnClose -= OnRandomBoxOpenDirectorClose;
        if (m_scrollView.IsAlive())
        {
            m_scrollView.SetUpdateRectDelegate(null);
            if (m_scrollView.SceneObject.GetComponent<ScrollArea>() is { } area && area.IsAlive() && m_onScrollChanged is not null)
                area.OnValueChanged.RemoveListener(m_onScrollChanged);
        }
        m_BoxOpenDirector.OnDestroy();
        m_mailScrollSlots.Clear();
    }

    /// <summary>The list's slots, made for its laid-out size, in the order the list deals them.</summary>
    private void CollectRows()
    {
        if (!m_scrollView.IsAlive())
            return;
        // A mailbox opened before the frame's layouts have run still gets the rows its viewport holds.
        ScreenLayout.LayOutNow(m_scrollView.Transform);
        m_scrollView.Initialize();
        m_mailScrollSlots = [.. m_scrollView.m_cellRectList
            .Select(static slot => slot.IsAlive() ? slot.GetComponent<UI_Board_Mail>() : null)
            .Where(static row => row.IsAlive())
            .Select(static row => row!)];
    }

    private void SelectTab(E_MAIL_TYPE type)
    {
        // The enum value doubles as the tab index here, in tabTop_TabClick and in
        // UpdateTabIndicator, so the tabs must stand in E_MAIL_TYPE order.
        if (m_uiTab.IsAlive())
            m_uiTab.SelectedIndex = (int)type;
    }

    public void OnClose()
    {
        if (uiFrame.IsAlive())
            uiFrame.Close();
    }

    /// <summary>
    /// Closes the screen. While a box opening stands over it the key is only taken: deleting the screen then would
    /// take the presentation with it before it gives back the layers it set aside, leaving nothing on screen.
    /// </summary>
    public override bool OnDownBackButton()
    {
        if (!m_boxOpening)
            Close();
        return true;
    }

    public void UpdateView_ScrollView(bool resetScroll)
    {
        if (!m_scrollView.IsAlive())
            return;
        if (resetScroll)
            m_scrollView.ScrollToTop();
        m_scrollView.Resize(Mails.FilteredMailCount);
        // OnEnable can come here before Start has set the row callback and collected the rows; the
        // list is then only resized, and Start does the first redraw.
        if (m_started)
            m_scrollView.UpdateRect(true);
    }

    public void OnUpdateView_ScrollSlot(int indexUI, int indexData)
    {
        // Indexes out of range on either side are ignored, so the row and mail lookups below need
        // no check of their own.
        if (indexData < 0 || indexData >= Mails.FilteredMailCount || indexUI < 0 || indexUI >= m_mailScrollSlots.Count)
            return;
        m_mailScrollSlots[indexUI].UpdateView(Mails.GetSortedMailInfoBySlotIndex(indexData), indexData);
    }

    /// <summary>A next-page answer keeps the scroll where it was; every other change follows the model's hint.</summary>
    public void OnUpdateMailBox(MailInformation mails, ParameterType param)
    {
        // The receive-all box raises the same flag when it pages, so the pages it fetches keep the
        // scroll position too.
        if (mails.m_isRequestMoreMail)
        {
            mails.m_isRequestMoreMail = false;
            // The answer came, so the pending reset is dropped; left running, it could lower the
            // flag of a later request too early.
            if (m_resetRequestMoreMailFlag is not null)
                CancelInvoke(m_resetRequestMoreMailFlag);
            UpdateView_ScrollView(false);
        }
        else
            UpdateView_ScrollView(mails.m_isNeedResetScroll);
        // The hint serves one change only, and is spent even when the page branch did not use it.
        mails.m_isNeedResetScroll = false;
    }

    public void OnValueChanged()
    {
        if (IsRequestMoreMail())
            RequestMoreMail();
    }

    public bool IsRequestMoreMail()
    {
        MailInformation mails = Mails;
        // Nothing is asked when the last page is in, the tab is empty or a page is already on its
        // way.
        if (mails.m_isReceivedLastMail || mails.FilteredMailCount == 0 || mails.m_isRequestMoreMail)
            return false;
        // The value falls as the list goes down: with a rate of 0.7 the limit is 0.3, so 0.25 asks
        // for a page and 0.5 does not.
        return m_scrollBar.IsAlive() && m_scrollBar.Value <= 1 - MORE_MAIL_SCROLLBAR_RATE;
    }

    public void RequestMoreMail()
    {
        MailInformation mails = Mails;
        m_lastSaveSlotCount = mails.FilteredMailCount;
        // Raised before sending, so the scroll events that follow during the wait do not ask for
        // the same page again.
        mails.m_isRequestMoreMail = true;
        // Without an answer in m_reRequestMoreMailTime, 1 second by default, the flag falls and
        // scrolling may ask again.
        if (m_resetRequestMoreMailFlag is not null)
            Invoke(m_resetRequestMoreMailFlag, m_reRequestMoreMailTime);
        // The id of the last listed mail tells the server where the next page begins.
        if (mails.GetSortedMailInfoBySlotIndex(mails.FilteredMailCount - 1) is { } last)
            MailManager.Send_CS_MailListExpand(mails.FilterType, last.Id);
    }

    public void ResetRequestMoreMailFlag() => Mails.m_isRequestMoreMail = false;

    public void tabTop_TabClick(TabClickEventArgs args)
    {
        if (args.OldIndex == (int)E_MAIL_TYPE.MESSAGE)
            IndicatorManager.MailIndicatorInformation?.ClearNewMailIndicator();
        var type = (E_MAIL_TYPE)args.NewIndex;
        MailManager.ChangeTabEvent(type);
        ChangeRecvAllMailBtnText(type);
    }

    public void ChangeRecvAllMailBtnText(E_MAIL_TYPE type)
    {
        if (!m_RecvAllMailBtn.IsAlive() || !m_RecvAllMailBtnText.IsAlive() || !MailInformation.IsMailType(type))
            return;
        // Hidden for the item type, for which OnRetrieveItemAll has only a notice to show.
        m_RecvAllMailBtn.SceneObject.SetActive(type != E_MAIL_TYPE.ITEM);
        m_RecvAllMailBtnText.Text = type == E_MAIL_TYPE.MESSAGE ? DELETE_ALL_TEXT : RECEIVE_ALL_TEXT;
    }

    public void OnRetrieveItemAll()
    {
        switch (Mails.FilterType)
        {
            case E_MAIL_TYPE.POINT or E_MAIL_TYPE.SHARE:
                UI_NMessageBox_ItemMail.Show();
                break;
            case E_MAIL_TYPE.MESSAGE:
                Mails.OnDeleteAllMessage();
                break;
            default:
                UI_NMessageBox.Show(MailInformation.NOTICE_TITLE, NO_RECEIVE_ALL_TEXT);
                break;
        }
    }

    public void OnChangeMailCount()
    {
        if (m_MailAmountText.IsAlive())
            m_MailAmountText.Text = Mails.GetMailCountByCurrentType().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateTabIndicator()
    {
        if (!m_uiTab.IsAlive() || IndicatorManager.MailIndicatorInformation is not { } badge)
            return;
        UI_TabNode[] nodes = m_uiTab.TabNodes;
        // Bounded by the type count and by the tabs present, so a layout with fewer tabs marks
        // just those it has.
        for (int type = 0; type < MailInformation.MAIL_TYPE_COUNT && type < nodes.Length; type++)
        {
            if (nodes[type].IsAlive())
                nodes[type].IsAttention = badge.HasRewardMail((E_MAIL_TYPE)type);
        }
    }

    public void OnRetrievedItemInfoPopup(MailRetrieveInfo info)
    {
        // A success stays silent here; only a refused mail brings up a message.
        if (info.m_result != E_RESULT.SUCCESSED)
            UI_NMessageBox.Show(MailInformation.NOTICE_TITLE, info.m_errorMessage, false);
    }

    /// <summary>The box opening plays over everything, so the mailbox steps out of view until it closes.</summary>
    public void OnRetrieveRandomItem(InvenItem invenItem)
    {
        // The screen is moved and not deactivated, so OnDisable does not run and the model keeps
        // its mails while the box plays.
        Transform.LocalPosition = s_outOfView;
        m_boxOpening = true;
        m_BoxOpenDirector.OnClose += OnRandomBoxOpenDirectorClose;
        m_BoxOpenDirector.StartDirection(null, [invenItem]);
    }

    public void OnRandomBoxOpenDirectorClose()
    {
        // Goes back to local zero and not to a remembered position, so the screen's resting place
        // must be zero.
        Transform.LocalPosition = Vector3.Zero;
        m_boxOpening = false;
        // Each opening adds this handler again; left attached, it would run twice when the next
        // box closes.
        m_BoxOpenDirector.OnClose -= OnRandomBoxOpenDirectorClose;
    }
}
