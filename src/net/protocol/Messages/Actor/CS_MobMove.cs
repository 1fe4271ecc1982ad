using QarnLib;

namespace Share;

/// <summary>The client that controls a monster reports a move it drives.</summary>
public sealed class CS_MobMove : Packet
{
    public uint actorId;
    public int clientState;
    public Pos3D currentPos;
    public Pos3D targetPos;

    /// <summary>Stop-motion time before the move, the sender's value truncated toward zero.</summary>
    public uint delay;

    /// <summary>Arc height of an airborne move; 0 along the ground; -1 a fall through the air.</summary>
    public float height;

    public CS_MobMove()
        : base((ushort)CSID.CS_MobMove)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref clientState);
        currentPos.Serialize(se);
        targetPos.Serialize(se);
        se.Serialize(ref delay);
        se.Serialize(ref height);
    }
}
