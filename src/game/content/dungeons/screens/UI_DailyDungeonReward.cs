/*
 * Shows the reward item's icon and a running count. Init looks the item up by the rule's
 * RewardIndex and draws a count of zero; UpdateView then redraws for each new count, restarting
 * both effects.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>How much of the dungeon's reward item the run has brought; each gain flashes.</summary>
[Authored]
public class UI_DailyDungeonReward : UIBase
{
    public Image? m_rewardItem;
    public Label? m_rewardCountText;
    [OptionalReference] public SceneObject? m_rewardEffect;
    [OptionalReference] public SceneObject? m_rewardEffectglow;

    public void Init(WeekDayDungeonRuleData ruleData)
    {
        if (ItemDataTable.instance.GetItemFromPool(ruleData.RewardIndex) is { } item)
            SkillScreenLooks.SetIcon(m_rewardItem, item.IconName);
        UpdateView(0);
    }

    public void UpdateView(int rewardCount)
    {
        foreach (var effect in new[] { m_rewardEffect, m_rewardEffectglow })
        {
            if (!effect.IsAlive())
                continue;
            // An effect that is already active must go off first, since switching it on alone
            // would change nothing.
            effect!.SetActive(false);
            effect.SetActive(true);
        }
        if (m_rewardCountText.IsAlive())
            m_rewardCountText!.Text = "x " + rewardCount.ToString(CultureInfo.InvariantCulture);
    }
}
