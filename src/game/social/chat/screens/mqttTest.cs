/*
 * Runs its own MQTT client and carries received text from the client's handler to the scene.
 * Update connects whenever there is no connected client, then empties m_received into the log
 * child. The handler can run on another thread, so it only logs and queues the text, and both
 * sides lock the queue. Send publishes MSG to the same topic that is subscribed here, so the
 * broker delivers a sent line back to this client as well.
 */
using System.Net;
using System.Text;
using Hearth;
using Hearth.Graph;
using MQTTnet;
using MQTTnet.Protocol;

namespace Ostrel;

/// <summary>
/// A stand-alone broker check for developers, used by no game flow: it connects its own client, listens on one test
/// topic and hands what it hears to its child text "ChatLog".
/// </summary>
[Authored]
public class mqttTest : Behaviour
{
    public const int PORT = 1883;
    public const string TOPIC = "hello/world";
    public const string LOG_CHILD = "ChatLog";
    public const string LOG_MESSAGE = "Log";

    public string HostIP = IPAddress.Loopback.ToString();
    public string ClientID = Guid.NewGuid().ToString();
    public string MSG = "";

    private IMqttClient? m_client;
    private readonly Queue<string> m_received = new();

    protected override void Update()
    {
        if (m_client is not { IsConnected: true })
            ConnectAndSubscribe();
        SceneObject? log = Transform.Find(LOG_CHILD)?.SceneObject;
        // The lock covers only the dequeue, so the handler is not kept waiting while the log child
        // deals with the text. Without that child the lines are still taken out and dropped.
        while (true)
        {
            string text;
            lock (m_received)
            {
                if (!m_received.TryDequeue(out text!))
                    break;
            }
            if (log.IsAlive())
                log.SendMessage(LOG_MESSAGE, text);
        }
    }

    public void Send()
    {
        if (m_client is not { } client)
            return;
        Log.Info("sending...");
        // The retain flag makes the broker keep the last line and give it to later subscribers,
        // including this client after it reconnects.
        var message = new MqttApplicationMessageBuilder()
            .WithTopic(TOPIC)
            .WithPayload(Encoding.UTF8.GetBytes(MSG))
            .WithQualityOfServiceLevel(MqttQualityOfServiceLevel.AtMostOnce)
            .WithRetainFlag(true)
            .Build();
        // The publish is not awaited, so the log line below means handed over, not delivered.
        _ = client.PublishAsync(message);
        Log.Info("sent");
        MSG = "";
    }

    public void UpdateMSG(string text) => MSG = text;

    public void Connection() => Log.Info("Connection " + (m_client is { IsConnected: true }));

    private void ConnectAndSubscribe()
    {
        try
        {
            m_client?.Dispose();
            var client = new MqttClientFactory().CreateMqttClient();
            // Handlers are attached before connecting, so a retained line that arrives right after
            // the subscription is not missed.
            client.ApplicationMessageReceivedAsync += e =>
            {
                var text = Encoding.UTF8.GetString(System.Buffers.BuffersExtensions.ToArray(e.ApplicationMessage.Payload));
                Log.Info(text);
                lock (m_received)
                    m_received.Enqueue(text);
                return Task.CompletedTask;
            };
            client.DisconnectedAsync += e =>
            {
                // A connection attempt that never succeeded is not logged as a disconnect.
                if (e.ClientWasConnected)
                    Log.Info("_client_MqttMsgDisconnected");
                return Task.CompletedTask;
            };
            // Stored before connecting, so that the next attempt or OnDestroy disposes this client
            // even if the connection fails.
            m_client = client;
            var options = new MqttClientOptionsBuilder().WithTcpServer(HostIP, PORT).WithClientId(ClientID).Build();
            client.ConnectAsync(options).GetAwaiter().GetResult();
            client.SubscribeAsync(new MqttClientSubscribeOptionsBuilder().WithTopicFilter(TOPIC, MqttQualityOfServiceLevel.AtMostOnce).Build())
                .GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            // A failure ends here, and the next Update tries again with a new client.
            Log.Info(e.ToString());
        }
    }

    protected override void OnDestroy() => m_client?.Dispose();
}
