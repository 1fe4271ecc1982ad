/*
 * Carries out the player's answer to a quest step's ask line. Accepting and refusing go through
 * AcceptQuest and CancelQuest, which both report to the server with SendAnswer, and the button
 * handlers then close the window. A hard quest takes a detour: OnOKClick opens a warning popup,
 * and OnAnswerWarningUI finishes the job when the popup answers.
 */
using Hearth;
using Share;

namespace Ostrel;

public partial class UI_Quest_TalkMaxQuest
{
    /// <summary>Accepts the step, after the stats warning when it is hard for the player; taps right after the last line are ignored.</summary>
    public void OnOKClick()
    {
        if (Now < m_lastDataSetTime)
            return;
        var quests = QuestManager.instance;
        var group = Group;
        if (quests.IsAlive() && group is not null && quests.GetQuestDifficultyLevelOfPlayer(group) == QuestManager.QuestDifficultyLevel.Hard)
        {
            // The window stays open behind the popup, and nothing is sent until the popup calls
            // back. If no popup can be made, the step stays unanswered. Without a group or quest
            // manager this check is passed over and the step is accepted directly.
            UIManager? ui = UIManager.instance;
            UI_WarningStatsPopup? popup = ui.IsAlive() ? ui!.New<UI_WarningStatsPopup>() : null;
            if (popup.IsAlive())
                popup!.SetQuestGroupData(group, OnAnswerWarningUI);
            return;
        }
        AcceptQuest();
        Close();
    }

    public void OnAnswerWarningUI(UI_WarningStatsPopup.UIWarningButtonType buttonType, int questGroupIndex)
    {
        // Any other button closes the window without going through CancelQuest, so this handler
        // sends no refusal.
        if (buttonType == UI_WarningStatsPopup.UIWarningButtonType.PlayQuest)
            AcceptQuest();
        Close();
    }

    public void OnCancelClick()
    {
        CancelQuest();
        Close();
    }

    /// <summary>Refuses, turns down every quest of the map and lets the player fight on by himself.</summary>
    public void OnAnswerAuto()
    {
        CancelQuest();
        Close();
        var quests = QuestManager.instance;
        if (quests.IsAlive())
            quests.SetAllQuestReject();
        SetPlayerAuto(true);
    }

    /// <summary>
    /// Refuses just this step, and unlike a plain cancel also turns the player's automatic play
    /// off.
    /// </summary>
    public void OnAnswerWait()
    {
        CancelQuest();
        Close();
        SetPlayerAuto(false);
    }

    /// <summary>Leaves the step unanswered and opens the equipment page.</summary>
    public void OnAnswerGotoLobby()
    {
        Close();
        SetPlayerAuto(false);
        var ui = UIManager.instance;
        if (ui.IsAlive() && ui.PageController is { } pages)
            pages.Open<UIPage_Inventory>(true);
    }

    public void OnAnswerMainQuest()
    {
    }

    public void OnAnswerGotoBuyTicket()
    {
    }

    public void OnClickRewardView()
    {
        if (Group is not { } group)
            return;
        var popup = UI_QuestRewardItemPopup.Show(group);
        // As a child of this window the popup is placed relative to it, keeping its local
        // position.
        if (popup.IsAlive())
            popup.Transform.SetParent(Transform, worldPositionStays: false);
    }

    public void OnClickHotTimeButton()
    {
        if (Group is { } group)
            UI_HotTimeInfo_Popup.Show(group.RefMapIndex);
    }

    private void AcceptQuest()
    {
        if (m_talkQuestProcess is null)
            return;
        SendAnswer(1);
        m_talkQuestProcess.IsRejectQuest = true;
    }

    private void CancelQuest()
    {
        if (m_talkQuestProcess is null)
            return;
        SendAnswer(0);
        var quests = QuestManager.instance;
        if (!quests.IsAlive())
            return;
        // The refusal has already gone to the server, so a missing quest manager only skips this
        // local bookkeeping. For a main quest the suppress flag is cleared after this call, so it
        // ends up false whatever the call did.
        quests.SetRejectQuest(m_talkQuestProcess);
        if (Group?.QuestType == QUEST_TYPE.MAIN)
            quests.m_rejectSuppressQuest = false;
    }

    private void SendAnswer(uint answer)
    {
        uint questIndex = (uint)(m_talkQuestProcess?.ProcessData?.QuestIndex ?? 0);
        // An NPC that is gone is sent as id 0; the answer still goes out.
        PacketFlow.Send_CS_NpcQuestAnswer(m_npc.IsAlive() ? m_npc.m_fieldIDInServer : 0, questIndex, answer);
    }

    private static void SetPlayerAuto(bool auto)
    {
        var field = FieldManager.instance;
        if (field.IsAlive())
            field.SetPlayerAuto(auto);
    }
}
