/*
 * Sends dungeon requests to a loopback server and counts the bytes that arrive, so a request that
 * was held back shows as zero. Each test sends once, tries again before an answer, hands the
 * answer straight to its SC_ handler, and expects the next request to go out.
 */
using Ostrel.Tests.Net;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>A star reward claim and an entry reset go out one at a time: a second before the answer is not sent.</summary>
public sealed class IndunRequestLockTests : ConnectionFixture, IDisposable
{
    private readonly LoopbackGameServer m_server;

    public IndunRequestLockTests()
    {
        Tests.UI.UIRoot.Make();
        m_server = new LoopbackGameServer(Network, Host);
    }

    public new void Dispose()
    {
        // The server was built on the base's Network and Host, so it goes before they do.
        m_server.Dispose();
        base.Dispose();
    }

    private void AssertSent(string what) => Assert.True(m_server.ReceivedBytes(firstByteWithinMs: 10_000) > 0, what + " reached the server");

    [Fact]
    public void AClaimWaitsForItsAnswerAndKeepsItsTitle()
    {
        PacketFlow_Indun.CS_IndunAccrueRewardGet(E_DUNGEON_TYPE.NORMAL, E_DIFFICULTY.EASY, "별 10개 보상");
        AssertSent("the claim");
        PacketFlow_Indun.CS_IndunAccrueRewardGet(E_DUNGEON_TYPE.NORMAL, E_DIFFICULTY.NORMAL, "별 20개 보상");
        // ReceivedBytes has to count afresh after AssertSent, or the first claim would show here.
        Assert.Equal(0, m_server.ReceivedBytes());
        Assert.Equal("별 10개 보상", UIManager.instance!.IndunDisplayName);

        // A FAILED answer releases the lock too; it also clears the title held for the claim.
        PacketFlow_Indun.SC_IndunAccrueRewardGet(new SC_IndunAccrueRewardGet { result = E_RESULT.FAILED });
        Assert.Equal("", UIManager.instance!.IndunDisplayName);
        PacketFlow_Indun.CS_IndunAccrueRewardGet(E_DUNGEON_TYPE.NORMAL, E_DIFFICULTY.NORMAL, "별 20개 보상");
        AssertSent("the claim after the answer");
    }

    [Fact]
    public void AResetWaitsForItsAnswer()
    {
        PacketFlow_Indun.CS_IndunEntryReset(11);
        AssertSent("the reset");
        PacketFlow_Indun.CS_IndunEntryReset(11);
        Assert.Equal(0, m_server.ReceivedBytes());

        PacketFlow_Indun.SC_IndunEntryReset(new SC_IndunEntryReset { result = E_RESULT.FAILED });
        PacketFlow_Indun.CS_IndunEntryReset(11);
        AssertSent("the reset after the answer");
    }
}
