using QarnLib;

namespace Share;

/// <summary>A character was revived.</summary>
public sealed class SC_CharacterResurrectHost : Packet
{
    public long charNo;
    public uint currentHP;
    public Pos3D currentPos;

    /// <summary>The server dropped the character's region, so the current area is to be reported again.</summary>
    public bool isRegionCleared;

    public SC_CharacterResurrectHost()
        : base((ushort)CSID.SC_CharacterResurrectHost)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref currentHP);
        currentPos.Serialize(se);
        se.Serialize(ref isRegionCleared);
    }
}
