using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>One stop of the tour: what happens to get there, then a picture named after it.</summary>
public sealed record TourStation(string Name, Action<TourRun> Reach)
{
    /// <summary>
    /// What the picture must show, for a stop whose screen keeps changing by itself (a fight): the picture is taken at
    /// a moment that shows it, and taken again while the frame it was drawn from does not.
    /// </summary>
    public Func<Screen, bool>? Picture { get; init; }

    /// <summary>A stop that the player reaches alone, by pointer and keys.</summary>
    public TourStation(string name, Action<Player> reach) : this(name, run => reach(run.Player)) { }
}
