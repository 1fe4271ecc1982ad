namespace Ostrel;

public enum DungeonProgressState
{
    None = 0,
}
