namespace Ostrel;

/// <summary>The arena's leagues; the values are those of the wire's league numbers, so one converts to the other by value.</summary>
public enum ArenaLeagueType
{
    Invalid = -1,
    All = 0,
    Rookie = 1,
    Minor = 2,
    Major = 3,
    Premier = 4,
    Champion = 5,
}

/// <summary>What a season reward is given for; the values are the wire's.</summary>
public enum ArenaRewardWhy
{
    None = 0,
    Participation = 1,
    Ranking = 2,
}

/// <summary>How the start and end numbers of a reward line are read.</summary>
public enum ArenaNumberType
{
    /// <summary>A range of rank numbers.</summary>
    Value = 1,

    /// <summary>A range of percentages of the league's ranking.</summary>
    Ratio = 2,

    /// <summary>A range of matches played in the season.</summary>
    ParticipationCount = 3,
}
