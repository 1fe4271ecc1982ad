using System.Numerics;
using Hearth;
using Hearth.Physics;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The trigger volumes of the sample field's areas, under "AreaColliders": one group object per area, named as the
/// area file's collider group column names it, carrying its box and the component that reports crossings. The areas
/// themselves come from the map's area file; the volumes only say where they lie.
/// </summary>
public static class FieldAreas
{
    /// <summary>An area's volume: its group name, and the box on the ground it covers (centre and size in metres).</summary>
    public sealed record Volume(string Name, Vector2 Centre, Vector2 Size);

    /// <summary>Volumes stand this tall, from below the lowest hollow to above a jump.</summary>
    private const float HEIGHT = 30f;

    public static readonly Volume[] All =
    [
        // The camp round the gate: where characters appear, and the return camp north of the wall.
        new("Area_Camp", new Vector2(4f, 2f), new Vector2(34f, 20f)),
        // The old road north from the camp to the field's edge.
        new("Area_Road", new Vector2(0f, 30f), new Vector2(10f, 36f)),
        // The hillside in the north-east where the wolves roam.
        new("Area_WolfGrounds", new Vector2(38f, 32f), new Vector2(20f, 24f)),
        // The sunken hall the dungeon built on this field names.
        new("Area_Hall", new Vector2(0f, 12f), new Vector2(24f, 24f)),
    ];

    public static SceneObject Colliders() => Colliders(All);

    public static SceneObject Colliders(IEnumerable<Volume> volumes)
    {
        var group = SceneObject.CreateTemplate(AreaManager.AREA_COLLIDERS_GROUP_NAME);
        foreach (var volume in volumes)
        {
            var area = SceneObject.CreateTemplate(volume.Name);
            area.Layer = ProjectLayers.Map_Effect;
            area.Transform.SetParent(group.Transform, false);
            area.Transform.LocalPosition = new Vector3(volume.Centre.X, 0f, volume.Centre.Y);
            var box = area.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(volume.Size.X, HEIGHT, volume.Size.Y);
            box.Center = Vector3.Zero;
            // A still body, so that the volume hears characters, which carry none.
            var body = area.AddComponent<PhysicsBody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            area.AddComponent<AreaCollider>();
        }
        return group;
    }

    /// <summary>The area template the area manager copies for each row: the area and nothing else.</summary>
    public static SceneObject Template()
    {
        var template = SceneObject.CreateTemplate("Area");
        template.AddComponent<Area>();
        return template;
    }
}
