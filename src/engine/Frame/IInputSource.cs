using System.Numerics;

namespace Hearth;

/// <summary>
/// What the host knows of the keyboard and the pointer: a queue of events, so no press is lost in a slow frame, and
/// the state for polling as of the last drained event.
/// </summary>
public interface IInputSource
{
    /// <summary>Moves every waiting event, oldest first, into <paramref name="into"/> and updates the state.</summary>
    void Drain(List<InputEvent> into);

    bool IsKeyDown(Key key);

    bool IsButtonDown(PointerButton button);

    /// <summary>Window pixels, origin at the top left.</summary>
    Vector2 PointerPosition { get; }
}
