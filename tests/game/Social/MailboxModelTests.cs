/*
 * Drives the mail model with the answers a server would send and checks what it lists, counts and
 * announces. Pages enter through `MailManager.Recv_SC_MailList`, which fills the shared
 * `UserDataStorage.MailBoxInfo`; the tests then read the sorted ids of the current tab. Retrieve
 * outcomes come in two ways: as a `MailRetrieveInfo` through the manager, which raises events, or
 * as the server's message through the model, which may open a message box. The constructor must
 * place the managers and step a frame before it attaches the two recorders.
 */
using Hearth;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Social;

/// <summary>The mail model: pages, tabs, the expiry sweep and how retrieve outcomes change the mails and their counts.</summary>
public class MailboxModelTests : EngineTest
{
    private readonly UIManager m_ui;
    /// <summary>
    /// Holds one id list per arrival event, as the event handed it over.
    /// </summary>
    private readonly List<List<long>> m_announced = [];
    /// <summary>
    /// Holds one scroll-reset flag per publish, so its length also tells how often the model was
    /// published.
    /// </summary>
    private readonly List<bool> m_published = [];

    public MailboxModelTests()
    {
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
        MailManager.Place();
        IndicatorManager.Place();
        Host.StepFrames(1);
        Mails.NewArrivedMailIdListEvent += m_announced.Add;
        // Stores the flag's value at the moment of the publish, because the model is one shared
        // object that changes later.
        UserDataStorage.MailBoxInfo.AddListenerDelegate((mails, _) => m_published.Add(mails.m_isNeedResetScroll), false, ParameterType.None);
    }

    private static MailInformation Mails => UserDataStorage.MailBoxInfo.Value;

    private static MailIndicatorInformation Badge => IndicatorManager.MailIndicatorInformation!;

    /// <summary>
    /// Gives null when no message box is open or the one found is no longer alive, so a stale text
    /// cannot satisfy a test.
    /// </summary>
    private string? Notice => m_ui.Get<UI_NMessageBox>() is { } box && box.IsAlive() ? box.m_uiTextContents!.Text : null;

    /// <summary>
    /// The cast drops the fraction of a second, so a mail asked to last 2.5 seconds may lapse up to
    /// a second sooner, but not later.
    /// </summary>
    private static int InSeconds(double seconds) =>
        (int)(MailManager.UtcNow.AddSeconds(seconds) - MailManager.GetExpireTime(0)).TotalSeconds;

    /// <summary>
    /// By default a gold mail that outlives the test with its hour; a negative `expiresIn` gives
    /// one that has already lapsed.
    /// </summary>
    private static MailInfo Mail(long id, E_MAIL_TYPE type = E_MAIL_TYPE.POINT, double expiresIn = 3600) =>
        new() { Id = id, Type = type, ExpireSeconds = InSeconds(expiresIn), Reward = new Reward { type = E_REWARD_TYPE.COIN, amount = 10 } };

    private static List<long> Listed() => Mails.GetSortedMailIdList();

    [Fact]
    public void APageKeepsLiveNewMailsNewestFirstAndAnnouncesEveryId()
    {
        // Mail 5 lapsed a second ago: it is left out of the list, yet its id is still announced,
        // in the order received. The list itself is sorted by id, highest first.
        MailManager.Recv_SC_MailList([Mail(3), Mail(9), Mail(5, expiresIn: -1)], [3, 1, 0, 2]);
        Assert.Equal([9, 3], Listed());
        Assert.Equal([3, 9, 5], m_announced.Single());
        Assert.Equal(1, Mails.GetMailCountByType(E_MAIL_TYPE.ITEM));
        Assert.True(m_published.Single());

        var stored = Mails.GetMailInfo(9);
        // Mail 9 comes a second time. The stored object must survive, since replacing it would
        // lose state such as the taken mark.
        MailManager.Recv_SC_MailList([Mail(9), Mail(1)], [3, 1, 0, 2]);
        Assert.Same(stored, Mails.GetMailInfo(9));
        // The three scheduled mails are 9, 3 and 1: the lapsed 5 was not scheduled, and the
        // repeated 9 was not scheduled twice.
        Assert.Equal(3, MailManager.instance!.m_mailBoxScheduler!.m_mailScheduleList.Count);

        m_published.Clear();
        // An empty page means the end was reached. It sets the last-page flag but publishes
        // nothing and leaves the list alone.
        MailManager.Recv_SC_MailList([], [0, 0, 0, 0]);
        Assert.True(Mails.m_isReceivedLastMail);
        Assert.Empty(m_published);
        Assert.Equal([9, 3, 1], Listed());
    }

    [Fact]
    public void AFirstPageHidesTakenMailsButANextPageKeepsThemInPlace()
    {
        MailManager.Recv_SC_MailList([Mail(8), Mail(7)], [2, 0, 0, 0]);
        Mails.GetMailInfo(8)!.IsRetrieveItem = true;
        // No screen exists here to ask for a page, so the test sets the flag that marks the coming
        // answer as a next page. With it, the taken mail 8 keeps its place; once it is false, the
        // answer counts as a first page and 8 disappears.
        Mails.m_isRequestMoreMail = true;
        MailManager.Recv_SC_MailList([Mail(4)], [1, 0, 0, 0]);
        Assert.Equal([8, 7, 4], Listed());
        Mails.m_isRequestMoreMail = false;
        MailManager.Recv_SC_MailList([Mail(2)], [1, 0, 0, 0]);
        Assert.Equal([7, 4, 2], Listed());
    }

    [Fact]
    public void SwitchingTabsKeepsTheOtherTabsMailsAndComesBackWithoutTheTakenOnes()
    {
        MailManager.Recv_SC_MailList([Mail(8), Mail(7), Mail(6, E_MAIL_TYPE.ITEM)], [2, 1, 0, 0]);
        Mails.GetMailInfo(8)!.IsRetrieveItem = true;
        MailManager.ChangeTabEvent(E_MAIL_TYPE.ITEM);
        Assert.Equal([6], Listed());
        MailManager.ChangeTabEvent(E_MAIL_TYPE.POINT);
        // Coming back rebuilds the tab without the taken mail 8. It is only hidden: the total
        // stays at 3.
        Assert.Equal([7], Listed());
        Assert.Equal(3, Mails.TotalMailDictCount);
    }

    [Fact]
    public void AMailLeavesAtTheTickItsExpiryComesLoweringItsCountAndBadgeFlag()
    {
        // The server's POINT count is 1 although two POINT mails are sent, which lets a single
        // expiry bring the count and its flag down to nothing.
        MailManager.Recv_SC_MailList([Mail(2, expiresIn: 2.5), Mail(1, expiresIn: 600)], [1, 0, 0, 0]);
        Badge.OnMailCountChanged();
        Assert.True(Badge.HasRewardMail(E_MAIL_TYPE.POINT));
        var refreshed = 0;
        // Counts how often the surviving mail is told to refresh its remaining time.
        Mails.GetMailInfo(1)!.m_timeUpdateAction.Add(() => refreshed++);
        m_published.Clear();

        MailManager.instance!.StartScheduler();
        // At 1.2 seconds mail 2 is still listed; at 2.2 a later tick has removed it and published
        // once, with a scroll reset.
        Host.RunFor(1.2);
        Assert.Equal([2, 1], Listed());
        Host.RunFor(1.0);
        Assert.Equal([1], Listed());
        Assert.Equal([true], m_published);
        // Accepts two or three refreshes, so the test does not fix whether a tick also falls at
        // the very start.
        Assert.InRange(refreshed, 2, 3);
        // The count was lowered by one, from 1 to 0, and not recounted from the list, where mail 1
        // still stands.
        Assert.Equal(0, Mails.GetMailCountByType(E_MAIL_TYPE.POINT));
        Assert.False(Badge.HasRewardMail(E_MAIL_TYPE.POINT));

        // The scheduler runs only while the mailbox is shown, and forgets what it held when it stops.
        MailManager.instance.EndScheduler();
        Assert.Empty(MailManager.instance.m_mailBoxScheduler!.m_mailScheduleList);
    }

    /// <summary>
    /// No page has arrived, so the SHARE count starts at 0. Lowering it must not reach -1, and the
    /// type's flag must read false afterwards.
    /// </summary>
    [Fact]
    public void ACountAlreadyAtZeroStaysThereAndClearsItsFlagAgain()
    {
        Badge.SetHasRewardMail();
        Mails.RemoveMailCount(E_MAIL_TYPE.SHARE);
        Assert.Equal(0, Mails.GetMailCountByType(E_MAIL_TYPE.SHARE));
        Assert.False(Badge.HasRewardMail(E_MAIL_TYPE.SHARE));
    }

    /// <summary>
    /// Result, the message a listener hears, and whether the mail ends up taken.
    /// `SUCCESSED_NO_DIRTY` counts as taken on this path, unlike on the path of the server's own
    /// message further down.
    /// </summary>
    public static TheoryData<E_RESULT, string, bool> Outcomes => new()
    {
        { E_RESULT.FAILED, "첨부 받기를 실패하였습니다.", false },
        { E_RESULT.FAILED_STACK_FULL, "인벤토리 소지한도가 초과되었습니다.", false },
        { E_RESULT.FAILED_NOT_ENOUGH_ITEM_INVEN_SLOT, "인벤토리 슬롯이 부족합니다.", false },
        { E_RESULT.FAILED_NOT_EXIST, "요청한 ID의 우편이 없습니다.", false },
        { E_RESULT.SUCCESSED, "", true },
        { E_RESULT.SUCCESSED_NO_DIRTY, "", true },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void ARefusedRetrieveLeavesTheMailAndAnyOtherOutcomeMarksItTaken(E_RESULT result, string message, bool taken)
    {
        MailManager.Recv_SC_MailList([Mail(5)], [1, 0, 0, 0]);
        MailRetrieveInfo? heard = null;
        Mails.EachRetrieveMailItemEvent += info => heard = info;
        MailManager.Recv_SC_MailRetrieve(new MailRetrieveInfo(5, result));
        Assert.Equal((message, taken), (heard!.m_errorMessage, Mails.GetMailInfo(5)!.IsRetrieveItem));
        // A taken mail lowers the count from 1 to 0 and a refused one leaves it at 1; in both
        // cases the mail stays listed.
        Assert.Equal(taken ? 0 : 1, Mails.GetMailCountByType(E_MAIL_TYPE.POINT));
        Assert.Equal([5], Listed());
    }

    [Fact]
    public void AnOutcomeForAnUnknownMailFailsAndAStepByStepListenerSilencesTheSingleOne()
    {
        MailRetrieveInfo? each = null, auto = null;
        Mails.EachRetrieveMailItemEvent += info => each = info;
        Mails.AutoRetrieveMailItemEvent += info => auto = info;
        // Mail 404 was never received, so even a reported success becomes `FAILED` with its own
        // message. As a listener is attached to the auto event, the single event stays silent.
        MailManager.Recv_SC_MailRetrieve(new MailRetrieveInfo(404, E_RESULT.SUCCESSED));
        Assert.Null(each);
        Assert.Equal((E_RESULT.FAILED, "알수 없는 메일 정보입니다."), (auto!.m_result, auto.m_errorMessage));
    }

    [Fact]
    public void ASuccessForAMailNoLongerListedStillPaysWhatTheServerGranted()
    {
        UserDataStorage.AccountInfo.Value = new AccountInformation { SelectedRealm = new RealmInfo { Index = 1, Coin = 100 } };
        Mails.Recv_SC_MailRetrieve(new SC_MailRetrieve
        {
            mailId = 404,
            result = E_RESULT.SUCCESSED,
            rewards = new RewardToInvenResult { remainCoin = 600, rewardInvenItemArr = [], rewardInvenWithoutItemArr = [], rewardToMailArr = [] },
        });
        Assert.Equal(600, UserDataStorage.AccountInfo.Value.SelectedRealm!.Coin);
        Assert.Equal("알수 없는 메일 정보입니다.", Notice);
    }

    /// <summary>
    /// The last case shows the fallback: a result without its own text is told with the enum name
    /// on a second line.
    /// </summary>
    [Theory]
    [InlineData(E_RESULT.FAILED, "첨부 받기를 실패하였습니다.")]
    [InlineData(E_RESULT.FAILED_STACK_FULL, "보유수량을 초과하였습니다.")]
    [InlineData(E_RESULT.SUCCESSED_NO_DIRTY, "우편 받기 중 에러가 발생하였습니다.\nSUCCESSED_NO_DIRTY")]
    public void ARetrieveAnswerThatIsNotPlainSuccessIsToldAndChangesNothing(E_RESULT result, string told)
    {
        MailManager.Recv_SC_MailList([Mail(5)], [1, 0, 0, 0]);
        Mails.Recv_SC_MailRetrieve(new SC_MailRetrieve { mailId = 5, result = result, rewards = new RewardToInvenResult { rewardInvenItemArr = [] } });
        Assert.Equal(told, Notice);
        Assert.False(Mails.GetMailInfo(5)!.IsRetrieveItem);
    }

    [Fact]
    public void DeletingAllMessagesMarksEachListedOneInOneAnswer()
    {
        // The tab must be MESSAGE, because the sorted list holds only mails of the current tab and
        // would otherwise come back empty.
        MailManager.ChangeTabEvent(E_MAIL_TYPE.MESSAGE);
        MailManager.Recv_SC_MailList([Mail(3, E_MAIL_TYPE.MESSAGE), Mail(2, E_MAIL_TYPE.MESSAGE)], [0, 0, 2, 0]);
        Mails.Recv_SC_MailDeleteMessages(new SC_MailDeleteMessages { mailIds = [3, 2], result = E_RESULT.SUCCESSED });
        Assert.Equal([3, 2], Listed());
        // Both mails are still listed but marked, so none is left to retrieve, and a further
        // delete-all finds nothing and says so.
        Assert.Empty(Mails.GetSortedRetrieveMailIdList());
        Assert.Equal(0, Mails.GetMailCountByType(E_MAIL_TYPE.MESSAGE));
        Mails.OnDeleteAllMessage();
        Assert.Equal("삭제 가능한 메시지가 존재하지 않습니다.", Notice);
    }
}
