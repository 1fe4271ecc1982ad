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
        player.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate"), timeout: 30);
        // The archer comes on with its entrance cutscene, which takes the class screen out of view for a while.
        player.Frames(8);
        player.Until(screen => screen.Shows("CharacterInfo"), timeout: 15, expectation: "the class screen back after the archer's entrance");
        player.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate");
        player.Until(screen => screen.Shows("CustomCreate"));
        player.Click("HAIR2");
        player.Linger(1);
    }

    /// <summary>OK on customisation opens the name dialog, which notes that the realm is new to the account.</summary>
    public static void AskForTheName(Player player)
    {
        player.Click("CustomCreate");
        player.Until(screen => screen.Shows("NameInput"));
        player.Click("NameInput");
        player.Type("새벽별");
        player.Linger(0.5);
    }
}
