/*
 * Numbers dungeon progress from None (0) through in progress to complete (2).
 */
namespace Ostrel;

public enum DungeonProgressState
{
    None = 0,
    DungeonInProgressState = 1,
    DungeonCompleteState = 2,
}
