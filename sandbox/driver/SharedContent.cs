using System.Security.Cryptography;
using System.Text;
using Ostrel.Content;
using Ostrel.DataTypes;

namespace Ostrel.Driver;

/// <summary>
/// The sample content built once for all the processes that run from one build of the code. The scenario runner starts
/// a process for each of its parts, and each used to build the same content for itself, about fifteen seconds of a
/// processor apiece. A build is kept in artifacts/realm-content, named after what it is made from: every file of the
/// content's source folder, every assembly beside the driver (the code that builds it among them), the table cipher's
/// setting beside them and the dev tools' setting. The first process to need a build makes it there while the others
/// wait for it; a build that fails is not kept, and the builds of each setting used last stay, as do those that a
/// running process still copies from.
/// </summary>
public static class SharedContent
{
    /// <summary>The builds of each setting that stay, those used last.</summary>
    public const int KEPT = 3;

    private static readonly TimeSpan LockWait = TimeSpan.FromMinutes(10);

    /// <summary>The build of <paramref name="source"/>, which <paramref name="build"/> makes when there is none yet, held for the caller until disposed.</summary>
    public static Lease Of(string source, bool devTools, Action<string> build) =>
        Of(Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "realm-content"), source, AppContext.BaseDirectory, devTools, build);

    /// <summary>
    /// As <see cref="Of(string, bool, Action{string})"/>, with the builds kept below <paramref name="root"/> and
    /// <paramref name="code"/> as the folder of the code that builds it.
    /// </summary>
    public static Lease Of(string root, string source, string code, bool devTools, Action<string> build)
    {
        Directory.CreateDirectory(root);
        var kind = devTools ? "dev-" : "plain-";
        var folder = Path.Combine(root, kind + Key(source, code, devTools));
        // Shared by every process that copies from the build, for as long as it may: no other process takes the build
        // away meanwhile. Only a process taking it away holds it alone, for a moment.
        var use = Hold(folder + ".use", FileShare.Read, LockWait)!;
        try
        {
            // One process at a time looks for the build and makes it; builds of other code or another setting (the
            // tour's beside the scenarios') are made at the same time.
            using (Hold(folder + ".lock", FileShare.None, LockWait))
            {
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
            }
            Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow);
        }
        catch
        {
            use.Dispose();
            throw;
        }
        Prune(root, kind, folder);
        return new Lease(folder, use);
    }

    /// <summary>
    /// Takes away the builds of <paramref name="kind"/> past the <see cref="KEPT"/> used last, and what builds that were
    /// stopped halfway left, of those no process holds. The lock files stay: a process may be opening one meanwhile,
    /// and one that locked a file no longer in the folder would hold a lock that no one else sees.
    /// </summary>
    private static void Prune(string root, string kind, string kept)
    {
        const string PART = ".part";
        var folders = Directory.EnumerateDirectories(root, kind + "*").ToList();
        var old = folders.Where(d => !d.EndsWith(PART, StringComparison.Ordinal))
            .OrderByDescending(Directory.GetLastWriteTimeUtc).Skip(KEPT).Select(d => (Build: d, Folder: d))
            .Concat(folders.Where(d => d.EndsWith(PART, StringComparison.Ordinal)).Select(d => (Build: d[..^PART.Length], Folder: d)));
        foreach (var (build, folder) in old.Where(d => d.Build != kept))
        {
            using var alone = Hold(build + ".use", FileShare.None, TimeSpan.Zero);
            using var building = alone is null ? null : Hold(build + ".lock", FileShare.None, TimeSpan.Zero);
            if (building is null)
                continue;
            try
            {
                // Under the name of a half build first, so that a process stopped while deleting it leaves no build
                // that looks whole to the next process of that code.
                var half = build + PART;
                if (folder != half)
                {
                    if (Directory.Exists(half))
                        Directory.Delete(half, recursive: true);
                    Directory.Move(folder, half);
                }
                Directory.Delete(half, recursive: true);
            }
            catch (Exception e) when (e is DirectoryNotFoundException or IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>What the build is made from, as a name: the source folder's files and the assemblies that build it.</summary>
    private static string Key(string source, string code, bool devTools)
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
        foreach (var file in Directory.EnumerateFiles(code, "*.dll").Order(StringComparer.Ordinal))
            Add("code/" + Path.GetFileName(file), file);
        // The tables are enciphered with the key of this setting beside the code.
        var cipher = Path.Combine(code, TableCipher.SettingFileName);
        if (File.Exists(cipher))
            Add("code/" + TableCipher.SettingFileName, cipher);
        hash.AppendData(Encoding.UTF8.GetBytes(devTools ? "dev tools" : "plain"));
        return Convert.ToHexString(hash.GetHashAndReset())[..16].ToLowerInvariant();
    }

    /// <summary>
    /// A lock on one build's file, shared with other processes' or held alone as <paramref name="share"/> says, asked
    /// for again until <paramref name="wait"/> has passed; null when it could not be had by then and no wait was given.
    /// </summary>
    private static FileStream? Hold(string path, FileShare share, TimeSpan wait)
    {
        var deadline = DateTime.UtcNow + wait;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, share == FileShare.None ? FileAccess.ReadWrite : FileAccess.Read, share);
            }
            catch (IOException) when (wait == TimeSpan.Zero)
            {
                return null;
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }

    /// <summary>A build that no other process takes away until this is disposed (or the process ends).</summary>
    public sealed class Lease(string folder, FileStream use) : IDisposable
    {
        /// <summary>The build's folder.</summary>
        public string Folder { get; } = folder;

        public void Dispose() => use.Dispose();
    }
}
