/*
 * Reports the outcome of the dissolution as a bare result code; no guild number comes with it.
 */
using QarnLib;

namespace Share;

/// <summary>Result of dissolving the guild.</summary>
public sealed class SC_GuildBreak : Packet
{
    public E_RESULT result;

    public SC_GuildBreak()
        : base((ushort)CSID.SC_GuildBreak)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
    }
}
