using Ostrel.Driver;

namespace Ostrel.Scenarios.Menus;

/// <summary>The main menu opens from the HUD, shows the badges that travelled up to it, and guards a locked feature.</summary>
public sealed class MenuScenarios : RealmScenario
{
    [Fact]
    public void ABadgeTravelsUpToTheMenuAndALockedFeatureShowsItsGuide()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(MenuScreen) });
        player.Until(screen => screen.Shows("Menu/Button/New"));
        player.Click("Menu/Button/IconButton");
        player.Until(screen => screen.Shows("UI_MenuMain"));
        player.Until(screen => screen.HasText("메뉴"));
        Assert.True(player.Screen.Shows("Achievement/New"));
        Assert.True(player.Screen.Shows("Skill/Lock"));
        Assert.Equal("5레벨에 열립니다.", player.Screen.Text("Skill/Lock/LockText"));
        player.Click("Skill/Disabled");
        player.Until(screen => screen.HasText("스킬은 5레벨부터 배울 수 있습니다."));
    }
}
