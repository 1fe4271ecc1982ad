using System.Numerics;
using System.Text;

namespace Hearth;

/// <summary>
/// One thing the user did, in the order it happened. Positions are window pixels with the origin at the top left;
/// <see cref="Wheel"/> is in notches (y up); <see cref="Text"/> is one typed character.
/// </summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position = default,
    PointerButton Button = PointerButton.Left,
    Key Key = Key.None,
    Vector2 Wheel = default,
    Rune Text = default)
{
    public static InputEvent PointerDown(Vector2 position, PointerButton button = PointerButton.Left) =>
        new(InputEventKind.PointerDown, position, button);

    public static InputEvent PointerUp(Vector2 position, PointerButton button = PointerButton.Left) =>
        new(InputEventKind.PointerUp, position, button);

    public static InputEvent PointerMove(Vector2 position) => new(InputEventKind.PointerMove, position);

    public static InputEvent Scroll(Vector2 position, Vector2 wheel) => new(InputEventKind.Wheel, position, Wheel: wheel);

    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, Key: key);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, Key: key);

    public static InputEvent Typed(Rune text) => new(InputEventKind.Text, Text: text);
}
