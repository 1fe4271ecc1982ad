/*
 * Fills the reward, title and difficulty panels of the quest talk from the offered step's quest
 * group. SetQuestProcess stores the step and calls InitUI, which leaves the item count in
 * m_rewardItemCount; OnSetNewData later reads it to pick the panel with or without items. From
 * then on UpdateHotTimeUI repeats on a timer until Clear cancels it, and UpdateUIForDifficulty
 * runs again when the selected character's status or the character list changes. These three
 * return early when no group is bound, so a late call after Clear changes nothing.
 */
using Ostrel.DataTypes;
using System.Globalization;
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel;

public partial class UI_Quest_TalkMaxQuest
{
    /// <summary>
    /// Serves as both the first delay and the interval. The countdown shows whole seconds, so two
    /// refreshes a second keep it close to the real time.
    /// </summary>
    private const float HOT_TIME_REFRESH_SECONDS = 0.5f;

    private void InitUI()
    {
        var group = Group;
        if (group is null)
            return;
        // One item is the starting assumption: a group without reward info, or with a reward that
        // is not a package, shows "x1" on the panel with items.
        int count = 1, decided = 1, maximum = 1;
        m_rewardItemCount = 1;
        var reward = group.RewardInfo;
        if (reward is not null && reward.Type == E_REWARD_TYPE.PACKAGE)
        {
            var character = CharacterManager.GetSelectedCharacterObjectData();
            var packages = RewardDataTable.instance.GetRewardPackageDatas(reward.RefIndex, character?.CharacterTableIndex ?? 0);
            // An empty package gives 0 and so leads to the panel without items. Rows with
            // IsDecided 1 make the lower end of the shown range, the full row count the upper end.
            m_rewardItemCount = count = maximum = packages.Count;
            decided = packages.Count(p => p.IsDecided == 1);
        }
        var hotTime = UserDataStorage.EventHotTimeInfo.Value;
        float expRate = hotTime?.GetExpBonusRate(group.RefMapIndex) ?? 0f;
        float coinRate = hotTime?.GetCoinBonusRate(group.RefMapIndex) ?? 0f;
        // The rate is the extra share, so 1 is added first: 0.5 on a reward of 101 gives 151.5,
        // and the cast drops the fraction to leave 151.
        long exp = (long)((expRate + 1f) * group.RewardExp);
        long gold = (long)((coinRate + 1f) * group.RewardCoin);
        if (count < 1)
            ShowRewardTexts(m_expForNoItem, m_hotTimeExpForNoItem, m_goldForNoItem, m_hotTimeGoldForNoItem, exp, gold, expRate, coinRate);
        else
        {
            int bonus = hotTime?.GetIsItemBonus(group.RefMapIndex) == true ? 1 : 0;
            SetParentActive(m_hotTimeBonusItemCount, bonus != 0);
            if (m_itemCount.IsAlive())
            {
                // With 5 rows, 2 of them decided, and a bonus of 1 this reads "x3~6"; with all 5
                // decided it reads "x6".
                m_itemCount.Text = decided == maximum
                    ? string.Format(CultureInfo.InvariantCulture, "x{0}", count + bonus)
                    : string.Format(CultureInfo.InvariantCulture, "x{0}~{1}", decided + bonus, maximum + bonus);
                m_itemCount.Color = bonus != 0 ? QuestManager.HotTimeBuffColor : QuestManager.RewardNormalColor;
            }
            ShowRewardTexts(m_expForWithItem, m_hotTimeExpForWithItem, m_goldForWithItem, m_hotTimeGoldForWithItem, exp, gold, expRate, coinRate);
        }
        if (m_questTitle.IsAlive())
            m_questTitle.Text = group.QuestGroupName;
        var quests = QuestManager.instance;
        if (m_questTitleTagImage.IsAlive() && quests.IsAlive())
            m_questTitleTagImage.Sprite = quests.GetQuestTitleIcon(group.QuestType);
        var scenes = SceneManager.instance;
        if (m_uiQuestStep.IsAlive())
            m_uiQuestStep.SetMapID(scenes.IsAlive() ? scenes.GetLoadSceneID() : 0);
        // Binding a new step while the window is open would otherwise add a second timer. The
        // direct call fills the countdown at once, because the first repeat comes only after the
        // delay.
        CancelInvoke(HOT_TIME_REFRESH);
        UpdateHotTimeUI();
        InvokeRepeating(HOT_TIME_REFRESH, HOT_TIME_REFRESH_SECONDS, HOT_TIME_REFRESH_SECONDS);
        UpdateUIForDifficulty();
    }

    /// <summary>Experience and gold as plain digits, coloured when a bonus raises them, with their multiplier labels.</summary>
    private static void ShowRewardTexts(Label? expText, Label? expMultiplier, Label? goldText, Label? goldMultiplier,
        long exp, long gold, float expRate, float coinRate)
    {
        SetAmount(expText, exp, expRate);
        SetAmount(goldText, gold, coinRate);
        SetMultiplier(expMultiplier, expRate);
        SetMultiplier(goldMultiplier, coinRate);
    }

    private static void SetAmount(Label? text, long amount, float rate)
    {
        if (!text.IsAlive())
            return;
        text.Text = amount.ToString(CultureInfo.InvariantCulture);
        text.Color = rate > 0f ? QuestManager.HotTimeBuffColor : QuestManager.RewardNormalColor;
    }

    private static void SetMultiplier(Label? label, float rate)
    {
        // The label needs a whole extra multiple: a rate of 1.5 shows "x2", cut down from 2.5,
        // while 0.5 hides the label although SetAmount still colours the raised amount.
        bool shown = rate >= 1f;
        SetParentActive(label, shown);
        if (shown && label.IsAlive())
            label.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", (int)(rate + 1f));
    }

    /// <summary>
    /// Switches the label's parent, so whatever else sits under that parent appears and vanishes
    /// with it. A missing label or parent is skipped.
    /// </summary>
    private static void SetParentActive(Label? label, bool active)
    {
        var parent = label.IsAlive() ? label.Transform.Parent : null;
        if (parent.IsAlive() && parent.SceneObject.ActiveSelf != active)
            parent.SceneObject.SetActive(active);
    }

    /// <summary>The hot-time button while a hot time runs on the quest's map, with the time left (days not shown).</summary>
    public void UpdateHotTimeUI()
    {
        var group = Group;
        if (group is null)
            return;
        var remain = UserDataStorage.EventHotTimeInfo.Value?.GetRemainTime(group.RefMapIndex) ?? TimeSpan.Zero;
        // Zero stands both for no hot-time data and for no time left, and either hides the button.
        bool running = remain != TimeSpan.Zero;
        if (m_hotTimeButton.IsAlive() && m_hotTimeButton.SceneObject.ActiveSelf != running)
            m_hotTimeButton.SceneObject.SetActive(running);
        if (running && m_hotTimeRemainTime.IsAlive())
            m_hotTimeRemainTime.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", remain.Hours, remain.Minutes, remain.Seconds);
    }

    /// <summary>The difficulty against the selected character's power and defence, and the quest tickets.</summary>
    public void UpdateUIForDifficulty()
    {
        var group = Group;
        var quests = QuestManager.instance;
        if (m_talkQuestProcess is null || group is null || !quests.IsAlive())
            return;
        var character = CharacterManager.GetSelectedCharacterObjectData();
        // Without a selected character both values are 0, and the texts and colours are still
        // worked out from that.
        float attack = character?.TotalAttack ?? 0, defence = character?.TotalDefence ?? 0;
        if (m_TextDifficulty.IsAlive())
        {
            m_TextDifficulty.Text = quests.GetDifficultyText(attack, defence, group);
            m_TextDifficulty.Color = quests.GetDifficultyTextColor(attack, defence, group);
        }
        if (m_TextRequiredPower.IsAlive())
        {
            // The text shows the upper requirement alone, while the colour is judged against both
            // the lower and the upper one. The defence block below follows the same rule.
            m_TextRequiredPower.Text = group.RequiredPowerMax.ToString("#,##0", CultureInfo.InvariantCulture);
            m_TextRequiredPower.Color = quests.GetRequiredStatusColor(attack, group.RequiredPowerMin, group.RequiredPowerMax);
        }
        if (m_TextRequiredDefence.IsAlive())
        {
            m_TextRequiredDefence.Text = group.RequiredDefenceMax.ToString("#,##0", CultureInfo.InvariantCulture);
            m_TextRequiredDefence.Color = quests.GetRequiredStatusColor(defence, group.RequiredDefenceMin, group.RequiredDefenceMax);
        }
        if (m_TextCurQuestTicket.IsAlive())
            m_TextCurQuestTicket.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quests.OwnQuestTicketCount, quests.MaxQuestTicketCount);
    }
}
