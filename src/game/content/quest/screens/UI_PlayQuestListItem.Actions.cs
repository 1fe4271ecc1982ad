/*
 * Handles what happens to a HUD quest entry after it is drawn: quest events, animation marks, taps
 * and the auto-repeat switch. Progress events rewrite the objective line, while OnCompleteEventUI
 * starts an animation whose marks call OnChangeQuestDesc to move to the next step or
 * OnQuestAllFinishAnimationEnd to drop the entry. A tap accepts a recommended quest, finishes a
 * step that waits for the button, or switches tracking on or off. Tracking goes through the
 * QuestManager, with the last tracked group's index kept beside it.
 */
using Hearth;
using Share;

namespace Ostrel;

/// <summary>What the entry does when its quest moves on, when it is tapped and when its animations reach their marks.</summary>
public partial class UI_PlayQuestListItem
{
    /// <summary>
    /// The event arrives for steps of other groups too, so the parent group is compared by
    /// reference.
    /// </summary>
    private void OnProgressQuest(QuestProcess step)
    {
        if (ReferenceEquals(step.ParentQuestGroup, m_questGroup))
            UpdateQuestProcessUI();
    }

    private void OnComleteQuest(QuestProcess step)
    {
        // Only the group's last step is redrawn here; after an earlier step the line is turned by
        // OnChangeQuestDesc, at the animation's mark.
        if (m_questGroup is not null && ReferenceEquals(step, m_questGroup.GetLastQuestProcess()))
            UpdateQuestProcessUI();
    }

    private void OnAutoRepeatQuestChanged(int groupIndex)
    {
        if (!m_autoRepeat.IsAlive() || m_questGroup is null)
            return;
        bool on = groupIndex == m_questGroup.QuestGroupIndex;
        // Set without notifying, because OnValueChanged leads to OnToggleAutoRepeat, which would
        // write the setting back to the manager.
        if (m_autoRepeat!.IsOn != on)
            m_autoRepeat.SetIsOnWithoutNotify(on);
    }

    /// <summary>Plays the completion of a step of this group: the whole group, or one step of it.</summary>
    public void OnCompleteEventUI(QuestProcess step)
    {
        if (m_questGroup is null || !ReferenceEquals(step.ParentQuestGroup, m_questGroup) || !m_animator.IsAlive())
            return;
        m_animator!.SetTrigger(m_questGroup.IsLastQuestProcess(step.ProcessData.QuestIndex) ? ALL_FINISH_TRIGGER : ONE_FINISH_TRIGGER);
    }

    /// <summary>Animation mark of the one-step completion: the line turns to the group's next step.</summary>
    public void OnChangeQuestDesc()
    {
        if (m_questGroup is null)
            return;
        m_QuestProcess = m_questGroup.GetCurQuestProcess();
        // A step finished by button swaps the objective area for the reward alarm and changes the
        // entry's height, so it needs the whole UpdateUI; for other steps the new line is enough.
        if (m_QuestProcess?.ProcessData.TargetType == QUEST_TARGET.UI_COMPLETE_BTN)
            UpdateUI();
        else
            UpdateQuestProcessUI();
    }

    /// <summary>Animation mark at the end of the group's completion: the entry leaves the list.</summary>
    public void OnQuestAllFinishAnimationEnd()
    {
        if (m_playQuestSystem.IsAlive())
            m_playQuestSystem!.RemoveQuestListItem(this);
        QuestManager? quests = Quests;
        if (quests.IsAlive())
            quests!.UpdateActiveQuest();
    }

    public void OnClick()
    {
        QuestManager? quests = Quests;
        if (!quests.IsAlive())
            return;
        // A recommended entry has no group yet, so this case comes before the group is required.
        // The index is stored in the callback handed to the manager rather than straight after the
        // call.
        if (m_questGroupDataForRecommend is { } recommended)
        {
            quests!.OnClickAcceptNewQuest(recommended, () =>
            {
                if (QuestManager.instance.IsAlive())
                    QuestManager.instance!.LastUserTargetQuestGroupIndex = recommended.QuestGroupIndex;
            });
            return;
        }
        if (m_questGroup is not { } group)
            return;
        // Tested before the conflict block and the tracking cases, so a tap on such a step
        // finishes it and never changes tracking.
        if (m_QuestProcess is { } step && step.ProcessData.TargetType == QUEST_TARGET.UI_COMPLETE_BTN)
        {
            quests!.ProgressQuest(step, QUEST_TARGET.UI_COMPLETE_BTN);
            return;
        }
        if (m_CannotProcessInConflictState)
            return;
        // While any quest is tracked, a tap only ends that tracking, whichever group it belongs
        // to; starting to track this group takes another tap.
        if (quests!.UserTargetQuest is not null)
        {
            quests.ClearUserTargetQuest();
            quests.LastUserTargetQuestGroupIndex = 0;
            return;
        }
        // For a hard quest tracking waits for the popup's answer, which comes back through
        // OnAnswerWarningUI.
        if (IsHardMainQuest() && group.QuestGroupData is { } data && UIManager.instance.IsAlive())
        {
            UI_WarningStatsPopup? popup = UIManager.instance!.New<UI_WarningStatsPopup>();
            if (popup.IsAlive())
                popup!.SetQuestGroupData(data, OnAnswerWarningUI);
            return;
        }
        TrackGroup(quests, group);
    }

    private static void TrackGroup(QuestManager quests, QuestGroup group)
    {
        quests.SetUserTargetQuest(group, true);
        quests.LastUserTargetQuestGroupIndex = group.QuestGroupIndex;
    }

    /// <summary>The player chose to play the hard quest anyway.</summary>
    public void OnAnswerWarningUI(UI_WarningStatsPopup.UIWarningButtonType buttonType, int groupIndex)
    {
        QuestManager? quests = Quests;
        // The answer comes later, when the entry may hold another group, so the group index is
        // compared before tracking starts.
        if (buttonType == UI_WarningStatsPopup.UIWarningButtonType.PlayQuest && m_questGroup is { } group
            && group.QuestGroupIndex == groupIndex && quests.IsAlive())
            TrackGroup(quests!, group);
    }

    public void OnToggleAutoRepeat()
    {
        QuestManager? quests = Quests;
        if (!m_autoRepeat.IsAlive() || m_questGroup is null || !quests.IsAlive())
            return;
        int index = m_questGroup.QuestGroupIndex;
        // Switching on skips a write that would change nothing. Switching off writes 0 only if
        // this group is the one set, so it cannot cancel another group's auto-repeat.
        if (m_autoRepeat!.IsOn)
        {
            if (quests!.AutoRepeatQuestGroupIndex != index)
                quests.SetAutoRepeatQuest(index);
        }
        else if (quests!.AutoRepeatQuestGroupIndex == index)
        {
            quests.SetAutoRepeatQuest(0);
        }
    }
}
