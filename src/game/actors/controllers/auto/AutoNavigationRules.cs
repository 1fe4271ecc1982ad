using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;

namespace Ostrel;

/// <summary>The geometry both player controllers steer their automatic walks by.</summary>
public static class AutoNavigationRules
{
    /// <summary>How far above a point the ray starts that drops it onto the map, and how far it reaches.</summary>
    public const float DROP_RAY_HEIGHT = 100f;
    public const float DROP_RAY_LENGTH = 300f;

    /// <summary>How far from the map's hit point the navigation mesh is looked for.</summary>
    public const float DROP_MESH_DISTANCE = 10f;

    /// <summary>The target moved toward <paramref name="from"/> by the offset; the target itself for no offset.</summary>
    public static Vector3 ShortOf(Vector3 target, Vector3 from, float offset)
    {
        if (offset == 0f)
            return target;
        var back = from - target;
        return back == Vector3.Zero ? target : target + Vector3.Normalize(back) * offset;
    }

    /// <summary>Drops a point onto the map, then onto the navigation mesh near it; false when no map lies under it.</summary>
    public static bool DropOntoMap(Vector3 position, out Vector3 destination)
    {
        destination = Vector3.Zero;
        var scenes = SceneManager.instance;
        int mask = scenes.IsAlive() ? scenes.LayerMasks.Map : Layers.GetMask("Map");
        if (!PhysicsWorld.Raycast(position + Vector3.UnitY * DROP_RAY_HEIGHT, -Vector3.UnitY, out RaycastHit hit, DROP_RAY_LENGTH, mask))
            return false;
        destination = NavMesh.SamplePosition(hit.Point, out NavMeshHit onMesh, DROP_MESH_DISTANCE) ? onMesh.Position : hit.Point;
        return true;
    }

    /// <summary>The level unit direction from one point to another; zero straight above or below it.</summary>
    public static Vector3 LevelDirection(Vector3 from, Vector3 to)
    {
        var flat = (to - from) with { Y = 0f };
        return flat == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(flat);
    }

    /// <summary>Whether a walk to what the field traces has arrived: near a position, nearer a static object, within reach of a field boss.</summary>
    public static bool ArrivedAtTrace(TracingType tracing, float distance, NavigationController navigation) => tracing switch
    {
        TracingType.Position => distance <= navigation.CalcStopDistance(0.5f),
        TracingType.StaticObject => distance <= navigation.CalcStopDistance(3f),
        TracingType.FieldBoss => distance <= navigation.CalcStopDistance(20f),
        _ => false,
    };
}
