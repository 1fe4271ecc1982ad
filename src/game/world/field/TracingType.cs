namespace Ostrel;

/// <summary>What the player is tracing.</summary>
public enum TracingType
{
    None = 0,
    Position = 1,
    MovingObject = 2,
    StaticObject = 3,
    FieldBoss = 4,
}
