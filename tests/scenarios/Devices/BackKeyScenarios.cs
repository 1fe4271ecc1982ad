using Hearth;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Devices;

/// <summary>Escape is the back key for the game, except when it only ends typing in a field.</summary>
public sealed class BackKeyScenarios : RealmScenario
{
    [Fact]
    public void EscapeGoesBackUnlessItEndsTyping()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(BackKeyScreen) });
        player.Until(screen => screen.HasText("뒤로: 0"));
        player.Press(Key.Escape);
        player.Until(screen => screen.HasText("뒤로: 1"));
        player.Click("Devices/Name");
        player.Type("이름");
        player.Press(Key.Escape);
        player.Press(Key.Escape);
        player.Until(screen => screen.HasText("뒤로: 2"));
        Assert.False(player.Screen.HasText("뒤로: 3"));
    }
}
