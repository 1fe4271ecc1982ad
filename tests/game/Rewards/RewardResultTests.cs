/*
 * Checks how RewardResultData turns a RewardToInvenResult into one list of views: rewards without
 * items first, then inventory items, then mailed rewards. Result builds the input with separate
 * counts and arrays, and the counts decide how much is read. The tests then read entries by index,
 * so a view in the wrong place fails as surely as a missing one.
 */
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Rewards;

/// <summary>An applied reward as result screens show it: the direct gold and experience, its views in order, and the mail notice.</summary>
[Collection(TableCollection.Name)]
public sealed class RewardResultTests : IDisposable
{
    private readonly TableFolder m_folder = new();

    public RewardResultTests() => RewardTables.Write();

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// The first array holds three rewards but its count says two, so the experience entry must be
    /// ignored. The item has an added count of 3 and a stack of 10 to tell the two apart.
    /// </summary>
    private static RewardToInvenResult Result(short itemCount, short mailCount) => new()
    {
        fixedCoin = -5,
        fixedExp = 40,
        rewardInvenWithoutItemArrCount = 2,
        rewardInvenWithoutItemArr = [new Reward { type = E_REWARD_TYPE.COIN, amount = 30 }, new Reward { type = E_REWARD_TYPE.USER_CASH, amount = 1 }, new Reward { type = E_REWARD_TYPE.EXP, amount = 9 }],
        rewardInvenItemArrCount = itemCount,
        rewardInvenItemArr = [.. Enumerable.Repeat(new RewardInvenItem { addStackCount = 3, invenItem = new InvenItem { dwItemIndex = RewardTables.Sword, wStackCnt = 10, i64ItemSerial = 8 } }, itemCount)],
        rewardToMailArrCount = mailCount,
        rewardToMailArr = [.. Enumerable.Repeat(new Reward { type = E_REWARD_TYPE.HONOR, amount = 2 }, mailCount)],
    };

    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(0, 2, "인벤토리가 가득차서 보상이 우편으로 발송되었습니다.")]
    [InlineData(1, 2, "인벤토리가 가득차서 보상 일부가 우편으로 발송되었습니다.")]
    public void TheResultListsRewardsThenItemsThenMailAndSaysWhatWentToTheMail(short items, short mailed, string message)
    {
        var result = new RewardResultData(Result(items, mailed), RewardTables.ArcherItem);
        // There are three outcomes: no text when nothing was mailed, one text when everything
        // countable as items went to mail, and another when only part did.
        Assert.Equal(message, result.RewardToMailMessage);
        Assert.Equal((-5L, 40L), (result.FixedCoin, result.FixedExp));
        // The counted two: the coin, then an empty place for the reward that makes no view; the third is beyond the count.
        Assert.Equal(2 + items + mailed, result.GetTotalCount());
        Assert.Equal(30, result.GetItemClientData(0)!.UIProperties.StackCount);
        // The USER_CASH reward has no view but keeps its place as null, so readers must allow for
        // null inside the list.
        Assert.Null(result.GetItemClientData(1));
        if (items > 0)
            Assert.Equal((3, false), (result.GetItemClientData(2)!.UIProperties.StackCount, result.GetItemClientData(2)!.RewardProperties.IsInMail));
        if (mailed > 0)
            Assert.True(result.GetItemClientData(2 + items)!.RewardProperties.IsInMail);
    }

    [Fact]
    public void IndicesOutsideTheListAreTheValidOnesAndGiveNothing()
    {
        var empty = new RewardResultData(new RewardToInvenResult(), RewardTables.ArcherItem);
        // IsValid answers true for an index outside the list and false for one inside, so callers
        // must read it that way round. In an empty result even 0 is outside, and GetData gives
        // null there without throwing.
        Assert.True(empty.IsValid(-1) && empty.IsValid(0) && empty.IsValid(empty.GetTotalCount()));
        Assert.Null(empty.GetData(0));
        var one = new RewardResultData(Result(0, 0), RewardTables.ArcherItem);
        Assert.False(one.IsValid(0));
    }
}
