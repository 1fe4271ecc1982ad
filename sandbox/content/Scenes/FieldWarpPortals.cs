using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The sample field's warp portal under "PortalGroup": a ring of pale light beside the old road, named after the road
/// area's collider group so that the area takes it as its start portal. Walked into by hand it opens the field map.
/// </summary>
public static class FieldWarpPortals
{
    public const float ROAD_PORTAL_X = -4.5f;
    public const float ROAD_PORTAL_Z = 16f;

    private static readonly Color32 Glow = new(120, 190, 255);
    private static readonly Color32 Stone = new(96, 90, 110);

    public static Mesh Mesh() => new MeshBuilder()
        .Cone(new Vector3(0f, 0.05f, 0f), 1.3f, 0.1f, 16, Stone, topRadius: 1.3f)
        .Cone(new Vector3(0f, 0.12f, 0f), 1.0f, 0.06f, 16, Glow, topRadius: 1.0f)
        .Build("field_sample_warp_portal");

    public static SceneObject Group(Mesh mesh, Material material)
    {
        var group = SceneObject.CreateTemplate(AreaManager.AREA_PORTAL_GROUP_NAME);
        var portal = FieldSample.Placed("Area_Road" + AreaManager.WARP_PORTAL_START_SUFFIX, mesh, material,
            FieldGround.On(ROAD_PORTAL_X, ROAD_PORTAL_Z), 0f);
        portal.Layer = ProjectLayers.Map_Effect;
        portal.Transform.SetParent(group.Transform, false);
        var box = portal.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.4f, 3f, 2.4f);
        box.Center = new Vector3(0f, 1.5f, 0f);
        // A still body, so that the trigger hears the player, which carries none.
        var body = portal.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        portal.AddComponent<WarpPortalEventObject>();
        return group;
    }
}
