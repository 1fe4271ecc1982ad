using Hearth;
using MQTTnet;

namespace Ostrel;

public partial class ChatDevice
{
    // Every broker client this copy of the game made and has not disposed, a dropped device's among them.
    private static readonly List<IMqttClient> s_clients = [];

    static ChatDevice() => Engine.RegisterReset(CloseEveryClient);

    private static void Made(IMqttClient client)
    {
        lock (s_clients)
            s_clients.Add(client);
    }

    private static void Disposed(IMqttClient client)
    {
        lock (s_clients)
            s_clients.Remove(client);
        client.Dispose();
    }

    /// <summary>
    /// The engine's end closes every broker connection, as leaving the process closes its sockets. The broker client
    /// library is one for every client of a process: a connection left open there would keep answering the broker's
    /// keep-alives with this copy's handlers, and so keep the whole copy of the game in memory after it ended.
    /// </summary>
    private static void CloseEveryClient()
    {
        IMqttClient[] open;
        lock (s_clients)
        {
            open = [.. s_clients];
            s_clients.Clear();
        }
        foreach (var client in open)
            client.Dispose();
    }
}
