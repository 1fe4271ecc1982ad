using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Social;

/// <summary>
/// Two players of one realm meet in a guild through the guild page, opened from the field menu: one founds a guild,
/// the other finds it by name and applies, the founder accepts the application from the management tab, and then both
/// see the guild's page with its two members and the news of the joining.
/// </summary>
public sealed class GuildScenarios : RealmScenario
{
    private const string Founder = "길드를세운기사";
    private const string Joiner = "길드에든궁수";
    private const string GuildName = "새벽별";
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Menu = "UI_MenuMain";
    private const string ScreenLock = "UI_ScreenLock/Veil";
    private const string JoinScreen = "GuildJoin";
    private const string MainScreen = "GuildMain";
    private const string Members = "UI_GuildBoard_Situation.m_uiScrollView";

    private Member Online(string nick) => TwoPlayers.Online(Realm, nick);

    private T Read<T>(Func<GameWorld, T> read)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return read(world);
    }

    internal static void OpenGuilds(Player player, string screen)
    {
        var shown = player.Until(s => s.Shows(MenuButton) || s.Shows(Menu), timeout: 30);
        if (!shown.Shows(Menu))
            Press(player, MenuButton);
        player.Until(s => s.Shows(Menu), timeout: 30, expectation: "the menu");
        Press(player, MenuTile.Face(UI_MenuMain.MenuTypes.Guild));
        player.Until(s => s.Shows(screen) && !s.Shows(ScreenLock), timeout: 30, expectation: "the guild page on " + screen);
    }

    /// <summary>Clicks once the screen lock of a request waiting for its answer is gone.</summary>
    internal static void Press(Player player, string target)
    {
        player.Until(screen => !screen.Shows(ScreenLock), timeout: 30, expectation: "the answer to the last request");
        player.Click(target);
    }

    internal static bool Reads(Screen screen, string target, string text) =>
        screen.Shows(target) && screen.Text(target).Contains(text, StringComparison.Ordinal);

    [Fact]
    public void OnePlayerFoundsAGuildAndAnotherAppliesAndIsAccepted()
    {
        using var founder = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Founder, Level = 12, Coin = 150000 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false);
        var founderMember = Online(Founder);
        using var joiner = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = Joiner, Level = 10 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, except: [founderMember.Account.MasterNo]);
        var joinerMember = Online(Joiner);

        // The founder opens the creation tab, names the guild and pays for it: the page turns to the guild's own screen.
        OpenGuilds(founder, JoinScreen + "/Search");
        Press(founder, "길드 창설");
        Press(founder, "UI_GuildBoard_Create.m_guildNameInput");
        founder.Type(GuildName);
        Press(founder, "Create/Row/Create");
        founder.Until(screen => screen.Shows(MainScreen + "/Situation") && Reads(screen, "UI_GuildBoard_Situation.m_guildName", GuildName)
            && screen.HasText("길드를 생성하였습니다."), timeout: 30, expectation: "the new guild's own page");
        Press(founder, "UI_NMessageBox.m_uiTextBtnOk");
        Assert.Equal(150000 - GuildHandlers.CREATE_COST, Read(_ => founderMember.Character!.Coin));

        // The joiner finds it by name and applies through the slot's tag and its confirmation.
        OpenGuilds(joiner, JoinScreen + "/Search");
        joiner.Wait(1.5);
        Press(joiner, "UI_GuildBoard_List.m_searchGuildInput");
        joiner.Type("새벽");
        Press(joiner, "Search/Row/Search");
        // The recommendations hold the new guild too: the search's answer is the list that holds it alone.
        joiner.Until(screen => Reads(screen, "Search/Slots", GuildName) && !Reads(screen, "Search/Slots", "은빛늑대"), timeout: 30,
            expectation: "the guild found by name");
        Press(joiner, "GuildSlot/TagButton");
        joiner.Until(screen => screen.HasText("길드에 가입신청하시겠습니까?\n3일간 요청이 수락되지 않을 경우 자동으로 취소 됩니다."), timeout: 10,
            expectation: "the application's confirmation");
        Press(joiner, "UI_NMessageBox.m_uiTextBtnOk");
        joiner.Until(screen => screen.HasText("길드에 가입 신청하였습니다."), timeout: 30, expectation: "the application told");
        Press(joiner, "UI_NMessageBox.m_uiTextBtnOk");
        Press(joiner, "신청 현황");
        joiner.Until(screen => Reads(screen, "Apply/Count", "(1/5개)") && Reads(screen, "Apply/Applications", GuildName), timeout: 30,
            expectation: "the application among the joiner's own");
        Assert.Contains(Read(_ => joinerMember.User!.UserNo), Read(_ => GuildHandlers.Guilds(Realm.Servers.World).Guilds.Find(g => g.Name == GuildName)!.Requests.Select(r => r.User.UserNo).ToList()));

        // The founder accepts it from the management tab; the joiner's page turns to the guild's own screen at once.
        Press(founder, "관리");
        founder.Until(screen => Reads(screen, "UI_GuildBoard_Admin.m_uiScrollView_RequestJoin", Joiner), timeout: 30, expectation: "the application among those received");
        Press(founder, "Requests/Content/Row/Accept");
        founder.Until(screen => screen.HasText("길드 가입 처리하였습니다."), timeout: 30, expectation: "the acceptance told");
        Press(founder, "UI_NMessageBox.m_uiTextBtnOk");
        joiner.Until(screen => screen.Shows(MainScreen + "/Situation") && Reads(screen, "UI_GuildBoard_Situation.m_guildName", GuildName), timeout: 30,
            expectation: "the guild's page on the joiner's side");

        // Both see the guild's two members and the news of the joining.
        joiner.Until(screen => Reads(screen, Members, Founder) && Reads(screen, Members, Joiner)
            && screen.HasText("길드원 2 / 30명"), timeout: 30, expectation: "both members on the joiner's situation tab");
        Press(founder, "현황");
        founder.Until(screen => Reads(screen, Members, Joiner) && screen.HasText("길드원 2 / 30명"), timeout: 30,
            expectation: "the joiner among the founder's members");
        foreach (var player in new[] { founder, joiner })
        {
            Press(player, "소식");
            player.Until(screen => Reads(screen, "UI_GuildBoard_News.m_newsView", Joiner), timeout: 30, expectation: "the joining in the guild's news");
        }
    }
}
