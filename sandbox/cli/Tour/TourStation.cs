using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>One stop of the tour: what happens to get there, then a picture named after it.</summary>
public sealed record TourStation(string Name, Action<TourRun> Reach)
{
    /// <summary>A stop that the player reaches alone, by pointer and keys.</summary>
    public TourStation(string name, Action<Player> reach) : this(name, run => reach(run.Player)) { }
}
