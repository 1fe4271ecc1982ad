using QarnLib;

namespace Share;

/// <summary>Result of answering a call for help.</summary>
public sealed class SC_ResponseHelpToComeHere : Packet
{
    public E_RESULT eResult;
    public long requestCharNo;

    /// <summary>Where the own character is moved.</summary>
    public Pos3D requestCharPos;

    public SC_ResponseHelpToComeHere()
        : base((ushort)CSID.SC_ResponseHelpToComeHere)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref requestCharNo);
        requestCharPos.Serialize(se);
    }
}
