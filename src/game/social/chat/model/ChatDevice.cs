using System.Globalization;
using Hearth;
using MQTTnet;
using Ostrel.Threads;
using Share;

namespace Ostrel;

/// <summary>
/// The chat client. It connects to the chat broker once the chat window is set up and the player is in a field,
/// keeps the subscribed channels, publishes the player's lines to the selected channel and turns received
/// publishes into chat lines queued for the chat screens. Other code queues lines of its own through
/// <see cref="OnRecvMessage"/>, from any thread.
/// </summary>
public partial class ChatDevice
{
    public const string CONNECT_REFUSED_FORMAT = "채팅 서버 연결에 실패하였습니다[{0}-{1}]";

    /// <summary>Seconds between reconnection attempts, and before a refused or failed attempt is tried again.</summary>
    private const float RECONNECT_INTERVAL = 2f;
    private const float RETRY_INTERVAL = 1f;

    private static readonly TimeSpan KEEP_ALIVE = TimeSpan.FromSeconds(10);

    /// <summary>The packet type of a publish, in the high four bits of a packet's first byte.</summary>
    private const int PUBLISH_PACKET_TYPE = 3;

    /// <summary>How long one connect attempt may hold the frame before it counts as failed.</summary>
    private static readonly TimeSpan CONNECT_TIMEOUT = TimeSpan.FromSeconds(3);

    private IMqttClient? m_mqttClient;

    /// <summary>The number <see cref="ChatTraffic"/> counts the current client's traffic under.</summary>
    private long m_traffic;
    private readonly ChatChannelCollector m_chatChannels = new();
    /// <summary>The most lines that wait for the chat screens: with no screen emptying the queue, older ones are let go.</summary>
    public const int MAX_QUEUED_MESSAGES = 200;

    private readonly Queue<ChatMessage> m_qMessage = new();
    private readonly Queue<RawPublish> m_MqttMsgPublishEventArgs = new();
    private long m_fieldSn;
    private bool m_BeginOnceComplated;
    private bool m_isConnected;
    private string m_IP = "";
    private int m_port;
    private volatile bool m_TryConnectStateDisconnecting;
    private TryConnectState m_TryConnectState = TryConnectState.WaitFieldSn;
    private float m_UpdateDuration;

    /// <summary>
    /// How long a chat thread waits for more before it ends. The broker client completes its own work on the shared
    /// pool; what the game does in answer runs on these threads instead, since a client loaded among others into a
    /// process that unloads them must leave no per-thread storage of its own on threads that the others use.
    /// </summary>
    private static readonly TimeSpan ChatThreadLinger = TimeSpan.FromSeconds(1);

    /// <summary>Subscribes, unsubscribes, publishes and disconnects run one after another, in the order they were asked for.</summary>
    private readonly WorkerThread m_requests = new("chat requests", ChatThreadLinger);

    /// <summary>What the broker client reports (packets, lines, its end), handled in the order it reported them.</summary>
    private readonly WorkerThread m_notices = new("chat notices", ChatThreadLinger);

    /// <summary>One publish as the broker client delivered it.</summary>
    public readonly record struct RawPublish(string Topic, byte[] Payload);

    public ChatChannelCollector Channels => m_chatChannels;

    public TryConnectState State => m_TryConnectState;

    public long FieldSn => m_fieldSn;

    public bool isConnected => m_mqttClient is { IsConnected: true };

    /// <summary>Takes the chat server of the chosen login server and lets the connection start.</summary>
    public void Begin()
    {
        m_IP = Main_Intro.PropertyCollection_ServerOptions.SelectedChatServerIP;
        m_port = Main_Intro.PropertyCollection_ServerOptions.SelectedChatServerPort;
        m_BeginOnceComplated = true;
    }

    /// <summary>Stores the broker's address; the connection is made by the state machine.</summary>
    public void Connect(string ip, int port)
    {
        m_IP = ip;
        m_port = port;
    }

    public void Update()
    {
        UpdateRecvPublish();
        UpdateTryConnectState();
    }

    /// <summary>A field join: after the first, the Field channel moves at once; the first only lets the connection start.</summary>
    public void OnJoinField(long fieldSn)
    {
        if (m_fieldSn != 0)
        {
            m_chatChannels.CreateFieldChannel(fieldSn);
            m_chatChannels.SetSelectChannel(ChatChannelType.Field);
        }
        m_fieldSn = fieldSn;
    }

    /// <summary>Sends typed text to the selected channel, when there is one.</summary>
    public void SendText(string text)
    {
        if (GetSelectChannel() is not { } channel)
            return;
        SendChatMessage(ChatMessage.Create(channel.Type, text, E_CHAT_MSG_HOW_TYPE.NONE));
    }

    /// <summary>
    /// Publishes the line's text on the selected channel. Only the text travels: whatever channel and how-type the line
    /// was made with, it arrives as a plain typed line of the selected channel.
    /// </summary>
    public void SendChatMessage(ChatMessage message)
    {
        if (m_mqttClient is not { } client || UserDataStorage.AccountInfo.Value?.SelectedRealm is null)
            return;
        var payload = message.GetJsonText();
        var topic = m_chatChannels.SelectedSendChannelName();
        if (topic.Length == 0)
            return;
        var publish = new MqttApplicationMessageBuilder()
            .WithTopic(topic)
            .WithPayload(ChatJson.Encode(payload))
            .WithQualityOfServiceLevel(MQTTnet.Protocol.MqttQualityOfServiceLevel.AtMostOnce)
            .WithRetainFlag(false)
            .Build();
        Request(client, "publish", () => client.PublishAsync(publish).GetAwaiter().GetResult());
    }

    /// <summary>Queues a line for the chat screens; once <see cref="MAX_QUEUED_MESSAGES"/> wait, the oldest gives way.</summary>
    public void OnRecvMessage(ChatMessage message)
    {
        lock (m_qMessage)
        {
            while (m_qMessage.Count >= MAX_QUEUED_MESSAGES)
                m_qMessage.Dequeue();
            m_qMessage.Enqueue(message);
        }
    }

    public bool HasMessage()
    {
        lock (m_qMessage)
            return m_qMessage.Count > 0;
    }

    public ChatMessage PopMessage()
    {
        lock (m_qMessage)
            return m_qMessage.Dequeue();
    }

    public ChatChannel? GetSelectChannel() => m_chatChannels.GetSelectChannel();

    public ChatChannel? GetChannel(ChatChannelType type) => m_chatChannels.GetChannelByType(type);

    public void SetSelectChannel(ChatChannelType type) => m_chatChannels.SetSelectChannel(type);

    public void ChangePublicChannel(int channelNumber) => m_chatChannels.ChangePublicChannel(channelNumber);

    public int GetPublicChannelNumber() => m_chatChannels.GetPublicChannelNumber();

    public void SubscribeChannel(string topic) => Subscribe([topic]);

    public void UnsubscribeChannel(string topic)
    {
        if (m_mqttClient is not { } client)
            return;
        var options = new MqttClientUnsubscribeOptionsBuilder().WithTopicFilter(topic).Build();
        Request(client, "unsubscribe", () =>
        {
            client.UnsubscribeAsync(options).GetAwaiter().GetResult();
            MsgUnsubscribed();
        });
    }

    /// <summary>One request naming every topic of the collector.</summary>
    public void SubscribeChannelCollector(ChatChannelCollector collector) => Subscribe(collector.GetChannelNames());

    /// <summary>Lets a connection that ended refused try again: at the next field join.</summary>
    public void CheckErrorState()
    {
        m_TryConnectState = m_TryConnectState switch
        {
            TryConnectState.ConnectingError => TryConnectState.StartConnect,
            TryConnectState.DisconnectingError => TryConnectState.Disconnecting,
            _ => m_TryConnectState,
        };
    }

    public bool Disconnect()
    {
        if (!m_isConnected || m_mqttClient is not { } client)
            return false;
        Request(client, "disconnect", () => client.DisconnectAsync().GetAwaiter().GetResult());
        return true;
    }

    /// <summary>Broker thread: only queues the publish for the main thread.</summary>
    public void MsgPublishReceived(RawPublish publish)
    {
        lock (m_MqttMsgPublishEventArgs)
            m_MqttMsgPublishEventArgs.Enqueue(publish);
    }

    /// <summary>Broker thread: the connection was lost; the next frame starts reconnecting.</summary>
    public void MsgDisconnected() => m_TryConnectStateDisconnecting = true;

    public void MsgSubscribed()
    {
    }

    public void MsgUnsubscribed()
    {
    }

    private void Subscribe(string[] topics)
    {
        if (m_mqttClient is not { } client || topics.Length == 0)
            return;
        var builder = new MqttClientSubscribeOptionsBuilder();
        foreach (var topic in topics)
            builder.WithTopicFilter(topic, MQTTnet.Protocol.MqttQualityOfServiceLevel.AtMostOnce);
        var options = builder.Build();
        Request(client, "subscribe", () =>
        {
            client.SubscribeAsync(options).GetAwaiter().GetResult();
            MsgSubscribed();
        });
    }

    /// <summary>Queues a broker request behind the earlier ones; a failed request is logged and the rest go on.</summary>
    private void Request(IMqttClient client, string what, Action request)
    {
        long traffic = m_traffic;
        ChatTraffic.RequestStarted(traffic);
        m_requests.Post(() =>
        {
            try
            {
                if (client.IsConnected)
                    request();
            }
            catch (Exception e)
            {
                Log.Warning("Chat " + what + " failed: " + e.Message);
            }
            finally
            {
                ChatTraffic.RequestEnded(traffic);
            }
        });
    }

    private void UpdateRecvPublish()
    {
        while (true)
        {
            RawPublish publish;
            lock (m_MqttMsgPublishEventArgs)
            {
                if (!m_MqttMsgPublishEventArgs.TryDequeue(out publish))
                    return;
            }
            m_chatChannels.OnRecvPublish(publish.Topic, publish.Payload);
        }
    }

    private static string UserNumberText() =>
        (UserDataStorage.AccountInfo.Value?.SelectedRealm?.UserNumber ?? 0).ToString(CultureInfo.InvariantCulture);
}
