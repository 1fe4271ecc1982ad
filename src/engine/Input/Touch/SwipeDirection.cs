namespace Hearth.TouchControls;

/// <summary>The main direction of a finished swipe, by eighths of a turn (screen y up).</summary>
public enum SwipeDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
}
