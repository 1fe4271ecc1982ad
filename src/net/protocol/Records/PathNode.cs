using QarnLib;

namespace Share;

/// <summary>A waypoint of a movement path.</summary>
public struct PathNode : ISerializer<PathNode>
{
    public Pos3D destPos;

    /// <summary>Wait at the node, in milliseconds.</summary>
    public ushort delayMsec;

    public void Serialize(Serializer se)
    {
        destPos.Serialize(se);
        se.Serialize(ref delayMsec);
    }
}
