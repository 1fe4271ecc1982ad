using Ostrel.Sandbox.Chat;
using QarnLib;

namespace Ostrel.Sandbox;

/// <summary>
/// A look at the sandbox servers' traffic: their open connections, the messages they have received and not yet
/// handled, the answers held back until their saves are on the disk, the chat connections through the broker's gate
/// and what the broker behind it has in hand.
/// </summary>
public sealed record SandboxTraffic(IReadOnlyList<ConnectionTraffic> Connections, int Unhandled, int Held, IReadOnlyList<ChatGateTraffic> Chat,
    ChatBrokerWork ChatWork)
{
    public bool Equals(SandboxTraffic? other) =>
        other is not null && Unhandled == other.Unhandled && Held == other.Held && Connections.SequenceEqual(other.Connections)
        && Chat.SequenceEqual(other.Chat) && ChatWork == other.ChatWork;

    public override int GetHashCode() => HashCode.Combine(Unhandled, Connections.Count);
}
