/*
 * Draws the guild board's posts and the guild news from the shared UserDataStorage.GuildInfo
 * value. The two screens bind to that value in Start and unbind in OnDestroy, and their requests
 * mostly hand the answer straight to methods of the Board or News record. A reported change then
 * brings the screen's own handler to redraw and switch the wait sign off. Fetching a further page
 * differs: the screen takes the answer itself, moves its page index, then notifies. Rows hold no
 * data source of their own; the board fills them, and their clicks go back to it with the row as
 * argument.
 */
using Ostrel.Network;
using System.Globalization;
using System.Text.Json;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The guild board: the notice and the posts a page at a time, with writing, editing and deleting. Pages beyond
/// those loaded are fetched from the board when the next page is asked for.
/// </summary>
public class UI_GuildBoard_Board : UIBase
{
    public const string FAIL_TITLE = "알림";
    public const string FAIL_TEXT = "게시판 정보를 불러오지 못했습니다.";

    /// <summary>
    /// The length of this array is the page size: it sets how entries are split into pages and how
    /// many posts one request asks for.
    /// </summary>
    public UI_GuildBoard_BoardItem?[] m_uiBoardItemArray = [];
    [NotAuthored] public PageIndex m_pageIndex = new();
    public Label? m_txtPageIndex;
    public SceneObject? m_uiWaitSign;
    public SceneObject? m_uiBtnPrev;
    public SceneObject? m_uiBtnNext;

    /// <summary>
    /// Read through the storage at each use, so the screen follows GuildInfo even if its value is
    /// replaced, and no reference to the board is kept here.
    /// </summary>
    private static GuildInformation.Board Board => UserDataStorage.GuildInfo.Value.board;

    private int RowCount => m_uiBoardItemArray.Length;

    protected override void Start()
    {
        // Bound before the requests go out, so that a change reported by their answers finds
        // UpdateGuildInfo already listening.
        SourceValueManager<GuildInformation>.Bind(UpdateGuildInfo, UserDataStorage.GuildInfo, false);
        m_pageIndex.Init(Board.ItemCount, RowCount);
        var first = new HTTPPacket<Request_BoardGet, Response_BoardGet>();
        // Board number 0 asks for the first posts; later pages send the number of the last post
        // held instead.
        first.Request.board_no = 0;
        first.Request.count = RowCount;
        first.Send(Board.UpdateList, OnUpdateFail);
        GuildSlots.SetActive(m_uiWaitSign, true);
        new HTTPPacket<Request_NoticeGet, Response_GuildNoticeGet>().Send(Board.UpdateNotice);
        // The rows stay hidden behind the wait sign until a redraw finds entries for them.
        HideRows();
    }

    protected override void OnDestroy() => SourceValueManager<GuildInformation>.Unbind(UpdateGuildInfo);

    /// <summary>
    /// The entry count is passed on before drawing, because OnUpdateViewItem takes its range and
    /// the state of the next button from the page index. Without the Resize, newly added entries
    /// would lie beyond the old end.
    /// </summary>
    public void UpdateGuildInfo(GuildInformation info, ParameterType param)
    {
        m_pageIndex.Resize(Board.ItemCount);
        OnUpdateViewItem();
    }

    private void HideRows()
    {
        foreach (var row in m_uiBoardItemArray)
        {
            if (row.IsAlive())
                row.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Fills the fixed rows from the current page's slice of the list. With startListIndex 5 and
    /// endListIndex 6, rows 0 and 1 take entries 5 and 6 and the remaining rows are hidden. It also
    /// ends the waiting state, so a redraw for whatever reason turns the wait sign off.
    /// </summary>
    public void OnUpdateViewItem()
    {
        for (int i = 0; i < RowCount; i++)
        {
            var row = m_uiBoardItemArray[i];
            if (!row.IsAlive())
                continue;
            int index = m_pageIndex.startListIndex + i;
            // A null here hides the row, whether the index lies past the page's end or the board
            // has no entry at that index.
            var entry = index > m_pageIndex.endListIndex ? null : Board.GetUIData(index);
            row.SceneObject.SetActive(entry is not null);
            if (entry is not null)
                row.UpdateView(entry, this);
        }
        GuildSlots.SetText(m_txtPageIndex, m_pageIndex.Get().ToString(CultureInfo.InvariantCulture));
        GuildSlots.SetActive(m_uiWaitSign, false);
        GuildSlots.SetActive(m_uiBtnPrev, m_pageIndex.Get() != 0);
        // On the last page held the button still shows while the board reports more posts, since
        // the click then fetches them.
        GuildSlots.SetActive(m_uiBtnNext, !m_pageIndex.isLastPage || Board.hasNext);
    }

    public void OnClick_Write()
    {
        var box = UIManager.instance?.New<UI_NMessageBox_Write>();
        if (!box.IsAlive())
            return;
        // Runs when the box is confirmed, so nothing is sent if the player closes it otherwise. A
        // null text is sent as an empty one.
        box.OnOK = (text, _) =>
        {
            var write = new HTTPPacket<Request_BoardWrite, Response_BoardWrite>();
            write.Request.contents = text ?? "";
            write.Send(Board.UpdateBoardWrite);
        };
    }

    public void OnClick_PagePrev()
    {
        // Going back needs no request, as earlier pages are already in the list. The redraw is
        // skipped when Prev reports that the page did not move.
        if (m_pageIndex.Prev())
            OnUpdateViewItem();
    }

    public void OnClick_PageNext()
    {
        // The notice takes a row of the first page, so the posts held run out part way into a page. Moving onto that
        // part page and fetching from there would then move on past the posts the fetch adds to it: when more posts
        // are reported, the part page is fetched first and shown filled.
        if (!NextPageWaitsForPosts() && m_pageIndex.Next())
        {
            OnUpdateViewItem();
            return;
        }
        if (!Board.hasNext)
            return;
        var next = new HTTPPacket<Request_BoardGet, Response_BoardGet>();
        // The last post held marks where the next batch continues, so this must be read from the
        // list before the answer is added to it.
        next.Request.board_no = Board.GetLastBoardNo();
        next.Request.count = RowCount;
        next.Send(OnRecvNextPage, OnUpdateFail);
        GuildSlots.SetActive(m_uiWaitSign, true);
    }

    /// <summary>
    /// True when the following page is the last one held, is not full, and more posts can be
    /// fetched. With 5 rows and 6 entries held, page 0 is followed by page 1, which needs 10
    /// entries to be full; 6 is less than 10, so the fetch comes first. With 10 held, the page is
    /// full and is shown without a request.
    /// </summary>
    private bool NextPageWaitsForPosts()
    {
        int next = m_pageIndex.Get() + 1;
        return Board.hasNext && next == m_pageIndex.maxPageIndex && Board.ItemCount < (next + 1) * RowCount;
    }

    /// <summary>
    /// The order matters: the posts are added, the page index learns the new count, and then Next
    /// can step onto a page that did not exist or was part filled before. The notification comes
    /// last, so the redraw it causes through UpdateGuildInfo already sees the new page.
    /// </summary>
    public void OnRecvNextPage(Response_BoardGet rows)
    {
        Board.UpdateList(rows, false);
        m_pageIndex.Resize(Board.ItemCount);
        m_pageIndex.Next();
        UserDataStorage.GuildInfo.NotifyValueChange(ParameterType.None);
    }

    public void OnClick_Update(UI_GuildBoard_BoardItem row)
    {
        var box = UIManager.instance?.New<UI_NMessageBox_Write>();
        if (!box.IsAlive())
            return;
        // Number and kind are copied now because rows are reused: a redraw while the box is open
        // can put another entry into this row, and the text would then be saved to the wrong post.
        long boardNo = row.m_boardNo;
        bool notice = row.m_isNotice;
        box.OnOK = (text, _) =>
        {
            // The notice has no board number of its own and is changed by a separate request.
            if (notice)
            {
                var update = new HTTPPacket<Request_NoticeUpdate, Response_GuildNoticeGet>();
                update.Request.contents = text ?? "";
                update.Send(Board.UpdateNotice);
                return;
            }
            var edit = new HTTPPacket<Request_BoardUpdate, Response_BoardDataRow>();
            edit.Request.board_no = boardNo;
            edit.Request.contents = text ?? "";
            // Editing and deleting share this request type: state 0 keeps the post with its new
            // text, state 1 in OnClick_Delete removes it.
            edit.Request.state = 0;
            edit.Send(Board.UpdateBoardUpdate);
        };
    }

    public void OnClick_Delete(UI_GuildBoard_BoardItem row)
    {
        var delete = new HTTPPacket<Request_BoardUpdate, Response_BoardDataRow>();
        delete.Request.board_no = row.m_boardNo;
        delete.Request.contents = "";
        delete.Request.state = 1;
        delete.Send(Board.UpdateBoardUpdate);
    }

    /// <summary>
    /// The error text is not shown; the player sees the fixed message. The page index is left
    /// alone, so the next redraw brings back the page the player was on.
    /// </summary>
    public void OnUpdateFail(string error)
    {
        UI_NMessageBox.Show(FAIL_TITLE, FAIL_TEXT);
        GuildSlots.SetActive(m_uiWaitSign, false);
        HideRows();
    }
}

/// <summary>One row of the board: the notice or a post, with the edit and delete its reader may use.</summary>
[Authored]
public class UI_GuildBoard_BoardItem : Behaviour
{
    /// <summary>
    /// Formatted with the invariant culture, which keeps the slashes and the colon as written
    /// whatever the system's language. The hour runs from 0 to 23 without a leading zero, as in
    /// 9:07.
    /// </summary>
    public const string DATE_FORMAT = "{0:yyyy/MM/dd H:mm}";
    public const string NOTICE_ID = "공지";

    /// <summary>One board entry as the list keeps it.</summary>
    public sealed class UIData
    {
        public long boardNo;
        public string userNick = "";
        public string ID = "";
        public string Contents = "";
        public DateTime Date = DateTime.MinValue;
        public bool IsNotice;

        public string DateText => string.Format(CultureInfo.InvariantCulture, DATE_FORMAT, Date);

        public static UIData FromRow(Response_BoardDataRow row) => new()
        {
            boardNo = row.board_no,
            userNick = row.user_id ?? "",
            ID = row.user_id ?? "",
            Contents = row.contents ?? "",
            Date = row.date_update,
            IsNotice = false,
        };

        /// <summary>
        /// userNick stays empty and the number is 0, so IsNotice is what tells the notice from a
        /// post; UpdateView and OnClick_Update both branch on it.
        /// </summary>
        public static UIData FromNotice(Response_GuildNoticeGet notice) => new()
        {
            boardNo = 0,
            ID = NOTICE_ID,
            Contents = notice.contents ?? "",
            Date = notice.date_update,
            IsNotice = true,
        };
    }

    public Label? m_txtID;
    public Label? m_txtContents;
    public Label? m_txtDate;
    public SceneObject? m_btnEdit;
    public SceneObject? m_btnDelete;
    [NotAuthored] public long m_boardNo;
    [NotAuthored] public bool m_isNotice;

    [NotAuthored] public UI_GuildBoard_Board? m_board;

    /// <summary>
    /// Keeps what the later clicks need, then decides the buttons. Both must be set on each call,
    /// since the row may have shown a different entry before.
    /// </summary>
    public void UpdateView(UIData entry, UI_GuildBoard_Board board)
    {
        m_board = board;
        m_boardNo = entry.boardNo;
        m_isNotice = entry.IsNotice;
        // Writers and texts are other players' typing: shown as typed, they open no markup.
        GuildSlots.SetText(m_txtID, ChatMessage.WithoutMarkup(entry.ID));
        GuildSlots.SetText(m_txtContents, ChatMessage.WithoutMarkup(entry.Contents));
        GuildSlots.SetText(m_txtDate, entry.DateText);
        var guild = UserDataStorage.GuildInfo.Value;
        if (entry.IsNotice)
        {
            // Only the master may set the notice: the realm user number is what the guild record names as master.
            GuildSlots.SetActive(m_btnEdit, guild.ChecktGuildAuthMaster());
            GuildSlots.SetActive(m_btnDelete, false);
            return;
        }
        string nick = UserDataStorage.AccountInfo.Value?.SelectedRealm?.NickName ?? "";
        // The length check keeps a player without a selected realm from matching posts whose
        // writer is missing, as both names would be empty. The comparison is exact, including
        // case.
        bool mine = nick.Length > 0 && string.Equals(nick, entry.userNick, StringComparison.Ordinal);
        GuildSlots.SetActive(m_btnEdit, mine);
        GuildSlots.SetActive(m_btnDelete, mine);
    }

    public void OnClick_Update()
    {
        if (m_board.IsAlive())
            m_board.OnClick_Update(this);
    }

    public void OnClick_Delete()
    {
        if (m_board.IsAlive())
            m_board.OnClick_Delete(this);
    }
}

/// <summary>The guild's news of members joining, leaving and being expelled.</summary>
public class UI_GuildBoard_News : UIBase
{
    public const string FAIL_TITLE = "알림";

    public ScrollArea? m_newsView;
    public SceneObject? m_uiWaitSign;

    private static GuildInformation.News News => UserDataStorage.GuildInfo.Value.news;

    protected override void Start()
    {
        // Clears the lines laid out in the scene, so none show before the first answer.
        GuildSlots.Resize<UI_GuildBoard_NewsItem>(m_newsView, 0);
        SourceValueManager<GuildInformation>.Bind(OnUpdateGuildInfo, UserDataStorage.GuildInfo, false);
        new HTTPPacket<Request_NewsGet, Response_GuildNews>().Send(News.UpdateNewsList, OnUpdateFail);
        GuildSlots.SetActive(m_uiWaitSign, true);
    }

    protected override void OnDestroy() => SourceValueManager<GuildInformation>.Unbind(OnUpdateGuildInfo);

    /// <summary>
    /// Each line reads its own entry in OnRefresh, so the list needs no more than the count here.
    /// </summary>
    public void OnUpdateGuildInfo(GuildInformation info, ParameterType param)
    {
        GuildSlots.Resize<UI_GuildBoard_NewsItem>(m_newsView, News.ItemCount);
        GuildSlots.SetActive(m_uiWaitSign, false);
    }

    public void OnUpdateFail(string error)
    {
        UI_NMessageBox.Show(FAIL_TITLE, string.Format(CultureInfo.InvariantCulture, "{0}\n{1}", error, GuildBoardDomain.Name));
        GuildSlots.SetActive(m_uiWaitSign, false);
    }
}

/// <summary>One news line and its date.</summary>
public class UI_GuildBoard_NewsItem : GuildSlot
{
    /// <summary>One news entry, worded from the news row's contents.</summary>
    public sealed class UIData
    {
        public const string NAME_COLOR_FORMAT = "<color=#F0DCAA>{0}</color>";

        public long guildNo;
        public long boardNo;
        public long userNo;
        public string Contents = "";
        public DateTime Date;

        public string DateText => string.Format(CultureInfo.InvariantCulture, UI_GuildBoard_BoardItem.DATE_FORMAT, Date);

        /// <summary>The contents object a news row carries as text.</summary>
        public sealed class NewsContents
        {
            /// <summary>
            /// These are public fields, which System.Text.Json fills only when its options include
            /// fields, so HTTPRequest.JsonOptions must keep that setting.
            /// </summary>
            public long gn;
            public long un;
            public string uk = "";
            public int newsType;
            public string newsData = "";
        }

        /// <summary>
        /// Never fails on malformed JSON: the exception is caught, and the entry comes back with
        /// its date and no text. A JSON null ends the same way through the check below.
        /// </summary>
        public static UIData FromRow(Response_GuildNews.Row row)
        {
            var data = new UIData { Date = row.date_update };
            NewsContents? contents = null;
            try
            {
                contents = JsonSerializer.Deserialize<NewsContents>(row.contents ?? "", HTTPRequest.JsonOptions);
            }
            catch (JsonException)
            {
            }
            if (contents is null)
                return data;
            // Markup is stripped from the name first and the colour added after; the other way
            // round the colour tag would be at risk of being stripped too.
            string name = string.Format(CultureInfo.InvariantCulture, NAME_COLOR_FORMAT, ChatMessage.WithoutMarkup(contents.uk));
            // An unknown type gives an empty line that still shows its date, so the line count
            // keeps matching the list.
            data.Contents = contents.newsType switch
            {
                1 => string.Format(CultureInfo.InvariantCulture, "{0}님이 길드에 가입하셨습니다.", name),
                2 => string.Format(CultureInfo.InvariantCulture, "{0}님이 길드를 탈퇴하셨습니다.", name),
                3 => string.Format(CultureInfo.InvariantCulture, "{0}님이 길드에서 추방되었습니다.", name),
                _ => "",
            };
            return data;
        }
    }

    public Label? m_uiDate;
    public Label? m_uiContents;

    public override void OnRefresh()
    {
        // Without an entry at this index the labels keep their last text.
        if (UserDataStorage.GuildInfo.Value.news.GetUIData(m_slotIndex) is not { } entry)
            return;
        GuildSlots.SetText(m_uiContents, entry.Contents);
        GuildSlots.SetText(m_uiDate, entry.DateText);
    }
}
