namespace Ostrel.Cli.Tour;

/// <summary>The tour's stops in playing order, one line each; a feature adds its own where a player would reach it.</summary>
public static class TourStations
{
    public static readonly TourStation[] All =
    [
        new("start", player => player.Wait(2)),
    ];
}
