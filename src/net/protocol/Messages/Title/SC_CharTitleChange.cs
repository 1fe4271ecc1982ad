/*
 * Pairs a character number with the title index it now shows, so the receiver can tell whose title
 * changed.
 */
using QarnLib;

namespace Share;

/// <summary>The title shown by a character changed.</summary>
public sealed class SC_CharTitleChange : Packet
{
    public long charNo;
    public int currTitleIndex;

    public SC_CharTitleChange()
        : base((ushort)CSID.SC_CharTitleChange)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref currTitleIndex);
    }
}
