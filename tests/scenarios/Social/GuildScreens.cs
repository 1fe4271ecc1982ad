using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Social;

/// <summary>
/// The guild's page opened straight on a character of no guild (see <see cref="ScreenSeat"/>): a guild each test founds
/// in the sandbox is found by its name, and applying to it reaches the guild's requests in the sandbox.
/// <see cref="GuildScenarios"/> walks the menu's way in with the founder online.
/// </summary>
public sealed class GuildScreens(GuildScreens.Seeker seat) : IClassFixture<GuildScreens.Seeker>
{
    private const string GuildName = "새벽별";

    /// <summary>A character of no guild; the guild's page asks for the guilds as it opens, and for each search.</summary>
    public sealed class Seeker : ScreenSeat
    {
        protected override CharacterRow Character() => new() { CharIndex = 1000002, Nick = "길드를찾는궁수", Level = 10 };
    }

    /// <summary>The guild of the test, founded afresh by a member of the sample world, and the character's own applications withdrawn.</summary>
    private void FoundTheGuild(CharacterRow character)
    {
        var book = GuildHandlers.Guilds(seat.Realm.Servers.World);
        long me = FieldEntrance.Guest(seat.Realm)!.User!.UserNo;
        book.Guilds.RemoveAll(g => g.Name == GuildName);
        foreach (var guild in book.Guilds)
            guild.Requests.RemoveAll(r => r.User.UserNo == me);
        book.Found(GuildName, "새벽을 여는 길드", E_GUILD_CATEGORY.COMMUNITY, (byte)E_REALM.EMPIRE,
            new GuildMemberRow { UserNo = GuildSamples.FIRST_SAMPLE_USER + 100, Nick = "새벽지기", Level = 25 });
    }

    [Fact]
    public void ASeededGuildIsFoundByNameAndTheApplicationReachesIt()
    {
        var player = seat.Open<ScreenStage.Guild>(FoundTheGuild);
        player.Until(screen => screen.Shows("GuildJoin/Search") && !screen.Shows("UI_ScreenLock/Veil"), timeout: 30, expectation: "the guild page's search tab");
        GuildScenarios.Press(player, "UI_GuildBoard_List.m_searchGuildInput");
        player.Type("새벽");
        GuildScenarios.Press(player, "Search/Row/Search");
        player.Until(screen => GuildScenarios.Reads(screen, "Search/Slots", GuildName) && !GuildScenarios.Reads(screen, "Search/Slots", "은빛늑대"), timeout: 30,
            expectation: "the seeded guild found by name");

        GuildScenarios.Press(player, "GuildSlot/TagButton");
        player.Until(screen => screen.HasText("길드에 가입신청하시겠습니까?\n3일간 요청이 수락되지 않을 경우 자동으로 취소 됩니다."), timeout: 10,
            expectation: "the application's confirmation");
        GuildScenarios.Press(player, "UI_NMessageBox.m_uiTextBtnOk");
        player.Until(screen => screen.HasText("길드에 가입 신청하였습니다."), timeout: 30, expectation: "the application told");
        long me = FieldEntrance.Read(seat.Realm, member => member!.User!.UserNo);
        Assert.Contains(me, FieldEntrance.Read(seat.Realm, _ =>
            GuildHandlers.Guilds(seat.Realm.Servers.World).Guilds.Find(g => g.Name == GuildName)!.Requests.Select(r => r.User.UserNo).ToList()));
    }
}
