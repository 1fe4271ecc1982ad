namespace Hearth.Graph;

/// <summary>Copying one tree: every original object and component of the tree maps to its copy.</summary>
internal sealed class CloneContext : GraphContext
{
    private readonly Dictionary<EngineObject, EngineObject> m_copies = new(ReferenceEqualityComparer.Instance);

    public void Add(EngineObject original, EngineObject copy) => m_copies[original] = copy;

    /// <summary>The copy of an object inside the tree; anything outside it stays as it is.</summary>
    public EngineObject Map(EngineObject original) => m_copies.GetValueOrDefault(original, original);

    public object? Map(object? original) => original is EngineObject o ? Map(o) : original;
}
