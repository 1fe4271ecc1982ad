using QarnLib;

namespace Ostrel.Sandbox;

/// <summary>
/// A look at the sandbox servers' traffic: their open connections and the messages they have received and not yet
/// handled.
/// </summary>
public sealed record SandboxTraffic(IReadOnlyList<ConnectionTraffic> Connections, int Unhandled)
{
    public bool Equals(SandboxTraffic? other) =>
        other is not null && Unhandled == other.Unhandled && Connections.SequenceEqual(other.Connections);

    public override int GetHashCode() => HashCode.Combine(Unhandled, Connections.Count);
}
