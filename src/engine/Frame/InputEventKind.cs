/*
 * Selects how InputQueue.Apply updates the polling state as events are drained; Text changes none
 * of it.
 */
namespace Hearth;

public enum InputEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}
