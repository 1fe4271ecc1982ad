using System.Diagnostics;
using System.Text;
using Hearth;
using MQTTnet;
using MQTTnet.Formatter;
using MQTTnet.Protocol;
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Chat;

namespace Ostrel.Tests.Social;

/// <summary>
/// The sandbox's chat broker on loopback and a chat device logged in as user 42, whose frames the tests step; other
/// users talk to the broker through plain clients of their own.
/// </summary>
public abstract class ChatBrokerFixture : EngineTest, IAsyncLifetime
{
    public const long UserNo = 42;
    public const long FieldSn = 500001;
    public const string Nick = "인사하는기사";

    private readonly List<IMqttClient> m_others = [];

    /// <summary>The lines <see cref="Queued"/> has taken from the device so far.</summary>
    private int m_linesTaken;

    /// <summary>The nickname the other users play under unless a test names another.</summary>
    public const string OtherNick = "듣는궁수";

    protected ChatPasses Passes { get; } = new();

    /// <summary>Who plays what and where, as the broker asks the game world: user 42 stands in the fixture's field.</summary>
    protected Roster Players { get; } = new();

    protected ChatBroker Broker { get; private set; } = null!;

    /// <summary>The broker's clock, which moves only when a test moves it.</summary>
    protected FakeTimeProvider Clock { get; } = new();

    protected ChatDevice Device { get; set; } = null!;

    public virtual async ValueTask InitializeAsync()
    {
        Players.Set(UserNo, new ChatSpeaker(Nick, 1, FieldSn, 0));
        Broker = await ChatBroker.StartAsync(Passes, Players, clock: Clock);
        UserDataStorage.AccountInfo.Value.SelectedRealm = new RealmInfo { UserNumber = UserNo, NickName = Nick, Index = 1 };
        UserDataStorage.GuildInfo.Value.board.SetUserBoardAuth(Passes.Issue(UserNo));
        Main_Intro.PropertyCollection_ServerOptions.SelectedChatServerIP = "127.0.0.1";
        Main_Intro.PropertyCollection_ServerOptions.SelectedChatServerPort = Broker.Port;
        Device = new ChatDevice();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var other in m_others)
            other.Dispose();
        await Broker.DisposeAsync();
        Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Steps frames, the device's once each, until <paramref name="done"/> holds; broker traffic needs real time too.
    /// The limit only keeps a test that waits for what never comes from hanging: on a busy machine the broker's
    /// threads may wait long for their turn.
    /// </summary>
    protected void Pump(Func<bool> done, string expectation, double seconds = 120)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                Assert.Fail("timed out waiting for " + expectation + Outstanding());
            Host.StepFrames(1);
            Device.Update();
            Thread.Sleep(2);
        }
    }

    /// <summary>Waits in real time without stepping the device, for what a frame of the device would act on at once.</summary>
    protected void Await(Func<bool> done, string expectation, double seconds = 120)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                Assert.Fail("timed out waiting for " + expectation + Outstanding());
            Thread.Sleep(2);
        }
    }

    /// <summary>Where the chat stands, for a wait that ran out: whatever it was waiting for, the miss names its cause.</summary>
    private string Outstanding()
    {
        var warnings = Logged.Where(e => e.Level >= LogLevel.Warning && e.Message.StartsWith("Chat ", StringComparison.Ordinal)).Select(e => e.Message);
        return $"\n  device: {Device.State}, connected {Device.isConnected}, {m_linesTaken} line(s) taken"
            + $"\n  device traffic: {ChatTraffic.Look()?.ToString() ?? "none"}"
            + $"\n  gate: [{string.Join(", ", Broker.Traffic())}]"
            + $"\n  broker: {Broker.Work()}"
            + $"\n  chat warnings: [{string.Join("; ", warnings)}]";
    }

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.StepFrames(1);
            Device.Update();
        }
    }

    protected void Connect()
    {
        Device.Begin();
        Device.OnJoinField(FieldSn);
        Pump(() => Device.State == ChatDevice.TryConnectState.Connecting && Device.isConnected, "the connection");
    }

    /// <summary>
    /// Another user on the broker, listening on <paramref name="topics"/>; what it hears goes to <paramref name="heard"/>.
    /// Unless the test has placed it, it plays <see cref="OtherNick"/> in the fixture's field.
    /// </summary>
    protected async Task<IMqttClient> Other(long userNo, List<(string Topic, string Text)> heard, params string[] topics)
    {
        if (Players.Speaker(userNo) is null)
            Players.Set(userNo, new ChatSpeaker(OtherNick, 1, FieldSn, 0));
        var client = new MqttClientFactory().CreateMqttClient();
        client.ApplicationMessageReceivedAsync += e =>
        {
            lock (heard)
                heard.Add((e.ApplicationMessage.Topic, Encoding.Unicode.GetString(System.Buffers.BuffersExtensions.ToArray(e.ApplicationMessage.Payload))));
            return Task.CompletedTask;
        };
        var options = new MqttClientOptionsBuilder().WithTcpServer("127.0.0.1", Broker.Port).WithProtocolVersion(MqttProtocolVersion.V310)
            .WithClientId(userNo.ToString(System.Globalization.CultureInfo.InvariantCulture)).WithCredentials("", Passes.Issue(userNo)).Build();
        var result = await client.ConnectAsync(options, TestContext.Current.CancellationToken);
        Assert.Equal(MqttClientConnectResultCode.Success, result.ResultCode);
        var subscribe = new MqttClientSubscribeOptionsBuilder();
        foreach (var topic in topics)
            subscribe.WithTopicFilter(topic, MqttQualityOfServiceLevel.AtMostOnce);
        if (topics.Length > 0)
            await client.SubscribeAsync(subscribe.Build(), TestContext.Current.CancellationToken);
        m_others.Add(client);
        return client;
    }

    protected static Task Say(IMqttClient client, string topic, string json) =>
        client.PublishAsync(new MqttApplicationMessageBuilder().WithTopic(topic).WithPayload(Encoding.Unicode.GetBytes(json)).Build(), TestContext.Current.CancellationToken);

    /// <summary>
    /// Whether the device's chat traffic has come to rest: no request under way, the device and the broker's gate
    /// agree on every byte each way, and the broker has nothing in hand.
    /// </summary>
    protected bool Settled() =>
        ChatTraffic.Look() is { Requests: 0 } mine && Broker.Traffic() is [.., var end]
        && end.ClientId == UserNo.ToString(System.Globalization.CultureInfo.InvariantCulture)
        && mine.Sent == end.FromClient && end.FromClient == end.ToBroker && end.FromBroker == end.ToClient && mine.Read == end.ToClient
        && Broker.Work() is { Reassigning: 0, Queued: 0 };

    protected List<ChatMessage> Queued()
    {
        var lines = new List<ChatMessage>();
        while (Device.HasMessage())
            lines.Add(Device.PopMessage());
        m_linesTaken += lines.Count;
        return lines;
    }

    /// <summary>The players the broker hears of, set by the tests.</summary>
    protected sealed class Roster : IChatRoster
    {
        private readonly Dictionary<long, ChatSpeaker> m_speakers = [];
        private readonly SemaphoreSlim m_open = new(1, 1);
        private readonly SemaphoreSlim m_userOpen = new(1, 1);
        private long m_heldUser;

        /// <summary>Keeps whoever asks who plays what waiting until the result is disposed.</summary>
        public IDisposable Hold()
        {
            m_open.Wait();
            return new Release(m_open);
        }

        /// <summary>
        /// Keeps whoever asks about <paramref name="userNo"/> waiting until the result is disposed: the broker then
        /// answers none of that user's subscriptions, while the others speak and listen as before.
        /// </summary>
        public IDisposable Hold(long userNo)
        {
            m_userOpen.Wait();
            Volatile.Write(ref m_heldUser, userNo);
            return new Release(m_userOpen);
        }

        private sealed class Release(SemaphoreSlim open) : IDisposable
        {
            public void Dispose() => open.Release();
        }

        public void Set(long userNo, ChatSpeaker? speaker)
        {
            lock (m_speakers)
            {
                if (speaker is null)
                    m_speakers.Remove(userNo);
                else
                    m_speakers[userNo] = speaker;
            }
        }

        public ChatSpeaker? Speaker(long userNo)
        {
            m_open.Wait();
            m_open.Release();
            if (userNo == Volatile.Read(ref m_heldUser))
            {
                m_userOpen.Wait();
                m_userOpen.Release();
            }
            lock (m_speakers)
                return m_speakers.GetValueOrDefault(userNo);
        }
    }
}
