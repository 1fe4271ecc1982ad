/*
 * Builds the reward screen from separate calls: UpdateView for the outcome and play time,
 * SetResultStats for the personal figures and SetRewards for the rewards. UpdateView has to come
 * before SetRewards, because it stores the winning realm and the draw flag that decide whether a
 * reason is shown in place of the rewards. Confirm and the back button share one way out, which
 * plays the closing tween first if there is one.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The reward screen after a conflict: the outcome, the total play time, five personal statistics with medals for the
/// top three places, both realms' rankings and the rewards received, or a text saying why there are none.
/// </summary>
[Authored]
public class UI_Conflict_Reward : UIBase
{
    public const int JOINED_LATE_TEXT_ID = 7000300;
    public const int QUEST_LIMIT_TEXT_ID = 7000301;
    public const int NO_WINNER_TEXT_ID = 7000302;
    public const string TOTAL_PLAY_TIME_FORMAT = "{0:00}:{1:00}";

    public UI_Conflict_Reward_Item?[] m_ResultItems = [];
    public Label? m_TotalPlayTimeText;
    public UI_Conflict_RewardMyStat?[] m_MyStats = [];
    public Sprite?[] m_RankImages = [];
    public RewardPanel? m_RewardPanel;
    public Label? m_NoRewardText;
    [OptionalReference] public TweenUI_Sequence? m_TweenUISequence;

    private E_REALM m_WinningRealm;
    private bool m_IsDraw;

    protected override void Start()
    {
        if (m_RewardPanel.IsAlive())
            m_RewardPanel!.onClickSlot = OnClickRewardItem;
        m_TweenUISequence?.DOOpen();
    }

    protected override void OnDestroy()
    {
        if (m_RewardPanel.IsAlive())
            m_RewardPanel!.onClickSlot = null;
    }

    public void UpdateView(ConflictData? conflictData, E_REALM winningRealm, bool isDraw, int totalPlayTime)
    {
        m_WinningRealm = winningRealm;
        m_IsDraw = isDraw;
        // A missing character or record gives realm value 0 here.
        var realm = (E_REALM)(CharacterManager.GetSelectedCharacterObjectData()?.Record?.Realm ?? 0);
        int index = ConflictOutcome.Index(winningRealm, isDraw, realm);
        for (int i = 0; i < m_ResultItems.Length; i++)
        {
            // Walks the whole array so that an item left active by an earlier call is switched
            // off; an outcome without an item simply shows no heading.
            var item = m_ResultItems[i];
            if (!item.IsAlive())
                continue;
            item!.SceneObject.SetActive(i == index);
            if (i == index)
                item.SetConflictData(conflictData);
        }
        if (m_TotalPlayTimeText.IsAlive())
            m_TotalPlayTimeText!.Text = PlayTimeText(totalPlayTime);
        m_RewardPanel?.UpdateView();
    }

    /// <summary>Minutes and seconds; the minutes are not capped at 59.</summary>
    public static string PlayTimeText(int totalSeconds) => string.Format(TOTAL_PLAY_TIME_FORMAT, totalSeconds / 60, totalSeconds % 60);

    /// <summary>
    /// The slot numbers are positions in m_MyStats, so the authored order must be kills, assists,
    /// damage, healing, play time.
    /// </summary>
    public void SetResultStats(ConflictResult stats)
    {
        SetStat(0, stats.orderNoBasedOnKill, stats.killCount);
        SetStat(1, stats.orderNoBasedOnAssist, stats.assistCount);
        SetStat(2, stats.orderNoBasedOnDamage, stats.sumOfDamage);
        SetStat(3, stats.orderNoBasedOnHeal, stats.sumOfHeal);
        // Play time has no ranking; place 0 is outside 1 to 3 and so gives no medal.
        SetStat(4, 0, stats.playSeconds);
    }

    /// <summary>
    /// A slot that is not authored is skipped. Place 1 takes the first of m_RankImages, place 3 the
    /// third.
    /// </summary>
    private void SetStat(int slot, int place, long value)
    {
        if (slot < m_MyStats.Length && m_MyStats[slot].IsAlive())
            m_MyStats[slot]!.UpdateView(Medal(place), value);
    }

    /// <summary>The medal of places 1 to 3; none for any other place.</summary>
    public Sprite? Medal(int place) => place is >= 1 and <= 3 && place - 1 < m_RankImages.Length ? m_RankImages[place - 1] : null;

    /// <summary>The text saying why no rewards are shown, or null when the result carries rewards.</summary>
    public static int? NoRewardTextId(SC_ConflictFieldResult? result, E_REALM winningRealm, bool isDraw)
    {
        // Tested first, because the next check reads the result.
        if (result is null)
            return JOINED_LATE_TEXT_ID;
        if (result.rewardResult == E_RESULT.FAILED_QUEST_LIMIT)
            return QUEST_LIMIT_TEXT_ID;
        // A draw also has no winning realm but passes this check, so its rewards are shown.
        if (winningRealm == E_REALM.NONE && !isDraw)
            return NO_WINNER_TEXT_ID;
        return null;
    }

    /// <summary>
    /// Shows either the reason text or the reward panel and hides the other, so it can be called
    /// again with a different result.
    /// </summary>
    public void SetRewards(SC_ConflictFieldResult? result)
    {
        int? noReward = NoRewardTextId(result, m_WinningRealm, m_IsDraw);
        if (noReward is { } textId)
        {
            m_RewardPanel?.SceneObject.SetActive(false);
            if (m_NoRewardText.IsAlive())
            {
                m_NoRewardText!.SceneObject.SetActive(true);
                m_NoRewardText.Text = TextDataTable.instance.GetText(textId);
            }
            return;
        }
        m_NoRewardText?.SceneObject.SetActive(false);
        if (!m_RewardPanel.IsAlive())
            return;
        m_RewardPanel!.SceneObject.SetActive(true);
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        // The result cannot be null here, since a null result always yields a reason text and
        // returns above.
        m_RewardPanel.SetDataSource(new RewardResultData(result!.rewards, selected?.Record?.Index ?? 0));
        m_RewardPanel.UpdateView();
    }

    public void OnClickRewardItem(ItemClientData? item)
    {
        if (item is not null)
            UI_RewardPopup.Show(item);
    }

    public void OnClickConfirm()
    {
        // Close waits for the tween to complete, otherwise the screen would vanish before its
        // closing animation.
        if (m_TweenUISequence.IsAlive())
            m_TweenUISequence!.DOClose().OnComplete(Close);
        else
            Close();
    }

    /// <summary>
    /// Returns true even though the screen may still be playing its closing tween.
    /// </summary>
    public override bool OnDownBackButton()
    {
        OnClickConfirm();
        return true;
    }
}
