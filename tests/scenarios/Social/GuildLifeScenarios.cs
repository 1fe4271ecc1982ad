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
/// the guild board is listed under the notice with its writer's edit and delete, and waiting mail lights the mail
/// badge at once.
/// </summary>
public sealed class GuildLifeScenarios : IAsyncLifetime
{
    private const string SampleGuild = "은빛늑대";
    private const string MainScreen = "GuildMain";
    private const string Board = "UI_GuildBoard_Board";

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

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
            window, seeded: seeded, except: except);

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
        speaker.Click("ChatSimple/Row/List");
        speaker.Until(screen => screen.Shows("View/Row/Send"), timeout: 10);
        speaker.Click("View/Row/Channel");
        speaker.Until(screen => screen.Shows("ChannelFilter/Channel_Guild/Button"), timeout: 10, expectation: "the guild channel among the channels");
        speaker.Click("ChannelFilter/Channel_Guild/Button");
        speaker.Click("View/Row/Input");
        speaker.Type(line);
        speaker.Click("View/Row/Send");

        string heard = "[길드] " + speakerNick + " : " + line;
        listener.Until(screen => screen.HasText(heard), timeout: 20, expectation: "the guild line in the other member's chat panel");
        speaker.Until(screen => screen.HasText(heard), timeout: 10, expectation: "the guild line in the speaker's own chat window");
        // The outsider stands in the same field and hears its chat, but the guild's line never reaches it.
        outsider.Wait(3);
        Assert.DoesNotContain(outsider.Screen.Elements, element => element.Text?.Contains(line, StringComparison.Ordinal) == true);
    }

    private long FieldOf(string nick)
    {
        lock (Realm.Servers.World.Sync)
            return TwoPlayers.Online(Realm, nick).Field?.FieldSn ?? 0;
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

    [Fact]
    public void MailWaitingAtFieldEntryLightsTheMailBadgeBeforeTheMailboxIsOpened()
    {
        // A new character's welcome mails wait for it: the field entry's mailbox status is what lights the badge.
        using var player = Enter("우편을기다리는기사");
        player.Until(screen => screen.Shows("ShortcutMenu/Mailbox/Attention"), timeout: 30, expectation: "the mail badge on the mailbox shortcut");
    }
}
