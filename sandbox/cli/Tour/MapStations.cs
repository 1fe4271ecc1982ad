using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The field map opened by a tap on the radar, showing the field's areas, the character and its trail, and closed
/// again; then the world map that a long press on the radar opens, closed again.
/// </summary>
public static class MapStations
{
    private const string FieldMap = "UI_FieldMap_Popup";
    private const string WorldMap = "UI_WorldMap";

    public static void OpenTheFieldMap(Player player)
    {
        player.Click("UI_Radar.m_Button");
        player.Until(screen => screen.Shows("UI_FieldMap_Popup.m_ImageMap"), timeout: 10);
        player.Linger(1);
    }

    public static void CloseTheFieldMap(Player player)
    {
        player.Click(FieldMap + "//CloseButton");
        player.Until(screen => !screen.Shows(FieldMap), timeout: 10);
        player.Linger(0.5);
    }

    public static void OpenTheWorldMap(Player player)
    {
        player.Drag("UI_Radar.m_Button", 0, 0, frames: 45);
        player.Until(screen => screen.Shows(WorldMap), timeout: 10);
        player.Linger(1);
    }

    public static void CloseTheWorldMap(Player player)
    {
        player.Click(WorldMap + "//CloseButton");
        player.Until(screen => !screen.Shows(WorldMap), timeout: 10);
        player.Linger(0.5);
    }
}
