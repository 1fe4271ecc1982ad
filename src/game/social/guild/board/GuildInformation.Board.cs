/*
 * Holds what the guild board and guild news screens list. Board keeps one list whose entry 0 is
 * the notice and whose other entries are posts, plus a dictionary from board number to list
 * position that has to match the list after each change. Server answers come in through the Update
 * methods, which change the list, repair the dictionary where positions moved and notify the
 * listeners of GuildInfo; screens read back by index. News is simpler: each answer replaces the
 * whole list.
 */
namespace Ostrel;

public partial class GuildInformation
{
    /// <summary>
    /// The guild notice and the board posts loaded so far, in the order the screen shows them (the notice first),
    /// and the player's board credential, which the board and the chat login both present.
    /// </summary>
    public class Board
    {
        /// <summary>
        /// Posts taken from one answer. A row beyond this number only signals that there is more to
        /// load.
        /// </summary>
        public const int VIEW_COUNT = 4;

        private UI_GuildBoard_BoardItem.UIData m_noticeUIData;
        private readonly List<UI_GuildBoard_BoardItem.UIData> m_listUIData;
        /// <summary>
        /// Board number to position in m_listUIData; key 0 stands for the notice.
        /// </summary>
        private readonly Dictionary<long, int> m_BoardNo_ListIndexDic;
        private string m_userBoardAuth = "";
        private bool m_hasNext;

        public Board()
        {
            m_noticeUIData = new UI_GuildBoard_BoardItem.UIData();
            m_listUIData = [];
            m_BoardNo_ListIndexDic = [];
            Clear();
        }

        public string UserBoardAuth => m_userBoardAuth;

        public bool hasNext => m_hasNext;

        public int ItemCount => m_listUIData.Count;

        public void SetUserBoardAuth(string userBoardAuth) => m_userBoardAuth = userBoardAuth ?? "";

        /// <summary>Back to the notice alone. The credential is not touched: it belongs to the login, not the guild.</summary>
        public void Clear()
        {
            m_listUIData.Clear();
            m_listUIData.Add(m_noticeUIData);
            m_BoardNo_ListIndexDic.Clear();
            m_BoardNo_ListIndexDic[0] = 0;
            m_hasNext = false;
        }

        public UI_GuildBoard_BoardItem.UIData? GetUIData(int index) =>
            index >= 0 && index < m_listUIData.Count ? m_listUIData[index] : null;

        /// <summary>
        /// The board number to continue from. With the notice alone this is the notice's own
        /// number, which this class takes to be 0, and 0 asks the server for the newest posts.
        /// </summary>
        public long GetLastBoardNo() => m_listUIData.Count == 0 ? 0 : m_listUIData[^1].boardNo;

        private static void Notify() => UserDataStorage.GuildInfo.NotifyValueChange(ParameterType.None);

        public void UpdateNotice(Response_GuildNoticeGet response)
        {
            m_noticeUIData = UI_GuildBoard_BoardItem.UIData.FromNotice(response);
            if (m_listUIData.Count == 0)
                m_listUIData.Add(m_noticeUIData);
            else
                m_listUIData[0] = m_noticeUIData;
            Notify();
        }

        public void UpdateList(Response_BoardGet boardList) => UpdateList(boardList, true);

        public void UpdateList(Response_BoardGet boardList, bool doUpdateNotify)
        {
            // With VIEW_COUNT 4, five rows set m_hasNext and at most the first four are added; the
            // fifth is not stored, so it has to come again with the next load. Four rows or fewer
            // mean the end.
            m_hasNext = boardList.Count > VIEW_COUNT;
            for (int i = 0; i < Math.Min(boardList.Count, VIEW_COUNT); i++)
            {
                var row = boardList[i];
                // A post already listed keeps its place: with the notice, 9 and 8 held, rows 8 and
                // 7 add just 7, at index 3.
                if (m_BoardNo_ListIndexDic.ContainsKey(row.board_no))
                    continue;
                m_BoardNo_ListIndexDic[row.board_no] = m_listUIData.Count;
                m_listUIData.Add(UI_GuildBoard_BoardItem.UIData.FromRow(row));
            }
            if (doUpdateNotify)
                Notify();
        }

        public void UpdateBoardWrite(Response_BoardWrite rows)
        {
            if (rows.Count < 1)
                return;
            // The new post goes directly under the notice. Entries numbered 0 are left out of the
            // copy because the notice has already been put in front. Older posts move down one
            // place, which is why the index is rebuilt afterwards.
            var list = new List<UI_GuildBoard_BoardItem.UIData> { m_noticeUIData, UI_GuildBoard_BoardItem.UIData.FromRow(rows[0]) };
            list.AddRange(m_listUIData.Where(entry => entry.boardNo != 0));
            m_listUIData.Clear();
            m_listUIData.AddRange(list);
            RebuildIndex();
            Notify();
        }

        public void UpdateBoardUpdate(Response_BoardDataRow row)
        {
            if (m_BoardNo_ListIndexDic.TryGetValue(row.board_no, out int index))
            {
                if (row.state != 0)
                {
                    // Removing an entry shifts those after it, hence the rebuild; replacing one in
                    // place, as below, leaves the positions as they are.
                    m_listUIData.RemoveAt(index);
                    RebuildIndex();
                }
                else
                {
                    m_listUIData[index] = UI_GuildBoard_BoardItem.UIData.FromRow(row);
                }
            }
            Notify();
        }

        private void RebuildIndex()
        {
            m_BoardNo_ListIndexDic.Clear();
            for (int i = 0; i < m_listUIData.Count; i++)
                m_BoardNo_ListIndexDic[m_listUIData[i].boardNo] = i;
        }
    }

    /// <summary>The guild's news of members joining, leaving and being expelled, as last received.</summary>
    public class News
    {
        private readonly List<UI_GuildBoard_NewsItem.UIData> m_listUIData = [];

        public int ItemCount => m_listUIData.Count;

        public UI_GuildBoard_NewsItem.UIData? GetUIData(int index) =>
            index >= 0 && index < m_listUIData.Count ? m_listUIData[index] : null;

        public void UpdateNewsList(Response_GuildNews newsList)
        {
            // Nothing is merged, so an empty answer leaves the news empty.
            m_listUIData.Clear();
            foreach (var row in newsList)
                m_listUIData.Add(UI_GuildBoard_NewsItem.UIData.FromRow(row));
            UserDataStorage.GuildInfo.NotifyValueChange(ParameterType.None);
        }
    }
}
