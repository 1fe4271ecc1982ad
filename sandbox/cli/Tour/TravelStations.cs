using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The HUD's lobby button: out of the field to the lobby's stone circle, and from there back into the same field.</summary>
public static class TravelStations
{
    /// <summary>The lobby's dashboard over the lobby room.</summary>
    public static void GoToTheLobby(Player player)
    {
        player.Click("Lobby/IconButton");
        player.Until(screen => screen.Shows("UI_Dashboard") && !screen.Shows("UIRoot/USER/DIALOG/LoadingImage") && !screen.Shows("UI_LoadScene"),
            timeout: 60);
        // The growth of the last levels is announced over the screen for a moment.
        TourScreens.WaitOutGrowthNotices(player);
        player.Linger(1.5);
    }

    /// <summary>
    /// The back key on the lobby's pages starts the game again in the field the character left. The pages opened in
    /// the field before the visit (the menu, on the tour) are still below the dashboard, so the back key may close one
    /// of those first, as it would for a player.
    /// </summary>
    public static void ComeBackToTheField(Player player)
    {
        for (int press = 0; press < 4; press++)
        {
            player.Press(Hearth.Key.Escape);
            player.Linger(1);
            var shown = player.Screen;
            if (Leaving(shown) || InTheField(shown))
                break;
        }
        player.Until(InTheField, timeout: 60);
        player.Linger(1.5);
    }

    /// <summary>
    /// Back in the field, the character walks on from where characters appear, through the camp's gate and a few steps
    /// up the road, so that the picture looks up the road towards the river rather than at the gate's post and the wall.
    /// </summary>
    public static void ComeBackThroughTheGate(TourRun run)
    {
        ComeBackToTheField(run.Player);
        WalkThroughTheGate(run);
    }

    /// <summary>Through the camp's gate and a few steps up the road beyond it.</summary>
    public static void WalkThroughTheGate(TourRun run)
    {
        TourWalk.Walk(run, s_throughTheGate, _ => false, timeout: 30, "the road beyond the camp's gate");
        run.Player.Linger(1);
    }

    /// <summary>The middle of the gate's opening in the wall, then the road a few steps north of it.</summary>
    private static readonly (float X, float Z)[] s_throughTheGate = [(0f, 2f), (0f, 8f)];

    private static bool Leaving(Screen screen) => screen.Shows("UIRoot/USER/DIALOG/LoadingImage") || screen.Shows("UI_LoadScene");

    private static bool InTheField(Screen screen) => screen.Shows("Zoom") && !screen.Shows("UI_MenuMain") && !Leaving(screen);
}
