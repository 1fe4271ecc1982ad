namespace Ostrel;

/// <summary>The name and icon of each league, indexed by the league's value.</summary>
public static class ArenaExtension
{
    public static readonly string[] LEAGUE_NAME = ["", "루키", "마이너", "메니저", "프리미어", "챔피언"];

    public static readonly string[] LEAGUE_ICON_PATH =
        ["", "LEAGUE_LOOKIE_ICON", "LEAGUE_MINOR_ICON", "LEAGUE_MAJOR_ICON", "LEAGUE_PREMIER_ICON", "LEAGUE_CHAMPION_ICON"];

    public static string ToStringName(this ArenaLeagueType league) => LEAGUE_NAME[(int)league];

    public static string ToStringPath(this ArenaLeagueType league) => LEAGUE_ICON_PATH[(int)league];
}
