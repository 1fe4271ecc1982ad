/*
 * Shows one mission in a slot that is reused as pages change. UpdateView fills it from a mission
 * and DefaultView empties it; both go through ClearButtons so that no button survives from the
 * previous content. m_missionData links the display to the clicks, and null marks an empty slot
 * whose clicks do nothing. Both claim buttons end in Claim, which sends the packet and then tells
 * the mission manager.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One mission on the page: its description, progress, reward and the button its state allows.</summary>
public class UI_MissionSlot : UIBase
{
    public const string NO_DATA_TEXT = "데이터가 없습니다";

    public Label? m_uiDesc;
    public UI_ItemSlotHolder? m_uiRewardItem;
    public UI_GaugeSimple? m_GaugeProgression;
    public Label? m_uiCompleteNowCost;
    public Button? m_uiShortCut;
    public Button? m_uiShortCutDisable;
    public Button? m_uiComplete;
    public Button? m_uiCompleteNow;
    public SceneObject? m_uiCompleteReward;
    public Image? m_rewardImage;
    public Image? m_completedImage;

    /// <summary>The description's ink while the mission may be pursued, and while it may not.</summary>
    public Color m_passedColor = MissionScreens.Passed;
    public Color m_failedColor = MissionScreens.Failed;

    [NotAuthored] public MissionData? m_missionData;

    public override void OnAwake()
    {
        if (m_uiRewardItem.IsAlive())
            m_uiRewardItem.SetOnClick(MissionScreens.OpenRewardPopup);
    }

    protected override void OnDestroy()
    {
        if (m_uiRewardItem.IsAlive())
            m_uiRewardItem.ClearOnClick(MissionScreens.OpenRewardPopup);
    }

    /// <summary>The description turns the condition colour: whether the mission may be pursued now.</summary>
    public bool MissionPassed
    {
        set
        {
            if (m_uiDesc.IsAlive())
                m_uiDesc.Color = value ? m_passedColor : m_failedColor;
        }
    }

    public void UpdateView(MissionData missionData)
    {
        m_missionData = missionData;
        // Must precede UpdateButtons, which compares PlayerLevel with the mission's limit.
        MissionScreens.RefreshPlayerStatus();
        var record = missionData.Record;
        MissionScreens.SetText(m_uiDesc, record?.Description ?? "");
        MissionScreens.SetText(m_uiCompleteNowCost, (record?.CompleteNowCost ?? 0).ToString(CultureInfo.InvariantCulture));
        UpdateButtons(missionData);
        // A mission without a record has no reward to draw, so the slot is hidden rather than left
        // showing the previous one.
        if (record is not null)
            MissionScreens.ShowReward(m_uiRewardItem, record.RewardInfo);
        else
            MissionScreens.Show(m_uiRewardItem, false);
        if (m_GaugeProgression.IsAlive())
        {
            m_GaugeProgression.MaxValue = record?.GoalCount ?? 0;
            // A paid mission shows a full gauge whatever its counter says: with a GoalCount of 10
            // and a currentValue of 3 it reads 10 of 10.
            m_GaugeProgression.CurValue = missionData.IsCompleted ? m_GaugeProgression.MaxValue : missionData.currentValue;
            m_GaugeProgression.UpdateView();
        }
        MissionScreens.Show(m_completedImage, missionData.IsCompleted);
        MissionScreens.Show(m_rewardImage, missionData.IsDone);
        // The description's colour comes from ConditionCheck, apart from the level and condition
        // tests that govern the buttons.
        MissionPassed = MissionManager.ConditionCheck(record);
    }

    /// <summary>A mission below its level or with an unmet condition shows no button at all, paid or not.</summary>
    public void UpdateButtons(MissionData missionData)
    {
        ClearButtons();
        var record = missionData.Record;
        // The null test comes first because the later ones read the record. The condition's text
        // is discarded, since a slot has no label for it.
        if (record is null || MissionScreens.PlayerLevel < record.LevelLimit || !MissionManager.GetConditionText(record, out _))
            return;
        switch (missionData.state)
        {
            case MissionState.Completed:
                MissionScreens.Show(m_uiCompleteReward, true);
                break;
            case MissionState.Done:
                MissionScreens.Show(m_uiComplete, true);
                break;
            case MissionState.Progressing:
                // A GoalAction of 0 has no destination, so the disabled twin takes the short cut's
                // place. Completing at once is offered either way.
                MissionScreens.Show(record.GoalAction != 0 ? m_uiShortCut : m_uiShortCutDisable, true);
                MissionScreens.Show(m_uiCompleteNow, true);
                break;
        }
    }

    public void DefaultView()
    {
        // Dropping the mission makes the click handlers do nothing, so an emptied slot cannot
        // claim the mission it showed before.
        m_missionData = null;
        MissionScreens.SetText(m_uiDesc, NO_DATA_TEXT);
        MissionScreens.SetText(m_uiCompleteNowCost, "0");
        if (m_GaugeProgression.IsAlive())
        {
            m_GaugeProgression.MaxValue = 0;
            m_GaugeProgression.CurValue = 0;
            m_GaugeProgression.UpdateView();
        }
        ClearButtons();
        MissionScreens.Show(m_uiRewardItem, false);
        MissionScreens.Show(m_completedImage, false);
        MissionScreens.Show(m_rewardImage, false);
        // An empty slot takes the failed colour, the same as a mission that may not be pursued.
        MissionPassed = false;
    }

    /// <summary>
    /// Covers the five objects that UpdateButtons may show. A new button must be added here too, or
    /// it would stay visible when the slot is reused.
    /// </summary>
    public void ClearButtons()
    {
        MissionScreens.Show(m_uiShortCut, false);
        MissionScreens.Show(m_uiShortCutDisable, false);
        MissionScreens.Show(m_uiComplete, false);
        MissionScreens.Show(m_uiCompleteNow, false);
        MissionScreens.Show(m_uiCompleteReward, false);
    }

    public void OnClick_ShortCut()
    {
        if (m_missionData?.Record is { } record)
            UtilCode.ExcuteShortcutEx(record.GoalAction, record.GoalRefList, record.RefZoneIndexList, record.RefMapIndex);
    }

    /// <summary>
    /// Also called by UI_MissionSlotList.ApplyCompleteMission for the slots of a page, so it may
    /// run without a click. An empty slot, a missing record or too little cash ends it quietly.
    /// </summary>
    public void OnClick_CompleteNow()
    {
        if (m_missionData is not { Record: { } record } entry || !MissionScreens.HasCash(record))
            return;
        Claim(entry, completeNow: true);
    }

    public void OnClick_Complete()
    {
        if (m_missionData is { } entry)
            Claim(entry, completeNow: false);
    }

    /// <summary>
    /// The packet goes out first and does not depend on the manager. With no live manager the claim
    /// is still sent, but neither marked as sent nor set as the shown mission.
    /// </summary>
    private static void Claim(MissionData entry, bool completeNow)
    {
        PacketFlow_Mission.Send_CS_MissionComplete(entry.index, completeNow);
        MissionManager? manager = MissionManager.instance;
        if (!manager.IsAlive())
            return;
        manager.SetClaimSent(entry.index);
        manager.SetShownMission(entry);
    }
}
