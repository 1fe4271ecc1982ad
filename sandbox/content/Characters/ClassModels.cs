using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Clips;

namespace Ostrel.Content.Characters;

/// <summary>
/// The player characters' model templates: per class the character object (its "Object" holder, three levels of
/// detail and a capsule), its base with the sample rig and the class body, and the face, hair, weapon, hood and clothing parts, each under
/// its plain name and its "_LOW", "_LOW_LOD1" and "_LOW_LOD2" names. Also the view sphere the local player carries.
/// </summary>
public static class ClassModels
{
    public const string ArchiveName = "character_model";

    private const string Folder = AssetContent.Prefix + "character/prefab/";

    /// <summary>The view sphere's reach: the zones it touches have their map objects made.</summary>
    public const float VIEW_AGENT_RADIUS = 40f;

    /// <summary>Each class has a weapon of every item grade in every series.</summary>
    public const int WEAPON_GRADES = 6;

    public const float CAPSULE_HEIGHT = 2f;
    public const float CAPSULE_RADIUS = 0.35f;

    /// <summary>Screen heights below which each level gives way to the next.</summary>
    private static readonly float[] LevelHeights = [0.3f, 0.12f, 0.02f];

    private static readonly string[] LevelSuffixes = ["", "_LOW", "_LOW_LOD1", "_LOW_LOD2"];

    /// <summary>The class models; their animator runs the shared character state machine (its own copy when none is given).</summary>
    public static PackedArchive Archive(RuntimeAnimatorController? character = null)
    {
        character ??= CharacterAnimator.Build();
        var assets = new List<(string Path, object Asset)>();
        var lit = new Material("Hearth/Lit") { Name = "character_lit" };
        lit.SetColor("_RimColor", new Color(1f, 0.93f, 0.8f));
        assets.Add((Folder + "character_lit.material", lit));
        var faces = PartMeshes(assets, "face", ClassBodies.Skins.Length, i => ClassBodies.Face("character_face_" + i, ClassBodies.Skins[i], i));
        var hairs = PartMeshes(assets, "hair", ClassBodies.Hairs.Length, i => ClassBodies.Hair("character_hair_" + i, ClassBodies.Hairs[i], i));
        // A common set's hood is cut to each class, as its top is; a class's own hood is one mesh.
        var hoods = Hoods.Select(hood => CommonSet(hood.Part) is null ? ClassBodies.Hood("character_hood_" + hood.Part.ToLowerInvariant(), hood.Cloth, hood.Hem) : null).ToArray();
        foreach (var hood in hoods.OfType<Mesh>())
            assets.Add((Folder + hood.Name + ".mesh", hood));
        // The pieces that every wearer shares; a piece cut to each class is made with the class's clothes.
        var armour = ArmourSet.All.ToDictionary(set => set, set => ArmourSet.Pieces.Select(piece => set.CutPerClass(piece) ? null : ClassBodies.ArmourPiece(set, piece)).ToArray());
        var bare = new[] { ArmourSet.Piece.Bottoms, ArmourSet.Piece.Gloves, ArmourSet.Piece.Shoes }.ToDictionary(piece => piece, ClassBodies.BarePiece);
        foreach (var mesh in armour.Values.SelectMany(pieces => pieces).OfType<Mesh>().Concat(bare.Values))
            assets.Add((Folder + mesh.Name + ".mesh", mesh));
        foreach (var look in ClassLook.All)
        {
            AddClass(assets, look, lit, faces, hairs, hoods, character);
            AddClothes(assets, look, lit, armour, bare);
            AddClipContainer(assets, look);
        }
        assets.Add((AssetContent.Prefix + "gameobject/prefab/viewagent.prefab", ViewAgentTemplate()));
        assets.Add((AssetContent.Prefix + "gameobject/prefab/area.prefab", Ostrel.Content.Scenes.FieldAreas.Template()));
        assets.Add((AssetContent.Prefix + "gameobject/prefab/conflictobject.prefab", ConflictObjectTemplate()));
        return new PackedArchive(ArchiveName, assets);
    }

    /// <summary>Where the class's weapons find their clip container ("AniClip_" + the class name, as the item table names it).</summary>
    public static string ClipContainerPath(string className) =>
        Folder + "aniclipcontainer/aniclip_" + className.ToLowerInvariant() + ".prefab";

    /// <summary>The clip container a class's weapons dress the character with, the class's own blows packed beside it.</summary>
    private static void AddClipContainer(List<(string, object)> assets, ClassLook look)
    {
        var template = SceneObject.CreateTemplate("AniClip_" + look.ClassName);
        var container = template.AddComponent<AnimationClipContainer>();
        foreach (var clip in ClassClips.For(look.Kit))
        {
            assets.Add((Folder + "aniclipcontainer/aniclip_" + look.ClassName.ToLowerInvariant() + "_" + clip.Name.ToLowerInvariant() + ".clip", clip));
            container.Items.m_InnerList.Add(new AnimationClipItem { Name = clip.Name, AnimationClip = clip });
        }
        assets.Add((ClipContainerPath(look.ClassName), template));
    }

    /// <summary>The anchor the conflict manager copies for each conflict object of a field: the object and nothing else.</summary>
    private static SceneObject ConflictObjectTemplate()
    {
        var template = SceneObject.CreateTemplate("ConflictObject");
        template.AddComponent<ConflictObject>();
        return template;
    }

    private static Mesh[] PartMeshes(List<(string, object)> assets, string kind, int count, Func<int, Mesh> build)
    {
        var meshes = new Mesh[count];
        for (int i = 0; i < count; i++)
        {
            meshes[i] = build(i);
            assets.Add((Folder + meshes[i].Name + ".mesh", meshes[i]));
        }
        return meshes;
    }

    /// <summary>The hoods of the item table, which any class may wear: their part names and colours.</summary>
    public static readonly (string Part, Color32 Cloth, Color32 Hem)[] Hoods =
    [
        ("Hood_Leather", new(112, 78, 48), new(70, 48, 30)),
        ("Hood_Forest", new(54, 96, 50), new(176, 140, 70)),
        ("Hood_Chain", new(150, 154, 164), new(96, 100, 110)),
        ("Hood_Lion", new(150, 38, 34), new(210, 170, 70)),
        ("Hood_Bastion", new(44, 70, 140), new(200, 200, 210)),
        ("Hood_Star", new(92, 50, 138), new(220, 190, 110)),
        ("Hood_Giant", new(96, 104, 60), new(140, 110, 70)),
        ("Hood_Shadow", new(40, 40, 50), new(170, 40, 60)),
    ];

    /// <summary>The set that every class may wear whose hood the part is, or null for a class's own hood.</summary>
    private static ArmourSet? CommonSet(string hoodPart) => ArmourSet.All.FirstOrDefault(set => set.ClassName is null && "Hood_" + set.Name == hoodPart);

    private static void AddClass(List<(string, object)> assets, ClassLook look, Material lit, Mesh[] faces, Mesh[] hairs, Mesh?[] hoods,
        RuntimeAnimatorController character)
    {
        string folder = Folder + look.Prefab.ToLowerInvariant() + "/";
        assets.Add((Folder + look.Prefab.ToLowerInvariant() + ".prefab", CharacterTemplate(look.Prefab)));
        var body = ClassBodies.Body(look);
        assets.Add((folder + body.Name + ".mesh", body));
        assets.Add((folder + "base.prefab", BaseTemplate(body, lit, character)));
        // The class's own defaults wear the first face and hair; the customisation choices are numbered.
        AddPart(assets, folder, "Face_" + look.ClassName + "_01", faces[0], lit);
        AddPart(assets, folder, "Hair_" + look.ClassName + "_01", hairs[0], lit);
        for (int i = 0; i < faces.Length; i++)
            AddPart(assets, folder, $"Face_{i + 1:00}", faces[i], lit);
        for (int i = 0; i < hairs.Length; i++)
            AddPart(assets, folder, $"Hair_{i + 1:00}", hairs[i], lit);
        foreach (var finish in WeaponFinish.All)
            for (int grade = 1; grade <= WEAPON_GRADES; grade++)
            {
                string mesh = "character_weapon_" + look.ClassName.ToLowerInvariant() + (finish.Name.Length == 0 ? "" : "_" + finish.Name.ToLowerInvariant()) + "_" + grade;
                var weapon = ClassBodies.Weapon(mesh, look, grade, finish);
                assets.Add((folder + weapon.Name + ".mesh", weapon));
                AddPart(assets, folder, finish.Part(look, grade), weapon, lit);
            }
        for (int i = 0; i < hoods.Length; i++)
        {
            var hood = hoods[i];
            if (hood is null)
            {
                hood = ClassBodies.CommonHood("character_hood_" + Hoods[i].Part.ToLowerInvariant() + "_" + look.ClassName.ToLowerInvariant(), CommonSet(Hoods[i].Part)!, look);
                assets.Add((folder + hood.Name + ".mesh", hood));
            }
            AddPart(assets, folder, Hoods[i].Part, hood, lit);
        }
    }

    /// <summary>
    /// The class's clothes: its own top, worn when no armour top is, the bare bottoms, gloves and shoes that let the
    /// base body's own show, and every piece of each armour set the class may wear, those cut to each class in its cut.
    /// </summary>
    private static void AddClothes(List<(string, object)> assets, ClassLook look, Material lit, Dictionary<ArmourSet, Mesh?[]> armour,
        Dictionary<ArmourSet.Piece, Mesh> bare)
    {
        string folder = Folder + look.Prefab.ToLowerInvariant() + "/";
        var top = ClassBodies.DefaultTop(look);
        assets.Add((folder + top.Name + ".mesh", top));
        AddPart(assets, folder, ArmourSet.DefaultTop(look), top, lit);
        foreach (var (piece, mesh) in bare)
            AddPart(assets, folder, ArmourSet.BarePart(piece), mesh, lit, castShadows: false);
        foreach (var (set, pieces) in armour)
        {
            if (!set.WornBy(look))
                continue;
            for (int i = 0; i < ArmourSet.Pieces.Length; i++)
            {
                var mesh = pieces[i];
                if (mesh is null)
                {
                    mesh = ClassBodies.ArmourPiece(set, ArmourSet.Pieces[i], look);
                    assets.Add((folder + mesh.Name + ".mesh", mesh));
                }
                AddPart(assets, folder, set.Part(ArmourSet.Pieces[i]), mesh, lit);
            }
        }
    }

    /// <summary>The part template of a class weapon of a grade in the plain series, as the item table names it.</summary>
    public static string WeaponPart(ClassLook look, int grade) => WeaponFinish.Plain.Part(look, grade);

    private static void AddPart(List<(string, object)> assets, string folder, string name, Mesh mesh, Material lit, bool castShadows = true)
    {
        foreach (var suffix in LevelSuffixes)
            assets.Add((folder + (name + suffix).ToLowerInvariant() + ".prefab", PartTemplate(name + suffix, mesh, lit, castShadows)));
    }

    private static string[] BoneNames() => [.. CharacterRig.Bones.Select(b => b.Path[(b.Path.LastIndexOf('/') + 1)..])];

    /// <summary>
    /// The character object's root, on the character layer that monsters and skills search for targets: the model goes
    /// under "Object"; its parts join the levels at run time.
    /// </summary>
    public static SceneObject CharacterTemplate(string prefab)
    {
        var root = SceneObject.CreateTemplate(prefab);
        root.Layer = ProjectLayers.Character;
        SceneObject.CreateTemplate(CharacterObject.OBJECT_CHILD_NAME).Transform.SetParent(root.Transform, false);
        root.AddComponent<LodGroup>().SetLods([.. LevelHeights.Select(height => new Lod(height, []))]);
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Height = CAPSULE_HEIGHT;
        capsule.Radius = CAPSULE_RADIUS;
        capsule.Center = new Vector3(0f, CAPSULE_HEIGHT / 2f, 0f);
        // The character's own sounds (its coins landing, its skills): full within the camera's reach, fading beyond.
        var voice = root.AddComponent<Hearth.Audio.AudioSource>();
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 1f;
        voice.MinDistance = 12f;
        voice.MaxDistance = 60f;
        return root;
    }

    /// <summary>The effect attachment points: a node name, the bone it hangs from and where, in metres from that bone.</summary>
    public static readonly (string Name, string Bone, Vector3 At)[] Helpers =
    [
        ("FX_hit", CharacterClips.Spine, new Vector3(0f, 0.25f, 0.15f)),
        ("FX_Top", CharacterClips.Spine, new Vector3(0f, 1.05f, 0f)),
        ("FX_Middle", CharacterClips.Hips, new Vector3(0f, 0f, 0f)),
        ("FX_WeaponR", CharacterClips.HandR, new Vector3(0.01f, -0.12f, 0.08f)),
    ];

    /// <summary>The sample rig with the class body skinned to it, its animator and its effect attachment points.</summary>
    public static SceneObject BaseTemplate(Mesh body, Material lit, RuntimeAnimatorController character)
    {
        var model = SceneObject.CreateTemplate("Base");
        foreach (var (path, rest) in CharacterRig.Bones)
        {
            var slash = path.LastIndexOf('/');
            var above = slash < 0 ? model.Transform : model.Transform.Find(path[..slash])!;
            var bone = SceneObject.CreateTemplate(path[(slash + 1)..]).Transform;
            bone.SetParent(above, false);
            var parentRest = slash < 0 ? Vector3.Zero : Array.Find(CharacterRig.Bones, b => b.Path == path[..slash]).At;
            bone.LocalPosition = rest - parentRest;
        }
        var skin = SceneObject.CreateTemplate("Body").AddComponent<SkinnedMeshRenderer>();
        skin.Transform.SetParent(model.Transform, false);
        skin.SharedMesh = body;
        skin.BoneNames = BoneNames();
        skin.SkeletonRoot = model.Transform;
        skin.SharedMaterial = lit;
        foreach (var (name, bone, at) in Helpers)
        {
            var helper = SceneObject.CreateTemplate(name).Transform;
            helper.SetParent(model.Transform.Find(bone)!, false);
            helper.LocalPosition = at;
        }
        model.AddComponent<Animator>().RuntimeAnimatorController = character;
        return model;
    }

    /// <summary>A part: its skinned mesh and the names of the bones it binds to on whichever model wears it.</summary>
    public static SceneObject PartTemplate(string name, Mesh mesh, Material lit, bool castShadows = true)
    {
        var part = SceneObject.CreateTemplate(name);
        var skin = part.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.CastShadows = castShadows;
        skin.BoneNames = BoneNames();
        skin.SharedMaterial = lit;
        var holder = part.AddComponent<StringHolder>();
        holder.rootBone = BoneNames()[0];
        holder.content = BoneNames();
        return part;
    }

    private static SceneObject ViewAgentTemplate()
    {
        var agent = SceneObject.CreateTemplate("ViewAgent");
        var sphere = agent.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = VIEW_AGENT_RADIUS;
        agent.AddComponent<ViewAgent>().m_collider = sphere;
        return agent;
    }
}
