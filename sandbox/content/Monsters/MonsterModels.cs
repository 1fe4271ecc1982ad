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
/// mesh on "Model/SkinnedMesh" (where the fury rim light is found) skinned to the bones below it, each kind told
/// apart by its outline and moved by its own clips.
/// </summary>
public static class MonsterModels
{
    public const string ArchiveName = "mob_common";
    public const string PrefabFolder = "mob/prefab/";

    /// <summary>
    /// A kind of monster model: the row's prefab name, its mesh, its body's radius and height (which hits, reach and
    /// the navigation agent read) and the skeleton its mesh is skinned to.
    /// </summary>
    public sealed record Model(string PrefabName, Func<Mesh> Mesh, float Radius, float Height, MonsterRig Rig);

    public static readonly Model[] All =
    [
        new("Wolf_Grey", BeastMeshes.Wolf, 0.45f, 1.0f, BeastMeshes.WolfRig),
        new("Boar_Maned", BeastMeshes.Boar, 0.6f, 1.1f, BeastMeshes.BoarRig),
        // The pass's field boss: a boar's body, which its row scales up to a boss's size. Its body reaches as far as its
        // snout and tusks, a metre ahead of its middle, so that those who fight it stand before its head, not in it.
        new("Boss_Frostmane", BeastMeshes.Frostmane, 1.0f, 1.1f, BeastMeshes.BoarRig),
        new("Spider_Cave", BeastMeshes.Spider, 0.6f, 0.9f, BeastMeshes.SpiderRig),
        new("Skeleton_Soldier", FigureMeshes.SkeletonSoldier, 0.35f, 1.7f, FigureMeshes.SkeletonRig),
        new("Skeleton_Archer", FigureMeshes.SkeletonArcher, 0.35f, 1.7f, FigureMeshes.SkeletonRig),
        new("Bandit_Raider", FigureMeshes.Bandit, 0.35f, 1.8f, FigureMeshes.BanditRig),
        new("Sanctum_Guardian", FigureMeshes.Guardian, 0.7f, 2.4f, FigureMeshes.GuardianRig),
    ];

    public static PackedArchive Archive()
    {
        var assets = new List<(string Path, object Asset)>();
        var lit = new Material("Hearth/Lit") { Name = "mob_lit" };
        // The hit flash and fury light: a warm white along the silhouette, switched on by the client.
        lit.SetColor("_RimColor", new Color(1f, 0.93f, 0.8f));
        assets.Add((AssetContent.Prefix + PrefabFolder + "mob_lit.material", lit));
        foreach (var model in All)
        {
            var (mesh, animator) = Pack(assets, model);
            assets.Add((AssetPath(model.PrefabName), Template(model, mesh, lit, animator)));
        }
        foreach (var model in BossModels.All)
        {
            var (mesh, animator) = Pack(assets, model);
            var template = Template(model, mesh, lit, animator);
            template.AddComponent<FootStepParam>().FootStepCameraParams = BossModels.FootSteps(BossModels.StepScale(model.PrefabName));
            assets.Add((AssetPath(model.PrefabName), template));
        }
        return new PackedArchive(ArchiveName, assets);
    }

    /// <summary>The model's mesh and its own state machine, packed beside its template.</summary>
    private static (Mesh, AnimatorController) Pack(List<(string Path, object Asset)> assets, Model model)
    {
        var mesh = model.Mesh();
        assets.Add((AssetContent.Prefix + PrefabFolder + mesh.Name + ".mesh", mesh));
        var animator = MonsterAnimator.Build(model.Rig, mesh);
        assets.Add((AssetContent.Prefix + "mob/animator/" + model.PrefabName.ToLowerInvariant() + ".controller", animator));
        return (mesh, animator);
    }

    public static string AssetPath(string prefabName) => AssetContent.Prefix + (PrefabFolder + prefabName).ToLowerInvariant();

    /// <summary>
    /// Root with its body and its sound source, "Object", "Model" with its animator, "SkinnedMesh" with the rig's bones
    /// below it: the tree the client's monster code looks into; the effect attachment points hang from the body, at its
    /// middle, its top and where blows land.
    /// </summary>
    public static SceneObject Template(Model model, Mesh mesh, Material material, RuntimeAnimatorController? animator = null)
    {
        var root = SceneObject.CreateTemplate(model.PrefabName);
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = model.Radius;
        collider.Height = model.Height;
        collider.Center = new Vector3(0f, model.Height / 2f, 0f);
        // What its attacks sound like, heard from where it stands: full within the camera's reach, fading beyond.
        var voice = root.AddComponent<Hearth.Audio.AudioSource>();
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 1f;
        voice.MinDistance = 12f;
        voice.MaxDistance = 60f;
        var body = SceneObject.CreateTemplate("Object");
        body.Transform.SetParent(root.Transform, false);
        var holder = SceneObject.CreateTemplate("Model");
        holder.Transform.SetParent(body.Transform, false);
        // The client's rim light looks for this kind of renderer; its bones are looked for below it alone.
        var renderer = SceneObject.CreateTemplate("SkinnedMesh").AddComponent<SkinnedMeshRenderer>();
        renderer.Transform.SetParent(holder.Transform, false);
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        model.Rig.Build(renderer.Transform);
        renderer.BoneNames = model.Rig.BoneNames;
        renderer.SkeletonRoot = renderer.Transform;
        foreach (var (name, height, forward) in new[] { ("FX_hit", 0.6f, 0.35f), ("FX_Middle", 0.5f, 0f), ("FX_Top", 1.0f, 0.2f) })
        {
            var helper = SceneObject.CreateTemplate(name).Transform;
            helper.SetParent(renderer.Transform, false);
            helper.LocalPosition = new Vector3(0f, model.Height * height, model.Radius * forward * 2f);
        }
        holder.AddComponent<Animator>().RuntimeAnimatorController = animator ?? MonsterAnimator.Build(model.Rig);
        return root;
    }
}
