/*
 * Handles the buttons of a quest card and draws its hot-time and achievement parts, on fields
 * shared with the rest of the class. A card shows either a quest or an achievement; m_UIItemType
 * tells which, and OnClickReward and UpdateHotTimeUI branch on it. Play and accept first pass
 * through the party check, then act on the quest manager and leave the quest page. UpdateAchieveUI
 * ends by calling UpdateHotTimeUI, which hides the hot-time labels on a card that is not of the
 * quest type.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>The card's buttons: goal and reward popups, play, accept, collect and the hot-time popup.</summary>
public partial class UI_QuestBoard_QuestListItem
{
    /// <summary>How far the goal popup moves up on the daily tab, whose cards sit lower.</summary>
    public const float DAILY_GOAL_POPUP_OFFSET = 60f;

    public void OnClickQuestInfo()
    {
        if (m_questGroupData is not { } group)
            return;
        UI_Quest_GoalPopup? popup = UI_Quest_GoalPopup.Show(group);
        if (!popup.IsAlive())
            return;
        float start = m_uiQuestPage.IsAlive() ? m_uiQuestPage!.QuestBoardStartPosY : 0f;
        // Adds up the offsets of the page, the card and the card's parent, to express the card's
        // height in one common space.
        float p = start + PositionY(Transform) + PositionY(Transform.Parent);
        float y = UI_QuestPage.CurrentQuestPageType == UI_QuestPage.QuestPageType.Daily ? p - DAILY_GOAL_POPUP_OFFSET : p;
        float popupHeight = popup!.thisRect.IsAlive() ? popup.thisRect!.Rect.Height : 0f;
        float grandparent = Transform.Parent?.Parent is RectTransform outer ? outer.Rect.Height : 0f;
        // Negative when the popup would reach past the lower edge, and y is then raised by the
        // excess. With start -100, card -300 and parent 50, p is -350; a popup 500 high in an area
        // of 700 gives -50, so outside the daily tab y moves from -350 to -300.
        float below = p - popupHeight + (grandparent - start);
        if (below < 0)
            y += -below;
        popup.SetPosition(new System.Numerics.Vector2(popup.thisRect.IsAlive() ? popup.thisRect!.AnchoredPosition.X : 0f, y));
    }

    /// <summary>
    /// A missing parent or a plain transform adds nothing to the sum.
    /// </summary>
    private static float PositionY(Hearth.Transform? transform) =>
        transform is RectTransform rect ? rect.AnchoredPosition.Y : 0f;

    public void OnClickQuestRewardInfo()
    {
        if (m_questGroupData is { } group)
            UI_QuestRewardItemPopup.Show(group);
    }

    public void OnClickDoPlay() => AfterLeavingQuestParty(Play);

    public void OnClickAccept() => AfterLeavingQuestParty(Accept);

    /// <summary>A player in a quest party is asked to leave it first; the action runs only on OK.</summary>
    private static void AfterLeavingQuestParty(Action action)
    {
        if (PartyManager.PlayerPartyType == PartyType.QUEST_PARTY)
            PartyManager.AskPartyCancel(PartyManager.PartyCancelReason.OtherContentsStart, action);
        else
            action();
    }

    private void Play()
    {
        var quests = QuestManager.instance;
        if (m_questGroupData is not { } data || !quests.IsAlive())
            return;
        // The accepted quest is looked up by type. If none of this type is accepted, nothing
        // happens and the page stays open.
        QuestGroup? accepted = quests!.GetAcceptedQuestGroupByQuestType(data.QuestType);
        if (accepted is null)
            return;
        quests.SelectActiveQuest(accepted);
        quests.UpdateActiveQuest();
        quests.SetUserTargetQuest(accepted, false);
        quests.LastUserTargetQuestGroupIndex = data.QuestGroupIndex;
        LeaveQuestPage();
    }

    private void Accept()
    {
        var quests = QuestManager.instance;
        if (m_questGroupData is not { } data || !quests.IsAlive())
            return;
        // The rest runs when the manager calls back, so a quest that is not accepted need not
        // close the page. The callback keeps this quest in data, even if the card has been given
        // another one by then, and fetches the manager again because it may be gone.
        quests!.OnClickAcceptNewQuest(data, () =>
        {
            var model = QuestManager.instance;
            if (model.IsAlive())
                model!.LastUserTargetQuestGroupIndex = data.QuestGroupIndex;
            LeaveQuestPage();
        });
    }

    /// <summary>Closes the quest page and returns the page stack to its bottom page.</summary>
    private void LeaveQuestPage()
    {
        if (m_uiQuestPage.IsAlive())
            m_uiQuestPage!.Close();
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.PageController.BackTo(1);
    }

    public void OnClickReward()
    {
        if (m_UIItemType == UIItemType.Achieve)
        {
            if (m_achieveData is { } achieve)
                AchieveManager.SendAchieveComplete(achieve);
            return;
        }
        var quests = QuestManager.instance;
        if (m_questGroupData is not { } data || !quests.IsAlive())
            return;
        // Collecting works by advancing the accepted quest's current step with the complete-button
        // target. Without an accepted quest of this type, or without a current step, the click has
        // no effect.
        if (quests!.GetAcceptedQuestGroupByQuestType(data.QuestType)?.GetCurQuestProcess() is { } step)
            quests.ProgressQuest(step, QUEST_TARGET.UI_COMPLETE_BTN);
    }

    public void OnClickHotTimeButton()
    {
        // Matches UpdateHotTimeUI, which shows this button for daily quests alone.
        if (m_questGroupData is { QuestType: QUEST_TYPE.DAILY } data)
            UI_HotTimeInfo_Popup.Show(data.RefMapIndex);
    }

    /// <summary>The hot-time part: shown while a hot time runs on the quest's map, with its multipliers.</summary>
    public void UpdateHotTimeUI()
    {
        var hotTime = UserDataStorage.EventHotTimeInfo.Value;
        // Achievements, cards without a quest and missing hot-time data all come out as zero, so
        // one test below hides every hot-time part. Past that test hotTime cannot be null.
        TimeSpan remain = m_UIItemType == UIItemType.Quest && m_questGroupData is { } group && hotTime is not null
            ? hotTime.GetRemainTime(group.RefMapIndex)
            : TimeSpan.Zero;
        if (remain == TimeSpan.Zero || m_questGroupData is not { } quest)
        {
            SetShown(m_hotTimeBtn, false);
            SetShown(m_hotTimeRemainTime, false);
            SetShown(m_hotTimeExpText, false);
            SetShown(m_hotTimeGoldText, false);
            SetShown(m_hotTimeBonusItemText, false);
            SetShown(m_hotTimeQuestTicketSaleText, false);
            return;
        }
        bool daily = quest.QuestType == QUEST_TYPE.DAILY;
        SetShown(m_hotTimeBtn, daily);
        SetShown(m_hotTimeRemainTime, true);
        if (daily)
            SetText(m_hotTimeRemainTime, QuestBoardParts.Clock(remain));
        ShowMultiplier(m_hotTimeExpText, hotTime!.GetExpBonusRate(quest.RefMapIndex));
        ShowMultiplier(m_hotTimeGoldText, hotTime.GetCoinBonusRate(quest.RefMapIndex));
        bool itemBonus = hotTime.GetIsItemBonus(quest.RefMapIndex);
        SetShown(m_hotTimeBonusItemText, itemBonus);
        if (itemBonus)
            SetText(m_hotTimeBonusItemText, "+1");
        float discount = hotTime.GetTicketDiscountRate(quest.RefMapIndex);
        bool sale = quest.QuestType == QUEST_TYPE.SUPPRESS && discount > 0f;
        SetShown(m_hotTimeQuestTicketSaleText, sale);
        // The rate is a fraction and the percentage is cut to a whole number: 0.25 becomes "-25%".
        if (sale)
            SetText(m_hotTimeQuestTicketSaleText, Format("-{0}%", (int)(discount * 100)));
    }

    private static void ShowMultiplier(Label? label, float rate)
    {
        // The rate is the bonus on top of the normal amount, so one is added and the fraction
        // dropped: 1 gives "x2", 1.5 also gives "x2", and 0.5 hides the label.
        SetShown(label, rate >= 1f);
        if (rate >= 1f)
            SetText(label, Format("x{0}", (int)(rate + 1f)));
    }

    private void UpdateAchieveUI()
    {
        if (m_achieveData is not { } achieve)
            return;
        // The same card can have shown a quest before, so the parts that belong to quests are
        // switched off explicitly.
        SetShown(m_typeIconImage, false);
        SetShown(m_mapIconImage, true);
        SetMapIcon(m_sceneID);
        SetShown(m_titleIconImage, false);
        MoveTitle(0);
        SetText(m_titleText, achieve.record.Title, Color.White);
        // The table text holds a backslash followed by n where a line break is meant, and this
        // turns it into a real one.
        SetText(m_DescText, achieve.record.Description.Replace("\\n", "\n"));
        SetShown(m_rewardObject, false);

        // All buttons are hidden first, so that the switch below leaves just the one for the
        // current state.
        foreach (Button? button in m_questBtnArray)
            SetShown(button, false);
        SetShown(m_lockObject, false);
        SetShown(m_iconlockObject, false);
        SetShown(m_clearText, false);
        SetShown(m_questInfoObject, false);
        switch (achieve.State)
        {
            case AchieveState.Progressing:
                ShowButton(UIQuestStateBtnType.Playing);
                break;
            case AchieveState.Done:
                ShowButton(UIQuestStateBtnType.Reward);
                break;
            case AchieveState.Completed:
                ShowButton(UIQuestStateBtnType.Completed);
                // A completed achievement also gets the lock overlay, which was switched off above
                // for the other states.
                SetShown(m_lockObject, true);
                break;
        }
        SetShown(m_gaugeUI, true);
        if (m_gaugeUI.IsAlive())
        {
            // Both values are set before UpdateView, so the gauge is redrawn once from a matching
            // pair.
            m_gaugeUI!.CurValue = achieve.CurrentCount;
            m_gaugeUI.MaxValue = achieve.GoalCount;
            m_gaugeUI.UpdateView();
        }
        UpdateHotTimeUI();
    }
}
