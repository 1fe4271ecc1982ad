/*
 * Describes one season reward: a RewardInformation built with the object, type NONE, and zero for
 * index and amount.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public class ArenaSeasonRewardData
{
    public RewardInformation RewardInfo { get; } = new();

    public E_REWARD_TYPE RewardType => E_REWARD_TYPE.NONE;

    public int RewardRefIndex => 0;

    public int RewardAmount => 0;
}
