using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>The field-boss kill reward: the player's damage, rank and share of all damage, and what it paid.</summary>
[Authored]
public class UI_BossReward : UIBase
{
    public const string RANK_SUFFIX = " 위";

    public Label? m_damage;
    public Label? m_rank;
    public Label? m_damagePercent;
    [OptionalReference] public RewardPanel? m_rewardPanel;

    public void UpdateView(SC_BossMobKillReward packet) => SetRewards(packet);

    public void SetRewards(SC_BossMobKillReward packet)
    {
        if (m_damage.IsAlive())
            m_damage!.Text = ((float)packet.damage).ToString(CultureInfo.InvariantCulture);
        if (m_rank.IsAlive())
            m_rank!.Text = packet.rank.ToString(CultureInfo.InvariantCulture) + RANK_SUFFIX;
        if (m_damagePercent.IsAlive())
            m_damagePercent!.Text = SharePercent(packet.damage, packet.totalDamage).ToString(CultureInfo.InvariantCulture) + "%";
        if (!m_rewardPanel.IsAlive())
            return;
        m_rewardPanel!.onClickSlot = OnClickRewardItem;
        m_rewardPanel.SetDataSource(new RewardResultData(packet.invenResult, UI_RewardPopupUtility.SelectedCharacterIndex()));
        m_rewardPanel.UpdateView();
    }

    /// <summary>The whole part of the player's share; no damage dealt by anyone is a share of 0.</summary>
    public static int SharePercent(int damage, int totalDamage) =>
        totalDamage == 0 ? 0 : (int)((float)damage / totalDamage * 100f);

    public void OnClickRewardItem(ItemClientData? item)
    {
        if (item is not null)
            UI_RewardPopup.Show(item);
    }

    public void OnClickClose() => Close();
}
