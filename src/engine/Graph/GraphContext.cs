namespace Hearth.Graph;

/// <summary>The path of members being visited, for messages, and the nesting limit that stops cyclic records.</summary>
internal abstract class GraphContext
{
    public const int MaximumDepth = 64;
    private readonly List<string> m_path = [];

    public string Path => string.Join('.', m_path);

    protected bool TryEnter(string name)
    {
        if (m_path.Count >= MaximumDepth)
            return false;
        m_path.Add(name);
        return true;
    }

    public void Enter(string name)
    {
        if (!TryEnter(name))
            throw new GraphException($"{Path} nests records more than {MaximumDepth} deep; a record may not contain itself.");
    }

    public void Leave() => m_path.RemoveAt(m_path.Count - 1);
}
