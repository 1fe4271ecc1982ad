using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Rendering;
using Ostrel.Client;
using Ostrel.DataTypes;
using Ostrel.Driver;
using Ostrel.Content;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Characters;
using Ostrel.Content.Scenes;

namespace Ostrel.Scenarios.Lobby;

/// <summary>
/// Stands one character of each class in the sample field, built by the character manager from the class models as
/// the field builds the local player, so that the window shows them before the field's own entry can.
/// </summary>
public sealed class ClassModelStage : IClientSetup
{
    /// <summary>Where the row of characters stands (x of the first, spacing, z).</summary>
    private const float FirstX = -4f, Spacing = 1.6f, RowZ = -10f;

    public void Prepare()
    {
        OpenSampleField();
        Hearth.Scenes.SceneLoaded += OnLoaded;
    }

    /// <summary>
    /// Serves the class models as built-in templates, opens the other archives and lays the data tables where a
    /// download would have put them, then starts in the sample field.
    /// </summary>
    public static void OpenSampleField()
    {
        foreach (var (path, asset) in ClassModels.Archive().Assets)
            if (asset is SceneObject template)
                BuiltInResources.Register(path[AssetContent.Prefix.Length..path.LastIndexOf('.')], template);
        foreach (var archive in AssetContent.Archives().Where(a => a.Name != ClassModels.ArchiveName))
            Archive.Open(archive.Builder().Build(), archive.Name);
        Hearth.Scenes.Register(ClientApp.StartScene, () =>
        {
            InstallTables();
            Hearth.Scenes.Load(FieldSample.SceneName);
        });
    }

    /// <summary>
    /// Characters read their tables (sprint steps, skills) as they are built, so the tables the realm published are
    /// copied into the client's data folder, which lies in the realm's folder of players, as the start's download
    /// would have laid them.
    /// </summary>
    internal static void InstallTables()
    {
        var data = TableHelper.PersistentDataPath;
        var realmContent = Path.GetFullPath(Path.Combine(data, "..", "..", "content"));
        var output = Directory.Exists(realmContent) ? realmContent : ContentBuild.DefaultOutput();
        var published = Path.Combine(ContentBuild.PatchFolder(output), "table", ContentBuild.TableVersion);
        Directory.CreateDirectory(data);
        foreach (var table in Directory.EnumerateFiles(published))
            File.Copy(table, Path.Combine(data, Path.GetFileName(table)), overwrite: true);
    }

    private static void OnLoaded(Scene scene)
    {
        if (scene.Name != FieldSample.SceneName)
            return;
        Hearth.Scenes.SceneLoaded -= OnLoaded;
        // Each class wears the default items of its table row, whose templates the item table names: both tables are
        // read before the first character is built.
        CharacterDataTable.instance.LoadPool();
        ItemDataTable.instance.LoadPool();
        for (int i = 0; i < ClassLook.All.Length; i++)
        {
            var data = new CharacterObjectData { CharacterNumber = i + 1, CharacterNick = ClassLook.All[i].ClassName };
            var row = CharacterDataTable.instance.GetAll().Find(r => r.PrefabFileName == ClassLook.All[i].Prefab);
            data.SetTableData(new CharacterDataRecord
            {
                Index = row?.Index ?? 1000000 + i,
                PrefabFileName = ClassLook.All[i].Prefab,
                PrefabFace = "Face_" + ClassLook.All[i].ClassName + "_01",
                PrefabHair = $"Hair_{i % 4 + 1:00}",
                RefItemIndexWeapon = row?.RefItemIndexWeapon ?? 0,
                RefItemIndexUpper = row?.RefItemIndexUpper ?? 0,
                RefItemIndexLower = row?.RefItemIndexLower ?? 0,
                RefItemIndexGlove = row?.RefItemIndexGlove ?? 0,
                RefItemIndexShoes = row?.RefItemIndexShoes ?? 0,
                RefItemIndexHelmet = row?.RefItemIndexHelmet ?? 0,
            });
            var character = CharacterManager.CreateCharacter(data, i == 0 ? CharacterTypes.Player : CharacterTypes.Preview, true);
            if (!character.IsAlive())
                continue;
            character.Transform.Position = FieldGround.On(FirstX + Spacing * i, RowZ);
            character.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }
        var camera = Camera.Main;
        if (camera.IsAlive())
        {
            camera.Transform.Position = FieldGround.On(0f, RowZ - 6f) + new Vector3(0f, 1.8f, 0f);
            camera.Transform.LookAt(FieldGround.On(0f, RowZ) + new Vector3(0f, 1.1f, 0f));
        }
    }
}
