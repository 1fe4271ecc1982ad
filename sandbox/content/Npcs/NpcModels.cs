using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Characters;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Npcs;

/// <summary>
/// The NPC model templates under "NPC/Prefab/" and the name tag hung over them: each NPC is the sample rig standing
/// idle with a body of its own trade, its capsule first among its colliders (the tag stands on it).
/// </summary>
public static class NpcModels
{
    public const string ArchiveName = "npc_common";
    private const string Folder = AssetContent.Prefix + "npc/prefab/";

    /// <summary>
    /// Below the ray at the top of a character's capsule that finds what stands in a walker's way, with room for the
    /// ground's swell: at the ray's own height the capsule's crown met it only where the ground dipped, and let the
    /// walker into the body, where it stuck. A walker passes an NPC as it passes the field's folk.
    /// </summary>
    public const float CAPSULE_HEIGHT = 1.8f;
    public const float CAPSULE_RADIUS = 0.4f;

    /// <summary>An NPC's look: the row's prefab name and the body that tells its trade.</summary>
    public sealed record Look(string PrefabName, Func<Mesh> Body);

    public static readonly Look[] All =
    [
        new("NPC_Quartermaster", NpcBodies.Quartermaster),
        new("NPC_GuardCaptain", NpcBodies.GuardCaptain),
    ];

    public static PackedArchive Archive(RuntimeAnimatorController character)
    {
        var assets = new List<(string Path, object Asset)>();
        var lit = new Material("Hearth/Lit") { Name = "npc_lit" };
        assets.Add((Folder + "npc_lit.material", lit));
        foreach (var look in All)
        {
            var body = look.Body();
            assets.Add((Folder + body.Name + ".mesh", body));
            assets.Add((Folder + look.PrefabName.ToLowerInvariant() + ".prefab", Template(look.PrefabName, body, lit, character)));
        }
        var mark = new Material("Hearth/Transparent") { Name = "npc_quest_mark" };
        assets.Add((Folder + "npc_quest_mark.material", mark));
        assets.Add((AssetContent.Prefix + "ui/prefab/npcnametag.prefab", NameTag(mark)));
        return new PackedArchive(ArchiveName, assets);
    }

    /// <summary>The root with its capsule, and the model under "Object".</summary>
    public static SceneObject Template(string prefabName, Mesh body, Material lit, RuntimeAnimatorController character)
    {
        var root = SceneObject.CreateTemplate(prefabName);
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Height = CAPSULE_HEIGHT;
        capsule.Radius = CAPSULE_RADIUS;
        capsule.Center = new Vector3(0f, CAPSULE_HEIGHT / 2f, 0f);
        var holder = SceneObject.CreateTemplate("Object");
        holder.Transform.SetParent(root.Transform, false);
        ClassModels.BaseTemplate(body, lit, character).Transform.SetParent(holder.Transform, false);
        return root;
    }

    /// <summary>The name in warm gold, and above it the quest mark, hidden until a talk quest points here.</summary>
    public static SceneObject NameTag(Material mark)
    {
        var root = SceneObject.CreateTemplate("NPCNameTag");
        var tag = root.AddComponent<NPCNameTag>();
        // Above the captain's plume and spear tip, which rise past the capsule.
        tag.m_adjustHeight = 2.45f - CAPSULE_HEIGHT;
        // A bold name whose dark rim holds over snow, fog and grass alike, at a readable size near and far.
        tag.m_look = new NameTagLook { m_size = 28f, m_color = new Color32(255, 214, 120, 255) };
        var quest = SceneObject.CreateTemplate("QuestMark");
        quest.Transform.SetParent(root.Transform, false);
        quest.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var renderer = quest.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = mark;
        renderer.CastShadows = false;
        renderer.Enabled = false;
        quest.AddComponent<BillboardVertical>();
        var quad = quest.AddComponent<SpriteQuad>();
        quad.m_renderer = renderer;
        tag.m_questMarkRenderer = quad;
        quest.SetActive(false);
        tag.m_activeEffect = QuestOfferSign(root);
        return root;
    }

    /// <summary>The sign of a quest on offer over the name, kept while shown; off until the NPC has one to give.</summary>
    private static UIEffectLoader QuestOfferSign(SceneObject tag)
    {
        var node = SceneObject.CreateTemplate("QuestOffer");
        node.Transform.SetParent(tag.Transform, false);
        node.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var loader = node.AddComponent<UIEffectLoader>();
        loader.playType = UIEffectLoader.PlayType.OnEnable;
        loader.m_sortLayer = false;
        loader.m_name = Effects.UIEffectTemplates.QuestOffer;
        loader.m_duration = 0f;
        node.SetActive(false);
        return loader;
    }
}
