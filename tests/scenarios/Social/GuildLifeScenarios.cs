using System.Text;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using static Ostrel.Scenarios.Social.GuildScenarios;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Social;

/// <summary>
/// What members of a guild do together once they are in it, and what waits for a player as it comes into the field:
/// a line on the guild's chat channel reaches the other member and not a player outside the guild, a post written on
/// the guild board is listed under the notice with its writer's edit and delete, the board pages by four, its writer
/// alone edits and deletes a post and the master alone sets the notice while the board refuses a non-member, and
/// waiting mail lights the mail badge at once.
/// </summary>
public sealed class GuildLifeScenarios : RealmScenario
{
    private const string SampleGuild = "은빛늑대";
    private const string MainScreen = "GuildMain";
    private const string Board = "UI_GuildBoard_Board";

    /// <summary>Makes the stored character's realm user a member of the sample guild before the character comes into play.</summary>
    private Action<CharacterRow> MemberOf(string guildName) => character =>
    {
        var world = Realm.Servers.World;
        var user = world.Accounts.FindCharacter(character.CharNo)!.Value.User;
        GuildHandlers.Guilds(world).Guilds.Find(g => g.Name == guildName)!.Members.Add(new GuildMemberRow
        {
            UserNo = user.UserNo,
            Nick = character.Nick,
            Level = character.Level,
            CharNo = character.CharNo,
            CharIndex = character.CharIndex,
        });
    };

    private Player Enter(string nick, Action<CharacterRow>? seeded = null, bool window = false, IReadOnlyCollection<long>? except = null) =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = nick, Level = 12 }, SandboxRules.FIRST_MAP_EMPIRE,
            window, seeded: seeded, except: except, frameTime: window ? FieldEntrance.WindowFrameTime : null);

    private long MasterNo(string nick) => TwoPlayers.Online(Realm, nick).Account.MasterNo;

    private bool Listens(string nick, string topic) => Realm.Servers.Chat.Listens(TwoPlayers.Online(Realm, nick).User!.UserNo, topic);

    private long GuildNo(string name)
    {
        lock (Realm.Servers.World.Sync)
            return GuildHandlers.Guilds(Realm.Servers.World).Guilds.Find(g => g.Name == name)!.GuildNo;
    }

    [Fact]
    public void ALineOnTheGuildChannelReachesTheOtherMemberAndNoOneOutsideTheGuild()
    {
        const string speakerNick = "길드에말하는기사";
        const string listenerNick = "길드에서듣는기사";
        const string outsiderNick = "길드밖의기사";
        const string line = "오늘 밤 길드 사냥 갑니다";
        using var speaker = Enter(speakerNick, MemberOf(SampleGuild));
        using var listener = Enter(listenerNick, MemberOf(SampleGuild), except: [MasterNo(speakerNick)]);
        using var outsider = Enter(outsiderNick, except: [MasterNo(speakerNick), MasterNo(listenerNick)]);
        string guildTopic = "gl/" + GuildNo(SampleGuild);
        TwoPlayers.PlayBoth(speaker, () => Listens(speakerNick, guildTopic) && Listens(listenerNick, guildTopic) && Listens(outsiderNick, "fl/" + FieldOf(outsiderNick)),
            "both members on the guild's topic and the outsider on the field's");
        Assert.False(Listens(outsiderNick, guildTopic));

        // The speaker opens the chat window, chooses the guild channel and sends the line there.
        speaker.Click("UI_ChatSimple.m_ScrollView");
        speaker.Until(screen => screen.Shows("Send"), timeout: 10);
        speaker.Click("Channel");
        speaker.Until(screen => screen.Shows("ChannelFilter/Channel_Guild/Button"), timeout: 10, expectation: "the guild channel among the channels");
        speaker.Click("ChannelFilter/Channel_Guild/Button");
        speaker.Click("UI_Chat.m_inputField");
        speaker.Type(line);
        speaker.Click("Send");

        string heard = "[길드] " + speakerNick + " : " + line;
        // The listener reads it in the field's compact strip, which may wrap it over two rows.
        listener.Until(screen => CompactChat.Shows(screen, heard), timeout: 20, expectation: "the guild line in the other member's chat panel");
        speaker.Until(screen => CompactChat.Shows(screen, heard), timeout: 10, expectation: "the guild line in the speaker's own chat strip");
        // The outsider stands in the same field and hears its chat, but the guild's line never reaches it.
        outsider.Wait(3);
        Assert.DoesNotContain(outsider.Screen.Elements, element => element.Text?.Contains(line, StringComparison.Ordinal) == true);
        Assert.False(CompactChat.Shows(outsider.Screen, line));
    }

    private long FieldOf(string nick)
    {
        lock (Realm.Servers.World.Sync)
            return TwoPlayers.Online(Realm, nick).Field?.FieldSn ?? 0;
    }

    [Fact]
    public void AMemberTappingTheAdminTabIsToldOverTheGuildPageThatOnlyTheMasterMayAndStaysWhereItWas()
    {
        using var member = Enter("관리탭을누른기사", MemberOf(SampleGuild), window: true);
        OpenGuilds(member, MainScreen + "/Situation");
        member.Until(screen => Reads(screen, "UI_GuildBoard_Situation.m_guildName", SampleGuild), timeout: 30, expectation: "the sample guild's situation tab");
        Press(member, "관리");
        member.Until(screen => screen.HasText("권한이 없습니다.") && screen.Shows("UI_NMessageBox.m_uiTextBtnOk"), timeout: 10,
            expectation: "the refusal over the guild page");
        member.Wait(0.5);
        Assert.True(member.Screen.Shows(MainScreen + "/Situation"));
        ScenarioPictures.Capture(member, "guild-page-refusal.png");

        Press(member, "UI_NMessageBox.m_uiTextBtnOk");
        member.Until(screen => !screen.HasText("권한이 없습니다."), timeout: 10, expectation: "the refusal closed");
        Assert.True(member.Screen.Shows(MainScreen + "/Situation"));
        Assert.False(member.Screen.Shows(MainScreen + "/Admin"));
    }

    [Fact]
    public void APostWrittenOnTheGuildBoardIsListedUnderTheNoticeWithItsWritersButtons()
    {
        const string writerNick = "게시판에쓰는기사";
        const string typed = "내일 9시 <필드 보스> 같이 가요";
        using var writer = Enter(writerNick, MemberOf(SampleGuild), window: true);
        OpenGuilds(writer, MainScreen + "/Situation");
        Press(writer, "게시판");
        writer.Until(screen => Reads(screen, Board + ".m_uiBoardItemArray[0]", "매주 토요일 밤 9시 길드 사냥!")
            && Reads(screen, Board + ".m_uiBoardItemArray[1]", "모두 수고하셨습니다!"), timeout: 30, expectation: "the notice and the newest posts on the first page");
        Assert.False(writer.Screen.Shows(Board + ".m_uiBoardItemArray[1]/Edit"));
        Assert.True(writer.Screen.Shows(Board + ".m_uiBtnNext"));

        Press(writer, "Board/Row/Write");
        writer.Until(screen => screen.Shows("UI_NMessageBox_Write.m_uiWriteInput"), timeout: 10, expectation: "the write box");
        writer.Click("UI_NMessageBox_Write.m_uiWriteInput");
        writer.Type(typed);
        writer.Click("보내기");

        // The post goes under the notice, shown as typed, and its writer may edit or delete it.
        var listed = writer.Until(screen => Reads(screen, Board + ".m_uiBoardItemArray[1]", "내일 9시 〈필드 보스〉 같이 가요"), timeout: 30,
            expectation: "the new post under the notice");
        Assert.Equal(writerNick, listed.Text(Board + ".m_uiBoardItemArray[1]/Writer"));
        Assert.True(listed.Shows(Board + ".m_uiBoardItemArray[1]/Edit") && listed.Shows(Board + ".m_uiBoardItemArray[1]/Delete"));
        Assert.False(listed.Shows(Board + ".m_uiBoardItemArray[2]/Edit"));
        ScenarioPictures.Capture(writer, "guild-board-post.png");
        lock (Realm.Servers.World.Sync)
            Assert.Equal((writerNick, typed), GuildHandlers.Guilds(Realm.Servers.World).Find(GuildNo(SampleGuild))!.Posts[^1] is var post ? (post.Nick, post.Contents) : default);
    }

    /// <summary>Makes the stored character's realm user the master of a guild it is a member of.</summary>
    private Action<CharacterRow> MasterOf(string guildName) => character =>
    {
        MemberOf(guildName)(character);
        var world = Realm.Servers.World;
        GuildHandlers.Guilds(world).Guilds.Find(g => g.Name == guildName)!.MasterUserNo = world.Accounts.FindCharacter(character.CharNo)!.Value.User.UserNo;
    };

    /// <summary>The board's HTTP status for one request made with a fresh credential of <paramref name="userNo"/>.</summary>
    private int BoardStatus(long userNo, string path, string json)
    {
        string key = Realm.Servers.World.ChatPasses.Issue(userNo);
        using var http = new HttpClient { BaseAddress = Realm.Servers.Board.BaseAddress };
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(json, Encoding.UTF8, "application/json") };
        request.Headers.Add("session", "key=" + key + ",un=" + userNo);
        using var answer = http.Send(request);
        return (int)answer.StatusCode;
    }

    private static string Row(int index) => Board + ".m_uiBoardItemArray[" + index + "]";

    /// <summary>Whether the board's rows read <paramref name="texts"/> from the top, the rows below them hidden.</summary>
    private static bool Page(Screen screen, string page, params string[] texts) =>
        Reads(screen, Board + ".m_txtPageIndex", page)
        && Enumerable.Range(0, 4).All(i => i < texts.Length ? Reads(screen, Row(i), texts[i]) : !screen.Shows(Row(i)));

    [Fact]
    public void TheBoardPagesByFourItsWriterAloneEditsAndDeletesAPostAndOnlyTheMasterSetsTheNotice()
    {
        const string masterNick = "게시판을맡은기사";
        const string notice = "매주 토요일 밤 9시 길드 사냥!";
        using var master = Enter(masterNick, MasterOf(SampleGuild));
        OpenGuilds(master, MainScreen + "/Situation");
        Press(master, "게시판");

        // Three pages of four: the notice and the newest posts, then the older ones in order, none skipped.
        var first = master.Until(screen => Page(screen, "0", notice, "모두 수고하셨습니다!", "연합 쪽 전장에서 만나요.", "공지 확인 부탁드립니다."), timeout: 30,
            expectation: "the notice and the three newest posts on page 0");
        Assert.True(first.Shows(Row(0) + "/Edit"));
        Assert.False(first.Shows(Row(0) + "/Delete"));
        Assert.False(first.Shows(Row(1) + "/Edit") || first.Shows(Row(1) + "/Delete"));
        Assert.False(first.Shows(Board + ".m_uiBtnPrev"));
        Press(master, Board + ".m_uiBtnNext");
        master.Until(screen => Page(screen, "1", "길드 레벨 올리기 위해 출석 꼭 부탁드려요.", "던전 파티 구합니다. 두 명 더!", "오늘 접속 못 해요. 내일 뵙겠습니다.", "장비 강화 재료 나눔합니다."),
            timeout: 30, expectation: "the next four posts on page 1");
        Press(master, Board + ".m_uiBtnNext");
        var last = master.Until(screen => Page(screen, "2", "필드 보스 시간표 공유합니다.", "신규 길드원 환영합니다.", "이번 주 토요일 저녁 9시에 길드 사냥 갑니다!"),
            timeout: 30, expectation: "the oldest posts on page 2");
        Assert.False(last.Shows(Board + ".m_uiBtnNext"));
        Press(master, Board + ".m_uiBtnPrev");
        Press(master, Board + ".m_uiBtnPrev");
        master.Until(screen => Page(screen, "0", notice, "모두 수고하셨습니다!", "연합 쪽 전장에서 만나요.", "공지 확인 부탁드립니다."), timeout: 10,
            expectation: "page 0 again");

        // The master writes a post and edits it; a member who did not write it may not.
        Press(master, "Board/Row/Write");
        Send(master, "레이드 같이 가실 분");
        master.Until(screen => Reads(screen, Row(1), "레이드 같이 가실 분") && screen.Shows(Row(1) + "/Edit") && screen.Shows(Row(1) + "/Delete"), timeout: 30,
            expectation: "the new post under the notice with its writer's buttons");
        long guildNo = GuildNo(SampleGuild);
        (long postNo, long otherMember, long outsider) = Read(world =>
        {
            var guild = GuildHandlers.Guilds(world).Find(guildNo)!;
            return (guild.Posts[^1].BoardNo, guild.Members.Find(m => m.Nick == "하늘바람")!.UserNo, guild.Requests[0].User.UserNo);
        });
        Press(master, Row(1) + "/Edit");
        Send(master, "레이드 모집 마감");
        master.Until(screen => Reads(screen, Row(1), "레이드 모집 마감"), timeout: 30, expectation: "the edited post");
        Assert.Equal(403, BoardStatus(otherMember, "BoardUpdate", "{\"board_no\":" + postNo + ",\"contents\":\"남의 글\",\"state\":0}"));
        Assert.Equal(403, BoardStatus(otherMember, "BoardUpdate", "{\"board_no\":" + postNo + ",\"contents\":\"\",\"state\":1}"));
        Assert.Equal("레이드 모집 마감", Read(world => GuildHandlers.Guilds(world).Find(guildNo)!.Posts[^1].Contents));

        // Its writer deletes it at once: the older post moves up again.
        Press(master, Row(1) + "/Delete");
        master.Until(screen => Page(screen, "0", notice, "모두 수고하셨습니다!", "연합 쪽 전장에서 만나요.", "공지 확인 부탁드립니다."), timeout: 30,
            expectation: "the deleted post gone from page 0");
        Assert.Equal(1, Read(world => GuildHandlers.Guilds(world).Find(guildNo)!.Posts[^1].State));

        // The master sets the notice; another member may not, and a player outside the guild is not admitted at all.
        Press(master, Row(0) + "/Edit");
        Send(master, "이번 주는 일요일 밤 9시 사냥");
        master.Until(screen => Reads(screen, Row(0), "이번 주는 일요일 밤 9시 사냥"), timeout: 30, expectation: "the new notice");
        Assert.Equal(403, BoardStatus(otherMember, "NoticeUpdate", "{\"contents\":\"멋대로 바꾼 공지\"}"));
        Assert.Equal(200, BoardStatus(otherMember, "NoticeGet", "{}"));
        Assert.Equal(403, BoardStatus(outsider, "BoardGet", "{\"board_no\":0,\"count\":4}"));
        Assert.Equal(403, BoardStatus(outsider, "NoticeGet", "{}"));
        Assert.Equal("이번 주는 일요일 밤 9시 사냥", Read(world => GuildHandlers.Guilds(world).Find(guildNo)!.Notice));
    }

    /// <summary>Types into the write box the last press opened and sends it.</summary>
    private static void Send(Player player, string text)
    {
        player.Until(screen => screen.Shows("UI_NMessageBox_Write.m_uiWriteInput"), timeout: 10, expectation: "the write box");
        player.Click("UI_NMessageBox_Write.m_uiWriteInput");
        player.Type(text);
        player.Click("보내기");
    }

    private T Read<T>(Func<GameWorld, T> read)
    {
        lock (Realm.Servers.World.Sync)
            return read(Realm.Servers.World);
    }

    [Fact]
    public void MailWaitingAtFieldEntryLightsTheMailBadgeBeforeTheMailboxIsOpened()
    {
        // A new character's welcome mails wait for it: the field entry's mailbox status is what lights the badge.
        using var player = Enter("우편을기다리는기사");
        player.Until(screen => screen.Shows("ShortcutMenu/Mailbox/Attention"), timeout: 30, expectation: "the mail badge on the mailbox shortcut");
    }
}
