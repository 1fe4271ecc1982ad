/*
 * Sends the character number, then the position, then the target position; the two positions share
 * a type, so swapping them would still parse but reverse the move.
 */
using QarnLib;

namespace Share;

/// <summary>The own character moves.</summary>
public sealed class CS_CharacterMove : Packet
{
    public long charNo;
    public Pos3D stPos;
    public Pos3D stPosTarget;

    public CS_CharacterMove()
        : base((ushort)CSID.CS_CharacterMove)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        stPos.Serialize(se);
        stPosTarget.Serialize(se);
    }
}
