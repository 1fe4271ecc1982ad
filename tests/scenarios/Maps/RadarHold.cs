using Ostrel.Driver;

namespace Ostrel.Scenarios.Maps;

/// <summary>The long press on the radar that opens the world map.</summary>
internal static class RadarHold
{
    /// <summary>How long the press is held, in seconds of the client's time: a quarter second past the radar's own wait.</summary>
    public const double Seconds = UI_Radar.LONG_PRESS_SECONDS + 0.25;

    /// <summary>Holds the radar's button down until the world map opens from it.</summary>
    public static void OpenTheWorldMap(Player player) => player.Hold("UI_Radar.m_Button", Seconds);
}
