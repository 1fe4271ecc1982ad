using System.Security.Cryptography;
using System.Text;

namespace Hearth.Assets;

/// <summary>
/// Archives fetched by address and kept on disk by version (the hash the manifest gives them): a version already
/// on disk is opened from there, any other is downloaded first and replaces the older ones of that address. The
/// query part of an address (a cache-defeating suffix) is not part of its identity.
/// </summary>
public static class ArchiveCache
{
    private static readonly Lock Gate = new();
    private static HttpClient s_client = new() { Timeout = TimeSpan.FromMinutes(5) };

    /// <summary>Where versions are kept; the host sets it under its private data folder.</summary>
    public static string Folder { get; set; } = Path.Combine(Path.GetTempPath(), "hearth-archive-cache");

    /// <summary>The client downloads go through; a host or a test may give its own.</summary>
    public static HttpClient Client
    {
        get => s_client;
        set => s_client = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool IsCached(string url, Hash128 version) => File.Exists(PathOf(url, version));

    /// <summary>Opens the archive of that address and version, downloading it when this version is not on disk.</summary>
    public static ArchiveRequest LoadFromCacheOrDownload(string url, Hash128 version) =>
        new(PathOf(url, version), progress => Fetch(url, version, progress));

    /// <summary>Deletes every kept version.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
        }
    }

    /// <summary>The file of one version: a folder per address (named by its hash), a file per version.</summary>
    internal static string PathOf(string url, Hash128 version)
    {
        var address = url.Split('?', 2)[0];
        var key = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..32];
        return Path.Combine(Folder, key, version + Archive.FileSuffix);
    }

    /// <summary>Downloads the version unless it is kept; its progress takes the first 80 percent.</summary>
    private static void Fetch(string url, Hash128 version, Action<float> progress)
    {
        var path = PathOf(url, version);
        if (File.Exists(path))
            return;
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".download";
        using (var response = Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).GetAwaiter().GetResult())
        {
            response.EnsureSuccessStatusCode();
            var total = response.Content.Headers.ContentLength;
            using var source = response.Content.ReadAsStream();
            using var target = new FileStream(temporary, FileMode.Create, FileAccess.Write);
            var buffer = new byte[1 << 16];
            long received = 0;
            int n;
            while ((n = source.Read(buffer)) > 0)
            {
                target.Write(buffer, 0, n);
                received += n;
                if (total > 0)
                    progress(0.8f * received / total.Value);
            }
        }
        lock (Gate)
        {
            foreach (var older in Directory.EnumerateFiles(folder, "*" + Archive.FileSuffix))
                File.Delete(older);
            File.Move(temporary, path, overwrite: true);
        }
    }
}
