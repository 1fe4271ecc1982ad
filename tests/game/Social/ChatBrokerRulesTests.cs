using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Chat;

namespace Ostrel.Tests.Social;

/// <summary>
/// What the sandbox's broker lets through: lines only in the speaker's own name and nickname and no longer than the
/// chat's input, nobody's private topic but their own, a field's topic only to those in it, and before the credential
/// nothing but a short CONNECT.
/// </summary>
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

    private const string Line43 = "{\"un\":\"43\",\"rm\":1,\"uk\":\"듣는궁수\",\"ht\":0,\"cmt\":0,\"cft\":0,\"cmx\":\"{0}\"}";

    private List<string> Heard(List<(string Topic, string Text)> heard)
    {
        lock (heard)
            return [.. heard.Select(h => h.Text)];
    }

    [Fact]
    public async Task ALineGoesOutUnderItsSpeakersOwnNicknameAndRealm()
    {
        var heard = new List<(string Topic, string Text)>();
        await Other(44, heard, "fl/500001");
        var speaker = await Other(43, []);
        await Say(speaker, "fl/500001", "{\"un\":\"43\",\"rm\":2,\"uk\":\"운영팀\",\"ht\":0,\"cmt\":0,\"cft\":0,\"cmx\":\"점검 안내\"}");
        Pump(() => Heard(heard).Count > 0, "the stamped line");
        Assert.Equal(Line43.Replace("{0}", "점검 안내", StringComparison.Ordinal), Heard(heard)[0]);
    }

    [Fact]
    public async Task ALineLongerThanTheChatInputTakesIsDropped()
    {
        var heard = new List<(string Topic, string Text)>();
        await Other(44, heard, "fl/500001");
        var speaker = await Other(43, []);
        await Say(speaker, "fl/500001", Line43.Replace("{0}", new string('가', ChatBroker.CHAT_LEN_MAX + 1), StringComparison.Ordinal));
        await Say(speaker, "fl/500001", Line43.Replace("{0}", new string('나', 4_000_000), StringComparison.Ordinal));
        await Say(speaker, "fl/500001", Line43.Replace("{0}", new string('다', ChatBroker.CHAT_LEN_MAX), StringComparison.Ordinal));
        Pump(() => Heard(heard).Count > 0, "the line that fits");
        await Task.Delay(100, TestContext.Current.CancellationToken);
        Assert.Equal([Line43.Replace("{0}", new string('다', ChatBroker.CHAT_LEN_MAX), StringComparison.Ordinal)], Heard(heard));
    }

    [Fact]
    public async Task AFieldsTopicIsForThoseInItAndAGuildsForItsMembers()
    {
        var heard = new List<(string Topic, string Text)>();
        await Other(44, heard, "fl/500001");
        Players.Set(43, new ChatSpeaker(OtherNick, 1, 500002, 0));
        var stranger = await Other(43, [], "fl/500001", "gl/7");
        await Say(stranger, "fl/500001", Line43.Replace("{0}", "엿듣기", StringComparison.Ordinal));
        await Say(stranger, "gl/7", Line43.Replace("{0}", "길드인 척", StringComparison.Ordinal));
        await Task.Delay(200, TestContext.Current.CancellationToken);
        Assert.False(Broker.Listens(43, "fl/500001"));
        Assert.False(Broker.Listens(43, "gl/7"));
        Assert.Empty(Heard(heard));

        // Once it walks into the field, its lines there are heard.
        Players.Set(43, new ChatSpeaker(OtherNick, 1, FieldSn, 0));
        await Say(stranger, "fl/500001", Line43.Replace("{0}", "도착", StringComparison.Ordinal));
        Pump(() => Heard(heard).Count > 0, "the line from inside the field");
        Assert.Contains("도착", Heard(heard)[0], StringComparison.Ordinal);
    }

    [Fact]
    public async Task ALineLeavesWithTheMembersOfALineAloneAndAnOversizedOneIsDropped()
    {
        var heard = new List<(string Topic, string Text)>();
        await Other(44, heard, "fl/500001");
        var speaker = await Other(43, []);
        string Padded(string text, int pad) => Line43.Replace("{0}", text, StringComparison.Ordinal).TrimEnd('}') + ",\"pad\":\"" + new string('x', pad) + "\"}";
        await Say(speaker, "fl/500001", Padded("큰 짐", 4_000_000));
        await Say(speaker, "fl/500001", Padded("작은 짐", 1000));
        Pump(() => Heard(heard).Count > 0, "the line with the small extra member");
        await Task.Delay(100, TestContext.Current.CancellationToken);
        Assert.Equal([Line43.Replace("{0}", "작은 짐", StringComparison.Ordinal)], Heard(heard));
    }

    [Fact]
    public async Task AListenerThatLeftTheFieldHearsNoMoreOfItAndLosesItsSubscription()
    {
        var heard = new List<(string Topic, string Text)>();
        await Other(44, heard, "fl/500001");
        var speaker = await Other(43, []);
        Assert.True(Broker.Listens(44, "fl/500001"));
        Players.Set(44, new ChatSpeaker(OtherNick, 1, 500002, 0));
        await Say(speaker, "fl/500001", Line43.Replace("{0}", "떠난 뒤", StringComparison.Ordinal));
        Await(() => !Broker.Listens(44, "fl/500001"), "the stale subscription dropped", seconds: 20);
        await Task.Delay(100, TestContext.Current.CancellationToken);
        Assert.Empty(Heard(heard));
    }

    [Fact]
    public async Task TheGateHoldsFewConnectionsBeforeTheirCredentialAndFewInAll()
    {
        Broker.Gate.PendingLimit = 2;
        using var first = Raw(Broker.Port, []);
        using var second = Raw(Broker.Port, []);
        await Task.Delay(100, TestContext.Current.CancellationToken);
        // A newcomer takes the place of the oldest silent connection and gets in.
        await Other(44, []);
        Assert.True(Ends(first), "the oldest silent connection was held");
        Assert.Equal(0, second.Available);

        // With the gate full, a newcomer still takes the silent one's place; once all it holds are past their
        // credential, the next is refused.
        Broker.Gate.ConnectionLimit = 2;
        await Other(45, []);
        Assert.True(Ends(second), "the silent connection was held when the gate was full");
        using var third = Raw(Broker.Port, []);
        Assert.True(Ends(third), "a connection beyond the gate's cap was held");
    }

    [Fact]
    public async Task BeforeItsCredentialAConnectionIsReadOnlyForAShortConnect()
    {
        var clock = new FakeTimeProvider();
        var gated = await ChatBroker.StartAsync(new ChatPasses(), Players, clock: clock);
        try
        {
            // Not a CONNECT first; a CONNECT that declares 64 MB; one that says nothing.
            using var publish = Raw(gated.Port, [0x30, 0x7F]);
            using var huge = Raw(gated.Port, [0x10, 0x80, 0x80, 0x80, 0x20]);
            using var silent = Raw(gated.Port, []);
            Assert.True(Ends(publish));
            Assert.True(Ends(huge));
            await Task.Delay(100, TestContext.Current.CancellationToken);
            Assert.Equal(0, silent.Available);
            clock.Advance(ChatGate.CONNECT_DEADLINE);
            Assert.True(Ends(silent));
        }
        finally
        {
            await gated.DisposeAsync();
        }
    }

    /// <summary>
    /// A connect attempt that its client gave up on may still have its CONNECT in the gate's hands when the attempt
    /// after it has got in: coming later, it must not take the user's session from the connection that stands.
    /// </summary>
    [Fact]
    public void ALateConnectFromAnEarlierConnectionOfTheSameUserIsClosedAndTheLaterConnectionStays()
    {
        var pass = Passes.Issue(UserNo);
        using var abandoned = Raw(Broker.Port, []);
        using var live = Raw(Broker.Port, ConnectPacket("42", pass));
        Assert.Equal((2, "00-00"), Shown(Packet(live)));

        abandoned.Send(ConnectPacket("42", pass));
        Assert.True(Ends(abandoned), "the late CONNECT was answered");

        // The user's own topic brings the public channel's assignment, which only a connection that stands hears.
        live.Send([0x82, 10, 0, 1, 0, 5, .. "ur/42"u8, 0]);
        // The broker may hand the assignment on before its acknowledgement.
        var answers = new[] { Packet(live), Packet(live) }.OrderBy(p => p.Type).ToArray();
        Assert.Equal((3, "ur/42"), (answers[0].Type, System.Text.Encoding.UTF8.GetString(answers[0].Body, 2, answers[0].Body[0] << 8 | answers[0].Body[1])));
        Assert.Equal((9, "00-01-00"), Shown(answers[1]));
        var end = Assert.Single(Broker.Traffic());
        Assert.Equal(((IPEndPoint)live.LocalEndPoint!).Port, end.ClientPort);
    }

    /// <summary>A packet's type and its body's bytes as hex pairs, which compare by value.</summary>
    private static (int Type, string Body) Shown((int Type, byte[] Body) packet) => (packet.Type, BitConverter.ToString(packet.Body));

    /// <summary>An MQTT 3.1 CONNECT with a clean session, no keep-alive, an empty user name and the password.</summary>
    private static byte[] ConnectPacket(string clientId, string password)
    {
        byte[] body = [0, 6, .. "MQIsdp"u8, 3, 0xC2, 0, 0, .. Field(clientId), .. Field(""), .. Field(password)];
        return [0x10, (byte)body.Length, .. body];

        static byte[] Field(string text)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(text);
            return [(byte)(bytes.Length >> 8), (byte)bytes.Length, .. bytes];
        }
    }

    /// <summary>The next whole packet read from <paramref name="socket"/>: its type and what follows its header.</summary>
    private static (int Type, byte[] Body) Packet(Socket socket)
    {
        var first = Read(socket, 1)[0];
        int length = 0;
        for (int shift = 0; ; shift += 7)
        {
            var next = Read(socket, 1)[0];
            length |= (next & 0x7F) << shift;
            if ((next & 0x80) == 0)
                break;
        }
        return (first >> 4, Read(socket, length));
    }

    private static byte[] Read(Socket socket, int count)
    {
        var bytes = new byte[count];
        for (int at = 0; at < count;)
        {
            int read = socket.Receive(bytes, at, count - at, SocketFlags.None);
            Assert.True(read > 0, "the connection ended");
            at += read;
        }
        return bytes;
    }

    private static Socket Raw(int port, byte[] bytes)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 5000 };
        socket.Connect(IPAddress.Loopback, port);
        if (bytes.Length > 0)
            socket.Send(bytes);
        return socket;
    }

    private static bool Ends(Socket socket)
    {
        try
        {
            return socket.Receive(new byte[16]) == 0;
        }
        catch (SocketException e)
        {
            return e.SocketErrorCode == SocketError.ConnectionReset;
        }
    }
}
