using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Dungeons;

/// <summary>
/// A player reaches the dungeons through the battle menu: the list shows the easy dungeons as cards, a card opens
/// the dungeon's entry screen, whose difficulty tabs show and enter that dungeon's other difficulties, and its entry
/// button takes the player into the dungeon, where the timer runs with three stars lit; the first wave's last kill
/// starts the second, which opens the inner gate, and the gate stays open over a lost connection. A player who has
/// cleared the first dungeon with three stars is offered its instant clear, which pays at once and can be repeated
/// from its result, and claims the first star reward from the list's gauge. A fought run's third wave raises the
/// guardian, whose banner names it before its health bar shows; the result's field button takes the player back to the
/// field and the list. Once the day's entries are spent, the entry button says so without asking the server.
/// </summary>
public sealed class DungeonScenarios : RealmScenario
{
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string FirstCardEnter = "UI_Dungeon.m_scrollView/Content/Slot/Row/Enter";
    private const string Entry = "UI_DungeonEnter";
    /// <summary>The top bar's fourth counter, which the dungeon pages give to their tickets.</summary>
    private const string TicketCounter = "UI_CurrencyCollection.m_currencySlots[3].m_count";
    private const string DungeonName = "잊힌 지하 수로";
    private const uint FIRST_DUNGEON = 3001;
    private const uint NORMAL_DUNGEON = 3002;
    /// <summary>The star key of the normal dungeons' easy difficulty.</summary>
    private const int EASY_STARS = 1;

    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    private int Tickets(E_TICKET_TYPE type) => Read(c => c.Tickets.FirstOrDefault(t => t.Type == (int)type)?.Count ?? -1);

    /// <summary>The explorer in the field; in the real window its frames take a tenth of a second of the realm's clock, as the window draws each.</summary>
    private Player Enter(Action<CharacterRow>? seeded = null, Type? setup = null, bool window = false) =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "수로탐험가", Level = 15 },
            SandboxRules.FIRST_MAP_EMPIRE, window: window, setup: setup, seeded: seeded, frameTime: window ? FieldEntrance.WindowFrameTime : null);

    /// <summary>Menu, battle tile, dungeon tile: the list of the easy dungeons.</summary>
    private static void OpenTheList(Player player)
    {
        player.Click(MenuShortcut);
        player.Until(screen => screen.Shows("Battle/Normal"), timeout: 10, expectation: "the menu with its battle tile");
        player.Click("Battle/Normal");
        player.Until(screen => screen.Shows(BattleMenuTile.Face("Dungeon")), timeout: 15, expectation: "the battle menu");
        player.Click(BattleMenuTile.Face("Dungeon"));
        player.Until(screen => screen.Shows(FirstCardEnter) && screen.Elements.Any(e => e.Name == "Title" && e.Text == DungeonName), timeout: 15,
            expectation: "the dungeon list with the first dungeon's card");
    }

    /// <summary>
    /// Presses the enter button of the card titled with the first dungeon's name: the recycled cards share their path,
    /// so the card is told by where its title stands.
    /// </summary>
    private static void PressTheFirstDungeonsCard(Player player)
    {
        var screen = player.Screen;
        var title = screen.Elements.First(e => e.Name == "Title" && e.Text == DungeonName && e.Path.Contains("/Slot", StringComparison.Ordinal));
        var card = screen.Elements.First(e => e.IsAt("Content/Slot") && e.X <= title.CenterX && title.CenterX <= e.X + e.Width);
        var enter = screen.Elements.First(e => e.Name == "Enter" && e.Kind.Contains("Button", StringComparison.Ordinal)
            && card.X <= e.CenterX && e.CenterX <= card.X + card.Width);
        player.Click(enter);
    }

    private static void OpenTheFirstDungeon(Player player)
    {
        PressTheFirstDungeonsCard(player);
        player.Until(screen => screen.Text(Entry + ".m_mainTitle") == DungeonName && screen.Shows(Entry + ".m_playSingle"), timeout: 15,
            expectation: "the first dungeon's entry screen");
    }

    /// <summary>Into the first dungeon from its entry screen, where the timer has started.</summary>
    private void EnterTheFirstDungeon(Player player)
    {
        OpenTheList(player);
        OpenTheFirstDungeon(player);
        player.Click(Entry + ".m_playSingle");
        player.Until(_ => FieldEntrance.InField(Realm, FIRST_DUNGEON), timeout: 60, expectation: "the player in the dungeon");
        player.Until(screen => screen.Shows("UI_Timer_Dungeon.m_timerText"), timeout: 30, expectation: "the dungeon timer");
    }

    private long Gold() => Read(c => c.Coin);

    [Fact]
    public void TheEntryScreenLeadsIntoTheDungeonWhereAFoughtRunEndsWithTheBossAndItsRatedResultAndTheRetryEntersAgain()
    {
        // In the real window, for the pictures of the entry screen, the timer and the guardian's banner.
        using var player = Enter(window: true);
        long goldBefore = Gold();
        OpenTheList(player);
        OpenTheFirstDungeon(player);
        var entry = player.Screen;
        Assert.Equal("02:00 이하로 던전 클리어", entry.Text(Entry + ".m_perfectClearCondition"));
        Assert.Equal("5 / 5", entry.Text(Entry + ".m_totalDungeonTickets"));
        Assert.False(entry.Shows(Entry + ".m_completeImmediatley"), "an instant clear offered before any clear: " + entry);
        ScenarioPictures.Capture(player, "dungeon-entry.png");

        player.Click(Entry + ".m_playSingle");
        player.Until(_ => FieldEntrance.InField(Realm, FIRST_DUNGEON), timeout: 60, expectation: "the player in the dungeon");
        var inside = player.Until(screen => screen.Shows("UI_Timer_Dungeon.m_timerText") && screen.Text("UI_Timer_Dungeon.m_timerText").StartsWith("00:", StringComparison.Ordinal),
            timeout: 30, expectation: "the dungeon timer");
        Assert.True(inside.Shows("UI_Timer_Dungeon.m_ratingImg[2]"), "the third star is out at the start: " + inside);
        Assert.Equal(4, Tickets(E_TICKET_TYPE.DUNGEON));
        // The dungeon's screens all have their layouts.
        Assert.DoesNotContain(player.LogLines(), line => line.Contains("LoadAsync Fail", StringComparison.Ordinal));
        // Once the entry's fade is over.
        player.Wait(2);
        ScenarioPictures.Capture(player, "dungeon-timer.png");

        player.Click("PlayType/Manual/Press");
        player.Until(screen => screen.Text("PlayType/Auto/Label") == "자동", timeout: 5, expectation: "automatic play");
        // The third wave raises the guardian before its altar, and its banner names it.
        var banner = player.Until(screen => screen.Shows("UI_BossIntro") && screen.Text("UI_BossIntro.m_bossName") == "성소의 파수꾼",
            timeout: 240, expectation: "the guardian's banner");
        Assert.Equal("제단을 지키는 돌 거인", banner.Text("UI_BossIntro.m_bossNickName"));
        // Once its fade-in is over, under the camera turned to the altar.
        player.Wait(0.8);
        ScenarioPictures.Capture(player, "dungeon-guardian-banner.png");
        var boss = player.Until(screen => screen.Shows("UI_BossStatus.m_uiBossName") && screen.Text("UI_BossStatus.m_uiBossName") == "성소의 파수꾼",
            timeout: 240, expectation: "the guardian's health bar");
        Assert.True(boss.Shows("UI_BossStatus.m_uiGauge"), "the boss bar without its gauge: " + boss);
        ScenarioPictures.Capture(player, "dungeon-boss-bar.png");

        var result = player.Until(screen => screen.Shows("UI_GameResult_Dungeon.m_uiClearTime"), timeout: 300, expectation: "the run's result");
        int rating = Read(c => c.Indun.BestStars.GetValueOrDefault((int)FIRST_DUNGEON));
        Assert.InRange(rating, 1, 3);
        for (int star = 0; star < 3; star++)
            Assert.Equal(star < rating, result.Shows($"UI_GameResult_Dungeon.m_uiGrades[{star}]"));
        Assert.StartsWith("경과 시간 ", result.Text("UI_GameResult_Dungeon.m_uiClearTime"), StringComparison.Ordinal);
        Assert.Equal(DungeonName, result.Text("UI_GameResult_Dungeon.m_uiMapName"));
        Assert.True(result.Shows("UI_GameResult_Dungeon.m_rewardPanel"), "the result without its rewards: " + result);
        // The retry's price and the tickets left after the entry, as the account holds them.
        Assert.Equal(("-1", "4/5"), (result.Text("UI_GameResult_Dungeon.m_uiTicketCount"), result.Text("UI_GameResult_Dungeon.m_uiDungeonTicketText")));
        Assert.True(Gold() > goldBefore, "the run paid no gold");
        Assert.Equal(rating, Read(c => c.Indun.Accrued.GetValueOrDefault(EASY_STARS)));

        player.Click("UI_GameResult_Dungeon.m_uiRetryButton");
        player.Until(_ => Tickets(E_TICKET_TYPE.DUNGEON) == 3, timeout: 60, expectation: "the retry's entry");
        player.Until(screen => screen.Shows("UI_Timer_Dungeon.m_timerText") && screen.Text("UI_Timer_Dungeon.m_timerText").StartsWith("00:0", StringComparison.Ordinal),
            timeout: 60, expectation: "the retried run's timer");
        Assert.Equal(2, Read(c => c.Indun.Entered.GetValueOrDefault((int)FIRST_DUNGEON)));
    }

    [Fact]
    public void AFoughtRunsResultLeadsBackToTheField()
    {
        using var player = Enter();
        EnterTheFirstDungeon(player);
        player.Click("PlayType/Manual/Press");
        player.Until(screen => screen.Text("PlayType/Auto/Label") == "자동", timeout: 5, expectation: "automatic play");
        player.Until(screen => screen.Shows("UI_GameResult_Dungeon.m_uiClearTime"), timeout: 540, expectation: "the run's result");

        player.Click("GotoField");
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE), timeout: 60, expectation: "the player back in the field");
        // An entry begun from the list comes back to the list, over the field.
        player.Until(screen => !screen.Shows("UI_GameResult_Dungeon") && screen.Shows(FirstCardEnter), timeout: 30,
            expectation: "the dungeon list the entry began from, without the result");
    }

    [Fact]
    public void TheNormalTabOfTheEntryScreenShowsTheSameCardsNormalDungeonAndEntersIt()
    {
        using var player = Enter();
        OpenTheList(player);
        player.Until(screen => screen.Text(TicketCounter) == "5/5", timeout: 5, expectation: "the list's top bar counting the dungeon tickets");
        OpenTheFirstDungeon(player);
        Assert.Equal("5/5", player.Screen.Text(TicketCounter));
        player.Click(Entry + ".m_tabControl/1");
        // The normal waterway asks for two and a half minutes for its three stars, the easy one for two.
        var normal = player.Until(screen => screen.Text(Entry + ".m_perfectClearCondition") == "02:30 이하로 던전 클리어", timeout: 10,
            expectation: "the normal dungeon's three-star time");
        Assert.Equal(DungeonName, normal.Text(Entry + ".m_mainTitle"));
        player.Click(Entry + ".m_playSingle");
        player.Until(_ => FieldEntrance.InField(Realm, NORMAL_DUNGEON), timeout: 60, expectation: "the player in the normal dungeon");
        Assert.Equal((0, 1), (Read(c => c.Indun.Entered.GetValueOrDefault((int)FIRST_DUNGEON)), Read(c => c.Indun.Entered.GetValueOrDefault((int)NORMAL_DUNGEON))));
    }

    [Fact]
    public void AfterTheDaysThreeEntriesTheEntryButtonSaysThereAreNoMoreToday()
    {
        using var player = Enter(seeded: character =>
        {
            character.Indun.Day = (int)(Realm.Servers.World.LocalNow.Date.Ticks / TimeSpan.TicksPerDay);
            character.Indun.Entered[(int)FIRST_DUNGEON] = 3;
        });
        OpenTheList(player);
        OpenTheFirstDungeon(player);
        player.Click(Entry + ".m_playSingle");
        player.Until(screen => screen.Text("UI_NMessageBox.m_uiTextContents") == "오늘은 더 이상 입장 할 수 없습니다.", timeout: 10,
            expectation: "the notice that today's entries are spent");
        Assert.Equal(0, Realm.Servers.RequestsSeen(CSID.CS_IndunJoin));
        Assert.Equal(5, Tickets(E_TICKET_TYPE.DUNGEON));
    }

    [Fact]
    public void TheGateThatTheSecondWaveOpensIsStillOpenAfterAReconnection()
    {
        using var player = Enter(setup: typeof(DungeonGateProbe));
        EnterTheFirstDungeon(player);
        player.Until(_ => DungeonGateProbe.Open(player) == false, timeout: 30, expectation: "the inner gate shut at the start");

        // The first wave's last kill starts the second, whose start opens the gate.
        player.Click("PlayType/Manual/Press");
        player.Until(screen => screen.Text("PlayType/Auto/Label") == "자동", timeout: 5, expectation: "automatic play");
        player.Until(_ => DungeonGateProbe.Open(player) == true, timeout: 180, expectation: "the inner gate open once the second wave starts");
        Assert.Contains(GATE_EVENT, InvokedMapEvents());

        var (masterNo, before) = FieldEntrance.Read(Realm, member => (member!.Account.MasterNo, member.Session));
        int asked = Realm.Servers.RequestsSeen(CSID.CS_ShowMeAllInvokedMapEvents);
        Realm.Servers.CutSocket(masterNo);
        player.Until(_ => FieldEntrance.Read(Realm, member => member is { } m && m.Session != before && m.Session.IsConnect()), timeout: 30,
            expectation: "the player online again on a new connection");
        player.Until(_ => Realm.Servers.RequestsSeen(CSID.CS_ShowMeAllInvokedMapEvents) > asked, timeout: 30,
            expectation: "the client asking for the dungeon's map events again");
        player.Wait(2);

        Assert.True(FieldEntrance.InField(Realm, FIRST_DUNGEON), "the reconnection took the player out of the dungeon");
        Assert.Contains(GATE_EVENT, InvokedMapEvents());
        Assert.Equal(true, DungeonGateProbe.Open(player));
        Assert.True(player.Screen.Shows("UI_Timer_Dungeon.m_timerText"), "the run's timer gone after the reconnection: " + player.Screen);
    }

    /// <summary>The map event that the second wave's start raises and that opens the inner gate.</summary>
    private const int GATE_EVENT = 4;

    private int[] InvokedMapEvents() => FieldEntrance.Read(Realm, member => member?.Field?.InvokedMapEvents.ToArray() ?? []);

    [Fact]
    public void GivingUpAsksFirstAndLeavesForTheLobbyWithoutAResult()
    {
        using var player = Enter();
        long goldBefore = Gold();
        EnterTheFirstDungeon(player);

        player.Click("Lobby/IconButton");
        player.Until(screen => screen.HasText("전투를 포기할 경우 전투 진행 정보는 모두 초기화됩니다.\n정말 전투를 포기하겠습니까?"), timeout: 10,
            expectation: "the give-up question");
        player.Click("취소");
        player.Until(screen => !screen.Shows("UI_NMessageBox"), timeout: 10, expectation: "the question closed");
        player.Wait(1);
        Assert.True(FieldEntrance.InField(Realm, FIRST_DUNGEON), "a cancelled give-up left the dungeon");

        player.Click("Lobby/IconButton");
        player.Until(screen => screen.Shows("UI_NMessageBox"), timeout: 10, expectation: "the give-up question again");
        player.Click("확인");
        player.Until(_ => !FieldEntrance.InField(Realm, FIRST_DUNGEON), timeout: 60, expectation: "the player out of the dungeon");
        player.Until(screen => screen.Shows("UI_Dashboard"), timeout: 60, expectation: "the lobby's dashboard");
        Assert.False(player.Screen.Shows("UI_GameResult_Dungeon"), "a given-up run showed a result");
        Assert.Equal(goldBefore, Gold());
        Assert.Equal(0, Read(c => c.Indun.BestStars.GetValueOrDefault((int)FIRST_DUNGEON)));
    }

    [Fact]
    public void ThreeStarsOfferAnInstantClearAgainAndAgainAndTheStarGaugePaysItsReward()
    {
        using var player = Enter(seeded: character =>
        {
            character.Indun.BestStars[(int)FIRST_DUNGEON] = 3;
            character.Indun.Accrued[EASY_STARS] = 3;
            character.Tickets = [new TicketRow { Type = (int)E_TICKET_TYPE.DUNGEON_CLEAR, Count = 2 }];
        });
        OpenTheList(player);
        player.Until(screen => screen.Shows("UI_Dungeon.m_rewardReceive"), timeout: 10, expectation: "the star reward ready to claim");
        player.Click("UI_Dungeon.m_rewardReceive");
        player.Until(screen => screen.Shows("UI_RatingReward"), timeout: 15, expectation: "the star reward paid");
        Assert.Equal(3, Read(c => c.Indun.Received.GetValueOrDefault(EASY_STARS)));
        player.Click("화면을 터치하면 닫힙니다.");
        player.Until(screen => !screen.Shows("UI_RatingReward"), timeout: 10, expectation: "the star reward closed");

        OpenTheFirstDungeon(player);
        player.Until(screen => screen.Shows(Entry + ".m_completeImmediatley"), timeout: 10, expectation: "the instant clear offered");
        player.Click(Entry + ".m_completeImmediatley");
        player.Until(screen => screen.Shows("UI_DungeonResultPopup"), timeout: 15, expectation: "the instant clear's result");
        Assert.Equal("1 / 10", player.Screen.Text("UI_DungeonResultPopup.m_completeTicket"));
        Assert.Equal(4, Tickets(E_TICKET_TYPE.DUNGEON));

        player.Click("다시 완료");
        player.Until(_ => Tickets(E_TICKET_TYPE.DUNGEON) == 3, timeout: 15, expectation: "a second instant clear");
        player.Until(screen => screen.Text("UI_DungeonResultPopup.m_completeTicket") == "0 / 10", timeout: 15, expectation: "the second clear's result");
        Assert.Equal(2, Read(c => c.Indun.Entered.GetValueOrDefault((int)FIRST_DUNGEON)));
    }
}
