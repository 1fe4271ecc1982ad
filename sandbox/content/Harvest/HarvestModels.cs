using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Harvest;

/// <summary>
/// The harvest node templates under "Harvest/Prefabs/" and the name tag shown over the nodes a quest asks for: a herb
/// bush, an ore vein and a fallen tree, each with the sphere inside which the player can gather it and the point its
/// name stands at.
/// </summary>
public static class HarvestModels
{
    public const string ArchiveName = "harvest_common";
    private const string Folder = AssetContent.Prefix + "harvest/prefabs/";

    /// <summary>Metres: how close the player has to stand to gather a node.</summary>
    public const float GATHER_RADIUS = 2.6f;

    private static readonly Color32 Leaf = new(74, 138, 62);
    private static readonly Color32 LeafLight = new(120, 176, 84);
    private static readonly Color32 Bloom = new(214, 148, 226);
    private static readonly Color32 RockGrey = new(120, 116, 112);
    private static readonly Color32 Ore = new(196, 112, 62);
    private static readonly Color32 Bark = new(104, 70, 44);
    private static readonly Color32 Heartwood = new(196, 158, 104);

    /// <summary>A node's look: the row's template name, its mesh and the height its name stands at.</summary>
    public sealed record Look(string PrefabName, Func<Mesh> Body, float NameHeight);

    public static readonly Look[] All =
    [
        new("Harvest_Herb", Herb, 1.3f),
        new("Harvest_Ore", OreVein, 1.7f),
        new("Harvest_Wood", FallenTree, 1.4f),
    ];

    public static PackedArchive Archive()
    {
        var lit = new Material("Hearth/Lit") { Name = "harvest_lit" };
        var assets = new List<(string Path, object Asset)> { (Folder + "harvest_lit.material", lit) };
        foreach (var look in All)
        {
            var body = look.Body();
            assets.Add((Folder + body.Name + ".mesh", body));
            assets.Add((Folder + look.PrefabName.ToLowerInvariant() + ".prefab", Template(look, body, lit)));
        }
        assets.Add((AssetContent.Prefix + "ui/prefab/harvestnametag.prefab", NameTag()));
        return new PackedArchive(ArchiveName, assets);
    }

    /// <summary>The root with the node's actor, its controller and its gather sphere; the model under "Object".</summary>
    public static SceneObject Template(Look look, Mesh body, Material lit)
    {
        var root = SceneObject.CreateTemplate(look.PrefabName);
        root.Layer = ProjectLayers.Map_Effect;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = GATHER_RADIUS;
        sphere.Center = new Vector3(0f, 1f, 0f);
        // Touches are reported only where a body takes part; the player's character carries none, so the node does.
        var physics = root.AddComponent<PhysicsBody>();
        physics.IsKinematic = true;
        physics.UseGravity = false;
        root.AddComponent<HarvestObject>();
        root.AddComponent<HarvestController>();
        var holder = SceneObject.CreateTemplate("Object");
        holder.Transform.SetParent(root.Transform, false);
        var renderer = SceneObject.CreateTemplate("Model").AddComponent<MeshRenderer>();
        renderer.Mesh = body;
        renderer.SharedMaterial = lit;
        renderer.Transform.SetParent(holder.Transform, false);
        var namePos = SceneObject.CreateTemplate(HarvestObject.NAME_POS_CHILD);
        namePos.Transform.SetParent(root.Transform, false);
        namePos.Transform.LocalPosition = new Vector3(0f, look.NameHeight, 0f);
        return root;
    }

    /// <summary>The node's name in a pale green, apart from the gold of NPC names.</summary>
    public static SceneObject NameTag()
    {
        var root = SceneObject.CreateTemplate("HarvestNameTag");
        var tag = root.AddComponent<HarvestNameTag>();
        tag.m_look = new NameTagLook { m_size = 26f, m_color = new Color32(170, 235, 150, 255) };
        return root;
    }

    /// <summary>A low bush of broad leaves with lilac blossoms on top.</summary>
    private static Mesh Herb()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 7; i++)
        {
            float angle = i * MathF.Tau / 7f;
            var at = new Vector3(MathF.Cos(angle) * 0.32f, 0f, MathF.Sin(angle) * 0.32f);
            b.Cone(at, 0.22f, 0.55f + 0.08f * (i % 3), 5, i % 2 == 0 ? Leaf : LeafLight, turnDegrees: i * 23f);
        }
        b.Cone(Vector3.Zero, 0.34f, 0.8f, 6, Leaf);
        foreach (var (x, z) in new[] { (0.12f, 0.1f), (-0.2f, 0.05f), (0.05f, -0.22f), (0.3f, -0.12f) })
            b.Box(new Vector3(x, 0.72f + 0.05f * x, z), new Vector3(0.1f, 0.1f, 0.1f), Bloom, yawDegrees: 45f);
        return b.Build("harvest_herb");
    }

    /// <summary>A squat boulder split by rust-orange seams of ore.</summary>
    private static Mesh OreVein()
    {
        var b = new MeshBuilder();
        b.Stone(new Vector3(0f, 0.55f, 0f), new Vector3(1.6f, 1.2f, 1.3f), 41, RockGrey);
        b.Stone(new Vector3(0.75f, 0.3f, 0.35f), new Vector3(0.7f, 0.6f, 0.6f), 77, RockGrey, 30f);
        foreach (var (at, yaw) in new[] { (new Vector3(0.1f, 0.95f, 0.5f), 20f), (new Vector3(-0.45f, 0.7f, 0.42f), -35f), (new Vector3(0.5f, 0.55f, 0.62f), 60f), (new Vector3(-0.2f, 1.12f, 0.05f), 5f) })
            b.Box(at, new Vector3(0.26f, 0.16f, 0.18f), Ore, yawDegrees: yaw);
        return b.Build("harvest_ore");
    }

    /// <summary>A fallen trunk with its pale cut ends, a broken branch and a stump beside it.</summary>
    private static Mesh FallenTree()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.3f, 0f), new Vector3(2.4f, 0.5f, 0.5f), Bark, yawDegrees: 15f);
        var end = Vector3.Transform(new Vector3(1.21f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -15f * MathF.PI / 180f));
        b.Box(new Vector3(end.X, 0.3f, end.Z), new Vector3(0.02f, 0.42f, 0.42f), Heartwood, yawDegrees: 15f);
        b.Box(new Vector3(-end.X, 0.3f, -end.Z), new Vector3(0.02f, 0.42f, 0.42f), Heartwood, yawDegrees: 15f);
        b.Box(new Vector3(0.3f, 0.62f, 0.12f), new Vector3(0.14f, 0.5f, 0.14f), Bark, yawDegrees: 40f);
        b.Cone(new Vector3(-0.9f, 0f, 0.9f), 0.3f, 0.5f, 7, Bark, topRadius: 0.26f);
        b.Drum(new Vector3(-0.9f, 0.5f, 0.9f), 0.26f, 0.01f, 7, Heartwood);
        return b.Build("harvest_wood");
    }
}
