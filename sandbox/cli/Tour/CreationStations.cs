using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>A new character of the alliance: its face and hair chosen, then its name asked for.</summary>
public static class CreationStations
{
    /// <summary>The archer handed from the class choice to customisation, with the second hair chosen.</summary>
    public static void Customise(Player player)
    {
        player.Until(screen => screen.Shows("Realms/Alliance"), timeout: 30);
        player.Click("Realms/Alliance");
        player.Click("Next");
        player.Until(screen => screen.Shows("CharacterInfo/Row/Create"), timeout: 30);
        // The create button waits while the staged class fades in behind the lobby's fader.
        player.Wait(0.5);
        player.Click("CharacterInfo/Row/Create");
        player.Until(screen => screen.Shows("CustomCreate"));
        player.Click("HAIR2");
        player.Wait(1);
    }

    /// <summary>OK on customisation opens the name dialog, which notes that the realm is new to the account.</summary>
    public static void AskForTheName(Player player)
    {
        player.Click("CustomCreate");
        player.Until(screen => screen.Shows("NameInput"));
        player.Click("NameInput");
        player.Type("새벽별");
        player.Wait(0.5);
    }
}
