/*
 * Fills the popup from the serials of claimed rewards: each serial is looked up in the player's
 * reward data, and the item found there leads to a table row with icon and amount. A ranking claim
 * shows a single item, the latest, with the rank it was earned by, while a participation claim
 * adds up all its rows.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A claimed weekly league reward or participation reward: its title, message, icon and amount.</summary>
[Authored]
public class UI_ArenaWeekReward_Popup : UIBase
{
    public const string RANKING_REWARD_TITLE = "주간 리그 보상";
    public const string RANKING_REWARD_MESSAGE = "<color=#FFDC78>{0}</color> 리그에서 <color=#FFDC78>{1}위 ({2}%)</color> 를 기록하여 다음의 보상을 지급합니다.";
    public const string PARTICIPATION_REWARD_TITLE = "참여 보상";
    public const string PARTICIPATION_REWARD_MESSAGE = "참여 보상으로 아래의 보상을 지급합니다.";

    public Label? m_rewardTitle;
    public Label? m_rewardMessage;
    public Label? m_rewardAmount;
    public Image? m_rewardIcon;

    private static ArenaInformation.Reward Rewards => UserDataStorage.ArenaInfo.RewardInfo.Value;

    /// <summary>Of the claimed items, the latest season's; on equal seasons the later one.</summary>
    public static ArenaInformation.RewardItem? Latest(IEnumerable<ArenaInformation.RewardItem?> items)
    {
        // Empty entries, from serials with no item, are passed over. Seasons 3, 5, none, 5 keep
        // the last 5, and a list without items returns null.
        ArenaInformation.RewardItem? kept = null;
        foreach (var item in items)
            if (item is not null && (kept is null || item.SeasonNum >= kept.SeasonNum))
                kept = item;
        return kept;
    }

    public void ShowRankingReward(long[] rewardSerials)
    {
        SetText(m_rewardTitle, RANKING_REWARD_TITLE);
        // The title is already set at this point, so when no item or table row is found, only
        // message, amount and icon stay untouched.
        var item = Latest(rewardSerials.Select(Rewards.Get));
        if (item is null || ArenaSeasonRewardDataTable.instance.Get(item.RewardIndex) is not { } row)
            return;
        SetText(m_rewardMessage, RankingMessage(item));
        SetText(m_rewardAmount, row.RewardAmount.ToString(CultureInfo.InvariantCulture));
        SetRewardIcon(row);
    }

    public static string RankingMessage(ArenaInformation.RewardItem item)
    {
        // The cast comes before the division, or whole numbers would truncate to 0: rank 3 of 40
        // gives 7.5, shown as "7.50". A total of 0 yields 0 and avoids dividing by it.
        float percent = item.TotalRankingOfLeague == 0 ? 0f : (float)item.MyRankingOfLeague / item.TotalRankingOfLeague * 100f;
        return string.Format(CultureInfo.InvariantCulture, RANKING_REWARD_MESSAGE, item.League.ToStringName(), item.MyRankingOfLeague,
            percent.ToString(".00", CultureInfo.InvariantCulture));
    }

    public void ShowParticipationReward(long[] rewardSerials)
    {
        SetText(m_rewardTitle, PARTICIPATION_REWARD_TITLE);
        SetText(m_rewardMessage, PARTICIPATION_REWARD_MESSAGE);
        var rows = rewardSerials.Select(Rewards.Get).Where(item => item is not null)
            .Select(item => ArenaSeasonRewardDataTable.instance.Get(item!.RewardIndex)).Where(row => row is not null).Select(row => row!).ToList();
        // Rows of 10 and 20 show 30. With no rows found the sum is 0 and the icon stays as it was;
        // otherwise the first row's icon stands for all.
        SetText(m_rewardAmount, rows.Sum(row => row.RewardAmount).ToString(CultureInfo.InvariantCulture));
        if (rows.Count > 0)
            SetRewardIcon(rows[0]);
    }

    public void SetRewardIcon(ArenaSeasonRewardData row) =>
        SpriteByName.Show(m_rewardIcon, UI_ArenaLeagueInfo_RewardItem.RewardIconName(row), SceneObject);

    public void OnClick_Close() => UIManager.instance?.Delete(uiFrame);

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
