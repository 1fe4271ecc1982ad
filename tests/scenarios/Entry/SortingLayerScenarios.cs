using Ostrel.Driver;

namespace Ostrel.Scenarios.Entry;

/// <summary>The started client knows the game's sorting layers before its first screen is built.</summary>
public sealed class SortingLayerScenarios : RealmScenario
{
    [Fact]
    public void APopupFrameResolvesToItsNamedLayersRatherThanDefault()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(SortingLayerScreen) });
        player.Until(screen => screen.Shows("Sorting/Resolved"));
        Assert.Equal("PAGE USER_POPUP", player.Screen.Text("Sorting/Resolved"));
    }
}
