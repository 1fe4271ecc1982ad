using Hearth;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Menus;

/// <summary>The back key walks down the screens: first the box on top, then the page, then the question to quit.</summary>
public sealed class BackKeyScenarios : RealmScenario
{
    [Fact]
    public void EscapeClosesTheBoxThenThePageThenAsksWhetherToQuit()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(MenuScreen) });
        player.Click("Menu/Button/IconButton");
        player.Until(screen => screen.HasText("메뉴"));
        player.Click("Skill/Disabled");
        player.Until(screen => screen.HasText("스킬은 5레벨부터 배울 수 있습니다."));

        player.Press(Key.Escape);
        var boxGone = player.Until(screen => !screen.HasText("스킬은 5레벨부터 배울 수 있습니다."));
        Assert.True(boxGone.Shows("UI_MenuMain"));

        player.Press(Key.Escape);
        var pageGone = player.Until(screen => !screen.Shows("UI_MenuMain"));
        Assert.False(pageGone.HasText("게임을 종료합니다."));

        player.Press(Key.Escape);
        player.Until(screen => screen.HasText("게임을 종료합니다."));
    }
}
