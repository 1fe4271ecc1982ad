/*
 * Checks that PacketFlow.MailPageOf keeps the smaller of the stated count and the mails carried: 5
 * stated with 3 carried keeps 3, 2 stated keeps 2.
 */
using Share;

namespace Ostrel.Tests.Net;

public class MailTrafficTests
{
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(2, 3, 2)]
    [InlineData(0, 3, 0)]
    public void AMailPageHoldsWhatItCountsButNoMoreThanItCarries(byte count, int carried, int kept)
    {
        var packet = new SC_MailList { count = count, mails = [.. Enumerable.Range(1, carried).Select(i => new Mail { mailId = i, senderName = "", message = "" })] };
        Assert.Equal(kept, PacketFlow.MailPageOf(packet).Count);
    }
}
