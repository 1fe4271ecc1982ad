/*
 * Names where a reward came from, with Unknown as the zero default.
 */
namespace Ostrel;

public enum RewardType
{
    Unknown = 0,
    Field = 1,
    Quest = 2,
    Dungeon = 3,
    Mail = 4,
}
