using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Desktop;
using Hearth.Desktop.Window;
using Hearth.Rendering;
using Hearth.UI;
using Ostrel.Content;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.BuiltIn;
using Ostrel.Content.Layouts;
using Ostrel.Content.Scenes;
using Ostrel.Content.Sounds;
using Ostrel.Content.TableBuild;
using Ostrel.DataTypes;

namespace Ostrel.Cli.Gallery;

/// <summary>
/// One window size of the gallery: opens the window, draws each layout over the sample field (blurred as pages show it
/// behind themselves, or sharp for what lies over the playing world) and captures it.
/// </summary>
public sealed class GalleryRun
{
    private const int SettleFrames = 4;

    /// <summary>Seconds the sample field runs before it is drawn behind the screens.</summary>
    private const double FieldSettleSeconds = 1.5;

    private RawImage? m_backdrop;
    private CpuTexture? m_blurredField;
    private Camera? m_fieldCamera;

    public int Refused { get; private set; }
    public int Warnings { get; private set; }
    public List<(string Name, string Path)> Pictures { get; } = [];

    public static GalleryRun Draw(IReadOnlyList<LayoutRecipe> recipes, int width, int height, string suffix, string output)
    {
        var run = new GalleryRun();
        var data = Path.Combine(Path.GetTempPath(), "ostrel-gallery-" + Environment.ProcessId);
        using (var host = DesktopHost.CreateOrExit(new WindowOptions { Title = "Ostrel gallery", Width = width, Height = height, Resizable = false }, data))
        {
            Engine.Start(host);
            SampleContent(data);
            SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
            var canvas = run.Canvas(host, width, height);
            var resources = new SceneObject(nameof(GameResourceManager));
            resources.AddComponent<GameResourceManager>();
            // The pages over a scene of their own come last, since loading their scenes takes the field away; the
            // canvas and the resources stay across those loads.
            Scenes.KeepAcrossLoads(canvas);
            Scenes.KeepAcrossLoads(resources);
            foreach (var recipe in recipes.OrderBy(r => r.OverScene is not null))
                run.DrawOne(host, canvas, recipe, Path.Combine(output, recipe.Name + suffix + ".png"));
            Archive.UnloadAll(true);
            Engine.Reset();
            TableHelper.PersistentDataPath = null;
        }
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        return run;
    }

    private void DrawOne(DesktopHost host, SceneObject canvas, LayoutRecipe recipe, string picture)
    {
        var checks = new LayoutChecks(recipe);
        var template = checks.Build();
        foreach (var error in checks.Errors)
            Console.Error.WriteLine(error);
        if (checks.Errors.Count > 0)
            Refused++;
        ShowField(recipe.OverWorld);
        var staged = recipe.OverWorld && recipe.Stage.Count > 0 && m_fieldCamera.IsAlive()
            ? WorldStage.Stand(recipe.Stage, m_fieldCamera!)
            : [];
        SceneStage.Staged? scene = null;
        if (recipe.OverScene is { } over)
        {
            if (m_backdrop.IsAlive())
                m_backdrop!.Enabled = false;
            scene = SceneStage.Stand(host, over);
        }
        var copy = EngineObject.Instantiate(template, canvas.Transform, worldPositionStays: false);
        recipe.Sample(copy);
        for (var i = 0; i < SettleFrames; i++)
            host.Frame();
        LayoutPass.ForceRebuildLayoutImmediate(copy.Rect());
        foreach (var problem in LayoutInspector.Inspect(copy, canvas.Rect().WorldRect))
        {
            Console.WriteLine($"gallery: {Path.GetFileName(picture)}: {problem}");
            Warnings++;
        }
        ScreenCapture.CaptureScreenshot(picture);
        host.Frame();
        host.Frame();
        if (File.Exists(picture))
        {
            Pictures.Add((recipe.Name, picture));
            Console.WriteLine($"gallery: {picture}");
        }
        else
        {
            Console.Error.WriteLine($"gallery: the window gave no picture for {recipe.Name}");
            Refused++;
        }
        EngineObject.DestroyImmediate(copy);
        EngineObject.DestroyImmediate(template);
        foreach (var figure in staged)
            EngineObject.DestroyImmediate(figure);
        SceneStage.Clear(scene);
    }

    /// <summary>
    /// What screens read as they come up, as a patched client holds it: the sound catalogue, the sample tables in the
    /// data folder, loaded as the start-up scene loads them (screens that build their lists when they wake, such as
    /// the class choice, read the loaded tables and never the files), and the built-in templates (the slide show's
    /// slide among them). Content the build refuses is left out and reported.
    /// </summary>
    private static void SampleContent(string data)
    {
        var errors = new List<ContentError>();
        var root = Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content");
        var sources = TableContent.Find(root, errors);
        // The sprite table names the atlas's sprites by the paths the game asks for, and each is built in under its path,
        // so that screens which pick a sprite by name as they fill (class emblems, item icons) find it as in the game.
        var sprites = UiSprites.Atlas.Sprites;
        sources.AddRange(AssetTables.Generate([], sprites.Select(s => (LayoutBuild.SpritePath(s), s.Name, true))));
        foreach (var sprite in sprites)
            BuiltInResources.Register(LayoutBuild.SpritePath(sprite)[AssetContent.Prefix.Length..], sprite);
        // The game has its patched archives, the sound catalogue among them, before it loads its tables, and the load
        // checks the tutorial steps' sound keys against that catalogue.
        BuiltInResources.Register(SoundManager.CATALOGUE_PATH, SoundContent.CatalogueAsset());
        foreach (var (source, bytes) in TableContent.Convert(sources, errors))
        {
            var file = Path.Combine(data, source.SubDirectory, source.Name + ".bytes");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
        }
        LoadTables(data);
        if (BuiltInContent.Archive(errors) is { } builtIn)
            BuiltInResources.AddArchive(Archive.Open(builtIn.Build(), BuiltInContent.ArchiveName));
        foreach (var error in errors)
            Console.Error.WriteLine(error);
    }

    /// <summary>The start-up table load over the written files; a table that fails is reported and the screens go on without the rest.</summary>
    private static void LoadTables(string data)
    {
        TableHelper.PersistentDataPath = data;
        try
        {
            TableHelper.LoadPool();
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Console.Error.WriteLine($"gallery: the sample tables did not load: {e.Message}");
        }
    }

    /// <summary>
    /// The sample field without its weather, run for a moment so its walkers are under way, then drawn once at a quarter
    /// of the window's size and blurred as the UI root blurs its shot; its camera is then switched off so only the
    /// canvas is drawn, and switched on again behind a layout that lies over the world. False when the content build
    /// packs no such scene.
    /// </summary>
    private bool DrawField(DesktopHost host, int width, int height)
    {
        var archives = AssetContent.Archives();
        if (!archives.Any(a => (a.Scenes ?? []).Any(s => Scenes.NameOfPath(s.Path) == FieldSample.SceneName)))
            return false;
        foreach (var archive in archives)
            Archive.Open(archive.Builder().Build(), archive.Name);
        Scenes.Load(FieldSample.SceneName);
        host.Frame();
        StageWeather.PutOut();
        var start = host.RealSeconds;
        while (host.RealSeconds - start < FieldSettleSeconds)
            host.Frame();
        var camera = Camera.Main;
        if (!camera.IsAlive())
            return false;
        m_blurredField = new CpuTexture(Math.Max(1, width / 4), Math.Max(1, height / 4));
        UIManager.RenderBlurred(camera, m_blurredField, RenderTargetFormat.Default);
        camera.Enabled = false;
        m_fieldCamera = camera;
        return true;
    }

    /// <summary>The backdrop for one layout: the blurred shot, or the field's camera drawing the world itself.</summary>
    private void ShowField(bool sharp)
    {
        if (!m_backdrop.IsAlive() || !m_fieldCamera.IsAlive())
            return;
        m_backdrop!.Enabled = !sharp;
        m_fieldCamera!.Enabled = sharp;
    }

    /// <summary>
    /// The canvas, with the field behind it (or, without one, a painted dusk) so that screens show over something, as
    /// they do over the world.
    /// </summary>
    private SceneObject Canvas(DesktopHost host, int width, int height)
    {
        // The field's scene is loaded first: loading it clears what the scene held.
        bool field = DrawField(host, width, height);
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
        canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new Vector2(1280, 720);
        if (field)
        {
            var blurred = new SceneObject("BluredScene", typeof(RectTransform), typeof(RawImage));
            blurred.Transform.SetParent(canvas.Transform, worldPositionStays: false);
            blurred.Rect().Stretch();
            m_backdrop = blurred.GetComponent<RawImage>()!;
            m_backdrop.Texture = m_blurredField;
            return canvas;
        }
        var world = new SceneObject("World", typeof(RectTransform), typeof(Image));
        world.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        world.Rect().Stretch();
        world.GetComponent<Image>()!.Sprite = UiSprites.Find(Content.Layouts.Sprites.UiSpriteCatalog.Backdrop);
        return canvas;
    }
}
