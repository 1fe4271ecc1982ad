using QarnLib;

namespace Share;

/// <summary>A monster move driven by its controlling client, passed on to the other clients.</summary>
public sealed class SC_MobMove : Packet
{
    public uint actorId;

    /// <summary>0 leaves the state unchanged.</summary>
    public int clientState;

    public Pos3D currentPos;
    public Pos3D targetPos;
    public uint delay;

    /// <summary>
    /// Above 0 an airborne arc of that height; exactly -1 a fall through the air; otherwise along the ground.
    /// </summary>
    public float height;

    public SC_MobMove()
        : base((ushort)CSID.SC_MobMove)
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
