/*
 * Pins the byte layout of the mail messages in both directions. Rows of Bodies pair a message with
 * its expected hex, which the theory compares with what Wire.Body writes. The two facts take the
 * other cases: a mail read back field by field, and a long nested reward result checked by size
 * and prefix.
 */
using QarnLib;
using Share;
using static Net.Tests.Protocol.LoginMessageTests;

namespace Net.Tests.Protocol;

public class MailMessageTests
{
    /// <summary>
    /// Count widths differ by message: the mailIds of CS_MailDeleteMessages follow a four-byte
    /// count, the mails of SC_MailList a one-byte count, and its four typeCount values have none.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new SC_MailList { typeCount = [1, 2, 3, 4] }, "01 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00 00" },
        { new CS_MailDeleteMessages { mailIds = [1, 2] }, "02 00 00 00 01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00" },
        { new CS_MailDeleteMessages(), "00 00 00 00" },
        { new SC_MailArrived { reason = (byte)E_MAIL_REASON.EVENT_ON_TIME }, "01" },
        { new CS_MailRetrieve { mailId = 1, retrievedInfo = new() { type = E_REWARD_TYPE.ITEM, refIndex = 2, amount = 3 } },
          "01 00 00 00 00 00 00 00 03 00 00 00 02 00 00 00 03 00 00 00" },
        { new CS_MailList { type = (byte)E_MAIL_TYPE.ITEM, prevMailId = 9 }, "01 09 00 00 00 00 00 00 00" },
        { new CS_MailSend { receiverUserNo = 1, receiverCharNo = 2, receiverName = "A", senderImg = 3, senderName = "", message = "B" },
          "01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 02 00 41 00 03 00 00 00 02 00 42 00" },
        { new SC_MailBoxStatus { result = E_RESULT.SUCCESSED, charNo = 1, isHaveMail = true }, "01 00 00 00 01 00 00 00 00 00 00 00 01" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void MailPageReadsItsMails()
    {
        // Text is a two-byte length in bytes followed by UTF-16, so "A" is 02 00 41 00 and the
        // closing 00 00 is the empty message.
        string mail = "05 00 00 00 00 00 00 00 01 02 00 02 00 41 00 10 00 00 00 03 00 00 00 04 00 00 00 01 00 00 00 00 00";
        var read = Wire.Read<SC_MailList>("00 00 00 00 01 00 00 00 00 00 00 00 00 00 00 00 01 " + mail);
        var only = Assert.Single(read.mails);
        Assert.Equal(5, only.mailId);
        Assert.Equal("A", only.senderName);
        Assert.Equal(new Reward { type = E_REWARD_TYPE.ITEM, refIndex = 4, amount = 1 }, only.reward);
        Assert.Equal("", only.message);
    }

    [Fact]
    public void RetrievedMailsCarryTheRewardResult()
    {
        string body = Wire.Body(new SC_MailRetrieveArr { mailIds = [3], result = E_RESULT.SUCCESSED, rewards = new() { charNo = 1 } });
        // Count, one mail id, result, then a reward result without entries: 92 bytes.
        Assert.Equal(4 + 8 + 4 + 76, Hex.Bytes(body).Length);
        Assert.StartsWith("01 00 00 00 03 00 00 00 00 00 00 00 01 00 00 00 01 00", body);
    }
}
