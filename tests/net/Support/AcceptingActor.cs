using System.Collections.Concurrent;
using QarnLib;

namespace Net.Tests;

/// <summary>A server-side actor that keeps every accepted session, in order of acceptance.</summary>
public sealed class AcceptingActor : RecordingActor
{
    public ConcurrentQueue<Session> Accepted { get; } = new();

    public override void OnAccept(Session session) => Accepted.Enqueue(session);
}
