/*
 * Draws one achievement row and sends its clicks on. UpdateView stores the entry in m_AchieveData,
 * then derives buttons, icon, texts and gauge from the entry's state and record. The two click
 * handlers read that stored entry, so they act on whatever UpdateView was last given. The reward
 * slot's click handler is attached on awake and detached on destroy.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>One achievement of the list: icon, texts, progress, reward and the claim or short-cut button.</summary>
public class UI_Achieve_ListItem : UIBase
{
    public const string CLEAR_ICON = "Icon_Achievement_Clear";
    /// <summary>
    /// Placeholders are numbered by argument position, not by place in the text: {10} stands second
    /// but takes the row's index, which is passed last.
    /// </summary>
    public const string TEST_DESCRIPTION = "{0}/index{10}/turn{1}_{2}/next{3}/goal{4}_{5}_{6}/reward{7}_{8}_{9}";

    // Goals of the minimum and equality kinds are reached or not; their gauge has one step.
    public const int ONE_STEP_GOALS = 200000000;

    public Image? m_ImageIcon;
    public Label? m_TextTitle;
    public Label? m_TextDescription;
    public UI_GaugeSimple? m_GaugeProgression;
    public UI_ItemSlotHolder? m_RewardItemSlotHolder;
    public Button? m_ButtonReceiveReward;
    public Button? m_ButtonShortCut;
    public Button? m_ButtonShortCutDisable;
    public Button? m_ButtonCompleted;
    public Image? m_ImageMask;

    [NotAuthored] public AchieveData? m_AchieveData;

    public override void OnAwake()
    {
        if (m_RewardItemSlotHolder.IsAlive())
            m_RewardItemSlotHolder.SetOnClick(MissionScreens.OpenRewardPopup);
    }

    protected override void OnDestroy()
    {
        // Must name the same method that OnAwake attached, or that handler would stay registered.
        if (m_RewardItemSlotHolder.IsAlive())
            m_RewardItemSlotHolder.ClearOnClick(MissionScreens.OpenRewardPopup);
    }

    public void UpdateView(AchieveData? entry, ItemClientData? rewardItem, int indexAtData)
    {
        // A null entry leaves the row, and the entry its buttons act on, as they were.
        if (entry is null)
            return;
        m_AchieveData = entry;
        var row = entry.record;
        // Hidden up front because the completed branch does not touch this button; the other
        // branch sets it again from ready.
        MissionScreens.Show(m_ButtonReceiveReward, false);
        if (entry.state == AchieveState.Completed)
        {
            MissionScreens.Show(m_ButtonShortCut, false);
            MissionScreens.Show(m_ButtonShortCutDisable, false);
            MissionScreens.Show(m_ImageMask, true);
            MissionScreens.Show(m_ButtonCompleted, true);
            SetIcon(CLEAR_ICON);
        }
        else
        {
            bool ready = entry.IsReadyComplete;
            // For an entry not yet completed, exactly one of three buttons shows: claim when
            // ready, otherwise the short cut, or its disabled twin when GoalAction is 0 and there
            // is nowhere to go.
            MissionScreens.Show(m_ButtonShortCut, !ready && row.GoalAction != 0);
            MissionScreens.Show(m_ButtonShortCutDisable, !ready && row.GoalAction == 0);
            MissionScreens.Show(m_ButtonReceiveReward, ready);
            MissionScreens.Show(m_ImageMask, false);
            MissionScreens.Show(m_ButtonCompleted, false);
            SetIcon(row.Icon);
        }
        // In test mode the title also carries the state, and the description is replaced by a dump
        // of the record's fields.
        bool test = GameApp.instance.IsAlive() && GameApp.instance.enableMissionTest;
        MissionScreens.SetText(m_TextTitle, test ? row.Title + "/" + entry.state : row.Title);
        MissionScreens.SetText(m_TextDescription, test
            ? string.Format(CultureInfo.InvariantCulture, TEST_DESCRIPTION, row.Description, row.TurnType, row.TurnSequence, row.NextAchieve,
                row.GoalAction, row.GoalRef, row.GoalCount, row.RewardType, row.RewardRefIndex, row.RewardAmount, row.Index)
            : row.Description);
        if (m_GaugeProgression.IsAlive())
        {
            // The comparison is strict. An action of 200000001 gets a gauge of 0 or 1 out of 1,
            // while 200000000 still counts CurrentCount against GoalCount.
            if ((int)row.GoalAction > ONE_STEP_GOALS)
            {
                m_GaugeProgression.MaxValue = 1;
                // Done is included, so the gauge is already full before the reward is claimed.
                m_GaugeProgression.CurValue = entry.state is AchieveState.Done or AchieveState.Completed ? 1 : 0;
            }
            else
            {
                m_GaugeProgression.MaxValue = row.GoalCount;
                m_GaugeProgression.CurValue = entry.CurrentCount;
            }
            m_GaugeProgression.UpdateView();
        }
        if (m_RewardItemSlotHolder.IsAlive())
            m_RewardItemSlotHolder.UpdateView(rewardItem);
    }

    private void SetIcon(string sprite)
    {
        if (m_ImageIcon.IsAlive())
            m_ImageIcon.Sprite = ItemArt.PoolSprite(sprite, m_ImageIcon.SceneObject);
    }

    public void OnClick_ReceiveReward()
    {
        if (m_AchieveData is { } entry)
            AchieveManager.SendAchieveComplete(entry);
    }

    public void OnClick_ShortCut()
    {
        if (m_AchieveData?.record is { } row)
            UtilCode.ExcuteShortcutEx(row.GoalAction, row.GoalRefList, row.RefZoneIndexList, row.RefMapIndex);
    }
}
