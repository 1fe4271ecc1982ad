using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Maps;
using Ostrel.Scenarios.Social;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Pvp;

/// <summary>
/// A character of the empire killed lately by an archer of the alliance finds its killer on the revenge page of the
/// battle menu, remembers it, and follows it into the alliance's meadow for the trip's price in gold: once with the
/// killer seeded into its list, and once struck down by the archer in the contested field, revived there from its
/// death popup while the archer goes home by the world map.
/// </summary>
public sealed class RevengeScenarios : RealmScenario
{
    private const string Killer = "붉은화살";
    private const string Victim = "복수하는자";
    private const string Menu = "UI_MenuMain";
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const long Gold = 5000;
    private const uint ContestedField = 5001;
    private const string Attack = "UI_ActionSlotPad/Attack";
    private const string DeathPopup = "UI_GameResult_Popup";
    private const string WorldMap = "UI_WorldMap";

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

        FollowTheKiller(victim, "Lv.30 " + Killer);
        victim.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_ALLIANCE, except: [killerMember.Account.MasterNo]), timeout: 60,
            expectation: "the victim in the killer's field");
        lock (Realm.Servers.World.Sync)
            Assert.Equal(Gold - RevengeHandlers.Price, TwoPlayers.Online(Realm, Victim).Character!.Coin);
    }

    /// <summary>
    /// From the menu to the battle menu's revenge page, where the killer is listed among the recent killers; the
    /// victim remembers it, finds it in a field that allows revenge, and sets off after it.
    /// </summary>
    private static void FollowTheKiller(Player victim, string killerLine)
    {
        var shown = victim.Until(screen => screen.Shows(MenuShortcut) || screen.Shows(Menu), timeout: 30);
        if (!shown.Shows(Menu))
            victim.Click(MenuShortcut);
        victim.Until(screen => screen.Shows(Menu) && screen.Shows("Battle/Normal"), timeout: 10, expectation: "the menu with its battle tile");
        victim.Click("Battle/Normal");
        victim.Until(screen => screen.Shows(BattleMenuTile.Face("Revenge")) && !screen.Shows("UI_ScreenLock"), timeout: 15,
            expectation: "the battle menu's revenge button, unlocked");
        victim.Click(BattleMenuTile.Face("Revenge"));
        victim.Until(screen => screen.Text("UI_Revenge.recentKillersScrollView").Contains(killerLine, StringComparison.Ordinal), timeout: 15,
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
    }

    private bool InAttackState(string nick)
    {
        lock (Realm.Servers.World.Sync)
            return TwoPlayers.Online(Realm, nick).AttackStateEnds > Realm.Servers.World.UtcNow;
    }

    private uint Hp(string nick)
    {
        lock (Realm.Servers.World.Sync)
            return TwoPlayers.Online(Realm, nick).Hp;
    }

    private uint MapOf(string nick)
    {
        lock (Realm.Servers.World.Sync)
            return TwoPlayers.Online(Realm, nick).Field?.MapIndex ?? 0;
    }

    [Fact]
    public void StruckDownInTheContestedFieldTheVictimRevivesRemembersItsKillerAndFollowsItHome()
    {
        // The victim holds the window, so both play in its frames of a tenth of a second, the killer's blows among them.
        using var killer = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = Killer, Level = 50 },
            ContestedField, window: false, seeded: row => row.LastFieldMapIndex = ContestedField, frameTime: FieldEntrance.WindowFrameTime);
        long killerNo = TwoPlayers.Online(Realm, Killer).Account.MasterNo;
        // Level 22 is where revenge opens.
        using var victim = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Victim, Level = 22 },
            ContestedField, window: true, except: [killerNo], frameTime: FieldEntrance.WindowFrameTime, seeded: row =>
            {
                row.LastFieldMapIndex = ContestedField;
                row.Coin = Gold;
            });
        killer.Until(screen => screen.Shows(Attack), timeout: 20, expectation: "the killer's attack button");
        // The victim comes wounded, as from an earlier fight, so that a few of the archer's blows fell it: a whole one
        // takes most of a minute of them, every frame drawn in the window.
        lock (Realm.Servers.World.Sync)
        {
            var struck = TwoPlayers.Online(Realm, Victim);
            struck.Server.Feature<RecoveryHandlers>().Wound(struck, struck.Hp / 10);
        }
        killer.Wait(2);

        for (int press = 0; press < 120 && Hp(Victim) > 0; press++)
        {
            killer.Click(Attack);
            killer.Wait(0.5);
        }
        Assert.True(Hp(Victim) == 0, $"the archer's blows left the victim at {Hp(Victim)}: {killer.Screen}");

        // The contested field offers the death popup and a plain field's ways back.
        victim.Until(screen => screen.Shows("UI_GameResult_Popup.m_ReviveNearGroup.GroupObject"), timeout: 10, expectation: "the death popup in the contested field");
        Assert.Contains(Killer, victim.Screen.Text(DeathPopup), StringComparison.Ordinal);
        ScenarioPictures.Capture(victim, "revenge-death-popup.png");

        // Once its fight is ten seconds over, the killer goes home by the world map of the contested field's radar.
        killer.Until(_ => !InAttackState(Killer), timeout: 30, expectation: "the killer's attack state over");
        killer.Wait(1);
        RadarHold.OpenTheWorldMap(killer);
        killer.Until(screen => screen.Shows(WorldMap), timeout: 10, expectation: "the world map from the contested field");
        killer.Click("Map_2001/Local/Title");
        killer.Click(SceneManager.ASK_MOVE_BUTTON);
        killer.Until(_ => MapOf(Killer) == SandboxRules.FIRST_MAP_ALLIANCE, timeout: 60, expectation: "the killer home in the alliance's meadow");

        victim.Click("UI_GameResult_Popup.m_ReviveNearGroup.Button");
        victim.Until(screen => !screen.Shows(DeathPopup), timeout: 10, expectation: "the victim alive again");
        Assert.True(Hp(Victim) > 0);

        FollowTheKiller(victim, "Lv.50 " + Killer);
        victim.Until(_ => MapOf(Victim) == SandboxRules.FIRST_MAP_ALLIANCE, timeout: 60, expectation: "the victim in the killer's field");
        lock (Realm.Servers.World.Sync)
            Assert.Equal(Gold - RevengeHandlers.Price, TwoPlayers.Online(Realm, Victim).Character!.Coin);
    }
}
