using Ostrel.Driver;

namespace Ostrel.Scenarios.Lobby;

/// <summary>
/// A class the account has no character of comes on with its entrance cutscene a few frames after its panel
/// shows; the screen is out of view and takes no taps while it plays.
/// </summary>
public static class ClassEntrance
{
    /// <summary>Lets the shown class's entrance, if it has one, start and end, so that the next tap is taken.</summary>
    public static void Wait(Player player)
    {
        player.Frames(8);
        player.Until(screen => screen.Shows("CharacterInfo"), timeout: 15, expectation: "the class screen back after the class's entrance");
    }
}
