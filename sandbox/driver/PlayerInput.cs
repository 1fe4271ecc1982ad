namespace Ostrel.Driver;

/// <summary>One input event as a player gives it, in window pixels with the origin at the top left.</summary>
public readonly record struct PlayerInput(PlayerInputKind Kind, float X = 0, float Y = 0, int Key = 0, float Wheel = 0, string Text = "");

public enum PlayerInputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
    Type,
    Wheel,
}
