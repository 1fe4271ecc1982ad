using System.Runtime.ExceptionServices;

namespace Hearth.Assets;

/// <summary>
/// An open archive of packed assets and scenes. Assets are loaded by name and type, each once: later loads return
/// the same object. An archive stays open, and findable by its name, until it is unloaded.
/// </summary>
public sealed partial class Archive
{
    /// <summary>The file suffix of an archive on disk.</summary>
    public const string FileSuffix = ".archive";

    private static readonly Lock OpenLock = new();
    private static readonly Dictionary<string, Archive> OpenArchives = new(StringComparer.Ordinal);

    /// <summary>
    /// The entries found sound in each archive file opened so far, by the file's full path, with the length and last
    /// write the file had then: the same file opened again, unchanged, skips the hashes checked before. A file that has
    /// changed is checked afresh.
    /// </summary>
    private static readonly Dictionary<string, (ArchiveFileStamp Stamp, HashSet<ArchiveEntry> Verified)> VerifiedFiles = new(StringComparer.Ordinal);

    static Archive() => Engine.RegisterReset(() => UnloadAll(unloadLoadedObjects: false));

    private readonly ArchiveHeader m_header;
    private readonly Dictionary<string, ArchiveEntry> m_entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<ArchiveEntry, object> m_loaded = [];
    private readonly HashSet<ArchiveEntry> m_loading = [];
    private readonly HashSet<ArchiveEntry> m_verified;
    private int m_hashed;

    private Archive(ArchiveHeader header, string label, ArchiveFileStamp? file = null)
    {
        m_header = header;
        Label = label;
        m_verified = file is { } read ? VerifiedEntriesOf(read) : [];
        foreach (var entry in header.Entries)
        {
            if (!m_entries.TryAdd(entry.Name, entry))
                throw new ArchiveFormatException(label, $"it holds '{entry.Name}' twice");
        }
    }

    /// <summary>The name the content build gave the archive; other archives and the manifest refer to it by this name.</summary>
    public string Name => m_header.Name;

    /// <summary>The file path it was opened from, or the label it was given; errors name the archive by it.</summary>
    public string Label { get; }

    public bool IsUnloaded { get; private set; }

    public IReadOnlyList<string> Dependencies => m_header.Dependencies;

    public IReadOnlyList<ArchiveEntry> Entries => m_header.Entries;

    /// <summary>Every open archive.</summary>
    public static IReadOnlyList<Archive> All
    {
        get
        {
            lock (OpenLock)
                return [.. OpenArchives.Values];
        }
    }

    public static Archive? Find(string name)
    {
        lock (OpenLock)
            return OpenArchives.GetValueOrDefault(name);
    }

    /// <summary>Opens an archive file. Damaged contents raise <see cref="ArchiveFormatException"/>; a missing file, an I/O error.</summary>
    public static Archive Open(string path)
    {
        var header = ArchiveFileStamp.Read(path, () => ArchiveFile.Read(path, path), out var stamp);
        return Register(new Archive(header, path, stamp));
    }

    /// <summary>Opens an archive held in memory (downloaded, or built in); <paramref name="label"/> names it in errors.</summary>
    public static Archive Open(ReadOnlyMemory<byte> data, string label) => Register(data, label);

    /// <summary>The asset names, in the archive's order, scenes left out.</summary>
    public string[] GetAllAssetNames() => [.. m_header.Entries.Where(e => !e.IsScene).Select(e => e.Name)];

    /// <summary>The scene paths, in the archive's order.</summary>
    public string[] GetAllScenePaths() => [.. m_header.Entries.Where(e => e.IsScene).Select(e => e.Name)];

    public bool Contains(string name) => m_entries.ContainsKey(name);

    public object? LoadAsset(string name) => LoadAsset(name, typeof(object));

    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>
    /// The asset of that name (case aside) when it is of the type asked for; null when the archive has no such asset
    /// or is unloaded. Damaged data raises <see cref="ArchiveFormatException"/>.
    /// </summary>
    public object? LoadAsset(string name, Type type)
    {
        if (IsUnloaded || !m_entries.TryGetValue(name, out var entry) || entry.IsScene)
            return null;
        var asset = Load(entry);
        return type.IsInstanceOfType(asset) ? asset : null;
    }

    /// <summary>
    /// Closes the archive. With <paramref name="unloadLoadedObjects"/> the assets loaded from it are destroyed too;
    /// without, they live on, but nothing more can be loaded from it.
    /// </summary>
    public void Unload(bool unloadLoadedObjects)
    {
        if (IsUnloaded)
            return;
        IsUnloaded = true;
        lock (OpenLock)
        {
            if (OpenArchives.TryGetValue(Name, out var open) && ReferenceEquals(open, this))
                OpenArchives.Remove(Name);
        }
        if (unloadLoadedObjects)
        {
            foreach (var asset in m_loaded.Values)
                Release(asset);
        }
        m_loaded.Clear();
    }

    /// <summary>Unloads every open archive.</summary>
    public static void UnloadAll(bool unloadLoadedObjects)
    {
        foreach (var archive in All)
            archive.Unload(unloadLoadedObjects);
    }

    public override string ToString() => $"{Name} ({Label})";

    internal ArchiveEntry? FindEntry(string name) => m_entries.GetValueOrDefault(name);

    /// <summary>The data of an entry, checked against its hash.</summary>
    internal AssetReader OpenEntry(ArchiveEntry entry)
    {
        var data = m_header.Data.Read(entry.Offset, entry.Length);
        lock (m_verified)
        {
            if (m_verified.Contains(entry))
                return new AssetReader(data, Label);
        }
        Interlocked.Increment(ref m_hashed);
        if (Hash128.Compute(data.Span) != entry.Hash)
            throw new ArchiveFormatException(Label, $"the data of '{entry.Name}' does not match its hash");
        lock (m_verified)
            m_verified.Add(entry);
        return new AssetReader(data, Label);
    }

    /// <summary>
    /// Checks the hashes of the entries not checked yet, several at once, so that loading them later skips the check.
    /// An entry that does not match, or whose bytes cannot be read, is left unchecked: loading it reports the damage, as
    /// it would have without this. The calling thread hashes beside threads of this check's own, which end with it,
    /// rather than on the shared pool: a process may load copies of the engine into contexts that it unloads later,
    /// and a copy's code run on pooled threads leaves per-thread storage there.
    /// </summary>
    internal void VerifyEntries()
    {
        ArchiveEntry[] pending;
        lock (m_verified)
            pending = [.. m_header.Entries.Where(e => !m_verified.Contains(e))];
        int next = -1;
        Exception? fault = null;
        void HashTheNext()
        {
            try
            {
                for (int i; (i = Interlocked.Increment(ref next)) < pending.Length;)
                {
                    var entry = pending[i];
                    Interlocked.Increment(ref m_hashed);
                    try
                    {
                        if (Hash128.Compute(m_header.Data.Read(entry.Offset, entry.Length).Span) != entry.Hash)
                            continue;
                    }
                    catch (Exception e) when (e is IOException or ArchiveFormatException)
                    {
                        continue;
                    }
                    lock (m_verified)
                        m_verified.Add(entry);
                }
            }
            catch (Exception e)
            {
                // Anything else that goes wrong on a thread of the check is the caller's, as it would be on its own.
                Interlocked.CompareExchange(ref fault, e, null);
            }
        }
        var helpers = new Thread[Math.Clamp(pending.Length - 1, 0, Math.Min(Environment.ProcessorCount, CHECK_THREADS) - 1)];
        for (int i = 0; i < helpers.Length; i++)
        {
            helpers[i] = new Thread(HashTheNext) { IsBackground = true, Name = "archive check" };
            helpers[i].Start();
        }
        HashTheNext();
        foreach (var helper in helpers)
            helper.Join();
        if (fault is not null)
            ExceptionDispatchInfo.Capture(fault).Throw();
    }

    // Threads that hash an archive's entries together, the caller's among them.
    private const int CHECK_THREADS = 8;

    /// <summary>How many entries this archive has hashed itself, those an earlier opening of its file had checked left out.</summary>
    internal int EntriesHashed => Volatile.Read(ref m_hashed);

    internal AssetReadContext ReadContext => new(Name, AssetResolver.Load);

    private object Load(ArchiveEntry entry)
    {
        if (m_loaded.TryGetValue(entry, out var loaded))
            return loaded;
        var codec = AssetKinds.Find(entry.Kind)
            ?? throw new ArchiveFormatException(Label, $"'{entry.Name}' is of kind '{entry.Kind}', which no module has registered");
        if (!m_loading.Add(entry))
            throw new ArchiveFormatException(Label, $"'{entry.Name}' refers back to itself through the assets it refers to");
        try
        {
            var asset = Read(entry, codec);
            m_loaded[entry] = asset;
            AssetKeys.Set(asset, new AssetKey(Name, entry.Name));
            return asset;
        }
        finally
        {
            m_loading.Remove(entry);
        }
    }

    /// <summary>Reads an entry with its codec; whatever goes wrong inside is reported as this archive's damage.</summary>
    internal object Read(ArchiveEntry entry, IAssetCodec codec)
    {
        var reader = OpenEntry(entry);
        object? asset = null;
        try
        {
            asset = codec.Read(reader, ReadContext);
            reader.ExpectEnd($"'{entry.Name}'");
            return asset;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (asset is not null)
                Release(asset);
            if (e is ArchiveFormatException)
                throw;
            throw new ArchiveFormatException(Label, $"'{entry.Name}' could not be read: {e.Message}", e);
        }
    }

    private static Archive Register(ReadOnlyMemory<byte> data, string label) => Register(new Archive(ArchiveFile.Read(data, label), label));

    private static HashSet<ArchiveEntry> VerifiedEntriesOf(ArchiveFileStamp file)
    {
        lock (VerifiedFiles)
        {
            if (VerifiedFiles.TryGetValue(file.Path, out var known) && known.Stamp == file)
                return known.Verified;
            var verified = new HashSet<ArchiveEntry>();
            VerifiedFiles[file.Path] = (file, verified);
            return verified;
        }
    }

    private static Archive Register(Archive archive)
    {
        lock (OpenLock)
        {
            if (OpenArchives.ContainsKey(archive.Name))
                throw new InvalidOperationException($"An archive named '{archive.Name}' is already open; unload it before opening {archive.Label}.");
            OpenArchives[archive.Name] = archive;
        }
        return archive;
    }

    private static void Release(object asset)
    {
        AssetKeys.Forget(asset);
        switch (asset)
        {
            case EngineObject engineObject:
                EngineObject.DestroyImmediate(engineObject);
                break;
            case IDisposable disposable:
                disposable.Dispose();
                break;
        }
    }
}
