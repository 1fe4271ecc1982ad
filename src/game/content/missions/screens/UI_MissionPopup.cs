/*
 * Shows one mission in detail and sends the player's choice. UpdateView stores the mission,
 * refreshes the player's status, fills the texts and reward, and leaves the buttons to
 * UpdateCondition. That method weighs level, condition and mission state to decide which buttons
 * or labels appear. The click handlers work on the stored mission: they close the popup, then
 * follow the short cut or send the completion packet.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The detail of one mission: its conditions and level, its reward and the buttons its state allows.</summary>
public class UI_MissionPopup : UIBase
{
    public const string REQUIRE_LEVEL_TEXT = "수행레벨 : ";

    public Label? m_uiTitle;
    public Label? m_uiDesc;
    public Label? m_uiRequireLevel;
    public Label? m_uiCondition;
    public Label? m_uiCompleteNowCost;
    public Label? m_uiCompleted;
    public Label? m_uiConditionFailed;
    public UI_ItemSlotHolder? m_uiRewardItem;
    public Button? m_uiShortCut;
    public Button? m_uiComplete;
    public Button? m_uiCompleteNow;

    /// <summary>The level line's ink once the character has the level, and while it has not.</summary>
    public Color m_passedColor = MissionScreens.Passed;
    public Color m_failedColor = MissionScreens.Failed;

    [NotAuthored] public MissionData? missionData;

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

    public void UpdateView(MissionData data)
    {
        missionData = data;
        // Comes before UpdateCondition, which reads PlayerLevel, so that the level is compared
        // after the refresh.
        MissionScreens.RefreshPlayerStatus();
        // Without a record the old texts and buttons stay, yet the mission is still stored and
        // passed on as the shown one.
        if (data.Record is { } record)
        {
            MissionScreens.SetText(m_uiTitle, record.Title);
            MissionScreens.SetText(m_uiDesc, record.Description);
            MissionScreens.SetText(m_uiCompleteNowCost, record.CompleteNowCost.ToString(CultureInfo.InvariantCulture));
            MissionScreens.SetText(m_uiRequireLevel, REQUIRE_LEVEL_TEXT + record.LevelLimit.ToString(CultureInfo.InvariantCulture));
            UpdateCondition(data);
            MissionScreens.ShowReward(m_uiRewardItem, record.RewardInfo);
        }
        MissionManager.instance?.SetShownMission(data);
    }

    public void UpdateCondition(MissionData data)
    {
        var record = data.Record;
        // The call yields both the verdict and the text, and the text is shown whether or not the
        // condition is met.
        bool passed = MissionManager.GetConditionText(record, out string text);
        MissionScreens.SetText(m_uiCondition, text);
        // Everything is hidden first, so the branches below need only show what applies, and a
        // state without a case leaves no button.
        MissionScreens.Show(m_uiCompleted, false);
        MissionScreens.Show(m_uiConditionFailed, false);
        MissionScreens.Show(m_uiShortCut, false);
        MissionScreens.Show(m_uiComplete, false);
        MissionScreens.Show(m_uiCompleteNow, false);
        // The limit itself is enough: with a LevelLimit of 30, level 30 passes and 29 does not. A
        // missing record counts as not reached.
        bool levelReached = record is not null && MissionScreens.PlayerLevel >= record.LevelLimit;
        // Both tests come before the state, so even a completed mission shows the failed label
        // while its level or condition is not met.
        if (levelReached && passed)
        {
            switch (data.state)
            {
                case MissionState.Progressing:
                    MissionScreens.Show(m_uiShortCut, true);
                    MissionScreens.Show(m_uiCompleteNow, true);
                    break;
                case MissionState.Done:
                    MissionScreens.Show(m_uiShortCut, true);
                    MissionScreens.Show(m_uiComplete, true);
                    break;
                case MissionState.Completed:
                    MissionScreens.Show(m_uiCompleted, true);
                    break;
            }
        }
        else
            MissionScreens.Show(m_uiConditionFailed, true);
        // The colour follows the level alone; an unmet condition does not change it.
        if (m_uiRequireLevel.IsAlive())
            m_uiRequireLevel.Color = levelReached ? m_passedColor : m_failedColor;
    }

    public void OnClick_ShortCut()
    {
        Close();
        if (missionData?.Record is { } record)
            UtilCode.ExcuteShortcutEx(record.GoalAction, record.GoalRefList, record.RefZoneIndexList, record.RefMapIndex);
    }

    public void OnClick_CompleteNow()
    {
        // The record is needed for the cash check. When that check fails the popup stays open and
        // nothing is sent.
        if (missionData is not { Record: { } record } entry || !MissionScreens.HasCash(record))
            return;
        Close();
        PacketFlow_Mission.Send_CS_MissionComplete(entry.index, completeNow: true);
    }

    public void OnClick_Complete()
    {
        Close();
        // Needs the mission but not its record, because the packet carries just the index.
        if (missionData is { } entry)
            PacketFlow_Mission.Send_CS_MissionComplete(entry.index, completeNow: false);
    }
}
