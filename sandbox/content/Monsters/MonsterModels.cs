using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Monsters;

/// <summary>
/// The monster model templates under "Mob/Prefab/": a root with a body collider, the model under "Object" with its
/// mesh on "Model/SkinnedMesh" (where the fury rim light is found), each kind told apart by its outline.
/// </summary>
public static class MonsterModels
{
    public const string ArchiveName = "mob_common";
    public const string PrefabFolder = "mob/prefab/";

    /// <summary>A kind of monster model: the row's prefab name, its mesh and its body's radius and height.</summary>
    public sealed record Model(string PrefabName, Func<Mesh> Mesh, float Radius, float Height);

    public static readonly Model[] All =
    [
        new("Wolf_Grey", Wolf, 0.45f, 1.0f),
        new("Boar_Maned", Boar, 0.6f, 1.1f),
        new("Skeleton_Soldier", SkeletonSoldier, 0.35f, 1.7f),
        new("Skeleton_Archer", SkeletonArcher, 0.35f, 1.7f),
        new("Sanctum_Guardian", Guardian, 0.7f, 2.4f),
    ];

    public static PackedArchive Archive()
    {
        var assets = new List<(string Path, object Asset)>();
        var lit = new Material("Hearth/Lit") { Name = "mob_lit" };
        // The hit flash and fury light: a warm white along the silhouette, switched on by the client.
        lit.SetColor("_RimColor", new Color(1f, 0.93f, 0.8f));
        assets.Add((AssetContent.Prefix + PrefabFolder + "mob_lit.material", lit));
        var animator = MonsterAnimator.Build();
        assets.Add((AssetContent.Prefix + "mob/animator/monster.controller", animator));
        foreach (var model in All)
        {
            var mesh = model.Mesh();
            assets.Add((AssetContent.Prefix + PrefabFolder + mesh.Name + ".mesh", mesh));
            assets.Add((AssetPath(model.PrefabName), Template(model, mesh, lit, animator)));
        }
        foreach (var model in BossModels.All)
        {
            var mesh = model.Mesh();
            assets.Add((AssetContent.Prefix + PrefabFolder + mesh.Name + ".mesh", mesh));
            var template = Template(model, mesh, lit, animator);
            template.AddComponent<FootStepParam>().FootStepCameraParams = BossModels.FootSteps(BossModels.StepScale(model.PrefabName));
            assets.Add((AssetPath(model.PrefabName), template));
        }
        return new PackedArchive(ArchiveName, assets);
    }

    public static string AssetPath(string prefabName) => AssetContent.Prefix + (PrefabFolder + prefabName).ToLowerInvariant();

    /// <summary>
    /// Root, "Object", "Model" with its animator, "SkinnedMesh": the tree the client's monster code looks into; the
    /// effect attachment points hang from the body, at its middle, its top and where blows land.
    /// </summary>
    public static SceneObject Template(Model model, Mesh mesh, Material material, RuntimeAnimatorController? animator = null)
    {
        var root = SceneObject.CreateTemplate(model.PrefabName);
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = model.Radius;
        collider.Height = model.Height;
        collider.Center = new Vector3(0f, model.Height / 2f, 0f);
        var body = SceneObject.CreateTemplate("Object");
        body.Transform.SetParent(root.Transform, false);
        var holder = SceneObject.CreateTemplate("Model");
        holder.Transform.SetParent(body.Transform, false);
        // A skinned renderer with an unskinned mesh draws as it stands; the client's rim light looks for this kind.
        var renderer = SceneObject.CreateTemplate("SkinnedMesh").AddComponent<SkinnedMeshRenderer>();
        renderer.Transform.SetParent(holder.Transform, false);
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        foreach (var (name, height, forward) in new[] { ("FX_hit", 0.6f, 0.35f), ("FX_Middle", 0.5f, 0f), ("FX_Top", 1.0f, 0.2f) })
        {
            var helper = SceneObject.CreateTemplate(name).Transform;
            helper.SetParent(renderer.Transform, false);
            helper.LocalPosition = new Vector3(0f, model.Height * height, model.Radius * forward * 2f);
        }
        holder.AddComponent<Animator>().RuntimeAnimatorController = animator ?? MonsterAnimator.Build();
        return root;
    }

    private static readonly Color32 WolfFur = new(112, 112, 118);
    private static readonly Color32 WolfBelly = new(176, 172, 164);
    private static readonly Color32 Dark = new(34, 32, 36);
    private static readonly Color32 Eye = new(230, 190, 60);

    /// <summary>A lean grey wolf, facing +z: long body, pointed ears, narrow snout and a low tail.</summary>
    public static Mesh Wolf()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.62f, 0f), new Vector3(0.42f, 0.36f, 1.0f), WolfFur);
        b.Box(new Vector3(0f, 0.5f, 0.05f), new Vector3(0.36f, 0.12f, 0.8f), WolfBelly);
        b.Box(new Vector3(0f, 0.74f, 0.36f), new Vector3(0.48f, 0.34f, 0.34f), WolfFur);
        b.Box(new Vector3(0f, 0.86f, 0.66f), new Vector3(0.32f, 0.3f, 0.3f), WolfFur);
        b.Box(new Vector3(0f, 0.8f, 0.88f), new Vector3(0.16f, 0.14f, 0.26f), WolfBelly);
        b.Box(new Vector3(0f, 0.84f, 1.02f), new Vector3(0.08f, 0.07f, 0.04f), Dark);
        b.Cone(new Vector3(-0.1f, 0.99f, 0.62f), 0.06f, 0.17f, 4, WolfFur);
        b.Cone(new Vector3(0.1f, 0.99f, 0.62f), 0.06f, 0.17f, 4, WolfFur);
        b.Box(new Vector3(-0.09f, 0.9f, 0.812f), new Vector3(0.05f, 0.04f, 0.01f), Eye);
        b.Box(new Vector3(0.09f, 0.9f, 0.812f), new Vector3(0.05f, 0.04f, 0.01f), Eye);
        foreach (var (x, z) in new[] { (-0.14f, 0.36f), (0.14f, 0.36f), (-0.14f, -0.36f), (0.14f, -0.36f) })
        {
            b.Box(new Vector3(x, 0.24f, z), new Vector3(0.11f, 0.48f, 0.12f), WolfFur);
            b.Box(new Vector3(x, 0.03f, z + 0.03f), new Vector3(0.12f, 0.06f, 0.16f), Dark);
        }
        b.Box(new Vector3(0f, 0.56f, -0.66f), new Vector3(0.12f, 0.12f, 0.42f), WolfFur, yawDegrees: 0f);
        b.Box(new Vector3(0f, 0.48f, -0.88f), new Vector3(0.1f, 0.1f, 0.14f), WolfBelly);
        return b.Build("mob_wolf_grey");
    }

    private static readonly Color32 BoarHide = new(96, 66, 44);
    private static readonly Color32 BoarMane = new(52, 38, 30);
    private static readonly Color32 Tusk = new(236, 226, 196);

    /// <summary>A heavy maned boar, facing +z: deep barrel body, ridge of mane, short legs and upturned tusks.</summary>
    public static Mesh Boar()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.62f, 0f), new Vector3(0.7f, 0.6f, 1.1f), BoarHide);
        b.Box(new Vector3(0f, 0.98f, 0.12f), new Vector3(0.2f, 0.18f, 0.9f), BoarMane);
        b.Box(new Vector3(0f, 0.6f, 0.66f), new Vector3(0.5f, 0.46f, 0.34f), BoarHide);
        b.Box(new Vector3(0f, 0.5f, 0.9f), new Vector3(0.26f, 0.22f, 0.18f), new Color32(150, 104, 90));
        b.Cone(new Vector3(-0.15f, 0.42f, 0.9f), 0.03f, 0.2f, 4, Tusk);
        b.Cone(new Vector3(0.15f, 0.42f, 0.9f), 0.03f, 0.2f, 4, Tusk);
        b.Cone(new Vector3(-0.17f, 0.8f, 0.62f), 0.07f, 0.14f, 4, BoarMane);
        b.Cone(new Vector3(0.17f, 0.8f, 0.62f), 0.07f, 0.14f, 4, BoarMane);
        b.Box(new Vector3(-0.14f, 0.7f, 0.832f), new Vector3(0.05f, 0.04f, 0.01f), Dark);
        b.Box(new Vector3(0.14f, 0.7f, 0.832f), new Vector3(0.05f, 0.04f, 0.01f), Dark);
        foreach (var (x, z) in new[] { (-0.22f, 0.36f), (0.22f, 0.36f), (-0.22f, -0.38f), (0.22f, -0.38f) })
        {
            b.Box(new Vector3(x, 0.17f, z), new Vector3(0.15f, 0.34f, 0.16f), BoarHide);
            b.Box(new Vector3(x, 0.03f, z), new Vector3(0.16f, 0.06f, 0.17f), Dark);
        }
        b.Box(new Vector3(0f, 0.8f, -0.6f), new Vector3(0.06f, 0.22f, 0.06f), BoarMane);
        return b.Build("mob_boar_maned");
    }

    private static readonly Color32 Bone = new(222, 214, 188);
    private static readonly Color32 BoneShade = new(168, 158, 132);
    private static readonly Color32 Rust = new(128, 78, 48);
    private static readonly Color32 Steel = new(150, 156, 164);
    private static readonly Color32 Ember = new(240, 120, 40);
    private static readonly Color32 Bowwood = new(96, 64, 40);

    /// <summary>An upright skeleton, facing +z: ribs, skull with glowing sockets, thin limbs; the rest is its gear.</summary>
    private static MeshBuilder Skeleton()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1.56f, 0f), new Vector3(0.26f, 0.26f, 0.28f), Bone);
        b.Box(new Vector3(0f, 1.44f, 0.06f), new Vector3(0.2f, 0.08f, 0.18f), BoneShade);
        b.Box(new Vector3(-0.06f, 1.58f, 0.142f), new Vector3(0.06f, 0.05f, 0.01f), Ember);
        b.Box(new Vector3(0.06f, 1.58f, 0.142f), new Vector3(0.06f, 0.05f, 0.01f), Ember);
        b.Box(new Vector3(0f, 1.18f, 0f), new Vector3(0.06f, 0.5f, 0.06f), BoneShade);
        foreach (float y in new[] { 1.32f, 1.22f, 1.12f, 1.02f })
            b.Box(new Vector3(0f, y, 0.02f), new Vector3(0.36f, 0.04f, 0.2f), Bone);
        b.Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.3f, 0.1f, 0.16f), BoneShade);
        b.Box(new Vector3(0f, 1.4f, 0f), new Vector3(0.5f, 0.05f, 0.08f), Bone);
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            b.Box(new Vector3(x, 0.64f, 0f), new Vector3(0.06f, 0.44f, 0.06f), Bone);
            b.Box(new Vector3(x, 0.22f, 0f), new Vector3(0.05f, 0.4f, 0.05f), BoneShade);
            b.Box(new Vector3(x, 0.03f, 0.05f), new Vector3(0.09f, 0.05f, 0.18f), Bone);
        }
        foreach (float x in new[] { -0.28f, 0.28f })
        {
            b.Box(new Vector3(x, 1.22f, 0f), new Vector3(0.05f, 0.34f, 0.05f), Bone);
            b.Box(new Vector3(x, 0.9f, 0.06f), new Vector3(0.045f, 0.3f, 0.045f), BoneShade, yawDegrees: 0f);
        }
        return b;
    }

    /// <summary>The soldier: a notched sword in the right hand and a rusted round shield on the left arm.</summary>
    public static Mesh SkeletonSoldier()
    {
        var b = Skeleton();
        b.Box(new Vector3(0.28f, 0.8f, 0.3f), new Vector3(0.05f, 0.05f, 0.5f), Steel);
        b.Box(new Vector3(0.28f, 0.8f, 0.05f), new Vector3(0.16f, 0.05f, 0.05f), Rust);
        b.Box(new Vector3(-0.36f, 1.0f, 0.08f), new Vector3(0.06f, 0.44f, 0.44f), Rust);
        b.Box(new Vector3(-0.4f, 1.0f, 0.08f), new Vector3(0.03f, 0.1f, 0.1f), Steel);
        return b.Build("mob_skeleton_soldier");
    }

    /// <summary>The archer: a tall bow held upright in the left hand and a quiver on its back.</summary>
    public static Mesh SkeletonArcher()
    {
        var b = Skeleton();
        b.Box(new Vector3(-0.32f, 1.1f, 0.18f), new Vector3(0.04f, 1.1f, 0.05f), Bowwood);
        b.Box(new Vector3(-0.32f, 1.64f, 0.12f), new Vector3(0.04f, 0.08f, 0.12f), Bowwood);
        b.Box(new Vector3(-0.32f, 0.56f, 0.12f), new Vector3(0.04f, 0.08f, 0.12f), Bowwood);
        b.Box(new Vector3(0.06f, 1.22f, -0.2f), new Vector3(0.14f, 0.46f, 0.12f), Rust, yawDegrees: 0f);
        foreach (float x in new[] { 0.02f, 0.08f })
            b.Box(new Vector3(x, 1.5f, -0.2f), new Vector3(0.02f, 0.16f, 0.02f), BoneShade);
        return b.Build("mob_skeleton_archer");
    }

    private static readonly Color32 Stone = new(104, 106, 112);
    private static readonly Color32 StoneDark = new(70, 72, 80);
    private static readonly Color32 Rune = new(90, 200, 230);

    /// <summary>The guardian of the sanctum: a hulking stone knight, broad shoulders, a great hammer and a glowing rune.</summary>
    public static Mesh Guardian()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1.5f, 0f), new Vector3(1.0f, 0.9f, 0.6f), Stone);
        b.Box(new Vector3(0f, 1.55f, 0.31f), new Vector3(0.2f, 0.2f, 0.02f), Rune);
        b.Box(new Vector3(0f, 1.02f, 0f), new Vector3(0.7f, 0.2f, 0.46f), StoneDark);
        b.Box(new Vector3(0f, 2.14f, 0.04f), new Vector3(0.42f, 0.38f, 0.42f), Stone);
        b.Box(new Vector3(0f, 2.16f, 0.26f), new Vector3(0.3f, 0.06f, 0.02f), Rune);
        b.Cone(new Vector3(0f, 2.33f, 0.04f), 0.12f, 0.2f, 4, StoneDark);
        foreach (float x in new[] { -0.66f, 0.66f })
        {
            b.Box(new Vector3(x, 1.86f, 0f), new Vector3(0.4f, 0.3f, 0.5f), StoneDark);
            b.Box(new Vector3(x, 1.3f, 0.04f), new Vector3(0.26f, 0.7f, 0.28f), Stone);
            b.Box(new Vector3(x, 0.86f, 0.1f), new Vector3(0.3f, 0.22f, 0.3f), StoneDark);
        }
        foreach (float x in new[] { -0.24f, 0.24f })
        {
            b.Box(new Vector3(x, 0.48f, 0f), new Vector3(0.3f, 0.9f, 0.32f), Stone);
            b.Box(new Vector3(x, 0.06f, 0.06f), new Vector3(0.34f, 0.12f, 0.44f), StoneDark);
        }
        b.Box(new Vector3(0.66f, 1.2f, 0.36f), new Vector3(0.08f, 0.08f, 1.1f), Bowwood);
        b.Box(new Vector3(0.66f, 1.2f, 0.96f), new Vector3(0.36f, 0.36f, 0.3f), StoneDark);
        return b.Build("mob_sanctum_guardian");
    }
}
