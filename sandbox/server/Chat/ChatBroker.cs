using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using MQTTnet;
using MQTTnet.Protocol;
using MQTTnet.Server;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Chat;

/// <summary>
/// The sandbox's chat server: a publish/subscribe broker on loopback. A client logs in with its user number as
/// client id and the board credential its realm selection was given as password; when it subscribes its own user
/// topic the broker assigns it public channel 1 there. Clients may listen on the system topic, their own user topic
/// and the public, field and guild topics, and may speak only on the last three, only as themselves.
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

    private readonly MqttServer m_server;
    private readonly ChatPasses m_passes;
    private readonly Dictionary<string, HashSet<string>> m_listening = [];

    private ChatBroker(MqttServer server, ChatPasses passes, int port)
    {
        m_server = server;
        m_passes = passes;
        Port = port;
    }

    public int Port { get; }

    /// <summary>Starts the broker on <paramref name="port"/> of the loopback address; 0 takes a free port.</summary>
    public static async Task<ChatBroker> StartAsync(ChatPasses passes, int port = 0)
    {
        // A port found free can be taken by another listener before the broker binds it: a port chosen here is
        // chosen again, a port the caller named is not.
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return await StartOnAsync(passes, port == 0 ? FreePort() : port).ConfigureAwait(false);
            }
            catch (SocketException e) when (port == 0 && e.SocketErrorCode == SocketError.AddressAlreadyInUse && attempt < FREE_PORT_ATTEMPTS)
            {
            }
        }
    }

    private const int FREE_PORT_ATTEMPTS = 5;

    private static async Task<ChatBroker> StartOnAsync(ChatPasses passes, int port)
    {
        var options = new MqttServerOptionsBuilder()
            .WithDefaultEndpoint()
            .WithDefaultEndpointBoundIPAddress(IPAddress.Loopback)
            .WithDefaultEndpointBoundIPV6Address(IPAddress.None)
            .WithDefaultEndpointPort(port)
            .Build();
        var server = new MqttServerFactory().CreateMqttServer(options);
        var broker = new ChatBroker(server, passes, port);
        server.ValidatingConnectionAsync += broker.OnValidatingConnection;
        server.InterceptingSubscriptionAsync += broker.OnInterceptingSubscription;
        server.InterceptingPublishAsync += broker.OnInterceptingPublish;
        server.ClientSubscribedTopicAsync += broker.OnClientSubscribedTopic;
        server.ClientUnsubscribedTopicAsync += broker.OnClientUnsubscribedTopic;
        server.ClientDisconnectedAsync += broker.OnClientDisconnected;
        try
        {
            await server.StartAsync().ConfigureAwait(false);
        }
        catch
        {
            server.Dispose();
            throw;
        }
        return broker;
    }

    /// <summary>Publishes a line on the system topic, as the chat server's operators would.</summary>
    public Task AnnounceAsync(string nickname, string text) =>
        InjectAsync(SYSTEM_TOPIC, JsonSerializer.Serialize(new { un = "0", rm = 0, uk = nickname, ht = 0, cmt = 0, cft = 0, cmx = text }));

    /// <summary>Cuts the user's chat connection, as a lost network would.</summary>
    public Task DropAsync(long userNo) =>
        m_server.DisconnectClientAsync(userNo.ToString(CultureInfo.InvariantCulture), MqttDisconnectReasonCode.NormalDisconnection);

    private Task OnValidatingConnection(ValidatingConnectionEventArgs e)
    {
        bool known = long.TryParse(e.ClientId, NumberStyles.None, CultureInfo.InvariantCulture, out var userNo)
            && m_passes.Matches(userNo, e.Password);
        e.ReasonCode = known ? MqttConnectReasonCode.Success : MqttConnectReasonCode.BadUserNameOrPassword;
        return Task.CompletedTask;
    }

    private Task OnInterceptingSubscription(InterceptingSubscriptionEventArgs e)
    {
        e.ProcessSubscription = MayListen(e.ClientId, e.TopicFilter.Topic);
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
        e.ProcessPublish = MaySpeak(message.Topic) && SpeaksAs(e.ClientId, message);
        message.Retain = false;
        return Task.CompletedTask;
    }

    /// <summary>Whether the user's connection listens on <paramref name="topic"/> now.</summary>
    public bool Listens(long userNo, string topic)
    {
        lock (m_listening)
            return m_listening.TryGetValue(userNo.ToString(CultureInfo.InvariantCulture), out var topics) && topics.Contains(topic);
    }

    private Task OnClientSubscribedTopic(ClientSubscribedTopicEventArgs e)
    {
        lock (m_listening)
        {
            if (!m_listening.TryGetValue(e.ClientId, out var topics))
                m_listening[e.ClientId] = topics = [];
            topics.Add(e.TopicFilter.Topic);
        }
        return e.TopicFilter.Topic == USER_PREFIX + e.ClientId
            ? InjectAsync(e.TopicFilter.Topic, JsonSerializer.Serialize(new { mt = 0, jst = new { chn = PUBLIC_PREFIX + ASSIGNED_CHANNEL.ToString(CultureInfo.InvariantCulture) } }))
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
        lock (m_listening)
            m_listening.Remove(e.ClientId);
        return Task.CompletedTask;
    }

    private Task InjectAsync(string topic, string json)
    {
        var message = new MqttApplicationMessageBuilder()
            .WithTopic(topic)
            .WithPayload(Encoding.Unicode.GetBytes(json))
            .WithQualityOfServiceLevel(MqttQualityOfServiceLevel.AtMostOnce)
            .Build();
        return m_server.InjectApplicationMessage(new InjectedMqttApplicationMessage(message));
    }

    private static bool MayListen(string clientId, string topic) =>
        topic == SYSTEM_TOPIC || topic == USER_PREFIX + clientId || MaySpeak(topic);

    private static bool MaySpeak(string topic) =>
        NumberAfter(topic, PUBLIC_PREFIX) is >= 1 and <= 9999
        || NumberAfter(topic, FIELD_PREFIX) is not null
        || NumberAfter(topic, GUILD_PREFIX) is > 0;

    private static long? NumberAfter(string topic, string prefix) =>
        topic.StartsWith(prefix, StringComparison.Ordinal)
        && long.TryParse(topic.AsSpan(prefix.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    /// <summary>A line whose payload names its own sender; anything else is dropped.</summary>
    private static bool SpeaksAs(string clientId, MqttApplicationMessage message)
    {
        try
        {
            var text = Encoding.Unicode.GetString(System.Buffers.BuffersExtensions.ToArray(message.Payload)).Replace('\0', ' ');
            using var json = JsonDocument.Parse(text);
            return json.RootElement.ValueKind == JsonValueKind.Object
                && json.RootElement.TryGetProperty("un", out var sender)
                && sender.ValueKind == JsonValueKind.String
                && sender.GetString() == clientId;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        await m_server.StopAsync().ConfigureAwait(false);
        m_server.Dispose();
    }
}
