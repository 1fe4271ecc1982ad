namespace Ostrel.Sandbox.Game;

/// <summary>A friend request a character sent and that is still waiting for an answer.</summary>
public sealed class FriendRequestRow
{
    public long CharNo { get; set; }

    /// <summary>When the request lapses, in seconds since the epoch.</summary>
    public int ExpireEpoch { get; set; }
}
