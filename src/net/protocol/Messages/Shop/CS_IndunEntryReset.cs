using QarnLib;

namespace Share;

/// <summary>Reset the entries of a dungeon for cash.</summary>
public sealed class CS_IndunEntryReset : Packet
{
    public int mapIndex;

    /// <summary>Account cash the client expects to spend.</summary>
    public int reqUseUserCash;

    public CS_IndunEntryReset()
        : base((ushort)CSID.CS_IndunEntryReset)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mapIndex);
        se.Serialize(ref reqUseUserCash);
    }
}
