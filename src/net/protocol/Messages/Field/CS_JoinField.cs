using QarnLib;

namespace Share;

/// <summary>Asks to enter a field map.</summary>
public sealed class CS_JoinField : Packet
{
    public uint dwMapIndex;
    public long charNo;
    public HostObjective objective;

    /// <summary>Enter a private instance of the field.</summary>
    public bool bIsPrivate;

    /// <summary>1 when entering as an infiltrator of the enemy realm, else 0.</summary>
    public byte isInfiltrator;

    public CS_JoinField()
        : base((ushort)CSID.CS_JoinField)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref dwMapIndex);
        se.Serialize(ref charNo);
        PackHelper.Serialize(se, ref objective);
        se.Serialize(ref bIsPrivate);
        se.Serialize(ref isInfiltrator);
    }
}
