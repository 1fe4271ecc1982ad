/*
 * Checks the texts a mail shows, the mailbox badge and the box for writing a mail. The text cases
 * call static helpers with a fixed moment or a pinned wall clock, so they do not depend on when or
 * where they run. The badge case walks one indicator through notice, counts, clearing, logout and
 * login, reading counts from the shared `UserDataStorage.MailBoxInfo`. The writing cases build
 * boxes by hand, press send and read `Closed` to learn whether the mail was accepted; server
 * answers go in through `PacketFlow`.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.Tests.Social;

/// <summary>The mailbox's worked-out texts, the badge's rule and the writing box's limits.</summary>
public class MailTextTests : EngineTest
{
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0);

    /// <summary>
    /// Writes a ticket table holding only index 4. The reward cases rely on this: ticket 4 finds
    /// its name, while ticket 6 has no row and gives an empty line.
    /// </summary>
    public MailTextTests() =>
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<Ostrel.DataTypes.TicketData> { new() { TicketIndex = 4, Comment = "퀘스트 티켓" } });

    /// <summary>
    /// Turns an offset from `Now` into the whole-second count a mail carries. Subtracting
    /// `GetExpireTime(0)`, the moment that count starts from, spares the tests from repeating that
    /// date.
    /// </summary>
    private static int After(TimeSpan span) => (int)(Now + span - MailManager.GetExpireTime(0)).TotalSeconds;

    /// <summary>
    /// 86430 seconds are one day and 30 seconds, so hours and minutes still appear as 00 after the
    /// day. 7500 is 2 hours 5 minutes and starts at the hours. Seconds are dropped: 61 reads as one
    /// minute, and anything below 60, past times included, gives the expiring-soon text.
    /// </summary>
    [Theory]
    [InlineData(86430, "1일 00시간 00분 ")]
    [InlineData(7500, "02시간 05분 ")]
    [InlineData(61, "01분 ")]
    [InlineData(59, "곧 유효 기간 만료")]
    [InlineData(-3600, "곧 유효 기간 만료")]
    public void TheCountdownWritesEveryPieceOnceALargerOneWasWritten(int seconds, string text) =>
        Assert.Equal(text, MailTexts.GetExpireTimeText(After(TimeSpan.FromSeconds(seconds)), Now));

    [Theory]
    [InlineData("Etc/UTC")]
    [InlineData("Asia/Seoul")]
    [InlineData("America/Los_Angeles")]
    public void TheServersUtcExpiryCountsDownAndLapsesOnTheClockInUtcInEveryTimeZone(string zone)
    {
        // Taking off the real seconds already run makes the wall clock read noon UTC now, not at
        // the start of the host.
        Host.WallStart = new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero) - TimeSpan.FromSeconds(Host.RealSeconds);
        // The extra 30 seconds are slack: time passing before the assertion cannot pull the text
        // down to 04 minutes.
        int inTwoHours = (int)(Time.WallTime + TimeSpan.FromHours(2) + TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(30)).ToUnixTimeSeconds();
        int aMinuteAgo = (int)(Time.WallTime - TimeSpan.FromMinutes(1)).ToUnixTimeSeconds();
        // Both expiry counts are worked out before the zone changes, so only the code under test
        // can be swayed by local time.
        using (LocalZone.Use(zone))
        {
            Assert.Equal("02시간 05분 ", MailTexts.GetExpireTimeText(inTwoHours));
            Assert.True(MailManager.CheckExpireTime(inTwoHours));
            Assert.False(MailManager.CheckExpireTime(aMinuteAgo));
        }
    }

    /// <summary>
    /// Gold and honor are written as a grouped number before their unit, such as 12,500; the other
    /// named rewards use "x amount". A reward whose name is not found gives an empty line instead
    /// of a half-written one.
    /// </summary>
    [Theory]
    [InlineData(E_REWARD_TYPE.COIN, 0u, 12500u, "보상 : 12,500 골드")]
    [InlineData(E_REWARD_TYPE.HONOR, 0u, 1200u, "보상 : 1,200 명예점수")]
    [InlineData(E_REWARD_TYPE.REWARD_RANDOM_SET, 3u, 2u, "보상 : 장비 뽑기권 x 2")]
    [InlineData(E_REWARD_TYPE.PACKAGE, 77u, 1u, "보상 : 보상 상자 x 1")]
    [InlineData(E_REWARD_TYPE.SELECT_PACKAGE, 77u, 3u, "보상 : 보상선택 상자 x 3")]
    [InlineData(E_REWARD_TYPE.REWARD_CHARACTER_ITEM, 1u, 1u, "보상 : 캐릭터 장비 x 1")]
    [InlineData(E_REWARD_TYPE.ITEM, 123u, 1u, "")]
    [InlineData(E_REWARD_TYPE.TICKET, 4u, 2u, "보상 : 퀘스트 티켓 x 2")]
    [InlineData(E_REWARD_TYPE.TICKET, 6u, 1u, "")]
    public void TheRewardLineNamesWhatTheAttachmentBrings(E_REWARD_TYPE type, uint refIndex, uint amount, string line) =>
        Assert.Equal(line, MailTexts.GetSubContents(new Reward { type = type, refIndex = refIndex, amount = amount }));

    /// <summary>
    /// The ticket case leaves `refIndex` at 0, which the table lacks, so its reward line is empty
    /// and no stray line break may follow the content.
    /// </summary>
    [Theory]
    [InlineData(E_MAIL_TYPE.POINT, E_REWARD_TYPE.COIN, "감사합니다\n보상 : 5 골드")]
    [InlineData(E_MAIL_TYPE.SHARE, E_REWARD_TYPE.COIN, "감사합니다")]
    [InlineData(E_MAIL_TYPE.POINT, E_REWARD_TYPE.TICKET, "감사합니다")]
    public void OnlyGoldAndItemMailsAddTheirRewardLine(E_MAIL_TYPE mailType, E_REWARD_TYPE rewardType, string content) =>
        Assert.Equal(content, UI_Board_Mail.ContentText(new MailInfo { Type = mailType, Content = "감사합니다", Reward = new Reward { type = rewardType, amount = 5 } }));

    [Fact]
    public void TheBadgeFollowsTheServersNoticeUntilTheCountsReplaceIt()
    {
        var badge = new MailIndicatorInformation();
        badge.Init();
        badge.SetHasRewardMail();
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);
        // The server's notice only says that something waits, so the badge shows attention while
        // the typed query still answers false.
        Assert.False(badge.HasRewardMail());

        // The counts stand in the order POINT, ITEM, MESSAGE, SHARE. Here 2 item mails and 1 share
        // mail raise those two flags and leave POINT down.
        UserDataStorage.MailBoxInfo.Value.ReceiveMail([], [0, 2, 0, 1]);
        badge.OnMailCountChanged();
        Assert.Equal((true, false, true), (badge.HasRewardMail(E_MAIL_TYPE.ITEM), badge.HasRewardMail(E_MAIL_TYPE.POINT), badge.HasRewardMail(E_MAIL_TYPE.SHARE)));
        Assert.False(badge.HasRewardMail(E_MAIL_TYPE.NONE));
        // SHARE is still flagged after ITEM is cleared, so attention stays; passing `MAX` clears
        // what remains.
        badge.ClearMail(E_MAIL_TYPE.ITEM);
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);
        badge.ClearMail(E_MAIL_TYPE.MAX);
        Assert.Equal(IndicatorState.No, badge.IndicatorState);

        // One POINT mail raises the badge again. Logout must lower it, and login must bring it
        // back without new counts arriving in between.
        UserDataStorage.MailBoxInfo.Value.ReceiveMail([], [1, 0, 0, 0]);
        badge.OnMailCountChanged();
        var data = new CharacterObjectData();
        badge.OnPlayerLogout(data);
        Assert.Equal(IndicatorState.No, badge.IndicatorState);
        badge.OnPlayerLogin(data);
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);
    }

    /// <summary>
    /// Builds a fresh box with its own input and receiver. Whatever one box knows of an earlier
    /// send must therefore be kept outside the box itself.
    /// </summary>
    private static UI_WriteMail WriteBox(long userNo, long charNo)
    {
        var node = new SceneObject("UI_WriteMail", typeof(RectTransform), typeof(UI_WriteMail));
        var input = new SceneObject("Input", typeof(RectTransform), typeof(InputField));
        input.Transform.SetParent(node.Transform, false);
        var box = node.GetComponent<UI_WriteMail>()!;
        box.m_uiInput = input.GetComponent<InputField>();
        box.m_receiverUserNo = userNo;
        box.m_receiverCharNo = charNo;
        return box;
    }

    [Fact]
    public void TheSameTextToTheSameFriendTwiceInARowIsRefusedEvenFromANewBox()
    {
        var first = WriteBox(1, 10);
        first.m_uiInput!.Text = "안녕";
        first.OnClick_Send();
        Assert.True(first.Closed);

        // Receiver and text both match the last send, so the box stays open. The next box changes
        // only the receiver, which is enough to let the same text through.
        var again = WriteBox(1, 10);
        again.m_uiInput!.Text = "안녕";
        again.OnClick_Send();
        Assert.False(again.Closed);

        var other = WriteBox(2, 20);
        other.m_uiInput!.Text = "안녕";
        other.OnClick_Send();
        Assert.True(other.Closed);
    }

    [Fact]
    public void AMessageTheServerRefusedMayBeSentAgain()
    {
        var first = WriteBox(3, 30);
        first.m_uiInput!.Text = "다시 보낼 말";
        first.OnClick_Send();
        // A failed answer must lift the repeat block, or the player could not retry the same
        // words. The later success leaves the block in place, so the third box is refused.
        PacketFlow.Recv_SC_MailSend(new SC_MailSend { result = E_RESULT.FAILED });

        var again = WriteBox(3, 30);
        again.m_uiInput!.Text = "다시 보낼 말";
        again.OnClick_Send();
        Assert.True(again.Closed);
        PacketFlow.Recv_SC_MailSend(new SC_MailSend { result = E_RESULT.SUCCESSED });

        var third = WriteBox(3, 30);
        third.m_uiInput!.Text = "다시 보낼 말";
        third.OnClick_Send();
        Assert.False(third.Closed);
    }

    [Fact]
    public void ALongTextIsCutToTwoHundredCharacters()
    {
        var box = WriteBox(1, 10);
        // Lets one frame pass before the text is set, so the box's start-up has run by then.
        Host.StepFrames(1);
        // The limit counts characters, not bytes: 250 Hangul syllables become 200, though each
        // takes three bytes in UTF-8.
        box.m_uiInput!.Text = new string('가', 250);
        Assert.Equal(new string('가', 200), box.m_uiInput.Text);
    }
}
