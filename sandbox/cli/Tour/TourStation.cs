using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>One stop of the tour: what the player does to get there, then a picture named after it.</summary>
public sealed record TourStation(string Name, Action<Player> Reach);
