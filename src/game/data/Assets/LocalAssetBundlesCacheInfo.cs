using System.Globalization;
using System.Text;
using AssetBundles;
using Hearth.Assets;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The local cache index "data/version.txt": for each downloaded archive, the content hash of the copy on disk.
/// Lines: the entry count, then name and 32-digit hash per entry. An unreadable index is an empty one, so the next
/// patch fetches every archive again.
/// </summary>
public class LocalAssetBundlesCacheInfo
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Dictionary<string, Hash128> m_Table = [];
    private readonly string folderPath;
    private readonly string filePath;

    public LocalAssetBundlesCacheInfo()
    {
        folderPath = TableHelper.PersistentDataPath + "/data";
        filePath = TableHelper.PersistentDataPath + "/data/version.txt";
    }

    public string FilePath => filePath;

    public IReadOnlyDictionary<string, Hash128> Entries => m_Table;

    public void Load()
    {
        Directory.CreateDirectory(folderPath);
        m_Table.Clear();
        try
        {
            using var file = new FileStream(filePath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.Read);
            using var reader = new StreamReader(file, Utf8NoBom);
            var first = reader.ReadLine();
            var count = first is null ? 0 : int.Parse(first, NumberStyles.None, CultureInfo.InvariantCulture);
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadLine() ?? throw new InvalidDataException($"{filePath} ends before entry {i + 1} of {count}");
                var hash = reader.ReadLine() ?? throw new InvalidDataException($"{filePath} ends inside entry {i + 1} of {count}");
                m_Table.Add(name, Hash128.Parse(hash));
            }
        }
        catch (Exception e)
        {
            m_Table.Clear();
            CrashReporter.LogHandledException(e);
        }
    }

    /// <summary>Rewrites the whole index through a temporary file, so a stop mid-write leaves the old index whole.</summary>
    public void Save()
    {
        Directory.CreateDirectory(folderPath);
        var text = new StringBuilder();
        text.Append(m_Table.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (name, hash) in m_Table)
            text.Append(name).Append('\n').Append(hash.ToString()).Append('\n');
        var temporary = filePath + ".tmp";
        File.WriteAllText(temporary, text.ToString(), Utf8NoBom);
        File.Move(temporary, filePath, overwrite: true);
    }

    public void Add(string name, Hash128 hash) => m_Table[name] = hash;

    public void Remove(string name) => m_Table.Remove(name);

    public bool IsCached(string bundleName, Hash128 remoteHash) =>
        m_Table.TryGetValue(bundleName, out var local) && local == remoteHash;

    public List<string> GetUnused(IReadOnlyCollection<string> remoteAssetBundles)
    {
        var remote = remoteAssetBundles as ISet<string> ?? new HashSet<string>(remoteAssetBundles);
        return [.. m_Table.Keys.Where(name => !remote.Contains(name))];
    }

    /// <summary>
    /// Deletes the files of archives the server no longer lists and forgets them; does not save. A recorded name that
    /// would lead out of the archive folder is forgotten without touching any file.
    /// </summary>
    public void RemoveUnused(IReadOnlyCollection<string> remoteAssetBundles)
    {
        foreach (var name in GetUnused(remoteAssetBundles))
        {
            if (Utility.IsSafeArchiveName(name))
            {
                try
                {
                    File.Delete(Utility.GetLocalAssetBundleFullPath(name));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    CrashReporter.LogHandledException(e);
                }
            }
            m_Table.Remove(name);
        }
    }

    /// <summary>The length of the local archive file; 0 when it is missing or cannot be examined.</summary>
    public long GetLocalAssetBundleSize(string assetBundleName)
    {
        try
        {
            var file = new FileInfo(Utility.GetLocalAssetBundleFullPath(assetBundleName));
            return file.Exists ? file.Length : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return 0;
        }
    }

    public void UpdateHash(string bundleName, Hash128 hash)
    {
        Add(bundleName, hash);
        Save();
    }
}
