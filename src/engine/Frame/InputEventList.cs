using System.Collections;

namespace Hearth;

/// <summary>A read-only view of the frame's input; <c>foreach</c> over it allocates nothing.</summary>
public readonly struct InputEventList(List<InputEvent> events) : IReadOnlyList<InputEvent>
{
    public int Count => events.Count;

    public InputEvent this[int index] => events[index];

    public List<InputEvent>.Enumerator GetEnumerator() => events.GetEnumerator();

    IEnumerator<InputEvent> IEnumerable<InputEvent>.GetEnumerator() => events.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => events.GetEnumerator();
}
