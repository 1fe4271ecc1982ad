using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.DailyRewards;

/// <summary>
/// A character back after five hours away opens the daily rewards' rest tab: the tab claims the rest reward, shows
/// the time credited and tells the reward, the gold lands in the purse once, and the tab opened again has nothing
/// left to claim.
/// </summary>
public sealed class DispatchRewardScenarios : RealmScenario
{
    private const string Gift = "UI_PlayButtonSystem.m_ShortcutMenuButtons[5]/IconButton";
    private const string Page = "UI_DailyReward";
    private const string Tab = "Tabs/휴식 보상";
    private const long StartingCoin = 500;
    private const int HoursAway = 5;
    /// <summary>The longer absence's reward in the sample table: gold.</summary>
    private const int LongRestGold = 800;

    private long Coin() => FieldEntrance.Read(Realm, member => member!.Character!.Coin);

    /// <summary>Opens the daily rewards once the attendance notice of the day has closed itself, and goes to the rest tab.</summary>
    private static void OpenTheRestTab(Player player)
    {
        player.Click(Gift);
        player.Until(screen => screen.Shows(Page), timeout: 10, expectation: "the daily rewards page");
        player.Until(screen => !screen.Shows("UI_RewardItem_Popup"), timeout: 15,
            expectation: "the attendance notice closing by itself");
        player.Click(Tab);
    }

    [Fact]
    public void TheRestTabPaysTheRewardForTheTimeAwayOnce()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = "쉬다온기사", Level = 8, Coin = StartingCoin }, SandboxRules.FIRST_MAP_EMPIRE, window: false,
            seeded: character => character.LastLogoutEpoch = (int)(Realm.Servers.World.EpochNow - HoursAway * 3600));
        player.Until(screen => screen.Shows(Gift), timeout: 30, expectation: "the gift shortcut on the HUD");
        long before = Coin();

        OpenTheRestTab(player);
        var told = player.Until(screen => screen.HasText("휴식 보상을 획득했습니다."), timeout: 10, expectation: "the rest reward told");
        Assert.Contains(HoursAway + " : 00 : 00", told.Text("UI_DispatchReward.m_uiTime"));
        Assert.False(told.Shows("UI_DispatchReward.m_uiNone"));
        player.Until(_ => Coin() == before + LongRestGold, timeout: 10, expectation: "the rest reward's gold in the purse");

        // Closed and opened again, the tab has nothing left to claim, and the purse stays as it was.
        player.Until(screen => !screen.Shows("UI_RewardItem_Popup"), timeout: 15, expectation: "the reward notice closing by itself");
        player.Press(Key.Escape);
        player.Until(screen => !screen.Shows(Page), timeout: 10, expectation: "the daily rewards closed");
        player.Click(Gift);
        player.Until(screen => screen.Shows(Page), timeout: 10, expectation: "the daily rewards page again");
        player.Click(Tab);
        player.Until(screen => screen.HasText("받을 수 있는 휴식 보상이 없습니다."), timeout: 10, expectation: "no rest reward left to claim");
        player.Wait(2);
        Assert.False(player.Screen.HasText("휴식 보상을 획득했습니다."));
        Assert.Equal(before + LongRestGold, Coin());
    }
}
