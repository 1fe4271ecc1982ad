using System.Collections.Concurrent;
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
        var code = Code(devTools);
        var errors = new List<ContentError>();
        var sources = TableContent.Find(contentRoot, errors);
        sources.AddRange(code.Generated);
        errors.AddRange(TableContent.Check(sources));
        errors.AddRange(CutsceneCheck.Check(sources, code.AssetExists));
        if (errors.Count > 0)
            return new ContentResult(errors, 0, 0, 0);
        var tables = TableContent.Convert(sources, errors);
        if (errors.Count > 0)
            return new ContentResult(errors, 0, 0, 0);
        errors.AddRange(code.PackErrors);
        if (code.BuiltIn is null)
            return new ContentResult(errors, 0, 0, 0);
        var publisher = new TablePublisher(Path.Combine(PatchFolder(output), "table"), TableVersion);
        publisher.Publish(tables);
        var assets = new AssetPublisher(PatchFolder(output), AppVersion, AssetVersion, TableVersion);
        assets.Publish(code.Archives);
        var shipped = WriteIfChanged(BuiltInArchive(output), code.BuiltIn);
        return new ContentResult(errors, publisher.Written + assets.Written + (shipped ? 1 : 0),
            publisher.Unchanged + assets.Unchanged + (shipped ? 0 : 1), publisher.Removed + assets.Removed);
    }

    /// <summary>
    /// Every archive the build publishes, in the order it packs them (the sample world's, then the layouts and the main
    /// scene), as every build of the process packs them; none when one of them could not be packed.
    /// </summary>
    public static IReadOnlyList<PackedBytes> PackedArchives(bool devTools = false) => Code(devTools).Archives;

    private static CodeContent Code(bool devTools) => s_code.GetOrAdd(devTools, tools => new Lazy<CodeContent>(() => Pack(tools))).Value;

    // What the build makes of the code alone, for each setting of the dev tools. It is the same on every build of a
    // process, so a process that builds more than once (a test run, a scenario that publishes an edited table) packs
    // it once; only its bytes and names are kept.
    private static readonly ConcurrentDictionary<bool, Lazy<CodeContent>> s_code = new();

    /// <summary>
    /// The tables generated from what the archives pack, which published asset paths exist, what packing the layout,
    /// built-in and main scene archives found, and every archive's bytes; <see cref="BuiltIn"/> is null when one of
    /// those three could not be packed.
    /// </summary>
    private sealed record CodeContent(IReadOnlyList<TableSource> Generated, Func<string, bool> AssetExists,
        IReadOnlyList<ContentError> PackErrors, IReadOnlyList<PackedBytes> Archives, byte[]? BuiltIn);

    /// <summary>Packs in the order the archives have always been packed, since an archive's dependencies are found from the assets packed before it.</summary>
    private static CodeContent Pack(bool devTools)
    {
        var archives = AssetContent.Archives();
        var generated = AssetTables.Generate(archives, UiLayoutAssets()).ToList();
        var exists = CutsceneCheck.AssetExists(archives, LayoutCatalog.All.Select(LayoutBuild.AssetPath));
        var errors = new List<ContentError>();
        var layouts = LayoutBuild.Archive(LayoutCatalog.All, LayoutCatalog.Samples, errors);
        var builtIn = BuiltInContent.Archive(errors);
        var main = MainScene.Archive(errors, devTools);
        if (layouts is null || builtIn is null || main is null)
            return new CodeContent(generated, exists, errors, [], null);
        var packed = new List<PackedBytes>();
        foreach (var builder in archives.Select(a => a.Builder()).Append(layouts).Append(main))
            packed.Add(new PackedBytes(builder.Name, builder.Build(), [.. builder.Dependencies]));
        return new CodeContent(generated, exists, errors, packed, builtIn.Build());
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
