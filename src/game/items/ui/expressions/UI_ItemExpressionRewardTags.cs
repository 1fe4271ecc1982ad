/*
 * Switches two independent marks by the reward flags of the item, so both can be on together.
 */
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The additional-reward and fixed-reward marks of a reward entry.</summary>
public class UI_ItemExpressionRewardTags : UI_ItemExpression
{
    [OptionalReference] public Image? m_ImageAddReward;
    [OptionalReference] public Image? m_ImageFixedReward;

    public override void UpdateView(ItemClientData? itemClientData)
    {
        var reward = itemClientData?.RewardProperties;
        // The flags count only when IsReward is set; a missing item makes reward null and turns
        // both marks off.
        ItemArt.SwitchOn(m_ImageAddReward, reward is not null && reward.IsReward && reward.IsAddReward);
        ItemArt.SwitchOn(m_ImageFixedReward, reward is not null && reward.IsReward && reward.IsFixedReward);
    }
}
