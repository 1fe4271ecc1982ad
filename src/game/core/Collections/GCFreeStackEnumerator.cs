namespace Ostrel;

/// <summary>Walks a stack from the top down without allocating.</summary>
public struct GCFreeStackEnumerator<T>
{
    private Stack<T>.Enumerator m_enumerator;

    public GCFreeStackEnumerator(Stack<T> stack)
    {
        m_enumerator = stack.GetEnumerator();
    }

    public readonly GCFreeStackEnumerator<T> GetEnumerator() => this;

    public readonly T Current => m_enumerator.Current;

    public bool MoveNext() => m_enumerator.MoveNext();
}
