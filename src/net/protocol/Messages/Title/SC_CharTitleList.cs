using QarnLib;

namespace Share;

/// <summary>The titles held; the receiver replaces its titles by this list.</summary>
public sealed class SC_CharTitleList : Packet
{
    /// <summary>Marks the last message of a title list.</summary>
    public bool isLast;

    public byte nEntries;
    public CharTitleEntry[] entries = [];

    public SC_CharTitleList()
        : base((ushort)CSID.SC_CharTitleList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref isLast);
        Sequences.Records(se, ref nEntries, ref entries);
    }
}
