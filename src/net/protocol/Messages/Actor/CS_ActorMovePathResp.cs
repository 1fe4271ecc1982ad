using QarnLib;

namespace Share;

/// <summary>
/// The walking path computed for a server request. The path builder fills the nodes in place; only the first
/// <see cref="nPathNode"/> of them travel, never more than <see cref="MAX_NODE"/>.
/// </summary>
public sealed class CS_ActorMovePathResp : Packet
{
    public static readonly byte MAX_NODE = 16;

    public uint actorId;

    /// <summary>Copied from the request.</summary>
    public uint requestSeq;

    /// <summary>1 to 16: a path without corners is one node at the actor's own position.</summary>
    public byte nPathNode;

    public PathNode[] pathNodes = new PathNode[MAX_NODE];

    public CS_ActorMovePathResp()
        : base((ushort)CSID.CS_ActorMovePathResp)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref actorId);
        se.Serialize(ref requestSeq);
        Sequences.LeadingRecords(se, ref nPathNode, ref pathNodes, MAX_NODE);
    }
}
