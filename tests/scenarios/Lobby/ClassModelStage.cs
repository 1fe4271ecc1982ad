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
using Ostrel.Content.Layouts;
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
    /// Serves the class models as built-in templates, lays the data tables where a download would have put them and
    /// opens the other archives of the sample world as the realm published them, then starts in the sample field.
    /// </summary>
    public static void OpenSampleField()
    {
        foreach (var (path, asset) in ClassModels.Archive().Assets)
            if (asset is SceneObject template)
                BuiltInResources.Register(path[AssetContent.Prefix.Length..path.LastIndexOf('.')], template);
        Hearth.Scenes.Register(ClientApp.StartScene, () =>
        {
            InstallTables();
            // The screens' layouts and the main scene stay shut: the stages build what they show of them.
            OpenPublishedArchives(PublishedArchives().Where(name => name is not (ClassModels.ArchiveName or LayoutBuild.ArchiveName or MainScene.ArchiveName)));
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
        var published = Path.Combine(ContentBuild.PatchFolder(PublishedContent.RealmContent()), "table", ContentBuild.TableVersion);
        Directory.CreateDirectory(data);
        foreach (var table in Directory.EnumerateFiles(published))
            File.Copy(table, Path.Combine(data, Path.GetFileName(table)), overwrite: true);
    }

    /// <summary>
    /// Opens the named archives from the files the realm's content build published for this platform, as the start's
    /// download would have stored them: the bytes every player of the realm downloads, rather than the sample world
    /// built again inside each client.
    /// </summary>
    internal static void OpenPublishedArchives(IEnumerable<string> names)
    {
        // As the game's application object does: the field's water materials name shaders the game registers.
        Ostrel.ImageEffect.WaterShaders.EnsureRegistered();
        var folder = PublishedContent.AssetFolder();
        foreach (var name in names)
            Archive.Open(Path.Combine(folder, name));
    }

    /// <summary>The names of every archive the realm published, from the size list published beside them.</summary>
    private static IEnumerable<string> PublishedArchives()
    {
        var sizes = new AssetBundlesFileInfo();
        sizes.Load(File.ReadAllBytes(Path.Combine(PublishedContent.AssetFolder(), AssetBundles.Utility.ASSET_BUNDLE_FILE_INFO_FILE)));
        return sizes.Entries.Keys;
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
