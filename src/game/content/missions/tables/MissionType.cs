namespace Ostrel;

/// <summary>The list a mission belongs to; <see cref="Max"/> is the number of lists.</summary>
public enum MissionType
{
    Main = 0,
    Class = 1,
    Event = 2,
    Max = 3,
}

/// <summary>Where a mission stands: <see cref="Done"/> has reached its goal, <see cref="Completed"/> has been paid.</summary>
public enum MissionState
{
    None = 0,
    Locked = 1,
    Progressing = 2,
    Done = 3,
    Completed = 4,
}
