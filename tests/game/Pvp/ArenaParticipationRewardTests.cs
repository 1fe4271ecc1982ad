/*
 * Feeds the preparation page a record, a rank and a reward list and checks the count text, the
 * claim button and its two looks. The constructor writes a season and its reward lines and loads
 * them into the shared table instances; the page finds its line through the record's season, that
 * season's reward group and the rank's league. Disposal loads empty tables again, so that later
 * tests do not see these rows.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Pvp;

/// <summary>The preparation page's participation count and claim button, read from the line of the player's own league.</summary>
public sealed class ArenaParticipationRewardTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    public ArenaParticipationRewardTests()
    {
        TableHelper.WriteBinary(new List<ArenaSeasonData> { new() { Index = 1, RewardGroupID = 1, PlayTime = 90 } });
        // Rookie has participation lines at 5 and 10 matches, and with nothing received yet the
        // page counts towards the first. Minor has a ranking line only, which must not be taken
        // for a participation line.
        TableHelper.WriteBinary(new List<ArenaSeasonRewardData>
        {
            new() { Index = 1, RewardGroupID = 1, LeagueType = ArenaLeagueType.Rookie, RewardWhy = ArenaRewardWhy.Participation,
                StartNumber = 5, EndNumber = 5, NumberType = ArenaNumberType.ParticipationCount, RewardType = Share.E_REWARD_TYPE.COIN, RewardAmount = 1000 },
            new() { Index = 2, RewardGroupID = 1, LeagueType = ArenaLeagueType.Rookie, RewardWhy = ArenaRewardWhy.Participation,
                StartNumber = 10, EndNumber = 10, NumberType = ArenaNumberType.ParticipationCount, RewardType = Share.E_REWARD_TYPE.CHAR_CASH, RewardAmount = 20 },
            new() { Index = 11, RewardGroupID = 1, LeagueType = ArenaLeagueType.Minor, RewardWhy = ArenaRewardWhy.Ranking,
                StartNumber = 1, EndNumber = 1, NumberType = ArenaNumberType.Value, RewardType = Share.E_REWARD_TYPE.CHAR_CASH, RewardAmount = 100 },
        });
        ArenaSeasonDataTable.instance.LoadPool();
        ArenaSeasonRewardDataTable.instance.LoadPool();
    }

    /// <summary>
    /// Hides the inherited Dispose; because the class names IDisposable again, the runner's
    /// interface call comes here. The empty tables must be written and loaded while the table
    /// folder still exists, and the base is disposed last.
    /// </summary>
    public new void Dispose()
    {
        TableHelper.WriteBinary(new List<ArenaSeasonData>());
        TableHelper.WriteBinary(new List<ArenaSeasonRewardData>());
        ArenaSeasonDataTable.instance.LoadPool();
        ArenaSeasonRewardDataTable.instance.LoadPool();
        m_tables.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Builds only the widgets that the checks read: the label, the button and the objects for its
    /// active and inactive look.
    /// </summary>
    private static UI_ArenaSetting Page()
    {
        var page = new SceneObject("Setting", typeof(RectTransform)).AddComponent<UI_ArenaSetting>()!;
        page.m_txtRewardCount = new SceneObject("Count", typeof(RectTransform)).AddComponent<Label>();
        page.m_rewardBtn = new SceneObject("Claim", typeof(RectTransform)).AddComponent<Button>();
        page.m_rewardBtnActive = new SceneObject("Active");
        page.m_rewardBtnInactive = new SceneObject("Inactive");
        return page;
    }

    /// <summary>
    /// Five matches played against a line of 5 allow the claim, four do not.
    /// </summary>
    [Theory]
    [InlineData(ArenaLeagueType.Rookie, 5, "참여 횟수 (5/5)", true)]
    [InlineData(ArenaLeagueType.Rookie, 4, "참여 횟수 (4/5)", false)]
    // A league without a participation line of its own shows nothing to count towards and offers no claim.
    [InlineData(ArenaLeagueType.Minor, 5, "", false)]
    public void TheCountAndClaimFollowTheLineOfThePlayersLeague(ArenaLeagueType league, int played, string count, bool claimable)
    {
        var page = Page();
        // The three updates arrive separately, as the server's answers do, and the checks wait for
        // the last: the result needs the season and count, the league, and the rewards already
        // received.
        page.UpdateInfo(new ArenaInformation.Record { RecordSeasonNum = 1, ParticipationCount = played });
        page.UpdateInfo(new ArenaInformation.Rank { LeagueType = league });
        page.UpdateInfo(new ArenaInformation.Reward());

        Assert.Equal(count, page.m_txtRewardCount!.Text);
        Assert.Equal(claimable, page.m_rewardBtn!.Interactable);
        // Exactly one of the two looks is on, matching whether the button can be pressed.
        Assert.Equal((claimable, !claimable), (page.m_rewardBtnActive!.ActiveSelf, page.m_rewardBtnInactive!.ActiveSelf));
    }
}
