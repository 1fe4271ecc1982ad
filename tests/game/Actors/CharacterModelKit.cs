using Ostrel.DataTypes;
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Physics;
using Hearth.Rendering;

namespace Ostrel.Tests.Actors;

/// <summary>
/// A small class model registered as built-in templates: the character object with "Object", three empty levels of
/// detail and a capsule; a base of two bones with a body; and part templates in their level variants.
/// </summary>
public static class CharacterModelKit
{
    public const string Prefab = "PC_Test";
    public const string Folder = "Character/Prefab/" + Prefab + "/";
    public const float CapsuleHeight = 1.8f;

    public static readonly string[] BoneNames = ["Hips", "Spine"];

    /// <summary>
    /// Registers the character, its base and each part under its plain, "_LOW" and "_LOW_LOD" names, with an empty
    /// sprint table for the movement a player character sets up.
    /// </summary>
    public static void Register(params string[] parts)
    {
        TableHelper.WriteBinary(new List<SprintData>());
        BuiltInResources.Register("Character/Prefab/" + Prefab, Character());
        BuiltInResources.Register(Folder + "Base", Base());
        foreach (var part in parts)
            foreach (var name in new[] { part, part + "_LOW", part + "_LOW_LOD1", part + "_LOW_LOD2" })
                BuiltInResources.Register(Folder + name, Part(name));
    }

    public static CharacterDataRecord Row() => new()
    {
        Index = 1000110,
        PrefabFileName = Prefab,
        PrefabFace = "Face_Test",
        PrefabHair = "Hair_Test",
        Realm = 1,
    };

    public static CharacterObjectData Data(long characterNumber = 11, CharacterDataRecord? row = null)
    {
        var data = new CharacterObjectData { CharacterNumber = characterNumber, CharacterNick = "용사" + characterNumber };
        data.SetTableData(row ?? Row());
        return data;
    }

    private static SceneObject Character()
    {
        var root = SceneObject.CreateTemplate(Prefab);
        SceneObject.CreateTemplate(CharacterObject.OBJECT_CHILD_NAME).Transform.SetParent(root.Transform, false);
        root.AddComponent<LodGroup>().SetLods([new Lod(0.5f, []), new Lod(0.2f, []), new Lod(0.05f, [])]);
        root.AddComponent<CapsuleCollider>().Height = CapsuleHeight;
        return root;
    }

    private static SceneObject Base()
    {
        var model = SceneObject.CreateTemplate("Base");
        var hips = SceneObject.CreateTemplate("Hips");
        hips.Transform.SetParent(model.Transform, false);
        hips.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var spine = SceneObject.CreateTemplate("Spine");
        spine.Transform.SetParent(hips.Transform, false);
        spine.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var body = SceneObject.CreateTemplate("Body").AddComponent<SkinnedMeshRenderer>();
        body.Transform.SetParent(model.Transform, false);
        body.BoneNames = BoneNames;
        return model;
    }

    private static SceneObject Part(string name)
    {
        var part = SceneObject.CreateTemplate(name);
        var skin = part.AddComponent<SkinnedMeshRenderer>();
        skin.BoneNames = ["Unbound"];
        var holder = part.AddComponent<StringHolder>();
        holder.rootBone = "Hips";
        holder.content = ["Hips", "Missing", "Spine"];
        return part;
    }
}
