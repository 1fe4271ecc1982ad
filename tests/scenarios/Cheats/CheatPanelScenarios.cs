using Ostrel.Driver;

namespace Ostrel.Scenarios.Cheats;

/// <summary>A tester on the developer cheat panel: pages switch by tab, and what a page cannot send is refused with the reason.</summary>
public sealed class CheatPanelScenarios : RealmScenario
{
    [Fact]
    public void ATicketOutsideItsKindsAndAMapThatIsNoNumberAreRefusedWithTheirReasons()
    {
        var player = Realm.Join(new PlayerOptions { Setup = typeof(CheatPanelScreen) });
        player.Until(screen => screen.HasText("개발자 치트") && screen.HasText("레벨"));

        player.Click("재화");
        player.Click("티켓");
        player.Click("종류 개수 (예: 3 20160722)");
        player.Type("10 5");
        player.Click("적용");
        player.Until(screen => screen.HasText("입력이 올바르지 않습니다. EX) 3 20160722"));
        player.Click("확인");
        player.Until(screen => !screen.HasText("입력이 올바르지 않습니다. EX) 3 20160722"));

        player.Click("콘텐츠");
        player.Click("맵 번호");
        player.Type("필드");
        player.Click("맵 이동");
        player.Until(screen => screen.HasText("올바르지 않은 입력입니다."));
    }
}
