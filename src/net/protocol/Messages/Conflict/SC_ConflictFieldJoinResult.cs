using QarnLib;

namespace Share;

/// <summary>The outcome of a conflict with the player's statistics, without rewards.</summary>
public sealed class SC_ConflictFieldJoinResult : Packet
{
    public E_REALM winningRealm;
    public bool drawInGame;
    public ConflictResult stats;

    public SC_ConflictFieldJoinResult()
        : base((ushort)CSID.SC_ConflictFieldJoinResult)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref winningRealm);
        se.Serialize(ref drawInGame);
        stats.Serialize(se);
    }
}
