using QarnLib;

namespace Share;

/// <summary>Starts a tutorial; answered by its completion.</summary>
public sealed class CS_TutorialStart : Packet
{
    public int tutorialIndex;

    public CS_TutorialStart()
        : base((ushort)CSID.CS_TutorialStart)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref tutorialIndex);
    }
}
