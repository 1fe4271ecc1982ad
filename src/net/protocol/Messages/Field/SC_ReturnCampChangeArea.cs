using QarnLib;

namespace Share;

/// <summary>The character's return camp changed.</summary>
public sealed class SC_ReturnCampChangeArea : Packet
{
    public uint mapIndex;

    /// <summary>Scene id × 10000 + area number.</summary>
    public uint returnCampAreaIndex;

    /// <summary>The camp was newly activated; only then is it acted on.</summary>
    public bool isNewReturnCamp;

    public SC_ReturnCampChangeArea()
        : base((ushort)CSID.SC_ReturnCampChangeArea)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mapIndex);
        se.Serialize(ref returnCampAreaIndex);
        se.Serialize(ref isNewReturnCamp);
    }
}
