/*
 * Runs receive-all as a frame task that sends one retrieve request, waits for its answer and only
 * then sends the next. Start checks that there is something to take, clears the stored outcomes,
 * subscribes to the model's answer events and starts RetrieveAll. Task and handlers meet in shared
 * fields: the handlers add ids, store outcomes and lower the wait flags, while WaitFor watches
 * those flags and enforces the time limit. m_autoRetrieveResult both keeps the loop going and
 * picks the closing message. OnDestroy stops the task and the timer and removes the handlers.
 */
using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The receive-all box: it takes the current tab's mails one at a time, paging on through the tab, and lists each
/// item as it arrives with the gold above. While it runs only Cancel is offered; once it stops it tells why and
/// offers OK and Close.
/// </summary>
public class UI_NMessageBox_ItemMail : UIBase
{
    /// <summary>
    /// Positions in m_uiRewardTextList. Start blanks and hides the lines when a run begins, and
    /// Refresh fills only Coin.
    /// </summary>
    public enum TextReward
    {
        Coin = 0,
        Empty01 = 1,
        Empty02 = 2,
        Empty03 = 3,
    }

    /// <summary>
    /// Successe also means still running, as RetrieveAll loops only while it holds. A cancel
    /// replaces only Successe, a time-over replaces Successe or Cancel, and neither replaces Error.
    /// </summary>
    public enum AutoRetrieveResult
    {
        Successe = 0,
        Error = 1,
        Cancel = 2,
        TimeOver = 3,
    }

    public const string EMPTY_TAB_TEXT = "현재 탭에 우편이 없습니다.";
    public const string NOTHING_TO_RETRIEVE_TEXT = "첨부 받을 수 있는 우편이 없습니다.";
    public const string COIN_TEXT = "{0} 골드를(을) 획득했습니다.";
    public const string CANCEL_TEXT = "모두 받기를 중지합니다.";
    public const string TIME_OVER_TEXT = "네트워크 응답이 지연되어 모두 받기를 중지합니다.";
    public const string SUCCESS_TEXT = "모두 받기를 정상적으로 처리하였습니다.";

    public Label?[] m_uiRewardTextList = [];
    public UI_ScrollView? m_uiItemScrollView;
    public UI_ScrollViewSetting? m_uiItemScrollViewSetting;
    public RectTransform? m_uiScrollRectTransform;
    public RectTransform? m_uiListRectTransform;
    public float m_itemScrollViewWidth;
    public float m_itemScrollViewHeight;
    public float m_cellSizeWidth;
    public float m_cellSizeHeight;
    public Label? m_uiLeftCountText;
    public Label? m_uiRightCountText;
    public Button? m_uiOkButton;
    public Button? m_uiCloseButton;
    public Button? m_uiCancelButton;
    public float m_itemScrollCellCountInterval = 0.1f;

    /// <summary>How long one answer, or one list page, may keep the box waiting before it gives up.</summary>
    public float m_responseTimeLimit = 5.0f;

    [NotAuthored] public AutoRetrieveResult m_autoRetrieveResult = AutoRetrieveResult.Successe;
    [NotAuthored] public string m_autoRetrieveErrorMessage = "";
    /// <summary>
    /// Ids still to be tried, taken from the front; the ids of a new page join at the end.
    /// </summary>
    [NotAuthored] public List<long> m_retrieveMailIdList = [];
    [NotAuthored] public bool m_isRequestNewMailList;
    [NotAuthored] public bool m_isWaitRetrieveResponse;

    /// <summary>
    /// True only once Start has subscribed, so that after an early stop OnDestroy has nothing to
    /// remove.
    /// </summary>
    private bool m_listening;
    private FrameTask? m_retrieveTask;

    private static MailInformation Mails => UserDataStorage.MailBoxInfo.Value;

    private static MailRetrieveItemInformation Retrieved => UserDataStorage.MailRetrieveItemInfo.Value;

    /// <summary>The box a slot of its list belongs to, while one is loaded.</summary>
    public static UI_NMessageBox_ItemMail? Loaded
    {
        get
        {
            UIManager? manager = UIManager.instance;
            return manager.IsAlive() ? manager.Get<UI_NMessageBox_ItemMail>() : null;
        }
    }

    public static UI_NMessageBox_ItemMail? Show()
    {
        UIManager? manager = UIManager.instance;
        UI_NMessageBox_ItemMail? box = manager.IsAlive() ? manager.New<UI_NMessageBox_ItemMail>() : null;
        if (box.IsAlive())
            box.SceneObject.SetActive(true);
        return box;
    }

    protected override void Start()
    {
        MailInformation mails = Mails;
        if (mails.FilteredMailCount == 0)
        {
            StopWith(EMPTY_TAB_TEXT);
            return;
        }
        m_retrieveMailIdList = mails.GetSortedRetrieveMailIdList();
        if (m_retrieveMailIdList.Count == 0)
        {
            StopWith(NOTHING_TO_RETRIEVE_TEXT);
            return;
        }
        // The outcomes lie in shared user data and outlive the box; without this, items and gold
        // of an earlier run would be listed again.
        Retrieved.ClearRetrieveInvenItem();
        mails.AutoRetrieveMailItemEvent += OnRetrieveAutoItem;
        mails.NewArrivedMailIdListEvent += OnNewArrivedMailIdList;
        m_listening = true;
        foreach (Label? text in m_uiRewardTextList)
        {
            if (!text.IsAlive())
                continue;
            text.Text = "";
            text.SceneObject.SetActive(false);
        }
        Refresh();
        // No scroll event is hooked here, so the counters of hidden cells are polled, every 0.1
        // seconds by default.
        InvokeRepeating(RefreshCount, m_itemScrollCellCountInterval, m_itemScrollCellCountInterval);
        m_retrieveTask = StartTask(RetrieveAll());
    }

    private void StopWith(string text)
    {
        UI_NMessageBox.Show(MailInformation.NOTICE_TITLE, text);
        Close();
    }

    protected override void OnDestroy()
    {
        CancelInvoke();
        StopAllTasks();
        if (!m_listening)
            return;
        Mails.AutoRetrieveMailItemEvent -= OnRetrieveAutoItem;
        Mails.NewArrivedMailIdListEvent -= OnNewArrivedMailIdList;
        m_listening = false;
    }

    /// <summary>Takes the mails one answer at a time until the tab is done, a mail is refused, the player cancels or the server falls silent.</summary>
    private IEnumerator RetrieveAll()
    {
        ShowButtons(retrieving: true);
        while (m_autoRetrieveResult == AutoRetrieveResult.Successe)
        {
            if (m_retrieveMailIdList.Count == 0)
            {
                if (Mails.m_isReceivedLastMail)
                    break;
                RequestNewMailList();
                // The wait also ends when the model learns that the last page is in, so a final
                // answer without new ids does not run into the time limit.
                yield return WaitFor(() => !m_isRequestNewMailList || Mails.m_isReceivedLastMail);
                // Lowered after an answer and after a time-over alike; left raised, it would make
                // UI_MailSystem refuse to page and take the next change for a page.
                Mails.m_isRequestMoreMail = false;
                m_isRequestNewMailList = false;
                // No new ids ends the run. The result tells which end it was: still Successe is a
                // normal finish, while a cancel or time-over during the wait keeps its own
                // message.
                if (m_retrieveMailIdList.Count == 0)
                    break;
                continue;
            }
            long mailId = m_retrieveMailIdList[0];
            // Removed before the checks, so a skipped mail cannot hold up the loop and a sent one
            // is not taken from the list twice.
            m_retrieveMailIdList.RemoveAt(0);
            // With ids 7 and 8, where 7 is already retrieved, 7 is dropped without a request or a
            // wait and 8 is sent next.
            if (Mails.GetMailInfo(mailId) is not { } mail || mail.IsRetrieveItem || !MailInformation.IsAutoRetrievable(mail.Reward.type))
                continue;
            // Must be raised before sending; raised afterwards, it could cover an answer that had
            // already come, and the wait would run to its limit.
            m_isWaitRetrieveResponse = true;
            MailManager.Send_CS_MailRetrieve(mailId, mail.Reward);
            yield return WaitFor(() => !m_isWaitRetrieveResponse);
        }
        m_retrieveTask = null;
        ShowButtons(retrieving: false);
        ShowResult();
    }

    /// <summary>The next page below the last listed mail; its rows join the list without hiding those already taken.</summary>
    private void RequestNewMailList()
    {
        MailInformation mails = Mails;
        m_isRequestNewMailList = true;
        // Lets UI_MailSystem treat the coming change as a page and keep its scroll position.
        mails.m_isRequestMoreMail = true;
        MailManager.Send_CS_MailListExpand(mails.FilterType, mails.GetLastMailIdBySortedMailList());
    }

    /// <summary>
    /// Each call counts from zero, so the limit holds for one answer and not for the whole run. The
    /// answer is tested before the time, so one that comes in the frame that crosses the limit
    /// still counts. A cancel does not shorten the wait.
    /// </summary>
    private IEnumerator WaitFor(Func<bool> answered)
    {
        float waited = 0;
        while (!answered())
        {
            if (waited >= m_responseTimeLimit)
            {
                if (m_autoRetrieveResult is AutoRetrieveResult.Successe or AutoRetrieveResult.Cancel)
                    m_autoRetrieveResult = AutoRetrieveResult.TimeOver;
                m_isWaitRetrieveResponse = false;
                yield break;
            }
            yield return null;
            waited += Time.DeltaTime;
        }
    }

    public void OnRetrieveAutoItem(MailRetrieveInfo mailRetrieveInfo)
    {
        if (mailRetrieveInfo.m_result == E_RESULT.SUCCESSED)
        {
            Retrieved.AddRetrieveInvenItem(mailRetrieveInfo);
            Refresh();
        }
        else
        {
            m_autoRetrieveResult = AutoRetrieveResult.Error;
            m_autoRetrieveErrorMessage = mailRetrieveInfo.m_errorMessage;
        }
        // Lowered on success and refusal alike, as it is what lets RetrieveAll go on; the result
        // is set before it, so the loop's next test sees an error.
        m_isWaitRetrieveResponse = false;
    }

    public void OnNewArrivedMailIdList(List<long> mailIds)
    {
        m_retrieveMailIdList.AddRange(mailIds);
        m_isRequestNewMailList = false;
    }

    /// <summary>The gold so far, one cell per item outcome in a single row, then the counters.</summary>
    public void Refresh()
    {
        MailRetrieveItemInformation retrieved = Retrieved;
        if (retrieved.retrieveCoin > 0 && CoinText is { } coin)
        {
            // The invariant culture groups by thousands with commas, so 12500 is shown as 12,500.
            coin.Text = string.Format(CultureInfo.InvariantCulture, COIN_TEXT, retrieved.retrieveCoin.ToString("N0", CultureInfo.InvariantCulture));
            coin.SceneObject.SetActive(true);
        }
        int count = retrieved.ReceiveInvenItemCount;
        // Five outcomes make the row five cells wide; with none it stays at 1, never 0.
        if (m_uiItemScrollViewSetting.IsAlive())
            m_uiItemScrollViewSetting.countPerRow = Math.Max(count, 1);
        if (m_uiItemScrollView.IsAlive())
            m_uiItemScrollView.Resize(count, false);
        if (m_uiScrollRectTransform.IsAlive())
        {
            // Axis 0 is the width and axis 1 the height.
            m_uiScrollRectTransform.SetSizeWithCurrentAnchors(0, m_itemScrollViewWidth);
            m_uiScrollRectTransform.SetSizeWithCurrentAnchors(1, m_itemScrollViewHeight);
        }
        RefreshCount();
    }

    private Label? CoinText => m_uiRewardTextList.Length > (int)TextReward.Coin && m_uiRewardTextList[(int)TextReward.Coin].IsAlive()
        ? m_uiRewardTextList[(int)TextReward.Coin]
        : null;

    /// <summary>How many cells lie hidden left and right of the view.</summary>
    public void RefreshCount()
    {
        // The cell width is a divisor below, so without a positive one the counters keep their
        // text.
        if (m_cellSizeWidth <= 0 || !m_uiListRectTransform.IsAlive())
            return;
        float width = m_uiListRectTransform.Rect.Width;
        float scrolled = Math.Max(0, -m_uiListRectTransform.AnchoredPosition.X);
        // A list pulled past its end counts as standing at its end.
        if (width > m_itemScrollViewWidth)
            scrolled = Math.Min(scrolled, width - m_itemScrollViewWidth);
        int x = (int)scrolled;
        int outcomes = Retrieved.ReceiveInvenItemCount;
        // Only whole cells count. With cells of 100, a view of 400, a list of 1000 scrolled by 250
        // and 10 outcomes, left is 2.5 cut to 2, and right is the smaller of 3.5 and 7.5, cut to
        // 3. A list narrower than the view gives a negative figure, which becomes 0.
        int left = (int)(x / m_cellSizeWidth);
        int right = (int)Math.Max(0, Math.Min((width - x - m_itemScrollViewWidth) / m_cellSizeWidth, outcomes - x / m_cellSizeWidth));
        if (m_uiLeftCountText.IsAlive())
            m_uiLeftCountText.Text = left.ToString(CultureInfo.InvariantCulture);
        if (m_uiRightCountText.IsAlive())
            m_uiRightCountText.Text = right.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowButtons(bool retrieving)
    {
        if (m_uiCancelButton.IsAlive())
            m_uiCancelButton.SceneObject.SetActive(retrieving);
        if (m_uiOkButton.IsAlive())
            m_uiOkButton.SceneObject.SetActive(!retrieving);
        if (m_uiCloseButton.IsAlive())
            m_uiCloseButton.SceneObject.SetActive(!retrieving);
    }

    private void ShowResult()
    {
        string text = m_autoRetrieveResult switch
        {
            AutoRetrieveResult.Error => m_autoRetrieveErrorMessage,
            AutoRetrieveResult.Cancel => CANCEL_TEXT,
            AutoRetrieveResult.TimeOver => TIME_OVER_TEXT,
            _ => SUCCESS_TEXT,
        };
        UI_NMessageBox.Show(MailInformation.NOTICE_TITLE, text);
    }

    /// <summary>Stops after the answer it waits for; that mail's outcome is still listed.</summary>
    public void OnCancel()
    {
        // Only a run still going can be cancelled; an error or a time-over keeps its own message.
        if (m_autoRetrieveResult == AutoRetrieveResult.Successe)
            m_autoRetrieveResult = AutoRetrieveResult.Cancel;
    }

    public void OnClose()
    {
        ShowButtons(retrieving: false);
        Close();
    }
}
