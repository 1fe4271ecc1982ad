/*
 * Defines None as 0, so an unassigned league equals it.
 */
namespace Ostrel;

public enum ArenaLeagueType
{
    None = 0,
}
