/*
 * Carries one character's number, then its position and its target position, in one body layout
 * used for both reading and writing.
 */
using QarnLib;

namespace Share;

/// <summary>Another character moves.</summary>
public sealed class SC_CharacterMove : Packet
{
    public long charNo;
    public Pos3D stPos;
    public Pos3D stPosTarget;

    public SC_CharacterMove()
        : base((ushort)CSID.SC_CharacterMove)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        stPos.Serialize(se);
        stPosTarget.Serialize(se);
    }
}
