/*
 * Numbers difficulties from 1, so the count of 3 equals the highest value, HARD.
 */
namespace Share;

/// <summary>Dungeon difficulties.</summary>
public enum E_DIFFICULTY
{
    NONE = 0,
    EASY = 1,
    NORMAL = 2,
    HARD = 3,
    NUM_OF_DIFFICULTIES = 3,
}
