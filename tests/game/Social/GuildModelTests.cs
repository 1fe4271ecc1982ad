/*
 * Feeds server packets and board rows straight into the guild handlers and models, then reads back
 * the state they leave in UserDataStorage, the wording of a row or the text of the message box.
 * The constructor builds a UI root and registers that box, so a refused request can be checked by
 * what it told the player. Tests about rights first pick the realm user with SelectRealm, then
 * join with JoinGuild, and only then make the request, because the answer depends on both. The
 * countdown, address and request-body tests call functions with fixed inputs and compare exact
 * text.
 */
using System.Text;
using Hearth;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Social;

/// <summary>The guild models as the server's answers and the board's answers build them, and the checks on requests.</summary>
public class GuildModelTests : EngineTest
{
    /// <summary>
    /// JoinGuild names this user number as master of the guild it builds, so SelectRealm(MASTER)
    /// makes the player the master and another number makes an ordinary member.
    /// </summary>
    private const long MASTER = 1234;
    private readonly UIManager m_ui;

    public GuildModelTests()
    {
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
    }

    /// <summary>
    /// Read again from storage at each use, so a test sees whatever the last handler left there.
    /// </summary>
    private static GuildInformation Guild => UserDataStorage.GuildInfo.Value;

    /// <summary>
    /// Null when no box is found or when the one found is no longer alive. A test can therefore
    /// expect null to prove that nothing was told.
    /// </summary>
    private string? Notice => m_ui.Get<UI_NMessageBox>() is { } box && box.IsAlive() ? box.m_uiTextContents!.Text : null;

    /// <summary>
    /// Replaces the whole realm record, so a nickname or coin count from an earlier call does not
    /// carry over; what the caller leaves out falls back to the defaults.
    /// </summary>
    private static void SelectRealm(long userNo, string nick = "길드장님", long coin = 0)
    {
        var account = UserDataStorage.AccountInfo.Value;
        account.SelectedRealm = new RealmInfo { Index = (int)E_REALM.EMPIRE, UserNumber = userNo, NickName = nick, Coin = coin };
    }

    /// <summary>
    /// Goes in through the receive handler, as a server answer would. The guild is number 7 and its
    /// master is MASTER whoever the player is; memberCount is only the stated count, and no member
    /// list comes with it.
    /// </summary>
    private static void JoinGuild(ushort members = 1, string notice = "") =>
        PacketFlow_Guild.Recv_SC_GuildInfo(new SC_GuildInfo
        {
            guildInfo = new GuildInfo { guildNo = 7, guildName = "은빛늑대", masterUserNo = MASTER, memberCount = members, maxMemberCount = 30, notice = notice },
        });

    /// <summary>
    /// The rights need both a joined guild and the right user. MASTER has none before the guild
    /// info arrives and gains them with it; changing to realm user 99, with no new guild packet,
    /// takes them away, so they follow the realm selected at the time of the call.
    /// </summary>
    [Fact]
    public void OnlyTheRealmUserNamedAsMasterHoldsTheGuildsRights()
    {
        SelectRealm(MASTER);
        Assert.False(Guild.ChecktGuildAuthMaster());
        JoinGuild();
        Assert.True(Guild.ChecktGuildAuthMaster() && Guild.ChecktGuildAuth());
        SelectRealm(99);
        Assert.False(Guild.ChecktGuildAuthMaster());

        // The player is now user 99, so the request ends in the permission notice before it
        // matters who member 5 is.
        Guild.RequestGuildKick(5);
        Assert.Equal("권한이 없습니다.", Notice);
    }

    /// <summary>
    /// A null text means the request passes the check without a notice. With two members the master
    /// is told that the guild must be empty of others first.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, "길드원이 없어야 길드 해체가 가능합니다.")]
    public void TheMasterDisbandsOnlyAGuildOfOne(ushort members, string? told)
    {
        SelectRealm(MASTER);
        JoinGuild(members);
        Guild.RequestGuildBreak();
        Assert.Equal(told, Notice);
    }

    [Fact]
    public void TheMasterNeitherLeavesNorExpelsItself()
    {
        SelectRealm(MASTER);
        JoinGuild();
        Guild.RequestGuildLeave();
        Assert.Equal("길드장은 탈퇴할 수 없습니다.", Notice);
        // The first notice has to be gone before the second request; otherwise the next read of
        // Notice could find the box that still holds the leaving text.
        m_ui.Get<UI_NMessageBox>()!.Close();
        Host.StepFrames(1);
        Guild.RequestGuildKick(MASTER);
        Assert.Equal("길드장을 추방할 수 없습니다.", Notice);
    }

    [Fact]
    public void LeavingTheGuildKeepsTheBoardCredentialThatOnlyALogoutEnds()
    {
        // Set before the player joins and leaves, so the later check shows that the leave handler
        // clears the guild but does not touch the board's credential.
        Guild.board.SetUserBoardAuth("credential");
        SelectRealm(42);
        JoinGuild();
        PacketFlow_Guild.Recv_SC_GuildLeave(new SC_GuildMemberLeave { result = E_RESULT.SUCCESSED });

        Assert.False(Guild.IsJoinedGuild());
        Assert.Equal("credential", Guild.board.UserBoardAuth);
        Assert.Equal("길드를 탈퇴했습니다.", Notice);
    }

    [Fact]
    public void ProfilesOrderTheMembersAndEqualOnesKeepTheirReceivedOrder()
    {
        SelectRealm(MASTER);
        JoinGuild(4);
        PacketFlow_Guild.Recv_SC_GuildMemberInfoList(new SC_GuildMemberList
        {
            result = E_RESULT.SUCCESSED, count = 4, memberArr = [new() { userNo = 1 }, new() { userNo = 2 }, new() { userNo = 3 }, new() { userNo = 4 }],
        });
        // Only three of the four members get a profile. Member 4 stays without one and comes last
        // in each order checked below, while members 1 and 3 share level 10 to show how a tie is
        // settled.
        PacketFlow_Guild.Recv_SC_GuildMemberListSummary(new SC_GuildMemberListSummary
        {
            result = E_RESULT.SUCCESSED, count = 3,
            userInfoSummaryArr =
            [
                new() { userNo = 1, userNick = "다", representCharacterLv = 10, lastLogoutEpochTime = 300 },
                new() { userNo = 2, userNick = "가", representCharacterLv = 20, lastLogoutEpochTime = 100 },
                new() { userNo = 3, userNick = "나", representCharacterLv = 10, lastLogoutEpochTime = 200 },
            ],
        });

        long[] Order() => [.. Enumerable.Range(0, Guild.SortedMemberListCount).Select(i => Guild.GetSortedMemberBySlotIndex(i).userNo)];
        // By nickname the order is 가 (2), 나 (3), 다 (1). By level, 20 comes first and the tie at 10
        // keeps 1 before 3. By login time the latest logout leads: 300, 200, 100. Base brings back
        // the received order.
        Guild.SortGuildMemberList(GuildMemberSortType.NickName);
        Assert.Equal([2, 3, 1, 4], Order());
        Guild.SortGuildMemberList(GuildMemberSortType.Level);
        Assert.Equal([2, 1, 3, 4], Order());
        Guild.SortGuildMemberList(GuildMemberSortType.LoginTime);
        Assert.Equal([1, 3, 2, 4], Order());
        Guild.SortGuildMemberList(GuildMemberSortType.Base);
        Assert.Equal([1, 2, 3, 4], Order());
        // An index past the four members yields a member with user number 0 instead of throwing.
        Assert.Equal(0, Guild.GetSortedMemberBySlotIndex(9).userNo);
    }

    [Fact]
    public void TheMemberListIsAskedForOnceWhileInTheGuild()
    {
        JoinGuild();
        // True means the list still has to be asked for. The request turns it false, and clearing
        // the guild turns it true again, so a later guild gets its own list.
        Assert.True(Guild.IsSendGuildMemberInfoList());
        Host.Advance(1);
        Guild.RequestGuildMemberInfoList();
        Assert.False(Guild.IsSendGuildMemberInfoList());
        Guild.ClearGuildInfo();
        Assert.True(Guild.IsSendGuildMemberInfoList());
    }

    /// <summary>
    /// The largest whole unit wins and the rest is cut off: 5,400 seconds is one and a half hours
    /// and reads as 01 hour, 180,000 seconds is two days and two hours and reads as 2 days. Hours
    /// and minutes have two digits, days do not. A time 600 seconds past reads as 00 minutes, yet
    /// the span itself stays at -600.
    /// </summary>
    [Theory]
    [InlineData(30, "00분 남음")]
    [InlineData(90 * 60, "01시간 남음")]
    [InlineData(50 * 3600, "2일 남음")]
    [InlineData(-600, "00분 남음")]
    public void ACountdownIsWordedInDaysHoursOrMinutesCountedInUtc(int secondsAhead, string text)
    {
        // The Utc kind matters: DateTimeOffset gives such a value offset zero, while an
        // unspecified kind would be read in the machine's own zone and shift the epoch.
        var now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        long epoch = new DateTimeOffset(now).ToUnixTimeSeconds() + secondsAhead;
        Assert.Equal(text, GuildManager.ExpireTimeText(epoch, now));
        Assert.Equal(secondsAhead, GuildManager.ExpireTimeSpan(epoch, now));
    }

    [Fact]
    public void AWholeSecondEpochStaysExactFarFromTheOrigin()
    {
        // 1.8e9 seconds cannot be held exactly in single precision; the span must still come out to the second.
        var now = new DateTime(2027, 1, 15, 8, 0, 0, DateTimeKind.Utc);
        // At this size neighbouring single-precision values lie 128 apart, so 61 seconds would be
        // lost in rounding. Taking 122 off the same epoch lands 61 seconds before now, which the
        // last login text words as one minute ago.
        long epoch = new DateTimeOffset(now).ToUnixTimeSeconds() + 61;
        Assert.Equal(61, GuildManager.ExpireTimeSpan(epoch, now));
        Assert.Equal("01분 남음", GuildManager.ExpireTimeText(epoch, now));
        Assert.Equal("01분 전", GuildManager.LastLoginTimeText(epoch - 122, now));
    }

    /// <summary>
    /// An answer with rows to a search by name opens both directions. An empty answer after moving
    /// forward closes only the next direction and leaves the result count at 2. The same two rows
    /// as an answer to a recommendation open neither.
    /// </summary>
    [Fact]
    public void SearchAnswersSetThePagingDirections()
    {
        var search = UserDataStorage.GuildSearchInfo.Value;
        GuildSearchInfo[] page = [new() { guildNo = 3 }, new() { guildNo = 8 }];
        search.ReqGuildSearchNew("늑대");
        search.OnRecvSearchResult(page, 2);
        Assert.True(search.HasPrevPage && search.HasNextPage);
        search.ReqGuildSearchPageMoveNext("늑대");
        search.OnRecvSearchResult([], 0);
        Assert.Equal((true, false, 2), (search.HasPrevPage, search.HasNextPage, search.ResultCount));
        search.ReqGuildSearchRecommend();
        search.OnRecvSearchResult(page, 2);
        Assert.False(search.HasPrevPage || search.HasNextPage);
    }

    [Fact]
    public void TheSixthPendingRequestAndASecondOneToTheSameGuildAreHeldBack()
    {
        SelectRealm(5, nick: "신입");
        var search = UserDataStorage.GuildSearchInfo.Value;
        // Five pending requests, to guilds 1 to 5, fill the limit. Guild 9 is not among them, so
        // only the limit can hold that request back.
        search.ResponseJoinGuildReqList([.. Enumerable.Range(1, 5).Select(i => new GuildJoinReqInfo { guildNo = i })]);
        search.RequestJoinGuildReq(9);
        Assert.Equal("동시에 진행가능한 최대 길드 신청 갯수는 5개입니다.\n신중하게 신청해주세요.", Notice);
        m_ui.Get<UI_NMessageBox>()!.Close();
        Host.StepFrames(1);
        // Brings the count down to four, so the limit no longer applies and the request to guild
        // 2, which is still pending, is stopped as a repeat.
        search.RemoveGuildJoinReqInfo(5);
        search.RequestJoinGuildReq(2);
        Assert.Equal("이미 가입 신청한 길드입니다.", Notice);
    }

    /// <summary>
    /// Writer and text are built from the board number, so each row can be told apart.
    /// </summary>
    private static Response_BoardGet Rows(params long[] numbers) =>
        [.. numbers.Select(n => new Response_BoardDataRow { board_no = n, user_id = "글쓴이" + n, contents = "글" + n })];

    /// <summary>
    /// Lists the board numbers in display order. The notice takes index 0 and carries board number
    /// 0, which is why the expected lists start with 0.
    /// </summary>
    private static long[] Held() => [.. Enumerable.Range(0, Guild.board.ItemCount).Select(i => Guild.board.GetUIData(i)!.boardNo)];

    [Fact]
    public void ABoardPageKeepsFourRowsAndAFifthOnlySaysThatMoreFollow()
    {
        Guild.board.UpdateList(Rows(40, 39, 38, 37));
        Assert.False(Guild.board.hasNext);
        // Rows 38 and 37 are already held and are not added twice. The fifth row, 34, only sets
        // hasNext and is dropped, so the last number held is 35 and not 34.
        Guild.board.UpdateList(Rows(38, 37, 36, 35, 34));
        Assert.True(Guild.board.hasNext);
        Assert.Equal([0, 40, 39, 38, 37, 36, 35], Held());
        Assert.Equal(35, Guild.board.GetLastBoardNo());
    }

    [Fact]
    public void AWrittenPostGoesUnderTheNoticeAndADeletedOneLeavesTheIndexesConsecutive()
    {
        Guild.board.UpdateNotice(new Response_GuildNoticeGet { contents = "공지 내용" });
        Guild.board.UpdateList(Rows(9, 8, 7, 6));
        // The new post goes in at index 1, between the notice at index 0 and the older post 9.
        Guild.board.UpdateBoardWrite([new Response_BoardDataRow { board_no = 10, contents = "새 글" }]);
        Assert.Equal([0, 10, 9, 8, 7, 6], Held());
        Assert.Equal(("공지", true), (Guild.board.GetUIData(0)!.ID, Guild.board.GetUIData(0)!.IsNotice));

        // State 1 takes the post out, and state 0 replaces its content in place. With 9 gone, post
        // 8 moves up from index 3 to index 2, where its edited text is read.
        Guild.board.UpdateBoardUpdate(new Response_BoardDataRow { board_no = 9, state = 1 });
        Guild.board.UpdateBoardUpdate(new Response_BoardDataRow { board_no = 8, state = 0, contents = "고친 글", user_id = "글쓴이8" });
        Assert.Equal([0, 10, 8, 7, 6], Held());
        Assert.Equal("고친 글", Guild.board.GetUIData(2)!.Contents);
        // A second removal after the indexes have moved shows that the right row is still found: 7
        // goes and its neighbours 8 and 6 stay.
        Guild.board.UpdateBoardUpdate(new Response_BoardDataRow { board_no = 7, state = 1 });
        Assert.Equal([0, 10, 8, 6], Held());
    }

    /// <summary>
    /// Type 2 is worded as leaving and type 1 as joining, the latter even without newsData. Type 4
    /// without newsData, and text that is not JSON, give an empty string instead of an exception.
    /// Angle brackets in a name become look-alike characters, so only the row's own colour tag
    /// works as markup.
    /// </summary>
    [Theory]
    [InlineData("""{"gn":7,"un":3,"uk":"하늘바람","newsType":2,"newsData":""}""", "<color=#F0DCAA>하늘바람</color>님이 길드를 탈퇴하셨습니다.")]
    [InlineData("""{"gn":7,"un":3,"uk":"하늘바람","newsType":4}""", "")]
    [InlineData("""{"uk":"<b>대장</b>","newsType":1}""", "<color=#F0DCAA>〈b〉대장〈/b〉</color>님이 길드에 가입하셨습니다.")]
    [InlineData("not json", "")]
    public void ANewsRowIsWordedByItsType(string contents, string text) =>
        Assert.Equal(text, UI_GuildBoard_NewsItem.UIData.FromRow(new Response_GuildNews.Row { contents = contents }).Contents);

    [Fact]
    public void APostsWriterAndTextShowAsTypedAndOpenNoMarkup()
    {
        // The player's nickname equals the post's writer, markup included, so the edit and delete
        // buttons can appear only if the names are compared before the brackets are replaced.
        SelectRealm(5, nick: "<i>나</i>");
        static Hearth.UI.Label Text(string name) =>
            new SceneObject(name, typeof(Hearth.UI.RectTransform), typeof(Hearth.UI.Label)).GetComponent<Hearth.UI.Label>()!;
        var row = new SceneObject("Row").AddComponent<UI_GuildBoard_BoardItem>()!;
        (row.m_txtID, row.m_txtContents, row.m_txtDate) = (Text("ID"), Text("Contents"), Text("Date"));
        (row.m_btnEdit, row.m_btnDelete) = (new SceneObject("Edit"), new SceneObject("Delete"));
        var board = new SceneObject("Board").AddComponent<UI_GuildBoard_Board>()!;
        row.UpdateView(new UI_GuildBoard_BoardItem.UIData { boardNo = 3, userNick = "<i>나</i>", ID = "<i>나</i>", Contents = "<size=90>크게</size> & <color=red>" }, board);
        Assert.Equal(("〈i〉나〈/i〉", "〈size=90〉크게〈/size〉 & 〈color=red〉"), (row.m_txtID!.Text, row.m_txtContents!.Text));
        // The writer is still known by the name as it was typed.
        Assert.True(row.m_btnEdit.ActiveSelf && row.m_btnDelete.ActiveSelf);
    }

    [Theory]
    // The realm user named as master edits the notice; a member whose character number happens to equal the
    // master's user number does not, nor does anyone while the player is in no guild.
    [InlineData(MASTER, 5L, true, true)]
    [InlineData(99L, MASTER, true, false)]
    [InlineData(MASTER, 5L, false, false)]
    public void OnlyTheMasterSeesTheNoticesEditButtonAndNobodyItsDelete(long userNo, long characterNo, bool inGuild, bool editable)
    {
        SelectRealm(userNo);
        UserDataStorage.AccountInfo.Value.SelectedCharacter = new CharacterInfo { CharacterNumber = characterNo };
        if (inGuild)
            JoinGuild(notice: "이번 주 토벌은 토요일");
        // The label fields are not assigned here, so UpdateView also has to cope with a row that
        // has buttons but no labels.
        var row = new SceneObject("Notice").AddComponent<UI_GuildBoard_BoardItem>()!;
        (row.m_btnEdit, row.m_btnDelete) = (new SceneObject("Edit"), new SceneObject("Delete"));
        var board = new SceneObject("Board").AddComponent<UI_GuildBoard_Board>()!;
        row.UpdateView(UI_GuildBoard_BoardItem.UIData.FromNotice(new Response_GuildNoticeGet { guild_no = 7, contents = "이번 주 토벌은 토요일" }), board);
        Assert.True(row.m_isNotice);
        Assert.Equal((editable, false), (row.m_btnEdit.ActiveSelf, row.m_btnDelete.ActiveSelf));
    }

    [Fact]
    public void ABoardRequestCarriesKoreanAsItIsAndEscapesOnlyWhatMarkupReads()
    {
        var write = new Request_BoardWrite { contents = "안녕하세요 \"길드\" <공지>" };
        Assert.Equal("""{"contents":"안녕하세요 \u0022길드\u0022 \u003C공지\u003E"}""", Encoding.UTF8.GetString(write.GetPostData()));
    }

    /// <summary>
    /// The session header joins the board credential with the selected realm's user number, so both
    /// must be set before GetHeader. The address is the prefix followed by the request's name.
    /// </summary>
    [Fact]
    public void BoardRequestsCarryTheSessionHeaderAndTheirMembersOnly()
    {
        SelectRealm(1234);
        Guild.board.SetUserBoardAuth("abc");
        GuildBoardDomain.SetBoardAddressPrefix("http://127.0.0.1:5000/");
        var news = new Request_NewsGet();
        // A request without members gives an empty object, which shows that the session values
        // stay out of the body.
        Assert.Equal("{}", Encoding.UTF8.GetString(news.GetPostData()));
        Assert.Equal("http://127.0.0.1:5000/NewsGet", news.GetURI());
        Assert.Equal("key=abc,un=1234", news.GetHeader()!["session"]);
        // Members left at their defaults are still written: only state is set here, yet the number
        // 0 and the empty contents appear too.
        Assert.Equal("""{"board_no":0,"contents":"","state":1}""", Encoding.UTF8.GetString(new Request_BoardUpdate { state = 1 }.GetPostData()));
    }

    /// <summary>
    /// Loopback hosts, by name or by IPv4 or IPv6 address, keep plain http. Another host is raised
    /// to https with its path kept, and a prefix that is https already comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5000/", "http://127.0.0.1:5000/")]
    [InlineData("http://localhost:5000/board/", "http://localhost:5000/board/")]
    [InlineData("http://[::1]:5000/", "http://[::1]:5000/")]
    [InlineData("http://board.example.com/guild/", "https://board.example.com/guild/")]
    [InlineData("https://board.example.com/", "https://board.example.com/")]
    public void TheCredentialTravelsInPlainHttpOnlyToThisMachine(string prefix, string used) =>
        Assert.Equal(used, GuildBoardDomain.Secure(prefix));
}
