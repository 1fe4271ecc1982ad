/*
 * Numbers Done below Progressing, so comparing values by size does not rank progress.
 */
namespace Ostrel;

public enum AchieveState
{
    None = 0,
    Done = 1,
    Progressing = 2,
    Completed = 3,
}
