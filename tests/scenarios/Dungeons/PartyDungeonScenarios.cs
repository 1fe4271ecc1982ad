using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Dungeons;

/// <summary>
/// Two players ask for the first elite dungeon from its entry page. The first waits while its panel counts the
/// seconds; the second completes the party, both count down 3, 2, 1 and both enter the dungeon, each with its timer.
/// Played on automatically, the party's third wave raises the guardian, whose banner names it to both.
/// </summary>
public sealed class PartyDungeonScenarios : RealmScenario
{
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private static readonly string EliteTile = BattleMenuTile.Face("EliteDungeon");
    private const string FirstCardEnter = "UI_Dungeon.m_scrollView/Content/Slot/Row/Enter";
    private const string Entry = "UI_DungeonEnter";
    private const string Waiting = "UI_PartyMatchWaiting.m_waitingTimeMessage";
    private const string CountDown = "UI_PartyEnterCountDown.m_countDownMessage";
    private const string DungeonName = "잊힌 지하 수로";
    private const string FirstNick = "앞장선마법사";
    private const string SecondNick = "뒤따른검객";
    private const uint FIRST_ELITE_DUNGEON = 3101;
    // Both of the empire's classes: every client takes a character's realm from its class, so a class of the other
    // realm would stand as an enemy beside its own party.
    private const uint MAGE = 1000003;
    private const uint GUARDIAN = 1000004;

    /// <summary>A party member in the empire's first field; the run holds the window, so every member plays in its frames of a tenth of a second.</summary>
    private Player Enter(string nick, uint charIndex, IReadOnlyCollection<long>? except = null, bool window = false) =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = charIndex, Nick = nick, Level = 15 },
            SandboxRules.FIRST_MAP_EMPIRE, window: window, setup: typeof(DungeonMonsterProbe), except: except, frameTime: FieldEntrance.WindowFrameTime);

    private uint MapOf(string nick)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return TwoPlayers.Online(Realm, nick).Field?.MapIndex ?? 0;
    }

    /// <summary>Menu, battle tile, elite dungeon tile, the first card: the elite entry page with its party button.</summary>
    private static void OpenTheFirstEliteDungeon(Player player)
    {
        player.Click(MenuShortcut);
        player.Until(screen => screen.Shows("Battle/Normal"), timeout: 10, expectation: "the menu with its battle tile");
        player.Click("Battle/Normal");
        player.Until(screen => screen.Shows(EliteTile) && !screen.Shows("UI_ScreenLock"), timeout: 15, expectation: "the battle menu");
        player.Click(EliteTile);
        player.Until(screen => screen.Shows(FirstCardEnter) && screen.Elements.Any(e => e.Name == "Title" && e.Text == DungeonName), timeout: 15,
            expectation: "the elite dungeon list with the first dungeon's card");
        var screen = player.Screen;
        var title = screen.Elements.First(e => e.Name == "Title" && e.Text == DungeonName && e.Path.Contains("/Slot", StringComparison.Ordinal));
        var card = screen.Elements.First(e => e.IsAt("Content/Slot") && e.X <= title.CenterX && title.CenterX <= e.X + e.Width);
        player.Click(screen.Elements.First(e => e.Name == "Enter" && e.Kind.Contains("Button", StringComparison.Ordinal)
            && card.X <= e.CenterX && e.CenterX <= card.X + card.Width));
        player.Until(screen => screen.Text(Entry + ".m_mainTitle") == DungeonName && screen.Shows(Entry + ".m_playParty"), timeout: 15,
            expectation: "the elite entry page with its party button");
    }

    /// <summary>Both players ask for the party run; the second's request completes the party and both are counted into the dungeon.</summary>
    private void MatchAndEnter(Player first, Player second)
    {
        OpenTheFirstEliteDungeon(first);
        Assert.Equal("2", first.Screen.Text(Entry + ".m_completeTicketCount"));
        first.Click(Entry + ".m_playParty");
        first.Until(screen => screen.Shows(Waiting) && !screen.Shows(Entry), timeout: 15, expectation: "the waiting panel over the field");
        first.Until(screen => screen.Text(Waiting) == "대기 시간 3초", timeout: 10, expectation: "the waiting panel counting the seconds");

        OpenTheFirstEliteDungeon(second);
        second.Click(Entry + ".m_playParty");
        foreach (string count in new[] { "3", "2", "1" })
        {
            foreach (var player in new[] { first, second })
                player.Until(screen => screen.Text(CountDown) == "던전으로 입장합니다. " + count, timeout: 5,
                    expectation: "the countdown at " + count);
        }
        Assert.False(first.Screen.Shows(Waiting), "the waiting panel stayed over the countdown: " + first.Screen);

        TwoPlayers.PlayBoth(first, () => MapOf(FirstNick) == FIRST_ELITE_DUNGEON && MapOf(SecondNick) == FIRST_ELITE_DUNGEON,
            "both in the elite dungeon", timeout: 90);
        foreach (var player in new[] { first, second })
            player.Until(screen => screen.Shows("UI_Timer_Dungeon.m_timerText"), timeout: 30, expectation: "the dungeon timer");
    }

    /// <summary>The players and monsters of the first player's field as the server holds them, for a failure's message.</summary>
    private string Monsters()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
        {
            var room = TwoPlayers.Online(Realm, FirstNick).Field;
            return room is null ? "no field" : $"field {room.MapIndex}, players "
                + string.Join(", ", room.Players.Select(p => $"{p.Character?.Nick} {p.ActorId} char {p.Character?.CharNo} at ({p.Position.fX:0.#}, {p.Position.fZ:0.#})"))
                + ", monsters " + string.Join(", ", room.Roamers.Select(r =>
                    $"{r.Placement.PlacementId}:{r.Placement.MobIndex} {r.ActorId} hp {r.Hp} at ({r.Position.fX:0.#}, {r.Position.fZ:0.#}) target {r.TargetActorId} owner {r.OwnerCharNo}"));
        }
    }

    private static string ProbeLines(Player player) =>
        string.Join("\n", player.LogLines().Where(l => l.Contains(DungeonMonsterProbe.LOG_PREFIX, StringComparison.Ordinal)).TakeLast(40));

    [Fact]
    public void TwoPlayersAreMatchedCountedDownAndEnterTogetherAndTheirThirdWaveRaisesTheGuardianWhoseBannerNamesItToBoth()
    {
        // The first in the real window, for the picture of the guardian's banner; the second, without a window,
        // enters before it, so that the window draws none of its way in.
        using var second = Enter(SecondNick, GUARDIAN);
        var secondMember = TwoPlayers.Online(Realm, SecondNick);
        using var first = Enter(FirstNick, MAGE, window: true, except: [secondMember.Account.MasterNo]);
        var firstMember = TwoPlayers.Online(Realm, FirstNick);
        MatchAndEnter(first, second);
        var world = Realm.Servers.World;
        lock (world.Sync)
        {
            var party = world.Parties.Of(firstMember.Character!.CharNo);
            Assert.NotNull(party);
            Assert.Equal([FirstNick, SecondNick], party!.Members.Select(m => m.Character!.Nick));
        }
        foreach (var player in new[] { first, second })
        {
            player.Click("PlayType/Manual/Press");
            player.Until(screen => screen.Text("PlayType/Auto/Label") == "자동", timeout: 5, expectation: "automatic play");
        }
        // A party run names its guardian for two seconds as it shows up, with no cutscene.
        Screen banner;
        try
        {
            banner = first.Until(screen => screen.Shows("UI_BossIntro") && screen.Text("UI_BossIntro.m_bossName") == "성소의 파수꾼",
                timeout: 240, expectation: "the guardian's banner");
        }
        catch (ScenarioFailure failure)
        {
            ScenarioPictures.Capture(first, "party-dungeon-stuck.png");
            throw new ScenarioFailure(Monsters() + "\n" + ProbeLines(first) + "\n" + ProbeLines(second) + "\n" + failure.Message);
        }
        Assert.Equal("제단을 지키는 돌 거인", banner.Text("UI_BossIntro.m_bossNickName"));
        first.Wait(0.8);
        ScenarioPictures.Capture(first, "party-dungeon-guardian-banner.png");
        second.Until(screen => screen.Text("UI_BossStatus.m_uiBossName") == "성소의 파수꾼", timeout: 60, expectation: "the guardian's bar for the second");
    }
}
