/*
 * Shows one board from two cached answers: the list of ranked characters and the player's own
 * standing. UpdateView stores the board in m_rankData, sends the requests that Requests calls for,
 * and draws what is cached. The listeners attached in OnAwake redraw through UpdateBoardView and
 * UpdateDetailView, which look up m_rankData afresh, so an answer for another board does not
 * replace the one on show. List rows are drawn by the scroll calling back OnScrollUpdate, which
 * reads the collected cells and scores by index.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A ranking board: its ranked characters, the player's own standing with the places just above and below, the claim
/// button of a waiting reward and the board's reward list.
/// </summary>
public sealed class UI_RankingBoard : UIBase
{
    public const string LEVEL_NAME_FORMAT = "Lv{0} {1}";
    public const string SCORE_FORMAT = "{0}{1}";
    public const string LOW_SCORE_FORMAT = "{0}{1}<color=#FF0000>({2})</color>";
    public const string HIGH_SCORE_FORMAT = "{0}{1}<color=#14be82>({2})</color>";
    /// <summary>
    /// The three sections are for positive, negative and zero: 300 gives +300, -100 gives -100 and
    /// an equal score gives 0.
    /// </summary>
    public const string DIFF_FORMAT = "+#;-#;0";
    public const string PERCENT_FORMAT = "({0:F2}%)";
    public const string RISE_FORMAT = "<color=#14be82>▲{0}</color>";
    public const string FALL_FORMAT = "<color=#FF0000>▼{0}</color>";

    public Label? m_txtMyNameAndLevel;
    public Label? m_txtMyJob;
    public Image? m_imgMyJob;
    public Label? m_txtLowRank;
    public Label? m_txtLowRankPoint;
    public Label? m_txtHighRank;
    public Label? m_txtHighRankPoint;
    public Label? m_txtMyRank;
    public Label? m_txtMyRankPoint;
    public Label? m_txtMyRankRatio;
    public Label? m_txtMyRankDiff;
    public Button? m_btnRewardReceivingOn;
    public Button? m_btnRewardReceivingOff;
    public UI_ScrollViewTemplate? m_scrollContent;

    [NotAuthored] public List<UI_RankingBoardItem> m_scrollContentItems = [];
    /// <summary>
    /// Read by data index in OnScrollUpdate, so it is replaced before the scroll is resized and
    /// updated.
    /// </summary>
    [NotAuthored] public RankInformation.RankScoreAdditional[] m_scrollContentData = [];
    [NotAuthored] public RankData? m_rankData;

    private static RankInformation Rank => UserDataStorage.RankInfo;

    // The list's laid-out size at the last refresh.
    private System.Numerics.Vector2 m_drawnListSize;

    private System.Numerics.Vector2 ListSize() =>
        m_scrollContent.IsAlive() && m_scrollContent!.m_rectViewPort.IsAlive() ? m_scrollContent.m_rectViewPort.Rect.Size : default;

    protected override void LateUpdate()
    {
        // The redraw runs EnsureCells, which records the new size and so ends the repeat.
        if (ListSize() != m_drawnListSize)
            UpdateBoardView(Rank.Board.Value, ParameterType.None);
    }

    public override void OnAwake()
    {
        // Until a board is chosen, the view shows the character without a standing.
        UpdateDetailInitView();
        EnsureCells();
        if (m_scrollContent.IsAlive())
        {
            m_scrollContent!.Resize(0);
            m_scrollContent.SetUpdateRectDelegate(OnScrollUpdate);
        }
        Rank.Board.AddListenerDelegate(UpdateBoardView, false, ParameterType.None);
        Rank.Detail.AddListenerDelegate(UpdateDetailView, false, ParameterType.None);
    }

    protected override void OnDestroy()
    {
        // The rank data is shared and outside this view's ownership, so both listeners added in
        // OnAwake are taken off here.
        Rank.Board.RemoveListenerDelegate(UpdateBoardView);
        Rank.Detail.RemoveListenerDelegate(UpdateDetailView);
        base.OnDestroy();
    }

    /// <summary>Collects the list's cells, growing those its laid-out size needs: the view is laid out once it is shown.</summary>
    private void EnsureCells()
    {
        if (!m_scrollContent.IsAlive())
            return;
        // Initialize grows cells for the laid-out size, so the layout comes first. While the view
        // is hidden it is skipped, and LateUpdate catches up when the size changes.
        if (SceneObject.ActiveInHierarchy)
            ScreenLayout.LayOutNow(Transform);
        m_scrollContent!.Initialize();
        // Starts past the cells already held: with 8 held and 10 in the scroll it visits indexes 8
        // and 9, and the earlier entries keep their places.
        for (int i = m_scrollContentItems.Count; i < m_scrollContent.m_cellRectList.Count; i++)
        {
            var cell = m_scrollContent.m_cellRectList[i].IsAlive() ? m_scrollContent.m_cellRectList[i].GetComponent<UI_RankingBoardItem>() : null;
            if (cell.IsAlive())
                m_scrollContentItems.Add(cell!);
        }
        m_drawnListSize = ListSize();
    }

    /// <summary>The class name and emblem of a character class.</summary>
    public static void ShowClass(Label? name, Image? emblem, int characterIndex, SceneObject owner)
    {
        var row = CharacterDataTable.instance.GetItemFromPool(characterIndex);
        if (name.IsAlive())
            name!.Text = row?.Name ?? "";
        // A class without a table row gets an empty name and leaves the emblem untouched.
        if (row is not null)
            SpriteByName.Show(emblem, row.IconClassEmblem, owner);
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    private void ShowClaim(bool canReceive)
    {
        if (m_btnRewardReceivingOn.IsAlive())
            m_btnRewardReceivingOn!.SceneObject.SetActive(canReceive);
        if (m_btnRewardReceivingOff.IsAlive())
            m_btnRewardReceivingOff!.SceneObject.SetActive(!canReceive);
    }

    /// <summary>The selected character's name, level and class, with no standing yet.</summary>
    public void UpdateDetailInitView()
    {
        // Also the fallback of UpdateDetailView when there is no standing, so it must blank
        // whatever a former board wrote, the claim button included. Without a character the level
        // reads 0, and without a realm the name is empty.
        var character = CharacterManager.GetSelectedCharacterObjectData();
        string nick = UserDataStorage.AccountInfo.Value?.SelectedRealm?.NickName ?? "";
        SetText(m_txtMyNameAndLevel, string.Format(CultureInfo.InvariantCulture, LEVEL_NAME_FORMAT, character?.Level ?? 0, nick));
        ShowClass(m_txtMyJob, m_imgMyJob, character?.CharacterTableIndex ?? 0, SceneObject);
        foreach (var label in (Label?[])[m_txtLowRank, m_txtLowRankPoint, m_txtHighRank, m_txtHighRankPoint, m_txtMyRank, m_txtMyRankPoint, m_txtMyRankRatio, m_txtMyRankDiff])
            SetText(label, "");
        ShowClaim(false);
    }

    /// <summary>
    /// Shows a board: what is cached of it at once, and asks again for what it lacks. A stale or missing list asks
    /// for the list and the standing; a fresh list without the selected character's standing asks for the standing.
    /// </summary>
    public void UpdateView(RankData rankData)
    {
        // Stored before anything else, since the draws below and the listeners go by it.
        m_rankData = rankData;
        var (askBoard, askStanding) = Requests(rankData.RankIndex);
        if (askBoard)
            PacketFlow_Rank.Send_CS_RankBoard(rankData.RankIndex);
        if (askStanding)
            PacketFlow_Rank.Send_CS_RankInfo(rankData.RankIndex);
        // Until the answers arrive the view shows what is cached of this board, not the board shown before.
        UpdateBoardView(Rank.Board.Value, ParameterType.None);
        UpdateDetailView(Rank.Detail.Value, ParameterType.None);
    }

    /// <summary>Which answers a board has to ask the server for before it can be shown whole.</summary>
    public static (bool Board, bool Standing) Requests(Share.E_RANK_INDEX board)
    {
        bool stale = Rank.Board.Value.Get(board) is not { } cached || cached.RankNextReloadTime.IsExpired();
        // A stale list renews the standing even when one is cached, so the two are asked for
        // together. Get drops the standings of another character, so after a character switch a
        // fresh list still yields (false, true).
        return (stale, stale || Rank.Detail.Value.Get(board) is null);
    }

    public void UpdateBoardView(RankInformation.RankBoardInfo boards, ParameterType param)
    {
        // Without an answer for this board the scores become empty, which removes the former
        // board's rows.
        m_scrollContentData = m_rankData is not null && boards.Get(m_rankData.RankIndex) is { } board ? board.Scores : [];
        if (!m_scrollContent.IsAlive())
            return;
        // Cells are collected before the scroll updates, because OnScrollUpdate skips an index
        // that has no collected cell.
        EnsureCells();
        m_scrollContent!.Resize(m_scrollContentData.Length);
        m_scrollContent.UpdateRect(true);
    }

    /// <summary>
    /// The first index picks the cell and the second the score it shows. A cell whose score index
    /// lies outside the data is hidden: with 3 scores, index 3 hides its cell.
    /// </summary>
    public void OnScrollUpdate(int indexUI, int indexData)
    {
        if (indexUI < 0 || indexUI >= m_scrollContentItems.Count || !m_scrollContentItems[indexUI].IsAlive())
            return;
        var cell = m_scrollContentItems[indexUI];
        if (indexData < 0 || indexData >= m_scrollContentData.Length)
        {
            cell.SceneObject.SetActive(false);
            return;
        }
        cell.SceneObject.SetActive(true);
        cell.UpdateView(m_scrollContentData[indexData], m_rankData?.ScoreUnitText ?? "");
    }

    public void UpdateDetailView(RankInformation.RankDetailInfo details, ParameterType param)
    {
        // Get forgets the standings once another character is selected, so the blank view returns
        // after a switch as well as before the first answer.
        if (m_rankData is null || details.Get(m_rankData.RankIndex) is not { } detail)
        {
            UpdateDetailInitView();
            return;
        }
        ShowClaim(detail.CanReceiveReward);
        uint place = detail.RankScore.Rank;
        int score = detail.RankScore.Score;
        string unit = m_rankData.ScoreUnitText;
        // At place 5 the neighbours read 6 and 4. The place is widened to long before the step,
        // since an unsigned 0 minus 1 would wrap to 4294967295.
        ShowNeighbour(m_txtLowRank, m_txtLowRankPoint, detail.LowRankScore, (long)place + 1, score, unit, LOW_SCORE_FORMAT);
        ShowNeighbour(m_txtHighRank, m_txtHighRankPoint, detail.HighRankScore, (long)place - 1, score, unit, HIGH_SCORE_FORMAT);
        // Place 0 stands for unranked, so the place, score and change lines are shown only for
        // other values.
        if (place != 0)
        {
            SetText(m_txtMyRank, RankingTexts.Place(place));
            SetText(m_txtMyRankPoint, string.Format(CultureInfo.InvariantCulture, SCORE_FORMAT, RankingTexts.Number(score), unit));
            SetText(m_txtMyRankRatio, string.Format(CultureInfo.InvariantCulture, PERCENT_FORMAT, detail.RankPercent));
            SetText(m_txtMyRankDiff, ChangeLine(detail.PrevRank, place));
        }
        else
        {
            SetText(m_txtMyRank, RankingTexts.Text(RankingTexts.UNRANKED));
            SetText(m_txtMyRankPoint, "");
            // For an unranked player the ratio label compares the score with LastScore instead: if
            // that is 1200, a score of 1200 picks the at-least text and 1199 the below text.
            SetText(m_txtMyRankRatio, RankingTexts.Text((long)score >= (long)detail.LastScore ? RankingTexts.UNRANKED_AT_LEAST_LAST : RankingTexts.UNRANKED_BELOW_LAST));
            SetText(m_txtMyRankDiff, "");
        }
    }

    private static void ShowNeighbour(Label? placeText, Label? scoreText, int neighbourScore, long place, int score, string unit, string format)
    {
        // This value marks a missing neighbour, and both labels are blanked so that no earlier
        // standing's text remains.
        if (neighbourScore == (int)Share.RankInfo.E_RANKINFO.E_RANK_SCORE_INVALID)
        {
            SetText(placeText, "");
            SetText(scoreText, "");
            return;
        }
        SetText(placeText, RankingTexts.Place(place));
        // The difference is neighbour minus own: 1500 against 1200 shows +300. It is taken in long
        // because two int scores can lie further apart than an int holds.
        SetText(scoreText, string.Format(CultureInfo.InvariantCulture, format, RankingTexts.Number(neighbourScore), unit,
            ((long)neighbourScore - score).ToString(DIFF_FORMAT, CultureInfo.InvariantCulture)));
    }

    /// <summary>The change since the previous period: a green rise or a red fall by the places moved, or nothing.</summary>
    public static string ChangeLine(uint prevRank, uint place)
    {
        // A previous rank of 0 counts as no earlier place. The place itself must not be 0, as that
        // would read as a rise; UpdateDetailView calls this only for a ranked player.
        if (prevRank == 0 || prevRank == place)
            return "";
        long moved = Math.Abs((long)prevRank - place);
        // A smaller number is the better place: from 8 to 5 is a rise of 3, and from 5 to 8 a fall
        // of 3.
        return string.Format(CultureInfo.InvariantCulture, place < prevRank ? RISE_FORMAT : FALL_FORMAT, moved);
    }

    public void OnClickRewardReceving()
    {
        // The button is not changed here: it follows CanReceiveReward, which is cleared when the
        // reward answer reaches the stored standing.
        if (m_rankData is not null)
            PacketFlow_Rank.Send_CS_RankReward(m_rankData.RankIndex);
    }

    public void OnClickRewardInfo()
    {
        // The board is held in a local, so the popup lists the one that was clicked even if
        // another is chosen before it is created.
        if (m_rankData is not { } board || UIManager.instance is not { } manager || !manager.IsAlive())
            return;
        manager.GetOrNewAsync<UI_RankRewardInfoPopup>((_, created) =>
        {
            if (created is UI_RankRewardInfoPopup popup && popup.IsAlive())
            {
                // Opened before it is filled, because the popup lays out its list only while it is
                // active in the hierarchy.
                popup.Open();
                popup.UpdateView(board);
            }
        });
    }
}
