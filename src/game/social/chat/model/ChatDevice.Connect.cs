using System.Globalization;
using Hearth;
using MQTTnet;
using MQTTnet.Formatter;
using Share;

namespace Ostrel;

public partial class ChatDevice
{
    /// <summary>One step of the connect state machine; nothing happens before <see cref="Begin"/>.</summary>
    private void UpdateTryConnectState()
    {
        if (!m_BeginOnceComplated)
            return;
        if (m_TryConnectStateDisconnecting)
        {
            m_TryConnectStateDisconnecting = false;
            m_TryConnectState = TryConnectState.Disconnecting;
        }
        switch (m_TryConnectState)
        {
            case TryConnectState.WaitFieldSn:
                if (m_fieldSn != 0)
                    m_TryConnectState = TryConnectState.StartConnect;
                break;
            case TryConnectState.StartConnect:
                if (UpdateTryConnectStateConnect(reconnect: false))
                    m_TryConnectState = TryConnectState.Connecting;
                break;
            case TryConnectState.Disconnecting:
                if (UpdateTryConnectStateConnect(reconnect: true))
                {
                    UnsubscribeChannel(ChatChannelCollector.CH_NAME_FIELD_PREFIX + m_fieldSn.ToString(CultureInfo.InvariantCulture));
                    m_TryConnectState = TryConnectState.FieldUnsubscribedStart;
                }
                break;
            case TryConnectState.FieldUnsubscribedStart:
                m_UpdateDuration -= Time.DeltaTime;
                if (m_UpdateDuration <= 0)
                {
                    m_UpdateDuration = 0;
                    m_chatChannels.CreateFieldChannel(m_fieldSn);
                    m_chatChannels.SetSelectChannel(ChatChannelType.Field);
                    m_TryConnectState = TryConnectState.Connecting;
                }
                break;
        }
    }

    /// <summary>A connect attempt when the countdown allows one; true when the broker accepted it.</summary>
    private bool UpdateTryConnectStateConnect(bool reconnect)
    {
        m_UpdateDuration -= Time.DeltaTime;
        if (m_UpdateDuration > 0)
            return false;
        m_UpdateDuration = reconnect ? RECONNECT_INTERVAL : 0;
        int returnCode;
        try
        {
            returnCode = TryConnectSub(reconnect);
        }
        catch (Exception)
        {
            // Unreachable or no address: the same state tries again shortly, without a word.
            m_UpdateDuration = RETRY_INTERVAL;
            return false;
        }
        if (returnCode == 0)
            return true;
        m_UpdateDuration = RETRY_INTERVAL;
        var text = string.Format(CultureInfo.InvariantCulture, CONNECT_REFUSED_FORMAT, reconnect ? 1 : 0, returnCode);
        OnRecvMessage(ChatMessage.Create(ChatChannelType.System, text, E_CHAT_MSG_HOW_TYPE.NONE));
        m_TryConnectState = reconnect ? TryConnectState.DisconnectingError : TryConnectState.ConnectingError;
        return false;
    }

    /// <summary>Connects a new client; gives the broker's return code (0 accepted) and throws when no answer came.</summary>
    private int TryConnectSub(bool reconnect)
    {
        long traffic = ChatTraffic.Began(UserNumberText());
        IMqttClient? client = null;
        try
        {
            client = new MqttClientFactory().CreateMqttClient();
            Made(client);
            // The client reports on its own threads; each report is taken in hand there and answered on the notices' thread.
            client.InspectPacketAsync += e =>
            {
                int bytes = e.Buffer.Length;
                if (e.Direction == MQTTnet.Diagnostics.PacketInspection.MqttPacketFlowDirection.Outbound)
                {
                    m_notices.Post(() => ChatTraffic.Wrote(traffic, bytes));
                }
                else
                {
                    bool publish = bytes > 0 && e.Buffer[0] >> 4 == PUBLISH_PACKET_TYPE;
                    m_notices.Post(() => ChatTraffic.Read(traffic, bytes, publish));
                }
                return Task.CompletedTask;
            };
            client.ApplicationMessageReceivedAsync += e =>
            {
                var publish = new RawPublish(e.ApplicationMessage.Topic, System.Buffers.BuffersExtensions.ToArray(e.ApplicationMessage.Payload));
                m_notices.Post(() =>
                {
                    MsgPublishReceived(publish);
                    ChatTraffic.Delivered(traffic);
                });
                return Task.CompletedTask;
            };
            client.DisconnectedAsync += e =>
            {
                bool wasConnected = e.ClientWasConnected;
                m_notices.Post(() =>
                {
                    // A refused or failed attempt also ends here; only a connection that stood is lost. The loss is
                    // marked before the traffic ends, so whoever sees the connection gone finds the reconnect due.
                    if (wasConnected)
                        MsgDisconnected();
                    ChatTraffic.Ended(traffic);
                });
                return Task.CompletedTask;
            };
            m_mqttClient = client;
            m_traffic = traffic;
            int returnCode = ConnectClient(client);
            if (returnCode != 0)
            {
                ChatTraffic.Ended(traffic);
                m_mqttClient = null;
                m_isConnected = false;
                Disposed(client);
                return returnCode;
            }
            m_chatChannels.Clear();
            m_chatChannels.CreateIndispensableChannels(this);
            SubscribeChannelCollector(m_chatChannels);
            if (!reconnect)
            {
                m_chatChannels.CreateFieldChannel(m_fieldSn);
                m_chatChannels.SetSelectChannel(ChatChannelType.Field);
            }
            m_isConnected = true;
            return 0;
        }
        catch (Exception)
        {
            ChatTraffic.Ended(traffic);
            m_mqttClient = null;
            m_isConnected = false;
            // An attempt given up on lets go of its socket at once, as a refused one does.
            if (client is not null)
                Disposed(client);
            throw;
        }
    }

    /// <summary>The CONNECT of this client: MQTT 3.1, the user number as client id and the board credential as password.</summary>
    private int ConnectClient(IMqttClient client)
    {
        var options = new MqttClientOptionsBuilder()
            .WithTcpServer(m_IP, m_port)
            .WithProtocolVersion(MqttProtocolVersion.V310)
            .WithClientId(UserNumberText())
            .WithCredentials("", UserDataStorage.GuildInfo.Value?.board.UserBoardAuth ?? "")
            .WithCleanSession(true)
            .WithKeepAlivePeriod(KEEP_ALIVE)
            .Build();
        // Only the connect is held to the limit: the client's own timeout would also bound every later wait for an
        // acknowledgement or a ping's answer, and end a standing connection whenever the broker is slow to give one.
        using var timeout = new CancellationTokenSource(CONNECT_TIMEOUT);
        var result = client.ConnectAsync(options, timeout.Token).GetAwaiter().GetResult();
        return ReturnCodeOf(result.ResultCode);
    }

    /// <summary>The MQTT 3.1 return code of a connect answer.</summary>
    public static int ReturnCodeOf(MqttClientConnectResultCode code) => code switch
    {
        MqttClientConnectResultCode.Success => 0,
        MqttClientConnectResultCode.UnsupportedProtocolVersion => 1,
        MqttClientConnectResultCode.ClientIdentifierNotValid => 2,
        MqttClientConnectResultCode.ServerUnavailable => 3,
        MqttClientConnectResultCode.BadUserNameOrPassword => 4,
        MqttClientConnectResultCode.NotAuthorized => 5,
        _ => (int)code,
    };
}
