/*
 * Pairs a bot's actor id with its bot index and serializes them in that order.
 */
using QarnLib;

namespace Share;

/// <summary>A bot in a party.</summary>
public struct GlobalPartyBot : ISerializer<GlobalPartyBot>
{
    public uint actorId;
    public int botIndex;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref botIndex);
    }
}
