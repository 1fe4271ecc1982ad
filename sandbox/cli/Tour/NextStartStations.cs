using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The game closed and started again on the same data folder: no login choice, no downloads.</summary>
public static class NextStartStations
{
    /// <summary>A second start goes straight from the splash to the last server's login button.</summary>
    public static void StartAgain(TourRun run)
    {
        run.Restart();
        var sawLoginChoice = false;
        run.Player.Until(screen =>
        {
            sawLoginChoice |= screen.HasText(TourScreens.LoginChoice);
            return screen.Shows(TourScreens.RecentLogin);
        }, timeout: 30);
        if (sawLoginChoice)
            throw new ScenarioFailure("the next start asked for the login choice again");
        run.Player.Linger(0.5);
    }

    /// <summary>Logging in on the last server reaches character select without asking to download anything.</summary>
    public static void LogInAgain(Player player)
    {
        player.Click(TourScreens.RecentLogin);
        var sawDownloadQuestion = false;
        player.Until(screen =>
        {
            sawDownloadQuestion |= screen.Text("Message").Contains(TourScreens.DownloadQuestion, StringComparison.Ordinal);
            return TourScreens.InMain(screen);
        }, timeout: 30);
        if (sawDownloadQuestion)
            throw new ScenarioFailure("the next start downloaded the data again");
        player.Until(TourScreens.InCharacterSelect, timeout: 30);
        player.Linger(1);
    }
}
