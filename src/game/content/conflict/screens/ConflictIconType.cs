namespace Ostrel;

/// <summary>Which icon of a conflict type a screen shows; the sprite names carry the member's name.</summary>
public enum ConflictIconType
{
    Start = 0,
    Win = 1,
    Defeat = 2,
    Draw = 3,
}
