using System.Security.Cryptography;
using System.Text;
using Ostrel.Content;

namespace Ostrel.Driver;

/// <summary>
/// The sample content built once for all the processes that run from one build of the code. The scenario runner starts
/// a process for each of its parts, and each used to build the same content for itself, about fifteen seconds of a
/// processor apiece. A build is kept in artifacts/realm-content, named after what it is made from: every file of the
/// content's source folder, every assembly beside the driver (the code that builds it among them) and the dev tools'
/// setting. The first process to need a build makes it there while the others wait for it; a build that fails is not
/// kept, and the builds of each setting used last stay.
/// </summary>
public static class SharedContent
{
    /// <summary>The builds of each setting that stay, those used last.</summary>
    public const int KEPT = 3;

    private static readonly TimeSpan LockWait = TimeSpan.FromMinutes(10);

    /// <summary>The folder of the build of <paramref name="source"/>, which <paramref name="build"/> makes when there is none yet.</summary>
    public static string Of(string source, bool devTools, Action<string> build) =>
        Of(Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "realm-content"), source, devTools, build);

    /// <summary>As <see cref="Of(string, bool, Action{string})"/>, with the builds kept below <paramref name="root"/>.</summary>
    public static string Of(string root, string source, bool devTools, Action<string> build)
    {
        Directory.CreateDirectory(root);
        var kind = devTools ? "dev-" : "plain-";
        var folder = Path.Combine(root, kind + Key(source, devTools));
        using var held = Hold(folder + ".lock");
        if (!Directory.Exists(folder))
        {
            var part = folder + ".part";
            if (Directory.Exists(part))
                Directory.Delete(part, recursive: true);
            try
            {
                build(part);
            }
            catch
            {
                if (Directory.Exists(part))
                    Directory.Delete(part, recursive: true);
                throw;
            }
            Directory.Move(part, folder);
        }
        Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow);
        foreach (var old in Directory.EnumerateDirectories(root, kind + "*").Where(d => !d.EndsWith(".part", StringComparison.Ordinal))
            .OrderByDescending(Directory.GetLastWriteTimeUtc).Skip(KEPT))
        {
            // A process of other code may be taking the same one away.
            try
            {
                Directory.Delete(old, recursive: true);
                File.Delete(old + ".lock");
            }
            catch (Exception e) when (e is DirectoryNotFoundException or IOException)
            {
            }
        }
        return folder;
    }

    /// <summary>What the build is made from, as a name: the source folder's files and the assemblies that build it.</summary>
    private static string Key(string source, bool devTools)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(string name, string file)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(name + "\n"));
            hash.AppendData(File.ReadAllBytes(file));
        }
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories)
            .Select(f => (Name: Path.GetRelativePath(source, f), File: f))
            .Where(f => !f.Name.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                && !f.Name.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .OrderBy(f => f.Name, StringComparer.Ordinal))
            Add("source/" + file.Name, file.File);
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll").Order(StringComparer.Ordinal))
            Add("code/" + Path.GetFileName(file), file);
        hash.AppendData(Encoding.UTF8.GetBytes(devTools ? "dev tools" : "plain"));
        return Convert.ToHexString(hash.GetHashAndReset())[..16].ToLowerInvariant();
    }

    /// <summary>
    /// The lock of one build, which one process at a time holds while it looks for that build and makes it; builds of
    /// other code or another setting (the tour's beside the scenarios') are made at the same time.
    /// </summary>
    private static FileStream Hold(string path)
    {
        var deadline = DateTime.UtcNow + LockWait;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}
