/*
 * Tests the mailbox screen against the real mail model, with only a scroll bar, a button and its
 * caption attached. A scroll goes through `OnValueChanged`, which may raise the model's
 * `m_isRequestMoreMail`; the page answer or the passing of time lowers it again. Showing and
 * hiding the screen also drives the mail scheduler. The constructor therefore places the manager
 * first and activates the screen last.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.Tests.Social;

/// <summary>The mailbox screen's own rules: the next-page gate, the receive-all button per tab, and emptying on hide.</summary>
public class MailboxScreenTests : EngineTest
{
    private readonly UI_MailSystem m_screen;

    public MailboxScreenTests()
    {
        MailManager.Place();
        var node = new SceneObject("UI_MailSystem", typeof(RectTransform));
        // Keeps the node inactive while the screen is added and its fields are filled, so its
        // start-up finds them set.
        node.SetActive(false);
        m_screen = node.AddComponent<UI_MailSystem>();
        m_screen.m_scrollBar = Child<Scrollbar>(node, "Bar");
        m_screen.m_RecvAllMailBtn = Child<Button>(node, "ReceiveAll");
        m_screen.m_RecvAllMailBtnText = Child<Label>(m_screen.m_RecvAllMailBtn.SceneObject, "Text");
        node.SetActive(true);
        Host.StepFrames(1);
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(T));
        node.Transform.SetParent(parent.Transform, false);
        return node.GetComponent<T>()!;
    }

    private static MailInformation Mails => UserDataStorage.MailBoxInfo.Value;

    /// <summary>
    /// Expires a day ahead, so no mail lapses while a test lets seconds pass.
    /// </summary>
    private static MailInfo Mail(long id, E_MAIL_TYPE type = E_MAIL_TYPE.POINT) =>
        new() { Id = id, Type = type, ExpireSeconds = (int)(MailManager.UtcNow.AddDays(1) - MailManager.GetExpireTime(0)).TotalSeconds };

    /// <summary>
    /// Sets the bar silently and then calls the handler itself, so one scroll is handled exactly
    /// once.
    /// </summary>
    private void ScrollTo(float value)
    {
        m_screen.m_scrollBar!.SetValueWithoutNotify(value);
        m_screen.OnValueChanged();
    }

    [Fact]
    public void ANextPageIsAskedNearTheBottomOnceUntilTheAnswerOrASecondAndNeverAfterAnEmptyPage()
    {
        MailManager.Recv_SC_MailList([Mail(9), Mail(8), Mail(7)], [3, 0, 0, 0]);
        // Half way up is too far from the bottom to ask; 0.3 is near enough.
        ScrollTo(0.5f);
        Assert.False(Mails.m_isRequestMoreMail);
        ScrollTo(0.3f);
        Assert.True(Mails.m_isRequestMoreMail);
        Assert.Equal(3, m_screen.m_lastSaveSlotCount);

        // Half a second later the gate still refuses a second request. After 1.1 seconds in all
        // the unanswered one has lapsed and may be repeated.
        Host.RunFor(0.5);
        Assert.False(m_screen.IsRequestMoreMail());
        Host.RunFor(0.6);
        Assert.False(Mails.m_isRequestMoreMail);

        ScrollTo(0.1f);
        // This time the answer, not the time limit, ends the request, and mail 5 joins the end of
        // the list.
        MailManager.Recv_SC_MailList([Mail(5)], [4, 0, 0, 0]);
        Assert.False(Mails.m_isRequestMoreMail);
        Assert.Equal([9, 8, 7, 5], Mails.GetSortedMailIdList());
        // The empty page marks the end, so even the very bottom asks for nothing more.
        MailManager.Recv_SC_MailList([], [4, 0, 0, 0]);
        ScrollTo(0f);
        Assert.False(Mails.m_isRequestMoreMail);
    }

    [Theory]
    [InlineData(E_MAIL_TYPE.POINT, true, "모두 받기")]
    [InlineData(E_MAIL_TYPE.ITEM, false, "모두 받기")]
    [InlineData(E_MAIL_TYPE.MESSAGE, true, "모두 삭제")]
    [InlineData(E_MAIL_TYPE.SHARE, true, "모두 받기")]
    public void TheReceiveAllButtonFollowsTheTab(E_MAIL_TYPE type, bool shown, string caption)
    {
        // Starts from the delete caption, so the other tabs must put the receive caption back. The
        // ITEM tab does so too, although its button is hidden.
        m_screen.ChangeRecvAllMailBtnText(E_MAIL_TYPE.MESSAGE);
        m_screen.ChangeRecvAllMailBtnText(type);
        Assert.Equal((shown, caption), (m_screen.m_RecvAllMailBtn!.SceneObject.ActiveSelf, m_screen.m_RecvAllMailBtnText!.Text));
    }

    [Fact]
    public void HidingTheScreenEmptiesTheModelAndStopsTheScheduler()
    {
        MailManager.ChangeTabEvent(E_MAIL_TYPE.ITEM);
        MailManager.Recv_SC_MailList([Mail(4, E_MAIL_TYPE.ITEM)], [0, 1, 0, 0]);
        Assert.True(MailManager.instance!.m_mailBoxScheduler!.SceneObject.ActiveSelf);
        // After closing and hiding, the model holds no mails, the ITEM count is back to 0 and the
        // tab has returned from ITEM to POINT.
        m_screen.OnClose();
        m_screen.SceneObject.SetActive(false);
        Assert.Equal((0, E_MAIL_TYPE.POINT, 0), (Mails.TotalMailDictCount, Mails.FilterType, Mails.GetMailCountByType(E_MAIL_TYPE.ITEM)));
        Assert.False(MailManager.instance.m_mailBoxScheduler.SceneObject.ActiveSelf);
    }
}
