namespace Hearth.Assets;

/// <summary>
/// The list of a content set's archives: their names in order, the 128-bit hash of each archive file and the
/// archives each depends on. The content build stores it as an asset of its own archive.
/// </summary>
public sealed class ArchiveManifest
{
    private readonly List<string> m_names = [];
    private readonly Dictionary<string, (Hash128 Hash, string[] Dependencies)> m_entries = new(StringComparer.Ordinal);

    public int Count => m_names.Count;

    /// <summary>Every archive name, in manifest order.</summary>
    public IReadOnlyList<string> GetAllArchives() => m_names;

    public bool Contains(string archive) => m_entries.ContainsKey(archive);

    /// <summary>The archive's hash; the all-zero hash for an archive the manifest does not list.</summary>
    public Hash128 GetHash(string archive) => m_entries.TryGetValue(archive, out var entry) ? entry.Hash : Hash128.Zero;

    /// <summary>The archives this one refers to directly.</summary>
    public IReadOnlyList<string> GetDirectDependencies(string archive) => m_entries.TryGetValue(archive, out var entry) ? entry.Dependencies : [];

    /// <summary>Every archive this one needs, directly or through others, each once, nearest first.</summary>
    public IReadOnlyList<string> GetAllDependencies(string archive)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal) { archive };
        var order = new List<string>();
        var queue = new Queue<string>(GetDirectDependencies(archive));
        while (queue.TryDequeue(out var next))
        {
            if (!seen.Add(next))
                continue;
            order.Add(next);
            foreach (var further in GetDirectDependencies(next))
                queue.Enqueue(further);
        }
        return order;
    }

    public void Add(string archive, Hash128 hash, IEnumerable<string>? dependencies = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(archive);
        if (!m_entries.TryAdd(archive, (hash, dependencies?.ToArray() ?? [])))
            throw new ArgumentException($"The manifest already lists '{archive}'.", nameof(archive));
        m_names.Add(archive);
    }
}
