namespace Ostrel;

/// <summary>Where an achievement stands: <see cref="Done"/> has reached its goal, <see cref="Completed"/> has been paid.</summary>
public enum AchieveState
{
    None = 0,
    Done = 1,
    Progressing = 2,
    Completed = 3,
}
