/*
 * Presents the reward of a completed quest group. SetData fills in texts, totals and items; Show
 * queues the screen, and Open activates it and starts the clock that Update uses to count the
 * numbers up. It closes by the OK button, the back button or, for the auto-repeated group, a
 * countdown, and these paths call EndReward so that QuestManager can go on. Deactivation also runs
 * OnDisable, which stops this screen's direction in the queue.
 */
using System.Globalization;
using Hearth;
using Hearth.Animation;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The reward of a finished quest group: its name, the experience and gold counted up, the player's experience bar
/// and the items received. It plays through the presentation queue and ends the quest presentation's reward wait.
/// </summary>
public class UI_Quest_Reward : UIBase
{
    public const float TEXT_ANIMATION_START_TIME_AFTER_OPEN = 1.0f;
    public const float TEXT_ANIMATION_DURATION_TIME = 1.0f;
    public const float ITEM_ANIMATION_START_TIME_AFTER_OPEN = 0.0f;
    public const float ITEM_ANIMATION_NEXT_TIME = 0.05f;
    public const float AUTO_REWARD_SHOW_TIME = 5.0f;
    public const string COMPLETE_TEXT = "퀘스트 완료";
    public const string OPEN_TRIGGER = "Open";

    [OptionalReference] public Label? m_questTitle;
    [OptionalReference] public Label? m_questDescription;
    [OptionalReference] public Label? m_expText;
    [OptionalReference] public Label? m_goldText;
    [OptionalReference] public Label? m_expBonusSign;
    [OptionalReference] public Label? m_goldBonusSign;
    [OptionalReference] public Slider? m_expSlider;
    [OptionalReference] public Label? m_expPercent;
    [OptionalReference] public Slider? m_goldSlider;
    [OptionalReference] public Animator? m_animator;
    [OptionalReference] public RewardPanel? m_rewardPanel;

    [NotAuthored] public bool m_lastActive;
    [NotAuthored] public int m_exp;
    [NotAuthored] public int m_gold;
    [NotAuthored] public float m_animatedExp;
    [NotAuthored] public float m_animatedGold;
    [NotAuthored] public float m_startTime;
    [NotAuthored] public float m_textAniStartTime;
    [NotAuthored] public bool m_textAnimationEnd;
    [NotAuthored] public int m_questGroupIndex;
    [NotAuthored] public float m_autoShowRemainTime = AUTO_REWARD_SHOW_TIME;
    [NotAuthored] public bool m_autoClose;

    private Tween? m_expTween;

    /// <summary>Queues the screen; the queue opens it, and stopping the queue acts as its OK button.</summary>
    public void Show() =>
        DirectionManager.Add(Open, new DirectionParameter(DirectionType.QuestReward, DirectionAddType.HoldAndPlay, 0f), OnClickOKBtn);

    /// <summary>
    /// The finish callback is not called here; the direction ends through DirectionManager.Stop in
    /// OnDisable. The numbers must already have been set by SetData.
    /// </summary>
    public void Open(Direction.OnFinish callback, DirectionParameter? param)
    {
        SceneObject.SetActive(true);
        StartAnimation();
        UtilCode.Vibrate();
    }

    public void StartAnimation()
    {
        if (m_animator.IsAlive())
            m_animator!.SetTrigger(OPEN_TRIGGER);
        m_startTime = Time.GameTime;
        // The text count waits one second after opening; until then UpdateTextAnimation returns
        // early and the labels stay blank.
        m_textAniStartTime = m_startTime + TEXT_ANIMATION_START_TIME_AFTER_OPEN;
        m_textAnimationEnd = false;
    }

    public void SetData(QuestGroup questGroup, SC_QuestCompleteReward packet)
    {
        // Clears the running counts first, since StartAnimation resets only the clock and a reused
        // screen would otherwise continue from old values.
        Init();
        m_questGroupIndex = questGroup.QuestGroupIndex;
        var quests = QuestManager.instance;
        // Index 0 is excluded, so a group without an index never closes by itself even if the
        // auto-repeat index is 0 as well.
        m_autoClose = quests.IsAlive() && m_questGroupIndex != 0 && m_questGroupIndex == quests!.AutoRepeatQuestGroupIndex;
        m_autoShowRemainTime = AUTO_REWARD_SHOW_TIME;
        SetQuestTitle(questGroup.QuestGroupData?.QuestGroupName ?? "");
        SetQuestDescription(COMPLETE_TEXT);
        SetRewardExp(packet.invenResult.fixedExp);
        SetRewardGold(packet.invenResult.fixedCoin);
        SetActive(m_expBonusSign, false);
        SetActive(m_goldBonusSign, false);
        if (m_rewardPanel.IsAlive())
        {
            // The click handler and data source are in place before UpdateView draws the panel.
            m_rewardPanel!.onClickSlot = OnClickRewardItem;
            m_rewardPanel.SetDataSource(new RewardResultData(packet.invenResult, UI_RewardPopupUtility.SelectedCharacterIndex()));
            m_rewardPanel.UpdateView();
        }
    }

    public void Init()
    {
        m_exp = 0;
        m_gold = 0;
        m_animatedExp = 0;
        m_animatedGold = 0;
        SetText(m_expText, "0");
        SetText(m_goldText, "0");
    }

    public void SetQuestTitle(string text) => SetText(m_questTitle, text);

    public void SetQuestDescription(string text) => SetText(m_questDescription, text);

    public void SetRewardGold(int gold)
    {
        m_gold = gold;
        SetText(m_goldText, "");
    }

    public void SetRewardExp(int exp)
    {
        m_exp = exp;
        SetText(m_expText, "");
        // The share is a fraction from 0 to 1: 0.256 is written as 25.60% and is also the slider's
        // end value.
        float share = PlayerLevelShare();
        SetText(m_expPercent, string.Format(CultureInfo.InvariantCulture, "{0:F2}%", share * 100f));
        if (!m_expSlider.IsAlive())
            return;
        // An earlier tween is stopped first, or two would write to the same slider. The new one is
        // created here, when data is set, and does not wait for the text delay.
        m_expTween?.Kill();
        m_expSlider!.Value = 0;
        Slider slider = m_expSlider;
        m_expTween = Tweens.To(() => slider.Value, value => slider.Value = value, share, TEXT_ANIMATION_DURATION_TIME);
    }

    /// <summary>The player's progress within the level the accumulated experience reaches; 0 without a level row.</summary>
    private static float PlayerLevelShare()
    {
        // The live player's data is preferred; the selected character's data stands in when there
        // is no player object.
        CharacterObjectData? data = CharacterManager.Player.IsAlive() ? CharacterManager.Player!.CharacterData : CharacterManager.GetSelectedCharacterObjectData();
        if (data is null)
            return 0;
        int level = data.Level;
        long accumulated = (long)data.Exp.Value;
        if (!CharacterLevelDataTable.instance.GetCurrentExp(level, accumulated, out long current, out long required))
            return 0;
        // The stored level can lag behind the experience just gained, so this steps up while the
        // amount exceeds the requirement. If level 10 reads 150 of 100 and level 11 reads 50 of
        // 200, the result is 0.25. Exactly 100 of 100 does not step and gives a full bar.
        while (current > required && CharacterLevelDataTable.instance.GetCurrentExp(level + 1, accumulated, out long nextCurrent, out long nextRequired))
        {
            level++;
            current = nextCurrent;
            required = nextRequired;
        }
        if (required <= 0)
            return 0;
        // When no higher level row exists, current may still exceed required; the clamp then gives
        // 1.
        return Math.Clamp(current, 0, required) / (float)required;
    }

    public void SetRewardItemIcon()
    {
    }

    public void SetRewardItemName()
    {
    }

    public void SetRewardGradeType()
    {
    }

    protected override void Update()
    {
        UpdateTextAnimation();
        if (!m_autoClose)
            return;
        // Only an auto-closing screen counts down, from five seconds. The flag is cleared before
        // hiding so that EndReward runs once for this timeout; equipment suggestions are offered
        // only on the OK path.
        m_autoShowRemainTime -= Time.DeltaTime;
        if (m_autoShowRemainTime >= 0)
            return;
        m_autoClose = false;
        SceneObject.SetActive(false);
        EndReward();
    }

    /// <summary>Each frame both numbers rise by their total times the frame time, at least 1, so the count takes about a second.</summary>
    private void UpdateTextAnimation()
    {
        if (m_textAnimationEnd || Time.GameTime < m_textAniStartTime)
            return;
        // With 1000 experience and a frame of 0.025 seconds the count rises by 25, reaching the
        // total after 40 frames. The minimum of 1 keeps small totals moving when the product
        // truncates to 0.
        m_animatedExp += Math.Max(1, (int)(m_exp * Time.DeltaTime));
        m_animatedGold += Math.Max(1, (int)(m_gold * Time.DeltaTime));
        // The count ends for both as soon as either passes its total, and the exact totals are
        // then written, so overshoot is never shown.
        if (m_animatedExp > m_exp || m_animatedGold > m_gold)
        {
            m_textAnimationEnd = true;
            SetText(m_expText, m_exp.ToString(CultureInfo.InvariantCulture));
            SetText(m_goldText, m_gold.ToString(CultureInfo.InvariantCulture));
            return;
        }
        SetText(m_expText, ((int)m_animatedExp).ToString(CultureInfo.InvariantCulture));
        SetText(m_goldText, ((int)m_animatedGold).ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickOKBtn()
    {
        SceneObject.SetActive(false);
        EndReward();
        // Equipment suggestions are held back while a level-up effect is pending.
        if (!CharacterManager.PendingLevelUpEffect && EquipDirectlyManager.instance is { } suggestions && suggestions.IsAlive())
            suggestions.ShowCandidate();
    }

    private static void EndReward()
    {
        var quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.EndQuestReward();
    }

    public override bool OnDownBackButton()
    {
        // Back behaves exactly like OK, suggestions included.
        OnClickOKBtn();
        return true;
    }

    protected override void OnDisable() => DirectionManager.Stop(DirectionType.QuestReward);

    public void Pause()
    {
        // Remembers whether the screen was showing, so that Resume does not open one that was
        // already hidden.
        m_lastActive = SceneObject.ActiveSelf;
        SceneObject.SetActive(false);
    }

    public void Resume()
    {
        if (m_lastActive)
            SceneObject.SetActive(true);
    }

    private void OnClickRewardItem(ItemClientData? item) => UI_RewardPopupUtility.ShowPopup(item, UIFrame.Layer.MOVIE_SCENE);

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    private static void SetActive(Label? label, bool active)
    {
        if (label.IsAlive())
            label!.SceneObject.SetActive(active);
    }
}
