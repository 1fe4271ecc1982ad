using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.UI;
using Ostrel;
using Ostrel.UI;
using Share;

/// <summary>A small box with one reward in a slot and a line of text, which closes itself after a moment.</summary>
public class UI_NMessageBox_ItemReward : UIBase
{
    public const string RANKING_REWARD_MESSAGE =
        "<color=#FFDC78>{0}</color> 리그에서 <color=#FFDC78>{1}위 ({2}%)</color> 를 기록하여 다음의 보상을 지급합니다.";

    public const string PARTICIPATION_REWARD_MESSAGE = "결투장 참여 보상을 우편함으로 지급합니다.";

    public const string REWARD_LAYOUT = "UI_RewardItem_Popup";
    public const string ARENA_LAYOUT = "UI_NMessageBox_ItemReward";
    public const float SHOW_SECONDS = 2f;
    public const float PARTICIPATION_SHOW_SECONDS = 3f;

    public UI_ItemSlotHolder? m_rewardIcon;
    public Label? m_text;

    public static UI_NMessageBox_ItemReward? Show(ItemClientData itemClientData, string description)
    {
        var box = Open(REWARD_LAYOUT);
        if (!box.IsAlive())
            return null;
        box.Fill(itemClientData, description);
        box.StartTask(CO_AutoClose(box, SHOW_SECONDS));
        return box;
    }

    /// <summary>The best of the ranking rewards: the latest season, the later entry of one season.</summary>
    public static UI_NMessageBox_ItemReward? ShowReceivedRankingReward(long[] rewardSerials)
    {
        var box = Open(ARENA_LAYOUT);
        if (!box.IsAlive())
            return null;
        var pending = UserDataStorage.ArenaInfo.RewardInfo.Value;
        ArenaInformation.RewardItem? best = null;
        foreach (var serial in rewardSerials)
            best = Better(best, pending?.Get(serial));
        // Nothing found among the serials: the box says nothing rather than guessing a reward.
        var row = best is null ? null : Singleton<ArenaSeasonRewardDataTable>.instance.Get(best.RewardIndex);
        if (best is not null && row is not null)
        {
            box.Fill(ItemClientData.CreateRewardItem(row.RewardInfo, UI_RewardPopupUtility.SelectedCharacterIndex()),
                string.Format(CultureInfo.InvariantCulture, RANKING_REWARD_MESSAGE, best.League.ToStringName(), best.MyRankingOfLeague,
                    Percentage(best.MyRankingOfLeague, best.TotalRankingOfLeague)));
        }
        box.StartTask(CO_AutoClose(box, SHOW_SECONDS));
        return box;
    }

    /// <summary>Of two entries the later season wins, and on one season the later entry; a missing entry loses.</summary>
    public static ArenaInformation.RewardItem? Better(ArenaInformation.RewardItem? earlier, ArenaInformation.RewardItem? later)
    {
        if (earlier is null)
            return later;
        if (later is null)
            return earlier;
        return earlier.SeasonNum > later.SeasonNum ? earlier : later;
    }

    /// <summary>The rank as a share of the league, two decimals and no leading zero; a league of none counts as 0.</summary>
    public static string Percentage(int rank, int total)
    {
        float percent = total == 0 ? 0f : (float)rank / total * 100f;
        return percent.ToString(".00", CultureInfo.InvariantCulture);
    }

    /// <summary>All the participation rewards shown as one item of the first one's kind with their total amount.</summary>
    public static void ShowArenaParticipationReward(long[] rewardSerials)
    {
        var pending = UserDataStorage.ArenaInfo.RewardInfo.Value;
        var table = Singleton<ArenaSeasonRewardDataTable>.instance;
        var rows = rewardSerials.Select(serial => pending?.Get(serial)).OfType<ArenaInformation.RewardItem>()
            .Select(entry => table.Get(entry.RewardIndex)).OfType<ArenaSeasonRewardData>().ToList();
        if (rows.Count == 0)
            return;
        var first = rows[0];
        var box = Open(ARENA_LAYOUT);
        if (!box.IsAlive())
            return;
        var total = new Reward
        {
            type = first.RewardType,
            refIndex = unchecked((uint)first.RewardRefIndex),
            amount = unchecked((uint)rows.Sum(row => row.RewardAmount)),
        };
        box.Fill(ItemClientData.CreateRewardItem(total, UI_RewardPopupUtility.SelectedCharacterIndex()), PARTICIPATION_REWARD_MESSAGE);
        box.StartTask(CO_AutoClose(box, PARTICIPATION_SHOW_SECONDS));
    }

    /// <summary>Closes the box once its time has passed on the game clock; the task ends with the box.</summary>
    public static IEnumerator CO_AutoClose(UI_NMessageBox_ItemReward messageBox, float showDurationSeconds)
    {
        var timer = new TickTimer();
        timer.SetTimer(showDurationSeconds);
        while (!timer.Tick())
            yield return null;
        if (messageBox.IsAlive())
            messageBox.Close();
    }

    private static UI_NMessageBox_ItemReward? Open(string layout)
    {
        var manager = UIManager.instance;
        var frame = manager.IsAlive() ? manager.New(layout) : null;
        return frame.IsAlive() ? frame.GetComponent<UI_NMessageBox_ItemReward>() : null;
    }

    private void Fill(ItemClientData? item, string text)
    {
        if (m_rewardIcon.IsAlive())
            m_rewardIcon.UpdateView(item);
        if (m_text.IsAlive())
            m_text.Text = text;
    }
}
