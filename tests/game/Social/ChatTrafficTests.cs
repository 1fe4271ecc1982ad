namespace Ostrel.Tests.Social;

/// <summary>The chat traffic counts belong to the connection that began last, whatever earlier clients still report.</summary>
public sealed class ChatTrafficTests
{
    [Fact]
    public void AnEarlierConnectionsLateReportsLeaveTheNewerCountsAlone()
    {
        long earlier = ChatTraffic.Began("41");
        ChatTraffic.Wrote(earlier, 10);
        ChatTraffic.RequestStarted(earlier);

        long later = ChatTraffic.Began("42");
        ChatTraffic.Wrote(later, 7);
        ChatTraffic.Read(later, 4, publish: false);
        ChatTraffic.Read(later, 20, publish: true);

        // The earlier client lets go only now: its last packets, its request and its end arrive late.
        ChatTraffic.Wrote(earlier, 2);
        ChatTraffic.Read(earlier, 3, publish: false);
        ChatTraffic.Read(earlier, 30, publish: true);
        ChatTraffic.Delivered(earlier);
        ChatTraffic.RequestEnded(earlier);
        ChatTraffic.Ended(earlier);
        Assert.Equal(new ChatWire("42", 7, 4, 0), ChatTraffic.Look());

        ChatTraffic.RequestStarted(later);
        ChatTraffic.Delivered(later);
        Assert.Equal(new ChatWire("42", 7, 24, 1), ChatTraffic.Look());
        ChatTraffic.RequestEnded(later);
        ChatTraffic.Ended(later);
        Assert.Null(ChatTraffic.Look());
    }

    /// <summary>
    /// The chat client of an earlier check may still be finishing its requests when the next check begins, after the
    /// game's statics have been put back: its reports must not reach the new check's counts, which would never settle.
    /// </summary>
    [Fact]
    public void AnEarlierChecksConnectionStillReportingAfterTheStaticsArePutBackLeavesTheNextChecksCountsAlone()
    {
        GameStatics.Restore();
        long earlier = ChatTraffic.Began("42");
        ChatTraffic.RequestStarted(earlier);
        ChatTraffic.RequestStarted(earlier);
        GameStatics.Restore();

        long later = ChatTraffic.Began("42");
        ChatTraffic.Wrote(earlier, 2);
        ChatTraffic.RequestEnded(earlier);
        ChatTraffic.RequestEnded(earlier);
        Assert.Equal(new ChatWire("42", 0, 0, 0), ChatTraffic.Look());
        ChatTraffic.Ended(later);
    }
}
