/*
 * Draws one entry of the HUD quest list and keeps it current while it is enabled. An entry holds
 * either an accepted group, set by SetQuestGroup and drawn by UpdateUI, or a recommended one, set
 * by SetQuestGroupDataForRecommend and drawn by UpdateUIForRecommend; each setter clears the
 * other. OnEnable subscribes to quest and conflict events and starts the tasks, and OnDisable
 * undoes both. One task rewrites the distance each second, the other counts down a timed group.
 * Highlight and height depend on which nodes are visible, so they are worked out last.
 */
using System.Collections;
using Hearth.Animation;
using Hearth.Graph;
using Hearth.UI;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// One entry of the HUD quest list: the group's name and icons, its current step's objective line, a countdown for a
/// timed group and the auto-repeat switch of a repeatable quest; or, without a group, the recommended quest.
/// </summary>
public partial class UI_PlayQuestListItem : UIBase
{
    public const float BaseRectHeight = 70;
    public const float NormalRectHeight = 92;
    public const float TallRectHeight = 124;
    /// <summary>
    /// Alpha runs from 0 to 1; these are 170 and 80 on a 255 scale, about 0.67 and 0.31.
    /// </summary>
    public const float TrackedAlpha = 170f / 255f;
    public const float UntrackedAlpha = 80f / 255f;
    public const float REFRESH_SECONDS = 1f;
    public const string ALL_FINISH_TRIGGER = "QuestAllfinish";
    public const string ONE_FINISH_TRIGGER = "QuestOnefinish";

    public RectTransform? m_rectTrans;
    public Image? m_bgImage;
    public Image? m_Arrow;
    public Label? m_questGroupName;
    public Image? m_questTypeImage;
    public Image? m_questBonus;
    public Label? m_questProcessText;
    public Label? m_remainTime;

    /// <summary>The countdown's format, applied to the remaining seconds.</summary>
    public string m_remainTimeFormat = "{0:0}";

    public Toggle? m_autoRepeat;
    public SceneObject? m_rewardAlarm;
    public SceneObject? m_subContents;
    public SceneObject? m_recommendQuestBtn;
    public Animator? m_animator;

    /// <summary>Indexed by <see cref="QuestGroupData.QuestBonusType"/>; the first, for none, stays empty.</summary>
    [OptionalReference] public Sprite?[] m_rewardBonusType = new Sprite?[(int)QuestGroupData.QuestBonusType.TypeCount];

    /// <summary>Indexed by <see cref="QuestManager.QuestTypeImage"/>.</summary>
    public Sprite?[] m_questTitleIcon = [];

    public SceneObject? m_targetEffect;
    public SceneObject? m_targetEffectBig;
    public SceneObject? m_targetEffectMark;

    [NotAuthored] public UI_PlayQuestSystem? m_playQuestSystem;
    [NotAuthored] public QuestGroup? m_questGroup;
    [NotAuthored] public QuestProcess? m_QuestProcess;
    [NotAuthored] public QuestGroupData? m_questGroupDataForRecommend;
    [NotAuthored] public bool m_CannotProcessInConflictState;

    /// <summary>
    /// A non-null handle means the task is running, which keeps a second one from being started.
    /// Whoever ends a task must therefore also clear its handle.
    /// </summary>
    private FrameTask? m_refreshTask;
    private FrameTask? m_remainTimeTask;
    /// <summary>
    /// Keeps subscribing and unsubscribing paired, so a repeated enable cannot attach the handlers
    /// twice.
    /// </summary>
    private bool m_subscribed;

    public QuestGroup? CurQuestGroup => m_questGroup;

    public QuestProcess? CurrentQuestProcess => m_QuestProcess;

    public QuestGroupData? CurQuestGroupDataForRecommend => m_questGroupDataForRecommend;

    /// <summary>
    /// Turns a manager that is no longer alive into a plain null.
    /// </summary>
    private static QuestManager? Quests => QuestManager.instance.IsAlive() ? QuestManager.instance : null;

    private static int AutoRepeatIndex => QuestManager.instance.IsAlive() ? QuestManager.instance!.AutoRepeatQuestGroupIndex : 0;

    /// <summary>
    /// Entries are copies of the list's template made while the game runs, so each wires its own tap and switch to
    /// itself rather than to the template.
    /// </summary>
    public override void OnAwake()
    {
        base.OnAwake();
        Button? button = GetComponent<Button>();
        if (button.IsAlive())
            button!.OnClick.AddListener(OnClick);
        // The new value is dropped, since OnToggleAutoRepeat reads it from the switch itself.
        if (m_autoRepeat.IsAlive())
            m_autoRepeat!.OnValueChanged.AddListener(_ => OnToggleAutoRepeat());
    }

    public void SetPlayQuestSystem(UI_PlayQuestSystem list) => m_playQuestSystem = list;

    /// <summary>
    /// The list may assign a group to an entry that is already enabled, after OnEnable has passed,
    /// so the refresh task is started here too. On an inactive entry that start does nothing and
    /// OnEnable makes up for it.
    /// </summary>
    public void SetQuestGroup(QuestGroup group)
    {
        m_questGroup = group;
        m_questGroupDataForRecommend = null;
        UpdateUI();
        StartRefreshTask();
    }

    public void SetQuestGroupDataForRecommend(QuestGroupData data)
    {
        // A null group makes the quest event handlers and UpdateUI return early, so they cannot
        // draw over the recommendation.
        m_questGroup = null;
        m_questGroupDataForRecommend = data;
        UpdateUIForRecommend();
    }

    public void SetArrow(bool on)
    {
        if (m_Arrow.IsAlive())
            m_Arrow!.SceneObject.SetActive(on);
    }

    protected override void OnEnable()
    {
        Subscribe();
        SetArrow(false);
        // An entry enabled before it has a group, or showing a recommendation, needs only the
        // subscriptions and the hidden arrow.
        if (m_questGroup is null)
            return;
        UpdateUI();
        // An entry enabled when its group is already finished plays the ending now, and the mark
        // at the end of that animation removes it from the list.
        if (m_questGroup.GetLastQuestProcess() is { IsComplete: true } && m_animator.IsAlive())
            m_animator!.SetTrigger(ALL_FINISH_TRIGGER);
        // UpdateUI leaves the countdown alone for a step finished by button, so it is brought up
        // to date here as well. When UpdateUI has already started it, the handle check prevents a
        // second task.
        UpdateQuestRemainTime();
        StartRefreshTask();
    }

    protected override void OnDisable()
    {
        // Clearing the handles matters as much as stopping the tasks: a handle left behind would
        // keep the next OnEnable from starting them again.
        StopOwnTask(ref m_refreshTask);
        StopOwnTask(ref m_remainTimeTask);
        Unsubscribe();
    }

    private void Subscribe()
    {
        QuestManager? quests = Quests;
        // Without a living manager nothing is attached, not even the conflict event, and the flag
        // stays false so the next enable tries again.
        if (m_subscribed || !quests.IsAlive())
            return;
        m_subscribed = true;
        quests!.OnEventQuestProgress += OnProgressQuest;
        quests.OnEventQuestComplete += OnComleteQuest;
        quests.OnAutoRepeatQuestChanged += OnAutoRepeatQuestChanged;
        // This event belongs to the ConflictManager type, not to an instance, so it would go on
        // holding and calling a disabled entry until Unsubscribe removes the handler.
        ConflictManager.OnConflictStateChanaged += OnConflictStateChanged;
    }

    private void Unsubscribe()
    {
        if (!m_subscribed)
            return;
        m_subscribed = false;
        QuestManager? quests = Quests;
        // The manager may be gone before the entry is, so only its own events depend on it; the
        // conflict handler is removed either way.
        if (quests.IsAlive())
        {
            quests!.OnEventQuestProgress -= OnProgressQuest;
            quests.OnEventQuestComplete -= OnComleteQuest;
            quests.OnAutoRepeatQuestChanged -= OnAutoRepeatQuestChanged;
        }
        ConflictManager.OnConflictStateChanaged -= OnConflictStateChanged;
    }

    private void StopOwnTask(ref FrameTask? task)
    {
        if (task is not null)
            StopTask(task);
        task = null;
    }

    private void StartRefreshTask()
    {
        // Tasks are started only on an active entry.
        if (m_refreshTask is null && SceneObject.ActiveInHierarchy)
            m_refreshTask = StartTask(CO_Refresh());
    }

    /// <summary>The distance to a zone or an NPC changes as the player walks.</summary>
    private IEnumerator CO_Refresh()
    {
        // The loop has no end of its own; OnDisable stops it. It waits before the first rewrite
        // because the line has just been drawn when the task starts.
        while (true)
        {
            yield return new WaitSeconds(REFRESH_SECONDS);
            // These are the step types whose line holds a distance; other lines change through
            // events.
            if (m_QuestProcess?.ProcessData.TargetType is QUEST_TARGET.MOVE_ZONE or QUEST_TARGET.NPC_QUEST_ANSWER)
                UpdateQuestProcessUI();
        }
    }

    public void UpdateUI()
    {
        if (m_questGroup?.QuestGroupData is not { } data)
            return;
        SetName(data, QuestGroupDataTable.instance is { } groups && data.QuestType == QUEST_TYPE.MAIN
            ? groups.GetMainQuestStepAndName(data)
            : data.QuestGroupName);
        // Fetched again on each redraw, as the lines below choose the layout, the text and the
        // conflict check from it.
        m_QuestProcess = m_questGroup.GetCurQuestProcess();
        if (m_QuestProcess?.ProcessData.TargetType == QUEST_TARGET.UI_COMPLETE_BTN)
        {
            SetActive(m_subContents, false);
            SetActive(m_rewardAlarm, true);
        }
        else
        {
            SetActive(m_subContents, true);
            SetActive(m_rewardAlarm, false);
            // Must precede the text, which shows the blocked line or the objective according to
            // the flag set here.
            CheckConflictState();
            UpdateQuestProcessUI();
            UpdateQuestRemainTime();
            bool repeatable = data.QuestType == QUEST_TYPE.SUPPRESS;
            if (m_autoRepeat.IsAlive())
            {
                m_autoRepeat!.SceneObject.SetActive(repeatable);
                // Mirrors the manager's setting without notifying, so drawing the switch is not
                // taken for the player turning it.
                if (repeatable)
                    m_autoRepeat.SetIsOnWithoutNotify(AutoRepeatIndex == data.QuestGroupIndex);
            }
        }
        SetActive(m_recommendQuestBtn, false);
        // Highlight and height both look at whether the countdown and the switch are showing, so
        // they follow the code that toggles those nodes.
        UpdateTargetQuest();
        UpdateRectHeight();
    }

    public void UpdateUIForRecommend()
    {
        if (m_questGroupDataForRecommend is not { } data)
            return;
        SetName(data, data.QuestGroupName);
        // With no step the refresh task finds no distance to rewrite, even if it is still running
        // from a group shown earlier.
        m_QuestProcess = null;
        SetActive(m_subContents, false);
        SetActive(m_rewardAlarm, false);
        SetActive(m_targetEffect, false);
        SetActive(m_targetEffectBig, false);
        SetActive(m_targetEffectMark, false);
        SetActive(m_recommendQuestBtn, true);
        UpdateRectHeight();
    }

    /// <summary>The name in its type's colour, the type icon and, when the group has one, the bonus icon.</summary>
    private void SetName(QuestGroupData data, string name)
    {
        if (m_questGroupName.IsAlive())
        {
            m_questGroupName!.Text = name;
            m_questGroupName.Color = QuestManager.instance.IsAlive() ? QuestManager.instance!.GetQuestTitleColor(data.QuestType) : Color.White;
        }
        if (m_questTypeImage.IsAlive())
        {
            Sprite? icon = GetQuestTitleIcon(data.QuestType);
            m_questTypeImage!.Sprite = icon;
            // Hidden when the type has no icon and shown again when it has one, as the entry can
            // be redrawn for another quest.
            m_questTypeImage.SceneObject.SetActive(icon is not null);
        }
        if (m_questBonus.IsAlive())
        {
            Sprite? bonus = GetRewardBonusTypeSprite(data.RewardBonusType);
            m_questBonus!.Sprite = bonus;
            m_questBonus.SceneObject.SetActive(data.RewardBonusType != QuestGroupData.QuestBonusType.None);
        }
    }

    private static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive())
            node!.SetActive(active);
    }

    /// <summary>
    /// Asks for the node's own switch rather than its visibility in the hierarchy, so a hidden
    /// parent does not change the answer.
    /// </summary>
    private bool CountdownShown => m_remainTime.IsAlive() && m_remainTime!.SceneObject.ActiveSelf;

    private bool AutoRepeatShown => m_autoRepeat.IsAlive() && m_autoRepeat!.SceneObject.ActiveSelf;

    public void UpdateRectHeight()
    {
        if (!m_rectTrans.IsAlive())
            return;
        float height;
        // A recommendation or a step finished by button takes the base height of 70. Otherwise a
        // visible countdown or switch raises 92 to 124, and having both adds no more.
        if (m_questGroupDataForRecommend is not null || m_QuestProcess?.ProcessData.TargetType == QUEST_TARGET.UI_COMPLETE_BTN)
            height = BaseRectHeight;
        else
            height = CountdownShown || AutoRepeatShown ? TallRectHeight : NormalRectHeight;
        // Only the height changes; the width is carried over.
        m_rectTrans!.SizeDelta = new System.Numerics.Vector2(m_rectTrans.SizeDelta.X, height);
    }

    /// <summary>The tracked entry stands out: a stronger background and its highlight.</summary>
    public void UpdateTargetQuest()
    {
        if (m_questGroupDataForRecommend is not null)
            return;
        QuestProcess? target = QuestManager.instance.IsAlive() ? QuestManager.instance!.CurTargetQuestProcess : null;
        // The parent group is compared rather than the step, so the entry stays tracked as its
        // group moves from step to step.
        bool tracked = m_questGroup is not null && target is not null && ReferenceEquals(target.ParentQuestGroup, m_questGroup);
        if (m_bgImage.IsAlive())
        {
            // A step waiting for its button gets the strong background even when untracked, but
            // not the highlights below.
            bool strong = tracked || m_QuestProcess?.ProcessData.TargetType == QUEST_TARGET.UI_COMPLETE_BTN;
            Color color = m_bgImage!.Color;
            m_bgImage.Color = color with { A = strong ? TrackedAlpha : UntrackedAlpha };
        }
        bool tall = CountdownShown || AutoRepeatShown;
        // A tracked entry shows one of the two highlights, the big one if the countdown or the
        // switch makes it tall; an untracked entry shows neither.
        SetActive(m_targetEffectBig, tracked && tall);
        SetActive(m_targetEffect, tracked && !tall);
        SetActive(m_targetEffectMark, tracked);
    }

    public void UpdateQuestRemainTime()
    {
        if (m_questGroup is { } group && group.RemainTime > 0)
        {
            // Called on each full redraw, so a countdown already running is left to go on.
            if (m_remainTimeTask is null && SceneObject.ActiveInHierarchy)
            {
                if (m_remainTime.IsAlive())
                    m_remainTime!.SceneObject.SetActive(true);
                m_remainTimeTask = StartTask(CO_RemainTime(group));
            }
            return;
        }
        // With no group or no time left, the task is stopped and the label hidden, which also
        // removes it from the height calculation.
        StopOwnTask(ref m_remainTimeTask);
        if (m_remainTime.IsAlive())
            m_remainTime!.SceneObject.SetActive(false);
    }

    private IEnumerator CO_RemainTime(QuestGroup group)
    {
        while (group.RemainTime > 0)
        {
            if (m_remainTime.IsAlive())
                m_remainTime!.Text = string.Format(m_remainTimeFormat, group.RemainTime);
            // Yields after each write and reads RemainTime afresh on resuming, so the label
            // follows the group's own clock instead of counting by itself.
            yield return null;
        }
        if (m_remainTime.IsAlive())
            m_remainTime!.SceneObject.SetActive(false);
        // The task ends by itself here, so it clears its own handle; otherwise a later countdown
        // could not start.
        m_remainTimeTask = null;
    }

    public Sprite? GetRewardBonusTypeSprite(QuestGroupData.QuestBonusType type)
    {
        int index = (int)type;
        // None gives null whatever its slot holds, and a value outside the array gives null
        // instead of throwing.
        return type == QuestGroupData.QuestBonusType.None || index < 0 || index >= m_rewardBonusType.Length ? null : m_rewardBonusType[index];
    }

    public Sprite? GetQuestTitleIcon(QUEST_TYPE type)
    {
        // The quest type is first turned into an image kind, whose number is the index; a kind
        // with no slot in the array gives null, and SetName then hides the icon.
        int index = (int)QuestManager.GetQuestImageType(type);
        return index < 0 || index >= m_questTitleIcon.Length ? null : m_questTitleIcon[index];
    }
}
