/*
 * Checks the text that reward screens build from plain values: sentences, captions, durations and
 * percentages, plus the choice between two ranking rewards. Most cases call a static UI method and
 * compare the whole string, so spacing and punctuation count. The caption cases first build a coin
 * view, and the fixture therefore writes and loads the reward tables before each case.
 */
using Ostrel.Tests.Data;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.Rewards;

/// <summary>The words reward screens put under and beside a reward: sentences, captions, times and league shares.</summary>
[Collection(TableCollection.Name)]
public sealed class RewardTextTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the folder exists when the tables are
    /// written.
    /// </summary>
    private readonly TableFolder m_folder = new();

    public RewardTextTests() => RewardTables.Write();

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Coins, rubies and honor ignore the name passed in and print the amount without separators.
    /// Items and packages count in 개, but an item with amount 0 falls back to the plain sentence,
    /// which drops the amount, as EXP with 500 does.
    /// </summary>
    [Theory]
    [InlineData(E_REWARD_TYPE.COIN, "아무 이름", 1500, "1500 골드를 획득하였습니다.")]
    [InlineData(E_REWARD_TYPE.CHAR_CASH, "", 30, "30 루비를 획득하였습니다.")]
    [InlineData(E_REWARD_TYPE.HONOR, "", 12000, "12000 명예를 획득하였습니다.")]
    [InlineData(E_REWARD_TYPE.ITEM, "전사의 검", 2, "전사의 검 2개를 획득하였습니다.")]
    [InlineData(E_REWARD_TYPE.ITEM, "전사의 검", 0, "전사의 검을(를) 획득하였습니다.")]
    [InlineData(E_REWARD_TYPE.PACKAGE, "사냥꾼 꾸러미", 1, "사냥꾼 꾸러미 1개를 획득하였습니다.")]
    [InlineData(E_REWARD_TYPE.EXP, "경험치", 500, "경험치을(를) 획득하였습니다.")]
    [InlineData(E_REWARD_TYPE.OPAL, "오팔", 5, "오팔을(를) 획득하였습니다.")]
    public void EachRewardKindHasItsSentenceAndTheRestTakeThePlainOne(E_REWARD_TYPE type, string name, int amount, string sentence) =>
        Assert.Equal(sentence, UI_RatingReward.Sentence(type, name, amount));

    /// <summary>
    /// An empty display name falls back to the view's own name, 골드. Without names, a count of 1
    /// leaves an empty caption.
    /// </summary>
    [Theory]
    [InlineData(1, true, "", "골드")]
    [InlineData(1, false, "", "")]
    [InlineData(5, false, "", "x5")]
    [InlineData(3, true, "보물", "보물 x3")]
    public void ARewardsCaptionNamesItAloneBelowTwoAndCountsItFromTwo(int count, bool useItemName, string displayName, string caption)
    {
        var gold = ItemClientData.CreateRewardItems(E_REWARD_TYPE.COIN, 0, count, 0, false, false)[0];
        Assert.Equal(caption, UI_RewardIcon.Caption(gold, displayName, useItemName));
    }

    /// <summary>
    /// The input is whole minutes, so the last pair stays 00: 95 gives 1 hour and 35 minutes. The
    /// hour appears only from 60 and is not padded.
    /// </summary>
    [Theory]
    [InlineData(60, "1 : 00 : 00")]
    [InlineData(59, "59 : 00")]
    [InlineData(0, "00 : 00")]
    [InlineData(95, "1 : 35 : 00")]
    [InlineData(7, "07 : 00")]
    public void TheCreditedRestTimeReadsInHoursAndMinutes(int minutes, string text) => Assert.Equal(text, UI_DispatchReward.TimeText(minutes));

    [Theory]
    [InlineData(125, "2시간 5분 동안\n연합 지역에서 전리품을 획득하였습니다.")]
    [InlineData(45, "45분 동안\n연합 지역에서 전리품을 획득하였습니다.")]
    public void TheLootSentenceTellsHoursOnlyFromAnHour(int minutes, string text) => Assert.Equal(text, UI_Dispatch_Reward.LootText("연합", minutes));

    /// <summary>
    /// The share is rank / total * 100, so 1 of 400 gives .25. A total of 0 yields .00 instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(7, 700, "1.00")]
    [InlineData(1, 400, ".25")]
    [InlineData(3, 0, ".00")]
    public void TheLeagueShareHasTwoDecimalsAndNoLeadingZero(int rank, int total, string text) =>
        Assert.Equal(text, UI_NMessageBox_ItemReward.Percentage(rank, total));

    [Fact]
    public void TheLatestSeasonsRankingRewardWinsAndOfOneSeasonTheLaterEntry()
    {
        var three = new ArenaInformation.RewardItem { SeasonNum = 3 };
        var five = new ArenaInformation.RewardItem { SeasonNum = 5 };
        var alsoFive = new ArenaInformation.RewardItem { SeasonNum = 5 };
        Assert.Same(five, UI_NMessageBox_ItemReward.Better(three, five));
        Assert.Same(five, UI_NMessageBox_ItemReward.Better(five, three));
        // Equal seasons make the second argument win; Assert.Same is needed to tell the two
        // entries apart.
        Assert.Same(alsoFive, UI_NMessageBox_ItemReward.Better(five, alsoFive));
        Assert.Same(three, UI_NMessageBox_ItemReward.Better(null, three));
        Assert.Same(three, UI_NMessageBox_ItemReward.Better(three, null));
    }
}
