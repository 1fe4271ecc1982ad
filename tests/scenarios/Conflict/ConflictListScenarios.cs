using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Conflict;

/// <summary>
/// A player past the first main quest group opens the conflict schedule from the battle menu while a conflict is
/// fought: every scheduled conflict has its card, and the running one says so in red.
/// </summary>
public sealed class ConflictListScenarios : RealmScenario
{
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private static readonly string ConflictTile = BattleMenuTile.Face("Conflict");
    private const uint ContestedField = 5001;
    private const int AreaConquest = 1;
    private const string AreaConquestTitle = "잿빛 격전지 점령전";
    private static readonly string[] Titles = [AreaConquestTitle, "경계 들판 섬멸전", "동쪽 초소 쟁탈전", "옛길 보루 쟁탈전"];

    /// <summary>The first main quest group done opens the conflict tile.</summary>
    private static void PastTheFirstGroup(CharacterRow character)
    {
        character.CompletedQuestGroups.Add(10101);
        character.CompletedMainQuestGroup = 10101;
        character.Quests.Add(new QuestRow { QuestIndex = 1010201 });
    }

    private E_CONFLICT_EVENT_STATE StateOfTheRun()
    {
        lock (Realm.Servers.World.Sync)
        {
            foreach (var server in Realm.Servers.Game)
            {
                if ((server.Actor as GameActor)?.Feature<ConflictHandlers>().Run(ContestedField) is { } run)
                    return run.State;
            }
            return E_CONFLICT_EVENT_STATE.NONE;
        }
    }

    /// <summary>The card whose type line reads the title, told apart from the other recycled cards by where it stands.</summary>
    private static IEnumerable<ScreenElement> CardOf(Screen screen, string title)
    {
        var type = screen.Elements.First(e => e.Name == "ConflictType" && e.Text == title);
        var card = screen.Elements.First(e => e.IsAt("Content/Slot") && e.X <= type.CenterX && type.CenterX <= e.X + e.Width);
        return screen.Elements.Where(e => e.Path.StartsWith(card.Path + "/", StringComparison.Ordinal) && card.X <= e.CenterX && e.CenterX <= card.X + card.Width);
    }

    [Fact]
    public void TheBattleMenusConflictTileListsEveryConflictWithTheRunningOneInProgress()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "분쟁정찰병", Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, seeded: PastTheFirstGroup);
        Assert.True(Realm.Servers.StartConflict(AreaConquest, preEventSeconds: 2));
        player.Until(_ => StateOfTheRun() == E_CONFLICT_EVENT_STATE.IN_PROGRESS, timeout: 20, expectation: "the conflict fought");

        // The schedule came with the login; the battle menu asks again only ten seconds after that answer.
        player.Wait(10);
        player.Click(MenuShortcut);
        player.Until(screen => screen.Shows("Battle/Normal"), timeout: 10, expectation: "the menu's battle tile");
        player.Click("Battle/Normal");
        // The menu's request covers the screen until the schedule is in.
        player.Until(screen => screen.Shows(ConflictTile) && !screen.Shows("UI_ScreenLock"), timeout: 15,
            expectation: "the battle menu's conflict tile with the schedule in");
        player.Click(ConflictTile);

        player.Until(screen => screen.HasText("분쟁전") && Titles.All(title => screen.Elements.Any(e => e.Name == "ConflictType" && e.Text == title)),
            timeout: 15, expectation: "a card for every scheduled conflict");
        var screen = player.Screen;
        var running = CardOf(screen, AreaConquestTitle).ToList();
        Assert.Contains(running, e => e.Name == "MapName" && e.Text == "잿빛 경계 들판");
        var state = running.Single(e => e.Name == "StartTime");
        Assert.Equal("진행 중", state.Text);
        Assert.True(state.TextColor is { R: >= 200, G: <= 80, B: <= 80 }, $"the running conflict's state reads in {state.TextColor}");
        // The others wait for their hour: a start time, never the running text.
        foreach (var title in Titles.Skip(1))
            Assert.NotEqual("진행 중", CardOf(screen, title).Single(e => e.Name == "StartTime").Text);
    }
}
