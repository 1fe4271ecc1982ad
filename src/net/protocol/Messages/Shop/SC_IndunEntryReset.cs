/*
 * Carries the outcome of an entry reset, both cash balances and the entry record. Here the map
 * index comes before the result, and no field depends on success.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the reset, with the new entry state.</summary>
public sealed class SC_IndunEntryReset : Packet
{
    public int mapIndex;
    public E_RESULT result;
    public long remainCharCash;
    public long remainUserCash;
    public IndunEntryNode entryNode;

    public SC_IndunEntryReset()
        : base((ushort)CSID.SC_IndunEntryReset)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mapIndex);
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref remainCharCash);
        se.Serialize(ref remainUserCash);
        entryNode.Serialize(se);
    }
}
