namespace Ostrel;

/// <summary>Walks a linked list from the first node to the last without allocating.</summary>
public struct GCFreeLinkedListEnumerator<T>
{
    private LinkedList<T>.Enumerator m_enumerator;

    public GCFreeLinkedListEnumerator(LinkedList<T> linkedList)
    {
        m_enumerator = linkedList.GetEnumerator();
    }

    public readonly GCFreeLinkedListEnumerator<T> GetEnumerator() => this;

    public readonly T Current => m_enumerator.Current;

    public bool MoveNext() => m_enumerator.MoveNext();
}
