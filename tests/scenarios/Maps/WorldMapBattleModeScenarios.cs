using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Maps;

/// <summary>
/// On the empire's plain the world map that a long press on the radar opens refuses another realm's map without a
/// word, and, once an archer of the alliance who follows the player for revenge has struck it on the wolf grounds,
/// refuses every move with the battle-mode notice until the fight has been over for ten seconds.
/// </summary>
public sealed class WorldMapBattleModeScenarios : RealmScenario
{
    private const uint Plain = SandboxRules.FIRST_MAP_EMPIRE;
    private const string FieldMap = "UI_FieldMap_Popup";
    private const string WorldMap = "UI_WorldMap";
    private const string ManualPlay = "PlayType/Manual/Press";
    private const string WolfGrounds = "바람언덕 늑대 들판";
    private const string Defender = "옛길지기";
    private const string Raider = "붉은화살";
    private const string Menu = "UI_MenuMain";
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";

    /// <summary>
    /// The frames of the waits that only the servers' state ends and no picture is taken in (the walk to the wolf
    /// grounds, the raider's way there and its hit, the attack state's ten seconds): a quarter second of the realm's
    /// clock, where the window's own are a tenth.
    /// </summary>
    private const double Unpictured = 0.25;

    private Member Online(string nick) => TwoPlayers.Online(Realm, nick);

    private bool InAttackState(string nick)
    {
        lock (Realm.Servers.World.Sync)
            return Online(nick).AttackStateEnds > Realm.Servers.World.UtcNow;
    }

    private uint MapOf(string nick)
    {
        lock (Realm.Servers.World.Sync)
            return Online(nick).Field?.MapIndex ?? 0;
    }

    private bool Near(string nick, float x, float z, float within)
    {
        lock (Realm.Servers.World.Sync)
        {
            var at = Online(nick).Position;
            return (at.fX - x) * (at.fX - x) + (at.fZ - z) * (at.fZ - z) < within * within;
        }
    }

    /// <summary>Walks the character by its field map to the wolf grounds' route point.</summary>
    private static void SendToTheWolfGrounds(Player player)
    {
        player.Click("UI_Radar.m_Button");
        player.Until(screen => screen.Shows(FieldMap) && screen.HasText(WolfGrounds), timeout: 10, expectation: "the field map of the plain");
        var name = player.Screen.Elements.First(e => e.Text == WolfGrounds && e.Under("AreaPoints"));
        var dot = player.Screen.Elements.Where(e => e.Name == "Dot" && e.Under("AreaPoints"))
            .MinBy(e => MathF.Abs(e.CenterX - name.CenterX) + MathF.Abs(e.Y - name.Y))!;
        player.Click(dot);
        player.Until(screen => screen.Shows("UI_FieldMap_Popup.m_MarkerFlag"), timeout: 5, expectation: "the destination flag");
        player.Click("UI_FieldMap_Popup//CloseButton");
        player.Until(screen => !screen.Shows(FieldMap), timeout: 5, expectation: "the field map closed");
    }

    /// <summary>The raider follows the defender, its last killer, from the battle menu's revenge page to where it stands.</summary>
    private void FollowForRevenge(Player raider)
    {
        var shown = raider.Until(screen => screen.Shows(MenuShortcut) || screen.Shows(Menu), timeout: 30);
        if (!shown.Shows(Menu))
            raider.Click(MenuShortcut);
        raider.Until(screen => screen.Shows(Menu) && screen.Shows("Battle/Normal"), timeout: 10, expectation: "the menu with its battle tile");
        raider.Click("Battle/Normal");
        raider.Until(screen => screen.Shows(BattleMenuTile.Face("Revenge")) && !screen.Shows("UI_ScreenLock"), timeout: 15,
            expectation: "the battle menu's revenge button, uncovered");
        raider.Click(BattleMenuTile.Face("Revenge"));
        raider.Until(screen => screen.Text("UI_Revenge.recentKillersScrollView").Contains(Defender, StringComparison.Ordinal), timeout: 15,
            expectation: "the defender among the recent killers");
        raider.Until(screen => !screen.Shows("UI_ScreenLock"), timeout: 10, expectation: "the lists' refresh answered");
        raider.Click("Recent/Content/Slot/MemoryAdd");
        raider.Until(screen => screen.Text("UI_Revenge.memorizedKillersScrollView").Contains("복수 가능", StringComparison.Ordinal), timeout: 15,
            expectation: "the defender remembered, in a field that allows revenge");
        raider.Until(screen => !screen.Shows("UI_ScreenLock"), timeout: 10, expectation: "the lists' refresh answered");
        raider.Click("Memory/Content/Slot");
        raider.Click("UI_Revenge.tryRevenge");
    }

    [Fact]
    public void ALockedMapIsRefusedAndAfterAHitFromTheOtherRealmEveryMoveIsRefusedInBattleMode()
    {
        // The raider, without a window, enters first, so that the window draws none of its way in; it remembers the
        // defender among its recent killers, whom the first start has given an account and a character.
        CharacterRow? defenderRow = null;
        var (defenderFolder, _) = FieldEntrance.FirstStart(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Defender, Level = 50 },
            seeded: row => defenderRow = row);
        long defenderCharNo = defenderRow!.CharNo, defenderUserNo;
        lock (Realm.Servers.World.Sync)
            defenderUserNo = Realm.Servers.World.Accounts.FindCharacter(defenderCharNo)!.Value.User.UserNo;
        using var raider = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = Raider, Level = 25 },
            SandboxRules.FIRST_MAP_ALLIANCE, window: false, frameTime: FieldEntrance.WindowFrameTime, seeded: row =>
            {
                row.Coin = 5000;
                var lists = new RevengeHandlers.Lists();
                lists.Recent.Add(new RevengeMemberInfo { userNo = defenderUserNo, charNo = defenderCharNo, regEpochTime = (int)Realm.Servers.World.EpochNow });
                Realm.Servers.World.Shared<RevengeHandlers.Book>().ByCharNo[row.CharNo] = lists;
            });
        using var defender = FieldEntrance.EnterFrom(Realm, defenderFolder, Plain, window: true, except: [Online(Raider).Account.MasterNo],
            frameTime: FieldEntrance.WindowFrameTime);

        // Out of the camp, where no one of the other realm may strike it, to the wolf grounds, which belong to no realm.
        SendToTheWolfGrounds(defender);
        defender.Until(_ => Near(Defender, 40f, 32f, 5f), timeout: 90, expectation: "the defender on the wolf grounds", frameTime: Unpictured);

        RadarHold.OpenTheWorldMap(defender);
        defender.Until(screen => screen.Shows(WorldMap), timeout: 10, expectation: "the world map");

        // The alliance's meadow is locked to the empire: its title does nothing.
        defender.Click("Map_2001/Local/Title");
        defender.Wait(1d / 6);
        Assert.False(defender.Screen.HasText(SceneManager.ASK_MOVE_BUTTON), "a move offered to a locked map");
        Assert.False(defender.Screen.HasText(SceneManager.BATTLE_MODE_REFUSED));

        FollowForRevenge(raider);
        raider.Until(_ => MapOf(Raider) == Plain, timeout: 60, expectation: "the raider beside the defender", frameTime: Unpictured);

        // The follow hands the raider to auto-play, which goes for its killer; the raider takes the play back once a
        // hit has landed.
        raider.Until(_ => InAttackState(Defender), timeout: 30, expectation: "a hit of the raider on the defender", frameTime: Unpictured);
        // The play button steps from auto-play through auto normal attacks to manual play.
        for (int press = 0; press < 3 && !raider.Screen.Shows(ManualPlay); press++)
        {
            raider.Click(raider.Screen.Elements.First(e => e.Under("PlayType") && e.Name == "Press"));
            raider.Wait(1d / 12);
        }
        raider.Until(screen => screen.Shows(ManualPlay), timeout: 5, expectation: "the raider back in manual play");

        defender.Click("Map_1100/Local/Title");
        defender.Until(screen => screen.HasText(SceneManager.BATTLE_MODE_REFUSED), timeout: 5, expectation: "the battle-mode notice");
        Assert.False(defender.Screen.HasText(SceneManager.ASK_MOVE_BUTTON), "a move offered in battle mode");
        ScenarioPictures.Capture(defender, "worldmap-battle-mode.png");

        // Ten seconds after the last hit the fight is over and the pass is offered.
        defender.Until(_ => !InAttackState(Defender) && !InAttackState(Raider), timeout: 30, expectation: "the attack state over",
            frameTime: Unpictured);
        defender.Wait(1);
        defender.Until(screen => !screen.HasText(SceneManager.BATTLE_MODE_REFUSED), timeout: 10, expectation: "the notice gone");
        defender.Click("Map_1100/Local/Title");
        defender.Until(screen => screen.HasText(SceneManager.ASK_MOVE_BUTTON), timeout: 5, expectation: "the move to the pass offered");
    }
}
