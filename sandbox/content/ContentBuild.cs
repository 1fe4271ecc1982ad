using System.Globalization;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.BuiltIn;
using Ostrel.Content.Layouts;
using Ostrel.Content.TableBuild;

namespace Ostrel.Content;

/// <summary>
/// The content build: turns the authored sample world into what the sandbox's servers publish. Deterministic and
/// incremental: a rebuild without changes writes nothing. Every fault is listed with its file and line.
/// </summary>
public static class ContentBuild
{
    public const string TableVersion = "1";

    /// <summary>Four parts, as the client reads its own version; a required version it cannot read fails its start-up.</summary>
    public const string AppVersion = "1.0.0.0";

    public const string AssetVersion = "1";

    /// <summary>
    /// Runs the build; arguments: [--source FOLDER] [--out FOLDER] [--quiet] [--dev-tools]. With --dev-tools the main
    /// scene opens the debug console when its screens start. Returns the process exit code.
    /// </summary>
    public static int Run(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var source = Option(args, "--source") ?? Path.Combine(RepositoryRoot(), "sandbox", "content");
        var output = Option(args, "--out") ?? DefaultOutput();
        var quiet = args.Contains("--quiet");
        var result = Build(source, output, args.Contains("--dev-tools"));
        foreach (var error in result.Errors)
            Console.Error.WriteLine(error);
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine($"content: {result.Errors.Count} error(s); nothing was published");
            return 1;
        }
        if (!quiet || result.Written > 0)
            Console.WriteLine($"content: files {result.Written} written, {result.Unchanged} unchanged, {result.Removed} removed");
        return 0;
    }

    /// <summary>Builds the tables of <paramref name="contentRoot"/> into the patch folder below <paramref name="output"/>.</summary>
    public static ContentResult Build(string contentRoot, string output, bool devTools = false)
    {
        var errors = new List<ContentError>();
        var archives = AssetContent.Archives();
        var sources = TableContent.Find(contentRoot, errors);
        sources.AddRange(AssetTables.Generate(archives, UiLayoutAssets()));
        errors.AddRange(TableContent.Check(sources));
        errors.AddRange(CutsceneCheck.Check(sources, archives, LayoutCatalog.All.Select(LayoutBuild.AssetPath)));
        if (errors.Count > 0)
            return new ContentResult(errors, 0, 0, 0);
        var tables = TableContent.Convert(sources, errors);
        if (errors.Count > 0)
            return new ContentResult(errors, 0, 0, 0);
        var layouts = LayoutBuild.Archive(LayoutCatalog.All, LayoutCatalog.Samples, errors);
        var builtIn = BuiltInContent.Archive(errors);
        var main = MainScene.Archive(errors, devTools);
        if (layouts is null || builtIn is null || main is null)
            return new ContentResult(errors, 0, 0, 0);
        var publisher = new TablePublisher(Path.Combine(PatchFolder(output), "table"), TableVersion);
        publisher.Publish(tables);
        var assets = new AssetPublisher(PatchFolder(output), AppVersion, AssetVersion, TableVersion);
        assets.Publish([.. archives.Select(a => a.Builder()), layouts, main]);
        var shipped = WriteIfChanged(BuiltInArchive(output), builtIn.Build());
        return new ContentResult(errors, publisher.Written + assets.Written + (shipped ? 1 : 0),
            publisher.Unchanged + assets.Unchanged + (shipped ? 0 : 1), publisher.Removed + assets.Removed);
    }

    /// <summary>The archive of what ships inside the application, which the client opens before anything is patched.</summary>
    public static string BuiltInArchive(string output) => Path.Combine(output, "builtin", "builtin.archive");

    /// <summary>Moved into place whole, so a client starting meanwhile never opens half an archive.</summary>
    private static bool WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return false;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
        return true;
    }

    /// <summary>The folder that the patch server serves.</summary>
    public static string PatchFolder(string output) => Path.Combine(output, "patch");

    public static string DefaultOutput() => Path.Combine(RepositoryRoot(), "artifacts", "content");

    /// <summary>The folder holding Ostrel.slnx, searched upward from the working folder and then from the program.</summary>
    public static string RepositoryRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Ostrel.slnx")))
                    return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException("the repository (Ostrel.slnx) was not found above " + Directory.GetCurrentDirectory());
    }

    private static string? Option(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>What the UI archive packs, for the sprite and layout tables: the atlas sprites and the published layouts.</summary>
    private static IEnumerable<(string Path, string ShortName, bool IsSprite)> UiLayoutAssets() =>
        UiSprites.Atlas.Sprites.Select(s => (LayoutBuild.SpritePath(s), s.Name, true))
            .Concat(LayoutCatalog.All.Select(r => (LayoutBuild.AssetPath(r), r.Name, false)));
}
