namespace Ostrel.Tests.Social;

/// <summary>What the sandbox's broker lets through: lines only in the speaker's own name, and nobody's private topic but their own.</summary>
public sealed class ChatBrokerRulesTests : ChatBrokerFixture
{
    [Fact]
    public async Task ALineInAnotherUsersNameIsDropped()
    {
        var heard = new List<(string Topic, string Text)>();
        var listener = await Other(44, heard, "fl/500001");
        var speaker = await Other(43, []);
        await Say(speaker, "fl/500001", "{\"un\":\"42\",\"rm\":1,\"uk\":\"인사하는기사\",\"ht\":0,\"cmt\":0,\"cft\":0,\"cmx\":\"사칭\"}");
        await Say(speaker, "fl/500001", "{\"un\":\"43\",\"rm\":1,\"uk\":\"듣는궁수\",\"ht\":0,\"cmt\":0,\"cft\":0,\"cmx\":\"진짜\"}");
        Pump(() => { lock (heard) return heard.Count > 0; }, "the honest line");
        await Task.Delay(100, TestContext.Current.CancellationToken);
        lock (heard)
            Assert.Equal(["진짜"], heard.Select(h => h.Text.Contains("진짜", StringComparison.Ordinal) ? "진짜" : h.Text));
        GC.KeepAlive(listener);
    }

    [Fact]
    public async Task NobodyHearsAnotherUsersPrivateTopicOrSpeaksOnTheSystemTopic()
    {
        var heard = new List<(string Topic, string Text)>();
        await Other(44, heard, "ur/42", "ss");
        var speaker = await Other(43, []);
        await Say(speaker, "ss", "{\"un\":\"43\",\"rm\":1,\"uk\":\"듣는궁수\",\"ht\":0,\"cmt\":0,\"cft\":0,\"cmx\":\"공지인 척\"}");
        Connect();
        Pump(() => Device.GetChannel(ChatChannelType.World) is not null, "the assignment reaching its own user");
        await Task.Delay(100, TestContext.Current.CancellationToken);
        lock (heard)
            Assert.Empty(heard);
    }
}
