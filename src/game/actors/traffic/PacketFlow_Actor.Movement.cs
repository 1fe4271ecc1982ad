using Hearth;
using System.Numerics;
using Hearth.Navigation;
using Share;

using Ostrel.DataTypes;

namespace Ostrel;

public static partial class PacketFlow_Actor
{
    /// <summary>Reach of the snapping of server positions onto the navigation mesh.</summary>
    public const float NAV_SAMPLE_DISTANCE = 10f;

    /// <summary>A path node covers at most this much travel, in seconds.</summary>
    public const float PATH_NODE_SECONDS = 0.5f;

    private static readonly NavMeshPath s_path = new();

    /// <summary>The server orders an actor to walk: both ends are snapped to the mesh; a target off the mesh means stand still.</summary>
    public static void SC_ActorMove(SC_ActorMove packet)
    {
        var actor = Actors.Get(packet.actorId);
        if (!actor.IsAlive())
            return;
        var current = UtilCode.Pos3DToVector3(packet.pos);
        if (UtilCode.Object3D.SamplePosition(current, out var sampled, NAV_SAMPLE_DISTANCE))
            current = sampled;
        var target = UtilCode.Pos3DToVector3(packet.posTarget);
        target = UtilCode.Object3D.SamplePosition(target, out var sampledTarget, NAV_SAMPLE_DISTANCE) ? sampledTarget : current;
        if (actor.Controllers?.NController is NetObjectController controller && controller.IsAlive())
            controller.SetMoveToFromServer(current, target, packet.targetActorId);
    }

    /// <summary>The server asks this client for an actor's path; the answer goes back before the actor starts walking it.</summary>
    public static void SC_ActorMovePathReq(SC_ActorMovePathReq packet)
    {
        s_path.ClearCorners();
        NavMesh.CalculatePath(UtilCode.Pos3DToVector3(packet.posOrigin), UtilCode.Pos3DToVector3(packet.posTarget), NavMesh.AllAreas, s_path);
        CS_ActorMovePathRes(packet.actorId, packet.requestSeq, s_path);
        var actor = Actors.Get(packet.actorId);
        if (actor.IsAlive() && actor.Controllers?.NController is NetObjectController controller && controller.IsAlive())
            controller.SetMoveToFromServer(actor.Transform.Position, UtilCode.Pos3DToVector3(packet.posTarget), packet.targetActorId);
    }

    /// <summary>
    /// Answers a path request with the path cut into nodes of at most half a second of the actor's travel, at most
    /// <see cref="CS_ActorMovePathResp.MAX_NODE"/> of them; nothing is sent for an actor that is not registered.
    /// </summary>
    public static void CS_ActorMovePathRes(uint actorId, uint seq, NavMeshPath path)
    {
        var actor = Actors.Get(actorId);
        if (!actor.IsAlive())
            return;
        var agent = actor.GetComponent<NavMeshAgent>();
        float speed = agent.IsAlive() ? agent.Speed : 0f;
        var packet = new CS_ActorMovePathResp { actorId = actorId, requestSeq = seq };
        packet.nPathNode = (byte)CutPath(actor.Transform.Position, path.Corners, speed, packet.pathNodes);
        Send(packet);
    }

    /// <summary>Fills <paramref name="nodes"/> from the corners after the first, starting from <paramref name="start"/>; returns the count.</summary>
    public static int CutPath(Vector3 start, ReadOnlySpan<Vector3> corners, float speed, PathNode[] nodes)
    {
        float step = speed * PATH_NODE_SECONDS;
        var p = start;
        int count = 0;
        int corner = 1;
        while (corner < corners.Length && count < nodes.Length)
        {
            var target = corners[corner];
            float d = Vector3.Distance(p, target);
            ushort delay;
            if (d <= step)
            {
                p = target;
                // Truncated to whole milliseconds; the small allowance keeps float drift of the walk from losing one.
                delay = speed > 0 ? (ushort)(d / speed * 1000f + 0.01f) : (ushort)0;
                corner++;
            }
            else
            {
                p += Vector3.Normalize(target - p) * step;
                delay = (ushort)(PATH_NODE_SECONDS * 1000f);
            }
            nodes[count++] = new PathNode { destPos = UtilCode.Vector3ToPos3D(Snap(p)), delayMsec = delay };
        }
        if (count == 0)
            nodes[count++] = new PathNode { destPos = UtilCode.Vector3ToPos3D(Snap(p)), delayMsec = 0 };
        return count;
    }

    private static Vector3 Snap(Vector3 position) =>
        UtilCode.Object3D.SamplePosition(position, out var sampled, NAV_SAMPLE_DISTANCE) ? sampled : position;
}
