/*
 * Keeps the HUD's quest entries in step with QuestManager. SetQuestListUI rebuilds everything,
 * while UpdateDisplayQuest only removes and adds what changed; both then settle the
 * recommendation, sort, and call UpdateTargetQuest, which restacks the entries and decides about
 * the arrow. That order matters, because sorting resets positions and stacking must come after it.
 * The recommended entry is held apart from m_playQuestListItems, so loops over that list do not
 * touch it. Events for level, status, tracing and dungeon state refresh lines or the arrow without
 * rebuilding the list.
 */
using System.Collections;
using System.Numerics;
using Hearth.Graph;
using Hearth.UI;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The HUD quest list: one entry per active quest group in quest-type order, the recommended quest last, and an
/// arrow that points at an entry while the player tracks nothing and leaves the movement pad alone.
/// </summary>
public class UI_PlayQuestSystem : UIBase
{
    public const float ENTRY_GAP = 2f;
    public const float REMOVED_ENTRY_LIFETIME = 0.5f;
    public const float ARROW_DELAY = 3f;

    /// <summary>The entry template; it stays inactive under the list.</summary>
    public UI_PlayQuestListItem? m_playQuestListItemObject;

    /// <summary>Where the entries stand, stacked from its top.</summary>
    public RectTransform? m_listRoot;

    [NotAuthored] public List<UI_PlayQuestListItem> m_playQuestListItems = [];
    [NotAuthored] public UI_PlayQuestListItem? m_recommendQuestItem;
    [NotAuthored] public List<UI_PlayQuestListItem> m_removeListItems = [];
    /// <summary>
    /// Holds the last value asked of UpdateIndicator, not whether an arrow is visible; the arrow
    /// may still be waiting out its delay or be held back by a tutorial.
    /// </summary>
    [NotAuthored] public bool m_IndicatorCheck;
    /// <summary>
    /// Non-null only while the arrow delay is running; the task clears it itself when it finishes.
    /// </summary>
    private FrameTask? m_arrowTask;
    private bool m_subscribed;

    private static QuestManager? Quests => QuestManager.instance.IsAlive() ? QuestManager.instance : null;

    /// <summary>
    /// A missing manager counts as nothing tracked.
    /// </summary>
    private static bool NoQuestTracked => !QuestManager.instance.IsAlive() || QuestManager.instance!.UserTargetQuest is null;

    private static QuestGroupData? Recommended => QuestManager.instance.IsAlive() ? QuestManager.instance!.RecommendQuest : null;

    protected override void Start()
    {
        SetQuestListUI();
        Subscribe();
    }

    private void Subscribe()
    {
        // The flag pairs Subscribe with OnDestroy: handlers are added once, and a screen destroyed
        // before Start has nothing to remove.
        if (m_subscribed)
            return;
        m_subscribed = true;
        if (QuestManager.instance.IsAlive())
            QuestManager.instance!.OnEventQuestCancel += OnEventQuestCancel;
        CharacterManager.GetSelectedCharacterObjectData()?.LevelChanged.AddListenerDelegate(OnLevelChanged, false, ParameterType.None);
        PacketFlow.OnStatusChanged += OnStatusChanged;
        CharacterManager.CharacterObjectDataList.AddListenerDelegate(OnCharacterDataChanged, false, ParameterType.None);
        FieldManager.OnTracingChangedEvent += OnTracingChanged;
        IndunManager.instance.OnDungeonStateChangedEvent += OnDungeonStateChanged;
    }

    protected override void OnDestroy()
    {
        if (!m_subscribed)
            return;
        m_subscribed = false;
        if (QuestManager.instance.IsAlive())
            QuestManager.instance!.OnEventQuestCancel -= OnEventQuestCancel;
        CharacterManager.GetSelectedCharacterObjectData()?.LevelChanged.RemoveListenerDelegate(OnLevelChanged);
        // The hook is a plain delegate field that always holds at least its empty handler.
        PacketFlow.OnStatusChanged = (PacketFlow.OnStatusChanged - OnStatusChanged) ?? (static _ => { });
        CharacterManager.CharacterObjectDataList.RemoveListenerDelegate(OnCharacterDataChanged);
        FieldManager.OnTracingChangedEvent -= OnTracingChanged;
        IndunManager.instance.OnDungeonStateChangedEvent -= OnDungeonStateChanged;
    }

    protected override void OnEnable() => UpdateIndicator(NoQuestTracked);

    /// <summary>
    /// Asking for false also stops a pending arrow task and clears arrows already shown, so the
    /// next enable begins with a fresh delay.
    /// </summary>
    protected override void OnDisable() => UpdateIndicator(false);

    /// <summary>Builds the list again from the active quests.</summary>
    public void SetQuestListUI()
    {
        foreach (UI_PlayQuestListItem entry in m_playQuestListItems.ToList())
            DetachAndDestroy(entry);
        m_playQuestListItems.Clear();
        QuestManager? quests = Quests;
        if (quests.IsAlive())
        {
            foreach (QuestGroup group in quests!.GetActiveQuestGroupListSortByQuestType())
                AddQuestListItem(group);
        }
        // The recommended entry survives rebuilds and is created only when missing. It starts
        // hidden, and ShowOrHideRecommendation then decides whether it is seen.
        if (!m_recommendQuestItem.IsAlive())
        {
            m_recommendQuestItem = CreateQuestListItem();
            if (m_recommendQuestItem.IsAlive())
                m_recommendQuestItem!.SceneObject.SetActive(false);
        }
        ShowOrHideRecommendation();
        SortPlayQuestListItem();
        UpdateTargetQuest();
    }

    public void Refresh() => SetQuestListUI();

    /// <summary>Follows the active quests: drops entries of inactive groups and adds the newly active ones.</summary>
    public void UpdateDisplayQuest()
    {
        QuestManager? quests = Quests;
        m_removeListItems.Clear();
        // Entries to drop are collected first, because removing from m_playQuestListItems inside
        // its own foreach would throw. Without a live manager every entry is dropped.
        foreach (UI_PlayQuestListItem entry in m_playQuestListItems)
        {
            if (!quests.IsAlive() || !quests!.IsActiveQuestGroup(entry.CurQuestGroup))
                m_removeListItems.Add(entry);
        }
        foreach (UI_PlayQuestListItem entry in m_removeListItems)
        {
            m_playQuestListItems.Remove(entry);
            DetachAndDestroy(entry);
        }
        m_removeListItems.Clear();
        if (quests.IsAlive())
        {
            foreach (QuestGroup group in quests!.GetActiveQuestGroupListSortByQuestType())
            {
                // Groups are matched by reference, so an entry bound to a different instance of
                // the same group does not count as present.
                if (!m_playQuestListItems.Any(entry => ReferenceEquals(entry.CurQuestGroup, group)))
                    AddQuestListItem(group);
            }
        }
        ShowOrHideRecommendation();
        SortPlayQuestListItem();
        UpdateTargetQuest();
    }

    private void ShowOrHideRecommendation()
    {
        if (Recommended is { } recommended)
            ShowRecommendQuestItem(recommended);
        else
            HideRecommendQuestItem();
    }

    public UI_PlayQuestListItem? AddQuestListItem(QuestGroup group)
    {
        UI_PlayQuestListItem? entry = CreateQuestListItem();
        if (!entry.IsAlive())
            return null;
        // The entry goes to the end of the list whatever its quest type, so callers sort and
        // restack afterwards.
        m_playQuestListItems.Add(entry!);
        entry!.SetQuestGroup(group);
        return entry;
    }

    public UI_PlayQuestListItem? CreateQuestListItem()
    {
        // Without a template there are no entries at all, and callers must cope with null.
        if (!m_playQuestListItemObject.IsAlive())
            return null;
        Transform parent = m_listRoot.IsAlive() ? m_listRoot! : Transform;
        SceneObject copy = EngineObject.Instantiate(m_playQuestListItemObject!.SceneObject, parent, worldPositionStays: false);
        // The template is inactive and so is its copy, hence the explicit activation.
        copy.SetActive(true);
        UI_PlayQuestListItem? entry = copy.GetComponent<UI_PlayQuestListItem>();
        if (entry.IsAlive())
            entry!.SetPlayQuestSystem(this);
        return entry;
    }

    public void ShowRecommendQuestItem(QuestGroupData groupData)
    {
        if (!m_recommendQuestItem.IsAlive())
            m_recommendQuestItem = CreateQuestListItem();
        if (!m_recommendQuestItem.IsAlive())
            return;
        m_recommendQuestItem!.SetQuestGroupDataForRecommend(groupData);
        m_recommendQuestItem.SceneObject.SetActive(true);
        // Resetting the flag lets the next UpdateIndicator(true) past its equality check, so the
        // arrow task restarts and can choose the recommendation just shown.
        m_IndicatorCheck = false;
    }

    public void HideRecommendQuestItem()
    {
        if (m_recommendQuestItem.IsAlive())
            m_recommendQuestItem!.SceneObject.SetActive(false);
    }

    /// <summary>Entries by quest type, the earlier first among equals, the recommended entry last.</summary>
    public void SortPlayQuestListItem()
    {
        // OrderBy is stable, which keeps earlier entries first within a type; an entry without
        // group data sorts as NONE. ToList must run before the Clear below, since a lazy query
        // would then read an emptied list.
        var sorted = m_playQuestListItems
            .OrderBy(entry => entry.CurQuestGroup?.QuestGroupData?.QuestType ?? QUEST_TYPE.NONE)
            .ToList();
        m_playQuestListItems.Clear();
        m_playQuestListItems.AddRange(sorted);
        Transform parent = m_listRoot.IsAlive() ? m_listRoot! : Transform;
        // Each entry is reattached in turn, so the child order under the parent follows the sorted
        // order, and the recommended entry goes last.
        foreach (UI_PlayQuestListItem entry in sorted)
            Reattach(entry, parent);
        if (m_recommendQuestItem.IsAlive())
            Reattach(m_recommendQuestItem!, parent);
    }

    private static void Reattach(UI_PlayQuestListItem entry, Transform parent)
    {
        // Leaving the parent first is what moves the entry behind its siblings; setting the same
        // parent again would not change its place. The position reset below discards the stacked
        // offset, so RearrangeQuestListItems has to follow.
        entry.Transform.SetParent(null, worldPositionStays: false);
        entry.Transform.SetParent(parent, worldPositionStays: false);
        entry.Transform.LocalPosition = Vector3.Zero;
        entry.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Stacks the entries from the top, each below the one before by its height and a small gap.</summary>
    public void RearrangeQuestListItems()
    {
        // Offsets run downwards as negative numbers: entries 40 and 60 high stand at 0 and -42,
        // and the next one at -104.
        float y = 0;
        foreach (UI_PlayQuestListItem entry in m_playQuestListItems)
            y = Place(entry, y);
        // A hidden recommendation is not placed; when visible it takes the offset left after the
        // last quest entry.
        if (m_recommendQuestItem.IsAlive() && m_recommendQuestItem!.SceneObject.ActiveSelf)
            Place(m_recommendQuestItem, y);
    }

    private static float Place(UI_PlayQuestListItem entry, float y)
    {
        if (entry.m_rectTrans.IsAlive())
        {
            RectTransform rect = entry.m_rectTrans!;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
            return y - rect.SizeDelta.Y - ENTRY_GAP;
        }
        // An entry without a rect takes up no room, and the next one gets the same offset.
        return y;
    }

    public void UpdateTargetQuest()
    {
        // Entries update before stacking because Place reads their heights, which have to be
        // current by then.
        foreach (UI_PlayQuestListItem entry in m_playQuestListItems)
            entry.UpdateTargetQuest();
        RearrangeQuestListItems();
        UpdateIndicator(NoQuestTracked);
    }

    /// <summary>The accept talk of a step ended: its group gets an entry if it is active and has none.</summary>
    public void OnAcceptQuest(QuestProcess step)
    {
        // The list is checked first, so a group that already has an entry gets no second one and
        // only the refresh at the end runs.
        if (!m_playQuestListItems.Any(entry => ReferenceEquals(entry.CurQuestGroup, step.ParentQuestGroup))
            && QuestManager.instance.IsAlive()
            && QuestManager.instance!.GetActiveQuestGroupByQuestProcessIndex(step.ProcessData.QuestIndex) is { } group)
        {
            AddQuestListItem(group);
            SortPlayQuestListItem();
        }
        UpdateTargetQuest();
    }

    private void OnEventQuestCancel(QuestProcess step)
    {
        // A cancelled step whose group has no entry is ignored.
        UI_PlayQuestListItem? entry = m_playQuestListItems.Find(item => ReferenceEquals(item.CurQuestGroup, step.ParentQuestGroup));
        if (entry.IsAlive())
            RemoveQuestListItem(entry!);
    }

    public void RemoveQuestListItem(UI_PlayQuestListItem entry)
    {
        m_playQuestListItems.Remove(entry);
        DetachAndDestroy(entry);
        UpdateTargetQuest();
    }

    private static void DetachAndDestroy(UI_PlayQuestListItem entry)
    {
        if (!entry.IsAlive())
            return;
        // Destruction is delayed by half a second, so the entry is taken out of the list root and
        // hidden at once; otherwise it would linger among the live entries until then.
        entry.Transform.SetParent(null, worldPositionStays: false);
        entry.SceneObject.SetActive(false);
        EngineObject.Destroy(entry.SceneObject, REMOVED_ENTRY_LIFETIME);
    }

    /// <summary>Plays the completion animation of the step's entry.</summary>
    public void ShowPlayQuestUIEvent(QuestProcess step)
    {
        // Works on a copy, so an entry that removes itself from this list during its completion
        // event does not break the loop.
        foreach (UI_PlayQuestListItem entry in m_playQuestListItems.ToList())
            entry.OnCompleteEventUI(step);
    }

    private void OnLevelChanged(int level, ParameterType param)
    {
        // Only the first entry whose current step asks for a level is rewritten. An entry without
        // a current step compares as null and is passed over.
        UI_PlayQuestListItem? entry = m_playQuestListItems.Find(item => item.CurrentQuestProcess?.ProcessData.TargetType == QUEST_TARGET.GET_LEVEL);
        if (entry.IsAlive())
            entry!.UpdateQuestProcessUI();
    }

    private void OnStatusChanged(long characterNumber) => RefreshObjectiveLines();

    private void OnCharacterDataChanged(List<CharacterObjectData> characters, ParameterType param) => RefreshObjectiveLines();

    /// <summary>The difficulty warning follows attack and defence, so every line is written again.</summary>
    private void RefreshObjectiveLines()
    {
        foreach (UI_PlayQuestListItem entry in m_playQuestListItems)
            entry.UpdateQuestProcessUI();
    }

    /// <summary>
    /// Starting any kind of tracing withdraws the arrow, even with no target quest; it returns once
    /// tracing is None and nothing is tracked.
    /// </summary>
    private void OnTracingChanged(TracingType prevType, TracingType nextType) =>
        UpdateIndicator(nextType == TracingType.None && NoQuestTracked);

    private void OnDungeonStateChanged(DungeonProgressState state) => UpdateIndicator(NoQuestTracked);

    public void UpdateIndicator(bool value)
    {
        // Repeated requests for the same value leave the running delay alone; without this check
        // each refresh would start the wait again.
        if (value == m_IndicatorCheck)
            return;
        m_IndicatorCheck = value;
        IndicatorDisable();
        // The conditions are tested once, when the request changes. No task is started during a
        // tutorial, after a completed dungeon, or while this object is inactive in the hierarchy.
        if (!TutorialManager.IsRunning && IndunManager.instance.DungeonState != DungeonProgressState.DungeonCompleteState
            && value && SceneObject.ActiveInHierarchy)
            m_arrowTask = StartTask(CO_ShowArrow());
    }

    private void IndicatorDisable()
    {
        foreach (UI_PlayQuestListItem entry in m_playQuestListItems)
            entry.SetArrow(false);
        if (m_recommendQuestItem.IsAlive())
            m_recommendQuestItem!.SetArrow(false);
        // A task still waiting must be stopped, or it would set an arrow after the request was
        // withdrawn.
        if (m_arrowTask is not null)
        {
            StopTask(m_arrowTask);
            m_arrowTask = null;
        }
    }

    /// <summary>After a pause, points at the last quest entry, or at the recommendation when a main quest is too hard.</summary>
    private IEnumerator CO_ShowArrow()
    {
        yield return new WaitSeconds(ARROW_DELAY);
        // The target is picked after the wait, so it reflects the list as it stands then. With no
        // entry and no suitable recommendation, no arrow appears.
        UI_PlayQuestListItem? target = m_playQuestListItems.LastOrDefault(entry => entry.CurQuestGroup is not null);
        if (m_playQuestListItems.Any(entry => entry.IsHardMainQuest()) && Recommended is not null && m_recommendQuestItem.IsAlive())
            target = m_recommendQuestItem;
        if (target.IsAlive())
            target!.SetArrow(true);
        m_arrowTask = null;
    }
}
