/*
 * Covers ranking data from its tables to the cached boards, standings, reward claims and badge.
 * Server answers are handed directly to the PacketFlow_Rank handlers, which store them in
 * UserDataStorage.RankInfo, and the tests read that storage or the screens that use it. The
 * constructor loads the rank and reward tables, places the indicators, empties the caches and
 * selects character 11. Boards are shared between characters while a standing belongs to the
 * selected one, so several tests switch character halfway.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.Net;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Pvp;

/// <summary>The ranking tables, the cached boards and standings, the reward claim and the reward badge.</summary>
[Collection(TableCollection.Name)]
public sealed class RankTrafficTests : TrafficFixture, IDisposable
{
    private readonly TableFolder m_tables = new();

    public RankTrafficTests()
    {
        // An AdjustDayOfWeek of 7 makes a board daily and 0 makes it weekly. Boards without a row
        // here, such as ACHIEVE_COMPLETE_COUNT, are not offered, which the badge test relies on.
        TableHelper.WriteBinary(new List<RankData>
        {
            new() { RankIndex = E_RANK_INDEX.SUM_ATK_DEF, RankName = "전투력", AdjustDayOfWeek = 7 },
            new() { RankIndex = E_RANK_INDEX.WEEKLY_HONOR, RankName = "주간 명예", AdjustDayOfWeek = 0 },
        });
        TableHelper.WriteBinary(new List<RankRewardData>
        {
            new() { RankRewardIndex = 1, RankRewardName = "1위 보상", RankIndex = E_RANK_INDEX.SUM_ATK_DEF, RankRewardRange = "1/1", RankRewardType = RankRewardData.RankRewardTypes.Value },
            new() { RankRewardIndex = 2, RankRewardName = "상위 보상", RankIndex = E_RANK_INDEX.SUM_ATK_DEF, RankRewardRange = "4/10", RankRewardType = RankRewardData.RankRewardTypes.Ratio },
        });
        RankDataTable.instance.LoadPool();
        RankRewardDataTable.instance.LoadPool();
        IndicatorManager.Place();
        Host.StepFrames(1);
        // The storage is static, so new empty caches keep one test's boards and standings out of
        // the next.
        UserDataStorage.RankInfo.Board.Value = new RankInformation.RankBoardInfo();
        UserDataStorage.RankInfo.Detail.Value = new RankInformation.RankDetailInfo();
        Select(11);
    }

    void IDisposable.Dispose()
    {
        // Empties the error texts while the table folder still exists, so that texts written by a
        // test do not stay loaded.
        Errors();
        m_tables.Dispose();
        Dispose();
    }

    private static RankInformation Rank => UserDataStorage.RankInfo;

    /// <summary>
    /// Replaces the whole account value, not just the character number, so nothing else of the
    /// previous account remains.
    /// </summary>
    private static void Select(long charNo) =>
        UserDataStorage.AccountInfo.Value = new AccountInformation { SelectedCharacter = new CharacterInfo { CharacterNumber = charNo } };

    /// <summary>
    /// Only the board, the place and the reward flag vary. The score is fixed at 500, with -1 for
    /// no place above and 400 for the place below.
    /// </summary>
    private static void Standing(E_RANK_INDEX board, uint rank, bool reward) => PacketFlow_Rank.Recv_SC_RankInfo(new SC_RankInfo
    {
        rank_index = board,
        info = new RankInfo { rankScore = new RankScore { rank = rank, score = 500 }, highRankScore = -1, lowRankScore = 400, canRewardReceive = reward },
    });

    /// <summary>
    /// Called without arguments it writes and loads an empty table, leaving error codes without a
    /// description.
    /// </summary>
    private static void Errors(params ErrorMessageData[] rows)
    {
        TableHelper.WriteBinary(rows.ToList());
        ErrorMessageTable.instance.LoadPool();
    }

    /// <summary>
    /// The reload time is sent as whole Unix seconds. A positive reloadIn makes a board that is
    /// still fresh, a negative one a board that is already due.
    /// </summary>
    private static void CachedBoard(E_RANK_INDEX board, TimeSpan reloadIn) => PacketFlow_Rank.Recv_SC_RankBoard(new SC_RankBoard
    {
        rank_index = board,
        nextReloadTime = (int)(Time.WallTime + reloadIn).ToUnixTimeSeconds(),
    });

    private static SC_RankReward Claimed(int rewardIndex) =>
        new() { eResult = E_RESULT.SUCCESSED, rankRewardIndex = rewardIndex, rewards = new RewardToInvenResult() };

    /// <summary>A reward notice layout with a fading open and close, as the game's own has.</summary>
    private static void RegisterRewardNotice()
    {
        var layout = UIRoot.Layout<UI_RankReward>("UI_RankReward");
        var fade = new SceneObject("Fade", typeof(RectTransform), typeof(CanvasGroup));
        fade.Transform.SetParent(layout.Transform, false);
        var tween = fade.AddComponent<TweenUI_CanvasAlpha>()!;
        // With fades of 0.3 s a test can act during the opening after 0.1 s, and find it finished
        // after a further 0.5 s.
        tween.open = new TweenParam_Float(0) { duration = 0.3f };
        tween.close = new TweenParam_Float(0) { duration = 0.3f };
        layout.AddComponent<TweenUI_Sequence>()!.tweens = [tween];
        var title = new SceneObject("Title", typeof(RectTransform), typeof(Label));
        title.Transform.SetParent(layout.Transform, false);
        layout.GetComponent<UI_RankReward>()!.m_TitleText = title.GetComponent<Label>();
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/UI_RankReward", layout);
    }

    [Fact]
    public void TheTablesDeriveTheBoardsPeriodAndTheRewardsRange()
    {
        Assert.Equal(RankData.Types.Daily, RankDataTable.instance.Get(E_RANK_INDEX.SUM_ATK_DEF)!.RankType);
        Assert.Equal(RankData.Types.Weekly, RankDataTable.instance.Get(E_RANK_INDEX.WEEKLY_HONOR)!.RankType);
        var ratio = RankRewardDataTable.instance.GetByRewardIndex(2)!;
        // "4/10" is split at the slash into a begin of 4 and an end of 10.
        Assert.Equal((4, 10), (ratio.RankRewardRangeBegin, ratio.RankRewardRangeEnd));
        Assert.Equal([1, 2], RankRewardDataTable.instance.GetByRankIndex(E_RANK_INDEX.SUM_ATK_DEF).Select(r => r.RankRewardIndex));
    }

    /// <summary>
    /// "7" has no second number, and the load must throw rather than keep a half-read range. Any
    /// exception type is accepted.
    /// </summary>
    [Fact]
    public void ARangeWithoutBothNumbersFailsTheLoad()
    {
        TableHelper.WriteBinary(new List<RankRewardData> { new() { RankRewardIndex = 3, RankRewardRange = "7" } });
        Assert.ThrowsAny<Exception>(() => RankRewardDataTable.instance.LoadPool());
    }

    /// <summary>
    /// Both packets hold a first place under different names. Only the second name remains, so a
    /// board is replaced and not merged.
    /// </summary>
    [Fact]
    public void TheLaterBoardOfTwoReplacesTheFirst()
    {
        PacketFlow_Rank.Recv_SC_RankBoard(new SC_RankBoard { rank_index = E_RANK_INDEX.SUM_ATK_DEF, scoreArr = [new RankScoreAdditional { rank = 1, score = 9, userNick = "첫" }] });
        PacketFlow_Rank.Recv_SC_RankBoard(new SC_RankBoard { rank_index = E_RANK_INDEX.SUM_ATK_DEF, scoreArr = [new RankScoreAdditional { rank = 1, score = 7, userNick = "둘" }] });
        Assert.Equal(["둘"], Rank.Board.Value.Get(E_RANK_INDEX.SUM_ATK_DEF)!.Scores.Select(s => s.NickName));
    }

    [Fact]
    public void OneCharactersStandingIsNotShownForTheNext()
    {
        Standing(E_RANK_INDEX.SUM_ATK_DEF, 3, reward: true);
        Assert.Equal(3u, Rank.Detail.Value.Get(E_RANK_INDEX.SUM_ATK_DEF)!.RankScore.Rank);

        // The standing of character 11 must not be returned for character 12, who has none until a
        // packet arrives while 12 is selected.
        Select(12);
        Assert.Null(Rank.Detail.Value.Get(E_RANK_INDEX.SUM_ATK_DEF));
        Standing(E_RANK_INDEX.SUM_ATK_DEF, 8, reward: false);
        Assert.Equal(8u, Rank.Detail.Value.Get(E_RANK_INDEX.SUM_ATK_DEF)!.RankScore.Rank);
    }

    [Fact]
    public void AClaimedRewardLeavesTheStandingWithoutOne()
    {
        Standing(E_RANK_INDEX.SUM_ATK_DEF, 1, reward: true);
        PacketFlow_Rank.Send_CS_RankReward(E_RANK_INDEX.SUM_ATK_DEF);
        // The lock belongs to the packet type. Sending the claim takes it, and the answer below
        // has to release it.
        Assert.True(PacketLock<CS_RankReward>.IsLock);

        // The answer names reward 1, not a board; that reward's table row belongs to SUM_ATK_DEF,
        // where the flag must go out.
        PacketFlow_Rank.Recv_SC_RankReward(new SC_RankReward { eResult = E_RESULT.SUCCESSED, rankRewardIndex = 1, rewards = new RewardToInvenResult() });
        Assert.False(PacketLock<CS_RankReward>.IsLock);
        Assert.False(Rank.Detail.Value.Get(E_RANK_INDEX.SUM_ATK_DEF)!.CanReceiveReward);
    }

    [Theory]
    [InlineData(true, "이미 받은 보상입니다.")]
    [InlineData(false, "FAILED_RANK_REWARD_ALREADY_RECV")]
    public void ARefusedClaimShowsItsErrorTextOrItsNameAndKeepsTheReward(bool described, string text)
    {
        // With a row the box shows its description; with an empty table it falls back to the name
        // of the result code.
        Errors(described ? [new ErrorMessageData { ID = (int)E_RESULT.FAILED_RANK_REWARD_ALREADY_RECV, Description = "이미 받은 보상입니다." }] : []);
        Standing(E_RANK_INDEX.SUM_ATK_DEF, 1, reward: true);
        PacketFlow_Rank.Recv_SC_RankReward(new SC_RankReward { eResult = E_RESULT.FAILED_RANK_REWARD_ALREADY_RECV, rankRewardIndex = 1 });
        Assert.Equal(("알람", text), ShownBox);
        Assert.True(Rank.Detail.Value.Get(E_RANK_INDEX.SUM_ATK_DEF)!.CanReceiveReward);
    }

    [Fact]
    public void AFreshBoardStillAsksForTheStandingOfACharacterWhoHasNone()
    {
        // The pair says whether to ask for the board and for the standing. With nothing cached
        // both are needed.
        Assert.Equal((true, true), UI_RankingBoard.Requests(E_RANK_INDEX.SUM_ATK_DEF));
        CachedBoard(E_RANK_INDEX.SUM_ATK_DEF, TimeSpan.FromDays(1));
        Standing(E_RANK_INDEX.SUM_ATK_DEF, 3, reward: false);
        Assert.Equal((false, false), UI_RankingBoard.Requests(E_RANK_INDEX.SUM_ATK_DEF));

        Select(12);
        // The fresh board serves character 12 as well, so only the standing is asked for.
        Assert.Equal((false, true), UI_RankingBoard.Requests(E_RANK_INDEX.SUM_ATK_DEF));
        Standing(E_RANK_INDEX.SUM_ATK_DEF, 8, reward: false);
        Assert.Equal((false, false), UI_RankingBoard.Requests(E_RANK_INDEX.SUM_ATK_DEF));

        // Once the board's reload time has passed both are asked for again, even though character
        // 12 already has a standing.
        CachedBoard(E_RANK_INDEX.SUM_ATK_DEF, -TimeSpan.FromDays(1));
        Assert.Equal((true, true), UI_RankingBoard.Requests(E_RANK_INDEX.SUM_ATK_DEF));
    }

    [Fact]
    public void ASecondRewardWhileTheNoticeShowsReplacesItsContents()
    {
        RegisterRewardNotice();
        PacketFlow_Rank.Recv_SC_RankReward(Claimed(1));
        var notice = Ui.Get<UI_RankReward>()!;
        // Only 0.1 s of the 0.3 s opening has run, so the second reward arrives while the notice
        // is still fading in. The same notice must finish opening with the new title.
        Host.RunFor(0.1);
        PacketFlow_Rank.Recv_SC_RankReward(Claimed(2));
        Host.RunFor(0.5);
        Assert.True(notice.IsAlive());
        Assert.True(notice.SceneObject.ActiveSelf);
        Assert.True(notice.OpenTweenEnd);
        Assert.Equal("상위 보상", notice.m_TitleText!.Text);

        notice.OnClickConfirm();
        Host.RunFor(0.5);
        Assert.False(notice.SceneObject.ActiveSelf);
        // The closed notice is hidden but alive, and the next reward must open that same object
        // again with its own title.
        PacketFlow_Rank.Recv_SC_RankReward(Claimed(1));
        Host.RunFor(0.5);
        Assert.True(notice.IsAlive() && notice.SceneObject.ActiveSelf);
        Assert.Equal("1위 보상", notice.m_TitleText.Text);
    }

    [Fact]
    public void TheBadgeLightsForOfferedBoardsOnly()
    {
        var badge = IndicatorManager.RankIndicatorInformation!;
        // This board has no row in the rank table, so its reward alone must not light the badge.
        PacketFlow_Rank.Recv_SC_RankRewardNotify(new SC_RankRewardNotify { rankIndexs = [E_RANK_INDEX.ACHIEVE_COMPLETE_COUNT] });
        Assert.Equal(IndicatorState.No, badge.IndicatorState);

        PacketFlow_Rank.Recv_SC_RankRewardNotify(new SC_RankRewardNotify { rankIndexs = [E_RANK_INDEX.ACHIEVE_COMPLETE_COUNT, E_RANK_INDEX.WEEKLY_HONOR] });
        Assert.Equal(IndicatorState.Attention, badge.IndicatorState);
        Assert.True(badge.HasReward(RankData.Types.Weekly));
        Assert.False(badge.HasReward(RankData.Types.Daily));

        // The unlisted board was in the last notice too, yet removing the weekly reward is enough
        // to turn the badge off.
        badge.RemoveReward(E_RANK_INDEX.WEEKLY_HONOR);
        Assert.Equal(IndicatorState.No, badge.IndicatorState);
    }
}
