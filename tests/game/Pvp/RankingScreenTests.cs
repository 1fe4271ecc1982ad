/*
 * Checks the exact texts and colours that the ranking screens produce. The constructor loads text
 * templates, two boards and an empty reward table, then resets the caches and selects a character.
 * Board tests build a screen from labels, give it its rank row and send a standing packet, after
 * which all eight texts are compared at once. The remaining tests call the formatting methods
 * directly with fixed dates, ranges or places, so they need no screen.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.Net;
using Share;

namespace Ostrel.Tests.Pvp;

/// <summary>The ranking screens' texts: the standing and its neighbours, the change line, the time left and a reward's period.</summary>
[Collection(TableCollection.Name)]
public sealed class RankingScreenTests : TrafficFixture, IDisposable
{
    private readonly TableFolder m_tables = new();

    public RankingScreenTests()
    {
        // The expected strings below follow from these templates, so changing one changes the
        // results of the tests that use its text.
        TableHelper.WriteBinary(new List<TextData>
        {
            new() { TextID = 3000002, m_Text = "남은 시간 {0:00}:{1:00}:{2:00}" }, new() { TextID = 3000003, m_Text = "{0}일 {1}" },
            new() { TextID = 3000004, m_Text = "{0}위" }, new() { TextID = 3000005, m_Text = "상위 {0}%" },
            new() { TextID = 3000010, m_Text = "순위 없음" }, new() { TextID = 3000011, m_Text = "순위권 밖" }, new() { TextID = 3000012, m_Text = "집계 중" },
            new() { TextID = 3000020, m_Text = "보상" }, new() { TextID = 3000021, m_Text = "{0}/{1}" }, new() { TextID = 3000022, m_Text = "{0}/{1}-{2}/{3}" },
            new() { TextID = 3000023, m_Text = "{0}~{1}위" }, new() { TextID = 3000024, m_Text = "상위 {0}~{1}%" },
        });
        TextDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<RankData>
        {
            new() { RankIndex = E_RANK_INDEX.SUM_ATK_DEF, RankName = "전투력", AdjustDayOfWeek = 7, ScoreUnitText = "점" },
            new() { RankIndex = E_RANK_INDEX.WEEKLY_HONOR, RankName = "주간 명예", AdjustDayOfWeek = 1, ScoreUnitText = "명예" },
        });
        // Left empty on purpose: the test that needs a reward row builds it by hand.
        TableHelper.WriteBinary(new List<RankRewardData>());
        RankDataTable.instance.LoadPool();
        RankRewardDataTable.instance.LoadPool();
        UserDataStorage.RankInfo.Board.Value = new RankInformation.RankBoardInfo();
        UserDataStorage.RankInfo.Detail.Value = new RankInformation.RankDetailInfo();
        UserDataStorage.AccountInfo.Value = new AccountInformation { SelectedCharacter = new CharacterInfo { CharacterNumber = 11 } };
    }

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>
    /// Builds a template with one label per text field, then returns the component of an instance
    /// made from it, not of the template itself.
    /// </summary>
    private static UI_RankingBoard Board()
    {
        var root = SceneObject.CreateTemplate("UI_RankingBoard", typeof(RectTransform));
        var board = root.AddComponent<UI_RankingBoard>()!;
        Label Text(string name)
        {
            var child = SceneObject.CreateTemplate(name, typeof(RectTransform));
            child.Transform.SetParent(root.Transform, false);
            return child.AddComponent<Label>()!;
        }
        board.m_txtMyNameAndLevel = Text("Name");
        board.m_txtMyJob = Text("Job");
        board.m_txtLowRank = Text("Low");
        board.m_txtLowRankPoint = Text("LowPoint");
        board.m_txtHighRank = Text("High");
        board.m_txtHighRankPoint = Text("HighPoint");
        board.m_txtMyRank = Text("Rank");
        board.m_txtMyRankPoint = Text("Point");
        board.m_txtMyRankRatio = Text("Ratio");
        board.m_txtMyRankDiff = Text("Diff");
        return EngineObject.Instantiate(root).GetComponent<UI_RankingBoard>()!;
    }

    /// <summary>
    /// For high and low, -1 means there is no neighbour on that side. A prev of 0 means no earlier
    /// place, and last is the score of the last ranked place.
    /// </summary>
    private static void Standing(E_RANK_INDEX board, uint rank, int score, int high, int low, uint prev = 0, uint last = 0) =>
        PacketFlow_Rank.Recv_SC_RankInfo(new SC_RankInfo
        {
            rank_index = board,
            info = new RankInfo
            {
                rankScore = new RankScore { rank = rank, score = score },
                highRankScore = high,
                lowRankScore = low,
                rankPercent = 12.5f,
                prevRank = prev,
                lastScore = last,
            },
        });

    /// <summary>
    /// Gathers the texts into one tuple in the order above, below, own place and change, so a
    /// single assert also catches lines that should be empty.
    /// </summary>
    private static (string High, string HighPoint, string Low, string LowPoint, string Rank, string Point, string Ratio, string Diff) Read(UI_RankingBoard board) =>
        (board.m_txtHighRank!.Text, board.m_txtHighRankPoint!.Text, board.m_txtLowRank!.Text, board.m_txtLowRankPoint!.Text,
            board.m_txtMyRank!.Text, board.m_txtMyRankPoint!.Text, board.m_txtMyRankRatio!.Text, board.m_txtMyRankDiff!.Text);

    [Fact]
    public void TheFirstPlaceHasNoPlaceAboveAndTheNextBelowIsSecond()
    {
        var board = Board();
        // The rank row is set before the packet arrives. Nothing else is called on the board
        // before its texts are read, so the packet itself must refresh them.
        board.m_rankData = RankDataTable.instance.Get(E_RANK_INDEX.SUM_ATK_DEF);
        // The second place shows 9,000 - 12,500 = -3500, and moving from 3rd to 1st gives a rise
        // of 2. First place has no one above, so both upper texts are empty.
        Standing(E_RANK_INDEX.SUM_ATK_DEF, 1, 12_500, -1, 9_000, prev: 3);
        Assert.Equal(("", "", "2위", "9,000점<color=#FF0000>(-3500)</color>", "1위", "12,500점", "(12.50%)", "<color=#14be82>▲2</color>"), Read(board));

        // Fourth place looks up to the 3rd, 1,000 - 700 = +300. There is no place below and no
        // earlier place, so those texts are empty.
        Standing(E_RANK_INDEX.SUM_ATK_DEF, 4, 700, 1_000, -1);
        Assert.Equal(("3위", "1,000점<color=#14be82>(+300)</color>", "", "", "4위", "700점", "(12.50%)", ""), Read(board));
    }

    /// <summary>
    /// A score equal to the last place's still counts as being tallied, and one point less is out
    /// of the ranking. In the third case -1 is below 0 only as a signed number; read as unsigned it
    /// would be over four billion and give the wrong line.
    /// </summary>
    [Theory]
    [InlineData(500, 500u, "집계 중")]
    [InlineData(499, 500u, "순위권 밖")]
    [InlineData(-1, 0u, "순위권 밖")]
    public void AnUnrankedStandingComparesItsScoreWithTheLastPlacesAsSignedNumbers(int score, uint last, string line)
    {
        var board = Board();
        board.m_rankData = RankDataTable.instance.Get(E_RANK_INDEX.WEEKLY_HONOR);
        // Place 0 means unranked: the earlier place 7 gives no change line, and the status text
        // takes the slot of the percentage.
        Standing(E_RANK_INDEX.WEEKLY_HONOR, 0, score, -1, -1, prev: 7, last: last);
        Assert.Equal(("", "", "", "", "순위 없음", "", line, ""), Read(board));
    }

    /// <summary>
    /// The number is the distance between the places, and a smaller place is better: 5 to 3 is a
    /// rise of 2. An earlier place of 0 or an unchanged one gives no text.
    /// </summary>
    [Theory]
    [InlineData(0u, 3u, "")]
    [InlineData(3u, 3u, "")]
    [InlineData(5u, 3u, "<color=#14be82>▲2</color>")]
    [InlineData(3u, 5u, "<color=#FF0000>▼2</color>")]
    public void TheChangeLineShowsHowManyPlacesWereGainedOrLost(uint prev, uint place, string line) =>
        Assert.Equal(line, UI_RankingBoard.ChangeLine(prev, place));

    [Fact]
    public void TheTimeLeftNamesTheDaysOnlyWhenThereAreAnyAndAnEndedPeriodReadsZero()
    {
        // The current time is passed in, so the results do not depend on the clock.
        var now = new DateTime(2027, 1, 1, 12, 0, 0);
        Assert.Equal("1일 남은 시간 02:03:04", RankingTexts.RemainTime(now + new TimeSpan(1, 2, 3, 4), now));
        Assert.Equal("남은 시간 23:59:59", RankingTexts.RemainTime(now + new TimeSpan(0, 23, 59, 59), now));
        // Five minutes past the end is held at zero instead of showing a negative time.
        Assert.Equal("남은 시간 00:00:00", RankingTexts.RemainTime(now - TimeSpan.FromMinutes(5), now));
    }

    /// <summary>
    /// The date is a number in year, month, day form. For 20270108 the weekly board gives the seven
    /// days up to the 7th and the daily one just the 7th; 1 March goes back to 28 February. Zero
    /// and month 13 are not dates, so only the plain reward text is shown.
    /// </summary>
    [Theory]
    [InlineData(E_RANK_INDEX.WEEKLY_HONOR, 20270108, "1/1-1/7")]
    [InlineData(E_RANK_INDEX.SUM_ATK_DEF, 20270108, "1/7")]
    [InlineData(E_RANK_INDEX.SUM_ATK_DEF, 20270301, "2/28")]
    [InlineData(E_RANK_INDEX.WEEKLY_HONOR, 0, "보상")]
    [InlineData(E_RANK_INDEX.WEEKLY_HONOR, 20271340, "보상")]
    public void ARewardsPeriodEndsTheDayBeforeItsSettlement(E_RANK_INDEX board, int date, string text) =>
        Assert.Equal(text, UI_RankReward.Period(RankDataTable.instance.Get(board), date));

    /// <summary>
    /// The date is valid here, so it is the missing board alone that leads to the plain text.
    /// </summary>
    [Fact]
    public void ARewardWithoutAChosenBoardHasNoPeriod() => Assert.Equal("보상", UI_RankReward.Period(null, 20270108));

    [Theory]
    [InlineData(RankRewardData.RankRewardTypes.Value, "1/1", "1위")]
    [InlineData(RankRewardData.RankRewardTypes.Value, "2/3", "2~3위")]
    [InlineData(RankRewardData.RankRewardTypes.Ratio, "10/10", "상위 10%")]
    [InlineData(RankRewardData.RankRewardTypes.Ratio, "4/30", "상위 4~30%")]
    public void ARewardRowNamesItsPlacesOrShare(RankRewardData.RankRewardTypes type, string range, string text)
    {
        var row = new RankRewardData { RankRewardType = type, RankRewardRange = range };
        // The row does not come from a table load, so its begin and end must be derived from the
        // range text before they are described. Equal ends such as "10/10" are written as one
        // number.
        row.Derive();
        Assert.Equal(text, UI_RankRewardInfoPopupItem.Description(row));
    }

    /// <summary>
    /// Places 1 to 3 have colours of their own. Place 4 and the unranked 0 both get white, so 0
    /// must not be taken for a top place.
    /// </summary>
    [Theory]
    [InlineData(1u, 255, 255, 120)]
    [InlineData(2u, 150, 230, 255)]
    [InlineData(3u, 220, 130, 60)]
    [InlineData(4u, 255, 255, 255)]
    [InlineData(0u, 255, 255, 255)]
    public void TheFirstThreePlacesHaveTheirOwnColour(uint rank, byte r, byte g, byte b) =>
        Assert.Equal(new Color32(r, g, b, 255), UI_RankingBoardItem.PlaceColor(rank));
}
