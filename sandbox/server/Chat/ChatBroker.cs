using System.Buffers;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using MQTTnet;
using MQTTnet.Protocol;
using MQTTnet.Server;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Chat;

/// <summary>
/// The sandbox's chat server: a publish/subscribe broker on loopback, behind a <see cref="ChatGate"/> that takes
/// nothing but a short CONNECT before the credential. A client logs in with its user number as client id and the
/// board credential its realm selection was given as password; when it subscribes its own user topic the broker
/// assigns it public channel 1 there. Clients may listen on the system topic, their own user topic, the public
/// channels, the field they stand in and their own guild, and may speak only on the last three, only as themselves:
/// the broker writes the speaker's own nickname and realm into every line, and drops lines longer than the chat's
/// input takes.
/// </summary>
public sealed class ChatBroker : IAsyncDisposable
{
    public const string SYSTEM_TOPIC = "ss";
    public const string USER_PREFIX = "ur/";
    public const string PUBLIC_PREFIX = "ch/";
    public const string FIELD_PREFIX = "fl/";
    public const string GUILD_PREFIX = "gl/";

    /// <summary>The public channel every user is put on.</summary>
    public const int ASSIGNED_CHANNEL = 1;

    /// <summary>The longest line the client's chat input takes, in characters.</summary>
    public const int CHAT_LEN_MAX = 70;

    /// <summary>
    /// The largest payload a line may have, in bytes: a line of the longest text, every character written as an
    /// escape, and the longest nickname fit in it.
    /// </summary>
    public const int LINE_BYTES_MAX = 4096;

    /// <summary>Clients the broker holds at once; beyond, a new one is refused as busy.</summary>
    public const int CONNECTION_LIMIT = 2048;

    private static readonly JsonSerializerOptions s_json = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    private readonly MqttServer m_server;
    private readonly ChatPasses m_passes;
    private readonly IChatRoster m_roster;
    private readonly Dictionary<string, HashSet<string>> m_listening = [];
    private readonly TimeProvider m_clock;
    private readonly HashSet<ITimer> m_dueReassignments = [];
    private int m_reassigning;
    private int m_connected;
    private ChatGate? m_gate;

    private ChatBroker(MqttServer server, ChatPasses passes, IChatRoster roster, TimeProvider clock)
    {
        m_server = server;
        m_passes = passes;
        m_roster = roster;
        m_clock = clock;
    }

    /// <summary>The port clients connect to: the gate's.</summary>
    public int Port => m_gate?.Port ?? 0;

    /// <summary>The gate in front of the broker, whose caps a test may lower.</summary>
    public ChatGate Gate => m_gate!;

    /// <summary>What the clients' connections through the gate have moved.</summary>
    public IReadOnlyList<ChatGateTraffic> Traffic() => m_gate?.Traffic() ?? [];

    /// <summary>
    /// What the broker itself has in hand: the reassignments that have fallen due and not yet been handed to it, and
    /// the lines queued for their listeners and not yet written.
    /// </summary>
    public ChatBrokerWork Work()
    {
        var sessions = m_server.GetSessionsAsync().GetAwaiter().GetResult();
        return new ChatBrokerWork(Volatile.Read(ref m_reassigning), sessions.Sum(s => (int)s.PendingApplicationMessagesCount));
    }

    /// <summary>
    /// Starts the broker on <paramref name="port"/> of the loopback address; 0 takes a free port. The broker asks
    /// <paramref name="roster"/> who plays what and where; the CONNECT deadline runs on <paramref name="clock"/>.
    /// </summary>
    public static async Task<ChatBroker> StartAsync(ChatPasses passes, IChatRoster roster, int port = 0, TimeProvider? clock = null)
    {
        // A port found free can be taken by another listener before the broker binds it: a port chosen here is
        // chosen again, a port the caller named is not.
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return await StartOnAsync(passes, roster, port == 0 ? FreePort() : port, clock ?? TimeProvider.System).ConfigureAwait(false);
            }
            catch (SocketException e) when (port == 0 && e.SocketErrorCode == SocketError.AddressAlreadyInUse && attempt < FREE_PORT_ATTEMPTS)
            {
            }
        }
    }

    private const int FREE_PORT_ATTEMPTS = 5;

    private static async Task<ChatBroker> StartOnAsync(ChatPasses passes, IChatRoster roster, int port, TimeProvider clock)
    {
        // The broker itself listens on a port of its own that only the gate connects to.
        var options = new MqttServerOptionsBuilder()
            .WithDefaultEndpoint()
            .WithDefaultEndpointBoundIPAddress(IPAddress.Loopback)
            .WithDefaultEndpointBoundIPV6Address(IPAddress.None)
            .WithDefaultEndpointPort(FreePort())
            .Build();
        var server = new MqttServerFactory().CreateMqttServer(options);
        var broker = new ChatBroker(server, passes, roster, clock);
        server.ValidatingConnectionAsync += broker.OnValidatingConnection;
        server.InterceptingSubscriptionAsync += broker.OnInterceptingSubscription;
        server.InterceptingPublishAsync += broker.OnInterceptingPublish;
        server.ClientSubscribedTopicAsync += broker.OnClientSubscribedTopic;
        server.ClientUnsubscribedTopicAsync += broker.OnClientUnsubscribedTopic;
        server.ClientDisconnectedAsync += broker.OnClientDisconnected;
        server.ClientConnectedAsync += broker.OnClientConnected;
        server.InterceptingClientEnqueueAsync += broker.OnInterceptingClientEnqueue;
        try
        {
            await server.StartAsync().ConfigureAwait(false);
            broker.m_gate = ChatGate.Start(port, options.DefaultEndpointOptions.Port, clock);
        }
        catch
        {
            await server.StopAsync().ConfigureAwait(false);
            server.Dispose();
            throw;
        }
        return broker;
    }

    /// <summary>Publishes a line on the system topic, as the chat server's operators would.</summary>
    public Task AnnounceAsync(string nickname, string text) =>
        InjectAsync(SYSTEM_TOPIC, JsonSerializer.Serialize(new { un = "0", rm = 0, uk = nickname, ht = 0, cmt = 0, cft = 0, cmx = text }));

    /// <summary>
    /// Publishes <paramref name="payload"/> on <paramref name="topic"/> as the broker's own line, unchecked: what a
    /// faulty chat server could send.
    /// </summary>
    public Task ForgeAsync(string topic, byte[] payload) =>
        m_server.InjectApplicationMessage(new InjectedMqttApplicationMessage(new MqttApplicationMessageBuilder()
            .WithTopic(topic)
            .WithPayload(payload)
            .WithQualityOfServiceLevel(MqttQualityOfServiceLevel.AtMostOnce)
            .Build()));

    /// <summary>The code every connection is refused with, as a failing chat server would, until set to none again.</summary>
    public MqttConnectReasonCode? Refusal { get; set; }

    /// <summary>Cuts the user's chat connection, as a lost network would.</summary>
    public Task DropAsync(long userNo) =>
        m_server.DisconnectClientAsync(userNo.ToString(CultureInfo.InvariantCulture), MqttDisconnectReasonCode.NormalDisconnection);

    private Task OnValidatingConnection(ValidatingConnectionEventArgs e)
    {
        bool known = long.TryParse(e.ClientId, NumberStyles.None, CultureInfo.InvariantCulture, out var userNo)
            && m_passes.Matches(userNo, e.Password);
        e.ReasonCode = Refusal is { } refusal ? refusal
            : !known ? MqttConnectReasonCode.BadUserNameOrPassword
            : Volatile.Read(ref m_connected) >= CONNECTION_LIMIT ? MqttConnectReasonCode.ServerBusy
            : MqttConnectReasonCode.Success;
        return Task.CompletedTask;
    }

    private Task OnClientConnected(ClientConnectedEventArgs e)
    {
        Interlocked.Increment(ref m_connected);
        return Task.CompletedTask;
    }

    /// <summary>
    /// A line reaches a listener only while it may still listen there: one that has left the field or the guild since
    /// it subscribed hears nothing more of it, and the stale subscription is dropped.
    /// </summary>
    private Task OnInterceptingClientEnqueue(InterceptingClientApplicationMessageEnqueueEventArgs e)
    {
        var topic = e.ApplicationMessage.Topic;
        if (!topic.StartsWith(FIELD_PREFIX, StringComparison.Ordinal) && !topic.StartsWith(GUILD_PREFIX, StringComparison.Ordinal))
            return Task.CompletedTask;
        if (MayListen(e.ReceiverClientId, topic, SpeakerOf(e.ReceiverClientId)))
            return Task.CompletedTask;
        e.AcceptEnqueue = false;
        _ = DropSubscriptionAsync(e.ReceiverClientId, topic);
        return Task.CompletedTask;
    }

    private async Task DropSubscriptionAsync(string clientId, string topic)
    {
        // Not from inside the broker's delivery, which holds the listener's subscriptions.
        await Task.Yield();
        try
        {
            await m_server.UnsubscribeAsync(clientId, [topic]).ConfigureAwait(false);
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            // The listener has gone meanwhile, and its subscriptions with it.
        }
        lock (m_listening)
        {
            if (m_listening.TryGetValue(clientId, out var topics))
                topics.Remove(topic);
        }
    }

    private Task OnInterceptingSubscription(InterceptingSubscriptionEventArgs e)
    {
        e.ProcessSubscription = MayListen(e.ClientId, e.TopicFilter.Topic, SpeakerOf(e.ClientId));
        if (!e.ProcessSubscription)
            e.Response.ReasonCode = MqttSubscribeReasonCode.NotAuthorized;
        return Task.CompletedTask;
    }

    private Task OnInterceptingPublish(InterceptingPublishEventArgs e)
    {
        // The broker's own publishes carry no client id; every client speaks only where and as whom it may.
        if (string.IsNullOrEmpty(e.ClientId))
            return Task.CompletedTask;
        var message = e.ApplicationMessage;
        message.Retain = false;
        var speaker = SpeakerOf(e.ClientId);
        var line = speaker is not null && MaySpeak(message.Topic, speaker) ? Stamped(e.ClientId, speaker, message) : null;
        e.ProcessPublish = line is not null;
        if (line is not null)
            message.Payload = new ReadOnlySequence<byte>(line);
        return Task.CompletedTask;
    }

    /// <summary>Whether the user's connection listens on <paramref name="topic"/> now.</summary>
    public bool Listens(long userNo, string topic)
    {
        lock (m_listening)
            return m_listening.TryGetValue(userNo.ToString(CultureInfo.InvariantCulture), out var topics) && topics.Contains(topic);
    }

    /// <summary>
    /// After the user's guild changed: drops the guild topics it may no longer listen to and assigns its public
    /// channel again on its user topic, on which its client takes up its new guild's topic.
    /// </summary>
    public async Task ReassignAsync(long userNo)
    {
        string clientId = userNo.ToString(CultureInfo.InvariantCulture);
        string[] stale;
        lock (m_listening)
        {
            if (!m_listening.TryGetValue(clientId, out var topics))
                return;
            stale = [.. topics.Where(t => t.StartsWith(GUILD_PREFIX, StringComparison.Ordinal))];
        }
        var speaker = SpeakerOf(clientId);
        stale = [.. stale.Where(t => !MayListen(clientId, t, speaker))];
        if (stale.Length > 0)
        {
            await m_server.UnsubscribeAsync(clientId, stale).ConfigureAwait(false);
            lock (m_listening)
            {
                if (m_listening.TryGetValue(clientId, out var topics))
                    topics.ExceptWith(stale);
            }
        }
        await InjectAsync(USER_PREFIX + clientId, AssignmentJson()).ConfigureAwait(false);
    }

    /// <summary>
    /// Reassigns the user's channels (<see cref="ReassignAsync"/>) once <paramref name="delay"/> has passed on the
    /// broker's clock. From the moment it falls due until its assignment has been handed to the broker it counts in
    /// <see cref="Work"/>.
    /// </summary>
    public void ReassignLater(long userNo, TimeSpan delay)
    {
        var due = new StrongBox<ITimer?>();
        bool fired = false;
        lock (m_dueReassignments)
        {
            var timer = m_clock.CreateTimer(_ =>
            {
                lock (m_dueReassignments)
                {
                    // A clock may fire a timer that is due at once before its creator has kept it.
                    fired = true;
                    if (due.Value is { } kept && m_dueReassignments.Remove(kept))
                        kept.Dispose();
                }
                Interlocked.Increment(ref m_reassigning);
                _ = ReassignCountedAsync(userNo);
            }, null, delay, Timeout.InfiniteTimeSpan);
            if (fired)
                timer.Dispose();
            else
                m_dueReassignments.Add(due.Value = timer);
        }
    }

    private async Task ReassignCountedAsync(long userNo)
    {
        try
        {
            await ReassignAsync(userNo).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref m_reassigning);
        }
    }

    private static string AssignmentJson() =>
        JsonSerializer.Serialize(new { mt = 0, jst = new { chn = PUBLIC_PREFIX + ASSIGNED_CHANNEL.ToString(CultureInfo.InvariantCulture) } });

    private Task OnClientSubscribedTopic(ClientSubscribedTopicEventArgs e)
    {
        lock (m_listening)
        {
            if (!m_listening.TryGetValue(e.ClientId, out var topics))
                m_listening[e.ClientId] = topics = [];
            topics.Add(e.TopicFilter.Topic);
        }
        return e.TopicFilter.Topic == USER_PREFIX + e.ClientId
            ? InjectAsync(e.TopicFilter.Topic, AssignmentJson())
            : Task.CompletedTask;
    }

    private Task OnClientUnsubscribedTopic(ClientUnsubscribedTopicEventArgs e)
    {
        lock (m_listening)
        {
            if (m_listening.TryGetValue(e.ClientId, out var topics))
                topics.Remove(e.TopicFilter);
        }
        return Task.CompletedTask;
    }

    private Task OnClientDisconnected(ClientDisconnectedEventArgs e)
    {
        Interlocked.Decrement(ref m_connected);
        lock (m_listening)
            m_listening.Remove(e.ClientId);
        return Task.CompletedTask;
    }

    private Task InjectAsync(string topic, string json) => ForgeAsync(topic, Encoding.Unicode.GetBytes(json));

    private ChatSpeaker? SpeakerOf(string clientId) =>
        long.TryParse(clientId, NumberStyles.None, CultureInfo.InvariantCulture, out var userNo) ? m_roster.Speaker(userNo) : null;

    private static bool MayListen(string clientId, string topic, ChatSpeaker? speaker) =>
        topic == SYSTEM_TOPIC || topic == USER_PREFIX + clientId || MaySpeak(topic, speaker);

    // The public channels are everyone's; a field's topic belongs to those standing in it, a guild's to its members.
    private static bool MaySpeak(string topic, ChatSpeaker? speaker) =>
        NumberAfter(topic, PUBLIC_PREFIX) is >= 1 and <= 9999
        || (NumberAfter(topic, FIELD_PREFIX) is { } field && speaker is { FieldSn: not 0 } && speaker.FieldSn == field)
        || (NumberAfter(topic, GUILD_PREFIX) is > 0 and var guild && speaker?.GuildSn == guild);

    private static long? NumberAfter(string topic, string prefix) =>
        topic.StartsWith(prefix, StringComparison.Ordinal)
        && long.TryParse(topic.AsSpan(prefix.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    /// <summary>
    /// The line as the others receive it: only a line that names its own sender, carries a text no longer than the
    /// chat's input takes and has the fields a line has is passed on, and always under the speaker's own nickname and
    /// realm. Null for anything else, which is dropped. Every line leaves written anew, with the members of a line and
    /// nothing else, so that nothing a client adds to it reaches the others.
    /// </summary>
    private static byte[]? Stamped(string clientId, ChatSpeaker speaker, MqttApplicationMessage message)
    {
        if (message.Payload.Length > LINE_BYTES_MAX)
            return null;
        try
        {
            var text = Encoding.Unicode.GetString(System.Buffers.BuffersExtensions.ToArray(message.Payload)).Replace('\0', ' ');
            using var json = JsonDocument.Parse(text);
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("un", out var sender) || sender.ValueKind != JsonValueKind.String || sender.GetString() != clientId
                || TextOf(root, "cmx") is not { Length: <= CHAT_LEN_MAX } line)
                return null;
            var stamped = new ChatLine(clientId, speaker.Realm, speaker.Nick, NumberOf(root, "ht") ?? 0, NumberOf(root, "cmt") ?? 0, NumberOf(root, "cft") ?? 0, line);
            return Encoding.Unicode.GetBytes(JsonSerializer.Serialize(stamped, s_json));
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return null;
        }
    }

    // A missing or null text reads as the empty text, as the client writes one.
    private static string? TextOf(JsonElement root, string name) =>
        !root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null ? "" : value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static int? NumberOf(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : null;

    /// <summary>A chat line's payload, its members in the order the client writes them.</summary>
    private sealed record ChatLine(string un, int rm, string uk, int ht, int cmt, int cft, string cmx);

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        lock (m_dueReassignments)
        {
            foreach (var timer in m_dueReassignments)
                timer.Dispose();
            m_dueReassignments.Clear();
        }
        m_gate?.Dispose();
        await m_server.StopAsync().ConfigureAwait(false);
        m_server.Dispose();
    }
}

/// <summary>What the chat broker has in hand at one look: reassignments under way and lines queued, not yet written.</summary>
public readonly record struct ChatBrokerWork(int Reassigning, int Queued);
