/*
 * Announces a single turn as type, sequence and seconds left, the same fields in the same order
 * and widths as one entry of SC_TurnInit.
 */
using QarnLib;

namespace Share;

/// <summary>The current turn changed.</summary>
public sealed class SC_TurnChange : Packet
{
    public int turnType;
    public int turnSeq;

    /// <summary>Seconds left in the turn.</summary>
    public long remainSec;

    public SC_TurnChange()
        : base((ushort)CSID.SC_TurnChange)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref turnType);
        se.Serialize(ref turnSeq);
        se.Serialize(ref remainSec);
    }
}
