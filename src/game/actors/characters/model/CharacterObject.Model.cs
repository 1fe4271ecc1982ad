using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// Building the model at once: the class's base (skeleton and body) under "Object", then the face, the equipment
/// parts and the hair, each bound to the base's bones and put into the level-of-detail group.
/// </summary>
public partial class CharacterObject
{
    public const string OBJECT_CHILD_NAME = "Object";
    public const string BASE_TEMPLATE_NAME = "Base";
    public const string MODEL_NAME = "Model";
    public const string BONE_NAME = "Bone";

    private const int HEAD_PART = 7;
    private const int LOD_LEVELS = 3;

    private bool m_baseCreate;
    private bool m_loadStart;
    private bool m_loadedParts;
    private readonly List<SceneObject> m_partsList = [];
    private RimEffectPropertyAdapter? m_hitEffectPropertyAdapter;
    private Dictionary<string, Transform>? m_modelTransformDic;

    public bool IsBaseCreated => m_baseCreate;

    public bool IsLoadStarted => m_loadStart;

    public bool IsLoadedParts => m_loadedParts;

    /// <summary>Every part object in the level-of-detail group, once per level it fills.</summary>
    public IReadOnlyList<SceneObject> PartsList => m_partsList;

    private LivingObjectAppearanceData_Character Look => Appearance.CharacterData;

    public void CreateCharacterBase(CharacterTypes characterType)
    {
        m_characterType = characterType;
        var model = InstantiateBase(GameResourceManager.LoadAsset<SceneObject>(Look.BasePrefabPath + BASE_TEMPLATE_NAME));
        if (model is null)
            return;
        GroupUnderBone(model, resetBone: false);
        Look.PartGameObjectInfo?.SkinnedMeshGameObject.Transform.SetParent(model.Transform, worldPositionStays: true);
        if (characterType is CharacterTypes.Player or CharacterTypes.NetPlayer or CharacterTypes.UserBotNormal)
            AddHitEffectAdapter();
        m_baseCreate = true;
    }

    // The base goes under "Object" at its origin; a class without a base template gets no model.
    private SceneObject? InstantiateBase(SceneObject? template)
    {
        var holder = Transform.Find(OBJECT_CHILD_NAME);
        if (!template.IsAlive() || !holder.IsAlive())
        {
            Debug.LogError($"The character model '{Look.BasePrefabPath}{BASE_TEMPLATE_NAME}' cannot be built on '{SceneObject.Name}'.");
            return null;
        }
        BaseObject = holder.SceneObject;
        var model = EngineObject.Instantiate(template);
        model.Name = MODEL_NAME;
        model.Transform.SetParent(holder, worldPositionStays: true);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        if (Look.PartGameObjectInfo is { } parts)
            parts.BaseGameObject = model;
        return model;
    }

    // Everything the base came with (skeleton and body) moves, in order, under a new "Bone" object.
    private static void GroupUnderBone(SceneObject model, bool resetBone)
    {
        int ownChildren = model.Transform.ChildCount;
        var bone = new SceneObject(BONE_NAME);
        bone.Transform.SetParent(model.Transform, worldPositionStays: true);
        if (resetBone)
        {
            bone.Transform.LocalPosition = Vector3.Zero;
            bone.Transform.LocalRotation = Quaternion.Identity;
            bone.Transform.LocalScale = Vector3.One;
        }
        for (int i = 0; i < ownChildren; i++)
            model.Transform.GetChild(0).SetParent(bone.Transform, worldPositionStays: true);
    }

    private void AddHitEffectAdapter()
    {
        if (Look.PartGameObjectInfo is { } parts)
            m_hitEffectPropertyAdapter = parts.SkinnedMeshGameObject.AddComponent<RimEffectPropertyAdapter>();
    }

    /// <summary>Loads the face, the equipment parts and, without a helmet, the hair; the model must have no parts yet.</summary>
    public void UpdateCharacterParts(bool useHighQualityModel)
    {
        var parts = Look.PartGameObjectInfo;
        var names = Look.PartNameInfo;
        if (parts is null)
            return;
        parts.FaceGameObject = UpdateCharacterPart(names.m_FormFace, parts.FaceGameObject, out _, useHighQualityModel);
        for (int i = 0; i < parts.PartObjects.Length; i++)
            parts.PartObjects[i] = UpdateCharacterPart(names.m_PartNames[i], parts.PartObjects[i], out _, useHighQualityModel);
        if (!parts.PartObjects[HEAD_PART].IsAlive())
            parts.HairGameObj = UpdateCharacterPart(names.m_FormHair, parts.HairGameObj, out _, useHighQualityModel);
        // Reactivating the base makes the new parts' renderers and skins start with it.
        if (parts.BaseGameObject.IsAlive())
        {
            parts.BaseGameObject.SetActive(false);
            parts.BaseGameObject.SetActive(true);
        }
        m_loadedParts = true;
        OnCharacterLoadEnd(this);
    }

    /// <summary>
    /// Loads one part's levels; null when there is no name, when the worn part already is this template (its name
    /// contains the template name), or when no template exists.
    /// </summary>
    public SceneObject? UpdateCharacterPart(string? newPartPrefabName, SceneObject? oldPartGameObject, out SceneObject?[] newLodParts, bool useHighQualityModel)
    {
        newLodParts = [];
        if (string.IsNullOrEmpty(newPartPrefabName))
            return null;
        if (oldPartGameObject.IsAlive() && oldPartGameObject.Name.Contains(newPartPrefabName, StringComparison.Ordinal))
            return null;
        string oldName = oldPartGameObject.IsAlive() ? oldPartGameObject.Name : "";
        var names = CharacterManager.GetLODPrefabName(Look.BasePrefabPath + newPartPrefabName, !useHighQualityModel);
        var preset = LodPreset(useHighQualityModel);
        newLodParts = new SceneObject?[LOD_LEVELS];
        var made = new Dictionary<int, SceneObject?>();
        for (int level = 0; level < LOD_LEVELS; level++)
        {
            int key = preset[level];
            if (!made.TryGetValue(key, out var part))
            {
                var template = GameResourceManager.LoadAsset<SceneObject>(names[key]);
                part = template.IsAlive() ? CreateCharacterPart(template) : null;
                made[key] = part;
            }
            newLodParts[level] = part;
        }
        ReplacePart(oldName, newLodParts);
        return newLodParts[0];
    }

    // Which of a part's three template names fills each level of detail.
    private int[] LodPreset(bool useHighQualityModel)
    {
        if (useHighQualityModel)
            return SystemDefine.LOD_LEVEL_PRESET_NONE;
        return m_characterType is CharacterTypes.Player or CharacterTypes.TutorialPlayer or CharacterTypes.FieldPreview
            ? SystemDefine.LOD_LEVEL_PRESET_DEFAULT
            : SystemDefine.LOD_LEVEL_PRESET_LOW;
    }

    /// <summary>A copy of the part template under the skinned-mesh holder, its skin bound to this model's bones.</summary>
    public SceneObject? CreateCharacterPart(SceneObject partPrefab)
    {
        var parts = Look.PartGameObjectInfo;
        if (parts is null)
            return null;
        m_modelTransformDic ??= BuildBoneLookup(parts.BaseGameObject);
        var part = EngineObject.Instantiate(partPrefab);
        part.Name = partPrefab.Name;
        part.Transform.SetParent(parts.SkinnedMeshGameObject.Transform, worldPositionStays: true);
        var holder = partPrefab.GetComponent<StringHolder>();
        var skin = part.GetComponent<SkinnedMeshRenderer>();
        if (holder.IsAlive() && skin.IsAlive())
            BindToBones(skin, holder, parts.BaseGameObject);
        return part;
    }

    // Bone names are looked up under the base; the first of equal names wins.
    private static Dictionary<string, Transform> BuildBoneLookup(SceneObject? model)
    {
        var lookup = new Dictionary<string, Transform>(StringComparer.Ordinal);
        if (model.IsAlive())
            AddBones(model.Transform, lookup);
        return lookup;
    }

    private static void AddBones(Transform node, Dictionary<string, Transform> lookup)
    {
        lookup.TryAdd(node.SceneObject.Name, node);
        for (int i = 0; i < node.ChildCount; i++)
            AddBones(node.GetChild(i), lookup);
    }

    // The skin finds its bones by name below its skeleton root, so it is pointed at the model and given the names
    // of the bones that were found, in the holder's order.
    private void BindToBones(SkinnedMeshRenderer skin, StringHolder holder, SceneObject? model)
    {
        var lookup = m_modelTransformDic!;
        skin.RootBone = lookup.GetValueOrDefault(holder.rootBone);
        var found = holder.content.Where(lookup.ContainsKey).ToArray();
        if (model.IsAlive())
            skin.SkeletonRoot = model.Transform;
        if (found.Length > 0)
            skin.BoneNames = found;
    }

    /// <summary>
    /// Puts up to three new part objects into the level-of-detail group. With a part worn before, each level's
    /// renderers of that part (or empty entries) are replaced and the old objects destroyed; otherwise the new ones
    /// are appended.
    /// </summary>
    public void ReplacePart(string removeObjectName, SceneObject?[] newParts)
    {
        if (!m_LODGroup.IsAlive())
            return;
        string baseName = StripLodSuffix(removeObjectName);
        var lods = m_LODGroup.GetLods().ToArray();
        bool replaced = false;
        for (int level = 0; level < LOD_LEVELS && level < lods.Length && level < newParts.Length; level++)
        {
            var part = newParts[level];
            if (!part.IsAlive())
                continue;
            var renderer = part.GetComponent<Renderer>();
            var renderers = lods[level].Renderers.ToList();
            if (!renderer.IsAlive())
            {
                m_partsList.Add(part);
                continue;
            }
            if (baseName.Length > 0)
            {
                replaced = true;
                for (int i = 0; i < renderers.Count; i++)
                {
                    var old = renderers[i];
                    if (old.IsAlive() && !old.SceneObject.Name.StartsWith(baseName, StringComparison.Ordinal))
                        continue;
                    if (old.IsAlive())
                    {
                        m_partsList.Remove(old.SceneObject);
                        EngineObject.DestroyImmediate(old.SceneObject);
                    }
                    renderers[i] = renderer;
                }
            }
            else
            {
                renderers.Add(renderer);
            }
            m_partsList.Add(part);
            lods[level] = lods[level] with { Renderers = [.. renderers] };
        }
        m_LODGroup.SetLods(lods);
        if (replaced)
            MaterialChanged();
    }

    private static string StripLodSuffix(string name)
    {
        foreach (var suffix in (ReadOnlySpan<string>)["_LOD1", "_LOD2"])
            if (name.EndsWith(suffix, StringComparison.Ordinal))
                return name[..^suffix.Length];
        return name;
    }

    /// <summary>Removes every part model; the base, the animations and the controllers stay.</summary>
    public void UnloadCharacterParts()
    {
        foreach (var part in m_partsList)
            if (part.IsAlive())
                EngineObject.DestroyImmediate(part);
        m_partsList.Clear();
        if (m_LODGroup.IsAlive())
            m_LODGroup.SetLods([.. m_LODGroup.GetLods().Select(lod => lod with { Renderers = [] })]);
        m_loadStart = false;
        m_loadedParts = false;
    }
}
