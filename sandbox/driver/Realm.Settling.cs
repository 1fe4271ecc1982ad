using System.Diagnostics;
using Ostrel.Sandbox;
using Ostrel.Sandbox.Chat;

namespace Ostrel.Driver;

public sealed partial class Realm
{
    /// <summary>How long, in real time, the traffic of one frame may take to come to rest before the scenario fails.</summary>
    public static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(30);

    // Connections of players who have left, which their servers may not have seen end yet: (server port, client port).
    private readonly HashSet<(int Server, int Client)> m_departed = [];

    /// <summary>
    /// Waits until the traffic between the servers and every client has come to rest: each byte that either end has
    /// sent has been read by the other, the servers have handled every message they read, nothing waits to leave, no
    /// connect, download or background load is under way. Two looks in a row must agree, so that nothing moved while they were taken.
    /// The clients handle what they have read in their next frame. Fails the scenario, saying what is outstanding, if
    /// the traffic does not rest within <see cref="SettleLimit"/>.
    /// </summary>
    internal void Settle()
    {
        var waited = Stopwatch.StartNew();
        var spins = 0;
        var before = Look();
        var first = before;
        while (true)
        {
            var now = Look();
            var outstanding = Outstanding(now);
            if (outstanding.Count == 0 && now.Equals(before))
                return;
            if (waited.Elapsed > SettleLimit)
                throw new ScenarioFailure($"the traffic did not come to rest within {SettleLimit.TotalSeconds:0} s:\n" +
                    string.Join("\n", Outstanding(now, first).DefaultIfEmpty("it kept moving")));
            before = now;
            // The servers' pumps look at their queues every millisecond: a short spin, then sleeps of that length.
            if (++spins > 20)
                Thread.Sleep(1);
            else
                Thread.Yield();
        }
    }

    /// <summary>Notes a leaving player's connections, which its servers may close only after it has gone.</summary>
    internal void Departing(ClientTraffic traffic)
    {
        foreach (var connection in traffic.Connections)
            m_departed.Add((connection.RemotePort, connection.LocalPort));
    }

    private TrafficLook Look()
    {
        var server = Servers.Traffic();
        var clients = m_players.Select(p => (p.Name, Traffic: p.Traffic())).ToArray();
        return new TrafficLook(server, clients, Servers.Traffic());
    }

    /// <summary>What keeps the traffic from resting; with <paramref name="since"/>, the look the wait began with, a download also says how far it got meanwhile.</summary>
    private List<string> Outstanding(TrafficLook look, TrafficLook? since = null)
    {
        var lines = new List<string>();
        var server = look.Server;
        if (!server.Equals(look.ServerAgain))
            lines.Add("the servers' traffic moved while it was read");
        if (server.Unhandled > 0)
            lines.Add($"the servers have {server.Unhandled} message(s) to handle");
        if (server.Held > 0)
            lines.Add($"the servers hold {server.Held} answer(s) until their saves are on the disk");
        var serverEnds = server.Connections.ToDictionary(c => (c.LocalPort, c.RemotePort));
        var ports = serverEnds.Keys.Select(k => k.LocalPort).Concat(Servers.Game.Select(g => g.Port)).Append(Servers.Login.Port).ToHashSet();
        var matched = new HashSet<(int, int)>();
        foreach (var (name, traffic) in look.Clients)
        {
            if (traffic.Connecting > 0)
                lines.Add($"{name} is connecting");
            if (traffic.Downloads > 0)
                lines.Add($"{name} has {traffic.Downloads} download(s) under way" + DownloadedSince(name, traffic, since));
            if (traffic.Loads > 0)
                lines.Add($"{name} has {traffic.Loads} load(s) reading in the background");
            foreach (var client in traffic.Connections)
            {
                if (client.Waiting > 0)
                    lines.Add($"{name} has {client.Waiting} frame(s) waiting to leave on :{client.LocalPort}");
                if (!ports.Contains(client.RemotePort))
                    continue;
                var key = (client.RemotePort, client.LocalPort);
                if (!serverEnds.TryGetValue(key, out var end))
                {
                    // A client that has read the end of a connection the server closed hears of it in its next frame.
                    if (!client.Ended)
                        lines.Add($"{name}'s connection :{client.LocalPort} to :{client.RemotePort} is not open on the server");
                    continue;
                }
                matched.Add(key);
                if (end.Waiting > 0)
                    lines.Add($"the server :{end.LocalPort} has {end.Waiting} frame(s) waiting to leave for {name}");
                if (client.Sent != end.Received)
                    lines.Add($"{name} sent {client.Sent} bytes to :{end.LocalPort}, which has read {end.Received}");
                if (end.Sent != client.Received)
                    lines.Add($"the server :{end.LocalPort} sent {end.Sent} bytes to {name}, who has read {client.Received}");
            }
        }
        if (server.ChatWork.Reassigning > 0)
            lines.Add($"the chat broker has {server.ChatWork.Reassigning} channel reassignment(s) under way");
        if (server.ChatWork.Queued > 0)
            lines.Add($"the chat broker has {server.ChatWork.Queued} line(s) queued for their listeners");
        foreach (var (name, traffic) in look.Clients)
        {
            if (traffic.Chat is { } chat)
                ChatOutstanding(lines, name, chat, server.Chat);
        }
        m_departed.IntersectWith(serverEnds.Keys);
        foreach (var end in server.Connections)
        {
            var key = (end.LocalPort, end.RemotePort);
            if (!end.Ended && !matched.Contains(key) && !m_departed.Contains(key))
                lines.Add($"the server :{end.LocalPort} holds a connection from :{end.RemotePort} that its client has closed");
        }
        return lines;
    }

    // Whether a download that kept the traffic from resting crept on or stood still while the wait lasted.
    private static string DownloadedSince(string name, ClientTraffic traffic, TrafficLook? since)
    {
        if (since is null || since.Clients.FirstOrDefault(c => c.Name == name).Traffic is not { } then)
            return "";
        return $", {traffic.Downloaded - then.Downloaded} byte(s) read meanwhile, {traffic.Downloaded} all told";
    }

    /// <summary>
    /// A client's chat connection against its end at the broker's gate, the latest that its client id made: what the
    /// broker does between reading a packet and queuing the lines it causes is not seen from here.
    /// </summary>
    private static void ChatOutstanding(List<string> lines, string name, ChatWireTraffic chat, IReadOnlyList<ChatGateTraffic> gate)
    {
        if (chat.Requests > 0)
            lines.Add($"{name} has {chat.Requests} chat request(s) under way");
        var ends = gate.Where(g => g.ClientId == chat.ClientId).ToList();
        if (ends.Count == 0)
            return;
        var end = ends[^1];
        if (chat.Sent != end.FromClient)
            lines.Add($"{name} wrote {chat.Sent} chat bytes, of which the broker's gate has read {end.FromClient}");
        if (end.ToBroker != end.FromClient)
            lines.Add($"the broker's gate has passed {end.ToBroker} of {end.FromClient} bytes from {name} to the broker");
        if (end.ToClient != end.FromBroker)
            lines.Add($"the broker's gate has passed {end.ToClient} of {end.FromBroker} bytes from the broker to {name}");
        if (chat.Read != end.ToClient)
            lines.Add($"the broker's gate sent {end.ToClient} chat bytes to {name}, who has read and handed on {chat.Read}");
    }

    private sealed record TrafficLook(SandboxTraffic Server, (string Name, ClientTraffic Traffic)[] Clients, SandboxTraffic ServerAgain)
    {
        public bool Equals(TrafficLook? other) =>
            other is not null && Server.Equals(other.Server) && ServerAgain.Equals(other.ServerAgain)
            && Clients.Select(c => c.Traffic).SequenceEqual(other.Clients.Select(c => c.Traffic));

        public override int GetHashCode() => Server.GetHashCode();
    }
}
