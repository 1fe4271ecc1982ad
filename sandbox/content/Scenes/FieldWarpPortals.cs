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
    /// as two pale arcs on the ground round a player standing on it.
    /// </summary>
    public static Mesh Mesh() => new MeshBuilder()
        .Drum(new Vector3(0f, 0.05f, 0f), 1.3f, 0.1f, 16, Stone)
        .Drum(new Vector3(0f, 0.12f, 0f), 1.0f, 0.06f, 16, Glow)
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

    /// <summary>The start portal of the area whose collider group is <paramref name="area"/>.</summary>
    private static SceneObject Portal(string area, float x, float z, float yaw, Mesh mesh, Material material)
    {
        var portal = FieldSample.Placed(area + AreaManager.WARP_PORTAL_START_SUFFIX, mesh, material, FieldGround.On(x, z), yaw);
        portal.Layer = ProjectLayers.Map_Effect;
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
