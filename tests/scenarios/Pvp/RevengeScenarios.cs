using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;

namespace Ostrel.Scenarios.Pvp;

/// <summary>
/// A character of the empire killed lately by an archer of the alliance finds its killer on the revenge page of the
/// battle menu, remembers it, and follows it into the alliance's meadow for the trip's price in gold.
/// </summary>
public sealed class RevengeScenarios : IAsyncLifetime
{
    private const string Killer = "붉은화살";
    private const string Victim = "복수하는자";
    private const string Menu = "UI_MenuMain(Clone)";
    private const string MenuShortcut = "ShortcutMenu/MainMenu/IconButton";
    private const long Gold = 5000;

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    [Fact]
    public void TheVictimRemembersItsKillerAndFollowsItIntoItsField()
    {
        using var killer = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = Killer, Level = 30 },
            SandboxRules.FIRST_MAP_ALLIANCE, window: false);
        var killerMember = TwoPlayers.Online(Realm, Killer);
        long killerCharNo = killerMember.Character!.CharNo;
        long killerUserNo = killerMember.User!.UserNo;
        using var victim = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Victim, Level = 25 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, except: [killerMember.Account.MasterNo], seeded: row =>
            {
                row.Coin = Gold;
                var lists = new RevengeHandlers.Lists();
                lists.Recent.Add(new RevengeMemberInfo { userNo = killerUserNo, charNo = killerCharNo, regEpochTime = (int)Realm.Servers.World.EpochNow });
                Realm.Servers.World.Shared<RevengeHandlers.Book>().ByCharNo[row.CharNo] = lists;
            });

        var shown = victim.Until(screen => screen.Shows(MenuShortcut) || screen.Shows(Menu), timeout: 30);
        if (!shown.Shows(Menu))
            victim.Click(MenuShortcut);
        victim.Until(screen => screen.Shows(Menu) && screen.Shows("Battle/Normal"), timeout: 10, expectation: "the menu with its battle tile");
        victim.Click("Battle/Normal");
        victim.Until(screen => screen.Shows("Grid/Revenge/Normal"), timeout: 15, expectation: "the battle menu's revenge button");
        victim.Click("Grid/Revenge/Normal");
        victim.Until(screen => screen.Text("UI_Revenge.recentKillersScrollView").Contains("Lv.30 " + Killer, StringComparison.Ordinal), timeout: 15,
            expectation: "the killer among the recent killers");
        Assert.Equal("0/5", victim.Screen.Text("UI_Revenge.remainMemory"));

        victim.Until(screen => !screen.Shows("UI_ScreenLock"), timeout: 10, expectation: "the lists' refresh answered");
        victim.Click("Recent/Content/Slot/MemoryAdd");
        victim.Until(screen => screen.Text("UI_Revenge.remainMemory") == "1/5"
            && screen.Text("UI_Revenge.memorizedKillersScrollView").Contains("복수 가능", StringComparison.Ordinal), timeout: 15,
            expectation: "the killer remembered, in a field that allows revenge");
        Assert.True(victim.Screen.Text("UI_Revenge.recentKillersScrollView").Contains("기억 중", StringComparison.Ordinal));

        victim.Until(screen => !screen.Shows("UI_ScreenLock"), timeout: 10, expectation: "the lists' refresh answered");
        victim.Click("Memory/Content/Slot");
        victim.Click("UI_Revenge.tryRevenge");
        victim.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_ALLIANCE, except: [killerMember.Account.MasterNo]), timeout: 60,
            expectation: "the victim in the killer's field");
        lock (Realm.Servers.World.Sync)
            Assert.Equal(Gold - RevengeHandlers.Price, TwoPlayers.Online(Realm, Victim).Character!.Coin);
    }
}
