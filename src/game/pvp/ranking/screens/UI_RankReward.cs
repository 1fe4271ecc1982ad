using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>The notice of a claimed ranking reward: its name, the item, and the period it was earned in.</summary>
public class UI_RankReward : UIPopupTweenSeq
{
    public Image? m_IconImage;
    public Label? m_TitleText;
    public Label? m_DescriptionText;
    public UI_ItemSlotHolder? m_RewardSlotHolder;
    public UIEffectLoader? m_EffectLoader;

    public override void Open()
    {
        if (opened)
            CloseImmediate();
        base.Open();
        Transform.SetAsLastSibling();
        if (m_EffectLoader.IsAlive())
        {
            m_EffectLoader!.Stop();
            m_EffectLoader.Play();
        }
    }

    public void UpdateView(int rankRewardIndex, int adjustDate)
    {
        if (RankRewardDataTable.instance.GetByRewardIndex(rankRewardIndex) is not { } reward)
            return;
        if (m_TitleText.IsAlive())
            m_TitleText!.Text = reward.RankRewardName;
        var items = RankingRewards.Items(reward);
        if (items.Count == 1 && m_RewardSlotHolder.IsAlive())
            m_RewardSlotHolder!.UpdateView(items[0]);
        var ui = UIManager.instance;
        var ranking = ui.IsAlive() ? ui!.Get<UI_Ranking>() : null;
        var board = ranking.IsAlive() ? ranking!.CurrentRankData : null;
        if (m_DescriptionText.IsAlive())
            m_DescriptionText!.Text = Period(board, adjustDate);
        if (board is not null)
            IndicatorManager.RankIndicatorInformation?.RemoveReward(board.RankIndex);
    }

    /// <summary>
    /// The period a reward settled on <paramref name="adjustDate"/> (yyyymmdd) was earned in: the day before it for
    /// a daily board, the seven days before it for a weekly one; without a date or a board, the plain description.
    /// </summary>
    public static string Period(RankData? board, int adjustDate)
    {
        int year = adjustDate / 10000, month = adjustDate / 100 % 100, day = adjustDate % 100;
        // A date that names no day of the calendar reads as no date.
        if (adjustDate == 0 || board is null || year is < 2 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return RankingTexts.Text(RankingTexts.REWARD_NO_PERIOD);
        var date = new DateTime(year, month, day);
        var end = date.AddDays(-1);
        if (board.RankType == RankData.Types.Daily)
            return RankingTexts.Format(RankingTexts.REWARD_PERIOD_DAILY, end.Month, end.Day);
        var start = date.AddDays(-7);
        return RankingTexts.Format(RankingTexts.REWARD_PERIOD_WEEKLY, start.Month, start.Day, end.Month, end.Day);
    }

    protected override void Update()
    {
        if (!closed && Input.GetMouseButtonUp(0) && !(m_EffectLoader.IsAlive() && m_EffectLoader!.IsPlaying))
            CloseWithoutDelay();
    }

    public void OnClickConfirm() => CloseWithoutDelay();

    public override bool OnDownBackButton()
    {
        CloseWithoutDelay();
        return true;
    }
}
