using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The sample field's warp portals under "PortalGroup": rings of pale light beside the old road and up on the wolves'
/// hillside, each named after its area's collider group so that the area takes it as its start portal. Walked into by
/// hand a portal opens the field map; during automatic play it sends the player to the start portal of the area being
/// walked.
/// </summary>
public static class FieldWarpPortals
{
    public const float ROAD_PORTAL_X = -4.5f;
    public const float ROAD_PORTAL_Z = 16f;

    /// <summary>The hillside portal, at the wolf grounds' north-west corner.</summary>
    public const float HILLSIDE_PORTAL_X = 31f;
    public const float HILLSIDE_PORTAL_Z = 43f;

    private static readonly Color32 Glow = new(120, 190, 255);
    private static readonly Color32 Stone = new(96, 90, 110);

    /// <summary>
    /// A stone disc with a disc of light on it, both closed drums: open at the top, only the rims' near halves would show,
    /// as two pale arcs on the ground round a player standing on it. Players walk on the ground, not on the portal, so
    /// the drums stand only a few centimetres high: higher, their tops hide the boots of a player arriving on them.
    /// </summary>
    public static Mesh Mesh() => new MeshBuilder()
        .Drum(new Vector3(0f, -0.05f, 0f), 1.3f, 0.11f, 16, Stone)
        .Drum(new Vector3(0f, 0.04f, 0f), 1.0f, 0.03f, 16, Glow)
        .Build("field_sample_warp_portal");

    /// <summary>
    /// The two portals; a player warped to the hillside's lands facing <paramref name="hillsideYaw"/> degrees round from
    /// north, and the camera is put behind it that way.
    /// </summary>
    public static SceneObject Group(Mesh mesh, Material material, float hillsideYaw = 0f)
    {
        var group = SceneObject.CreateTemplate(AreaManager.AREA_PORTAL_GROUP_NAME);
        Portal("Area_Road", ROAD_PORTAL_X, ROAD_PORTAL_Z, 0f, mesh, material).Transform.SetParent(group.Transform, false);
        Portal("Area_WolfGrounds", HILLSIDE_PORTAL_X, HILLSIDE_PORTAL_Z, hillsideYaw, mesh, material).Transform.SetParent(group.Transform, false);
        return group;
    }

    /// <summary>
    /// The turn that lays a disc on the ground's slope round a point: a disc this low stood level would sink into the
    /// uphill side of its own ground.
    /// </summary>
    private static Quaternion Level(float x, float z)
    {
        const float step = 1f;
        var up = Vector3.Normalize(new Vector3(
            (FieldGround.Height(x - step, z) - FieldGround.Height(x + step, z)) / (2f * step), 1f,
            (FieldGround.Height(x, z - step) - FieldGround.Height(x, z + step)) / (2f * step)));
        var axis = Vector3.Cross(Vector3.UnitY, up);
        return axis.Length() < 1e-5f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(up.Y, -1f, 1f)));
    }

    /// <summary>The start portal of the area whose collider group is <paramref name="area"/>.</summary>
    private static SceneObject Portal(string area, float x, float z, float yaw, Mesh mesh, Material material)
    {
        // The portal stays turned about the vertical alone, as a warp faces the player its way; its disc, a child,
        // lies along the slope.
        var portal = FieldSample.Standing(area + AreaManager.WARP_PORTAL_START_SUFFIX, FieldGround.On(x, z), yaw);
        portal.Layer = ProjectLayers.Map_Effect;
        var turn = portal.Transform.LocalRotation;
        var disc = FieldSample.Placed("Disc", mesh, material, Vector3.Zero, 0f);
        disc.Transform.LocalRotation = Quaternion.Inverse(turn) * Level(x, z) * turn;
        disc.Layer = ProjectLayers.Map_Effect;
        disc.Transform.SetParent(portal.Transform, false);
        var box = portal.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.4f, 3f, 2.4f);
        box.Center = new Vector3(0f, 1.5f, 0f);
        // A still body, so that the trigger hears the player, which carries none.
        var body = portal.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        portal.AddComponent<WarpPortalEventObject>();
        return portal;
    }
}
