/*
 * Carries a result code, then the reputation level and the points.
 */
using QarnLib;

namespace Share;

/// <summary>The new reputation level and points.</summary>
public sealed class SC_CharacterGetReputation : Packet
{
    public E_RESULT result;
    /// <summary>
    /// A long here, though SC_CharacterSelect sends its reputation level as an int.
    /// </summary>
    public long rptLevel;
    public long rpt;

    public SC_CharacterGetReputation()
        : base((ushort)CSID.SC_CharacterGetReputation)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref rptLevel);
        se.Serialize(ref rpt);
    }
}
