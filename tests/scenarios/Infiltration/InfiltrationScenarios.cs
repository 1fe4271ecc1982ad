using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Infiltration;

/// <summary>
/// Two alliance players, each with one infiltration ticket, infiltrate the empire's fields from the battle menu. The
/// pass costs two tickets: the one-ticket entry lets them match, the server refuses the start, and the error box takes
/// both back to their own field. The plain's entry costs one: both are matched into it and get its infiltration quest.
/// An alliance player and an empire player, each waiting alone, are matched each into the other realm's field once
/// their wait for partners ends.
/// </summary>
public sealed class InfiltrationScenarios : RealmScenario
{
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private static readonly string InfiltrationTile = BattleMenuTile.Face("Infiltration");
    private const string Plain = "벨로른 평원";
    private const string Pass = "서리바람 고개";
    private const string FirstNick = "잠입하는궁수";
    private const string SecondNick = "뒤따르는검객";
    private const string EmpireNick = "숨어드는창병";
    private const string Meadow = "세레인 초원";
    private const uint Home = SandboxRules.FIRST_MAP_ALLIANCE;
    private const uint PlainMap = SandboxRules.FIRST_MAP_EMPIRE;
    private const uint PassMap = SandboxRules.SECOND_MAP_EMPIRE;

    /// <summary>
    /// The frames of the waits for a match, a field's load or the server's answer, which no picture is taken in: a
    /// quarter second of the realm's clock, where the window's own are a tenth.
    /// </summary>
    private const double Unpictured = 0.25;

    /// <summary>Level 40 opens infiltration; the alliance's first main quest opens the pass.</summary>
    private static void Seed(CharacterRow character)
    {
        character.CompletedQuestGroups.Add(20101);
        character.CompletedMainQuestGroup = 20101;
        character.Tickets.Add(new TicketRow { Type = (int)E_TICKET_TYPE.INFILTRATION, Count = 1 });
    }

    private Player Enter(string nick, uint charIndex, IReadOnlyCollection<long>? except = null, bool window = false) =>
        FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow { CharIndex = charIndex, Nick = nick, Level = 40 }, Home,
            window: window, seeded: Seed, except: except, frameTime: FieldEntrance.WindowFrameTime);

    private uint MapOf(string nick)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return TwoPlayers.Online(Realm, nick).Field?.MapIndex ?? 0;
    }

    private int Tickets(string nick)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return TwoPlayers.Online(Realm, nick).Character!.Tickets.First(t => t.Type == (int)E_TICKET_TYPE.INFILTRATION).Count;
    }

    private static void OpenTheList(Player player) => OpenTheList(player, [Plain, Pass], "the infiltration list with the empire's plain and pass");

    private static void OpenTheList(Player player, string[] targets, string expectation)
    {
        player.Click(MenuShortcut);
        player.Until(screen => screen.Shows("Battle/Normal"), timeout: 10, expectation: "the menu with its battle tile");
        player.Click("Battle/Normal");
        player.Until(screen => screen.Shows(InfiltrationTile) && !screen.Shows("UI_ScreenLock"), timeout: 15, expectation: "the battle menu");
        player.Click(InfiltrationTile);
        player.Until(screen => targets.All(name => InfiltrationList.RowTitled(screen, name) is not null), timeout: 15, expectation: expectation);
    }

    private static void Infiltrate(Player player, string name)
    {
        OpenTheList(player);
        player.Click(InfiltrationList.StartOf(player.Screen, name));
    }

    [Fact]
    public void PlayersOfTheTwoRealmsWhoseWaitEndsAreMatchedEachIntoTheOthersField()
    {
        // The player without a window enters first, so that the window draws none of its way in.
        using var empire = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = EmpireNick, Level = 40 },
            PlainMap, window: false, seeded: Seed, frameTime: FieldEntrance.WindowFrameTime);
        var empireMember = TwoPlayers.Online(Realm, EmpireNick);
        using var alliance = Enter(FirstNick, 1000005, except: [empireMember.Account.MasterNo], window: true);

        OpenTheList(empire, [Meadow], "the empire's list with the alliance's meadow");
        Assert.Null(InfiltrationList.RowTitled(empire.Screen, Plain));
        empire.Click(InfiltrationList.StartOf(empire.Screen, Meadow));
        empire.Until(screen => screen.Shows("UI_PartyMatchWaiting"), timeout: 15, expectation: "the empire player waiting for partners");
        Infiltrate(alliance, Plain);
        alliance.Until(screen => screen.Shows("UI_PartyMatchWaiting"), timeout: 15, expectation: "the alliance player waiting for partners");
        alliance.Wait(2, frameTime: Unpictured);
        Assert.Equal(Home, MapOf(FirstNick));
        Assert.Equal(PlainMap, MapOf(EmpireNick));

        lock (Realm.Servers.World.Sync)
            Assert.Equal(2, Realm.Servers.Game.Sum(game => game.Actor?.Feature<InfiltrationHandlers>().EndWaiting() ?? 0));
        TwoPlayers.PlayBoth(alliance, () => MapOf(FirstNick) == PlainMap && MapOf(EmpireNick) == Home, "each in the other's field", timeout: 90,
            frameTime: Unpictured);
        alliance.Until(screen => screen.Elements.Any(e => e.Text?.Contains("숨어든 채", StringComparison.Ordinal) == true), timeout: 30,
            expectation: "the alliance player's infiltration quest on the HUD", frameTime: Unpictured);
        // The meadow's infiltration is done by reporting it: its row shows the quest's name and the call to report
        // in place of the step's text.
        empire.Until(screen => screen.HasText("세레인 초원 침투") && screen.HasText("완료! 눌러서 보고하기"), timeout: 30,
            expectation: "the empire player's infiltration quest on the HUD, ready to report");
        Assert.Equal(0, Tickets(FirstNick));
        Assert.Equal(0, Tickets(EmpireNick));
        alliance.Wait(1.5);
        ScenarioPictures.Capture(alliance, "infiltration-other-realm.png");
    }

    [Fact]
    public void APartyIsMatchedIntoTheEmpiresFieldAndARefusedStartTakesItHome()
    {
        // The player without a window enters first, so that the window draws none of its way in.
        using var second = Enter(SecondNick, 1000002);
        var secondMember = TwoPlayers.Online(Realm, SecondNick);
        using var first = Enter(FirstNick, 1000005, except: [secondMember.Account.MasterNo], window: true);

        // The pass: one ticket lets both ask, and the server, asking two, refuses the start after the load.
        OpenTheList(first);
        var list = first.Screen;
        Assert.True(list.Elements.Any(e => e.Under("RequireTickets") && e.Text == "2"), "the pass's fee of two tickets shown");
        first.Click(InfiltrationList.StartOf(list, Pass));
        first.Until(screen => screen.Shows("UI_PartyMatchWaiting"), timeout: 15, expectation: "the waiting panel after the first request");
        Infiltrate(second, Pass);
        foreach (var player in new[] { first, second })
        {
            player.Until(screen => screen.HasText("오류가 발생했습니다."), timeout: 90, expectation: "the refused start's error box",
                frameTime: Unpictured);
            player.Wait(0.5);
            player.Click("UI_NMessageBox.m_uiTextBtnOk");
            player.Until(screen => !screen.Shows("UI_NMessageBox"), timeout: 10, expectation: "the error box gone");
        }
        TwoPlayers.PlayBoth(first, () => MapOf(FirstNick) == Home && MapOf(SecondNick) == Home, "both back in the alliance's field", timeout: 90,
            frameTime: Unpictured);
        Assert.Equal(1, Tickets(FirstNick));

        // The plain: both are matched into it, pay their ticket and play its infiltration quest.
        Infiltrate(first, Plain);
        first.Until(screen => screen.Shows("UI_PartyMatchWaiting"), timeout: 15, expectation: "the waiting panel");
        Infiltrate(second, Plain);
        TwoPlayers.PlayBoth(first, () => MapOf(FirstNick) == PlainMap && MapOf(SecondNick) == PlainMap, "both in the empire's plain", timeout: 90,
            frameTime: Unpictured);
        foreach (var player in new[] { first, second })
            player.Until(screen => screen.Elements.Any(e => e.Text?.Contains("숨어든 채", StringComparison.Ordinal) == true), timeout: 30,
                expectation: "the infiltration quest on the HUD", frameTime: Unpictured);
        Assert.Equal(0, Tickets(FirstNick));
        Assert.Equal(0, Tickets(SecondNick));
        first.Wait(1.5);
        ScenarioPictures.Capture(first, "infiltration-plain.png");
    }
}
