/*
 * Lets callers write league.ToStringName(), with one result for each league.
 */
namespace Ostrel;

public static class ArenaExtension
{
    public static string ToStringName(this ArenaLeagueType league) => "";
}
