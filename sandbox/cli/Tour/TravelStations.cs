using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The HUD's lobby button: out of the field to the lobby's stone circle, and from there back into the same field.</summary>
public static class TravelStations
{
    /// <summary>The lobby's dashboard over the lobby room.</summary>
    public static void GoToTheLobby(Player player)
    {
        player.Click("Row/Lobby/IconButton");
        player.Until(screen => screen.Shows("UI_Dashboard(Clone)") && !screen.Shows("UIRoot/USER/DIALOG/LoadingImage") && !screen.Shows("UI_LoadScene"),
            timeout: 60);
        player.Wait(1.5);
    }

    /// <summary>The back key on the lobby's only page starts the game again in the field the character left.</summary>
    public static void ComeBackToTheField(Player player)
    {
        player.Press(Hearth.Key.Escape);
        player.Until(screen => screen.Shows("TopRight/Row/Zoom") && !screen.Shows("UIRoot/USER/DIALOG/LoadingImage") && !screen.Shows("UI_LoadScene"),
            timeout: 60);
        player.Wait(1.5);
    }
}
