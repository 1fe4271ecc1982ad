/*
 * Checks how PacketFlow converts a monster's move delay and move height, and which rewards of a
 * kill it picks out as items.
 */
using Share;

namespace Ostrel.Tests.Net;

public class MonsterTrafficTests
{
    /// <summary>
    /// The fraction is cut, not rounded, so 0.99 gives 0; negative delays and NaN also give 0.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 2u)]
    [InlineData(-1f, 0u)]
    [InlineData(0f, 0u)]
    [InlineData(0.99f, 0u)]
    [InlineData(float.NaN, 0u)]
    public void AnImpactMoveDelayTravelsAsWholeUnits(float delay, uint sent) => Assert.Equal(sent, PacketFlow.MobMoveDelay(delay));

    /// <summary>
    /// Exactly -1 is a marker, not part of a range: -0.5 and -2 on either side of it both slide.
    /// </summary>
    [Theory]
    [InlineData(0.5f, MobMoveKind.Airborne)]
    [InlineData(-1f, MobMoveKind.OnAir)]
    [InlineData(0f, MobMoveKind.Slide)]
    [InlineData(-0.5f, MobMoveKind.Slide)]
    [InlineData(-2f, MobMoveKind.Slide)]
    public void TheHeightOfAMonsterMoveChoosesHowItTravels(float height, MobMoveKind kind) => Assert.Equal(kind, PacketFlow.MobMoveKindOf(height));

    [Fact]
    public void ANormalKillNotifiesOnlyItemsThatNameARow()
    {
        Reward[] rewards =
        [
            new() { type = E_REWARD_TYPE.ITEM, refIndex = 0, amount = 1 },
            new() { type = E_REWARD_TYPE.ITEM, refIndex = 501, amount = 2 },
            new() { type = E_REWARD_TYPE.COIN, refIndex = 7, amount = 3 },
        ];
        // The first reward falls out for its index 0, the coin for its type although its index is
        // 7.
        Assert.Equal([501u], PacketFlow.ItemRewardsOf(rewards).Select(r => r.refIndex));
        Assert.Empty(PacketFlow.ItemRewardsOf(null));
    }
}
