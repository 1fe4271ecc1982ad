namespace Ostrel;

/// <summary>Permanent, daily and weekly achievements; <see cref="Max"/> counts them and, as an argument, means any.</summary>
public enum AchieveTurnType
{
    Forever = 0,
    Day = 1,
    Week = 2,
    Max = 3,
}
