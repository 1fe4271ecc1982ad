using System.Numerics;

namespace Hearth;

/// <summary>
/// An input source fed by a host: events may be queued from any thread and are handed to the frame in order.
/// The polling state follows the events as they are drained, so both views agree within a frame.
/// </summary>
public sealed class InputQueue : IInputSource
{
    private readonly Lock m_lock = new();
    private readonly Queue<InputEvent> m_waiting = new();
    private readonly HashSet<Key> m_keysDown = [];
    private readonly bool[] m_buttonsDown = new bool[3];

    public Vector2 PointerPosition { get; private set; }

    public void Enqueue(InputEvent e)
    {
        lock (m_lock)
            m_waiting.Enqueue(e);
    }

    public void PointerDown(Vector2 position, PointerButton button = PointerButton.Left) => Enqueue(InputEvent.PointerDown(position, button));

    public void PointerUp(Vector2 position, PointerButton button = PointerButton.Left) => Enqueue(InputEvent.PointerUp(position, button));

    public void PointerMove(Vector2 position) => Enqueue(InputEvent.PointerMove(position));

    public void Scroll(Vector2 position, Vector2 wheel) => Enqueue(InputEvent.Scroll(position, wheel));

    public void KeyDown(Key key) => Enqueue(InputEvent.KeyDown(key));

    public void KeyUp(Key key) => Enqueue(InputEvent.KeyUp(key));

    /// <summary>Queues each character of <paramref name="text"/> as typed text.</summary>
    public void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            Enqueue(InputEvent.Typed(rune));
    }

    public void Drain(List<InputEvent> into)
    {
        lock (m_lock)
        {
            while (m_waiting.TryDequeue(out var e))
            {
                Apply(e);
                into.Add(e);
            }
        }
    }

    public bool IsKeyDown(Key key) => m_keysDown.Contains(key);

    public bool IsButtonDown(PointerButton button) => m_buttonsDown[(int)button];

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                m_buttonsDown[(int)e.Button] = true;
                PointerPosition = e.Position;
                break;
            case InputEventKind.PointerUp:
                m_buttonsDown[(int)e.Button] = false;
                PointerPosition = e.Position;
                break;
            case InputEventKind.PointerMove:
            case InputEventKind.Wheel:
                PointerPosition = e.Position;
                break;
            case InputEventKind.KeyDown:
                m_keysDown.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                m_keysDown.Remove(e.Key);
                break;
        }
    }

    /// <summary>Forgets waiting events and held keys, e.g. when the window loses focus.</summary>
    public void Clear()
    {
        lock (m_lock)
        {
            m_waiting.Clear();
            m_keysDown.Clear();
            Array.Clear(m_buttonsDown);
        }
    }
}
