/*
 * Fills copies of the four achievement layouts with fixed data in place of the running game.
 * FillPage lays the page out, makes the list deal its cells and passes each one with a row of
 * Daily to Fill. The other fill methods write a few fields, and those for the alarm and the
 * summary also stop the Animator.
 */
using Hearth;
using Hearth.Animation;
using Hearth.UI;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts.Missions;

/// <summary>The achievement screens as a player meets them: a daily list with one to claim, the alarm, the notices.</summary>
internal static class AchieveSamples
{
    /// <summary>
    /// State picks the button, icon and veil in Fill, while Value and Goal feed only the gauge.
    /// Done means reached and still to claim, Completed means already claimed: the first row, 1 of
    /// 1, shows the claim button, the third, 20 of 20, the veil.
    /// </summary>
    private static readonly (string Title, string Desc, string Icon, int Value, int Goal, AchieveState State)[] Daily =
    [
        ("오늘의 장보기", "오늘 상점에서 물건을 한 번 사세요.", "shop", 1, 1, AchieveState.Done),
        ("오늘의 사냥", "오늘 들늑대 열 마리를 쓰러뜨리세요.", "sword", 6, 10, AchieveState.Progressing),
        ("늑대 사냥꾼 II", "들늑대 스무 마리를 쓰러뜨리세요.", "sword", 20, 20, AchieveState.Completed),
    ];

    public static void FillPage(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_Achieve>()!;
        // The sample stands as drawn: the screen does not choose its tab and list from a model that is not there.
        screen.Enabled = false;
        // Goes with the manual SetSelect calls below, which leave the first tab chosen.
        screen.m_uiTabControl!.InitSelectTab = false;
        screen.remainExpireTime!.SceneObject.SetActive(true);
        screen.remainExpireTime.Text = "05:42:17";
        screen.m_remainTimeTitleWeekly!.SetActive(false);
        screen.m_uiTabControl!.m_tabButtonList[0].SetSelect(true);
        screen.m_uiTabControl.m_tabButtonList[1].SetSelect(false);
        screen.m_uiTabControl.m_tabButtonList[2].SetSelect(false);
        ((UI_TabButton_Achieve)screen.m_uiTabControl.m_tabButtonList[0]).AttentionIndicator!.SetActive(true);
        var list = screen.m_scrollView!;
        // The list deals its cells by its viewport, which has its size only once the page is laid out on the canvas.
        copy.Rect().Stretch();
        // Must come after the stretch and before Resize, so that the viewport has its final size
        // when the cells are dealt. The pass starts at the root because the page's size depends on
        // its parents.
        LayoutPass.ForceRebuildLayoutImmediate((RectTransform)copy.Transform.Root);
        RewardSlots.Prepare(list);
        list.Resize(Daily.Length);
        list.UpdateRect(true);
        // Inactive cells are left out, and the loop stops at the shorter of the two counts: with
        // two active cells only the first two entries are filled.
        var cells = list.m_cellRectList.Where(cell => cell.SceneObject.ActiveInHierarchy).ToList();
        for (int i = 0; i < cells.Count && i < Daily.Length; i++)
            Fill(cells[i].GetComponent<UI_Achieve_ListItem>()!, Daily[i], i);
    }

    /// <summary>
    /// The index at picks the sample reward, so RewardSamples.Offer needs at least as many entries
    /// as Daily.
    /// </summary>
    private static void Fill(UI_Achieve_ListItem item, (string Title, string Desc, string Icon, int Value, int Goal, AchieveState State) entry, int at)
    {
        item.m_TextTitle!.Text = entry.Title;
        item.m_TextDescription!.Text = entry.Desc;
        item.m_ImageIcon!.Sprite = UiSprites.Find(entry.State == AchieveState.Completed ? UI_Achieve_ListItem.CLEAR_ICON : entry.Icon);
        item.m_GaugeProgression!.MaxValue = entry.Goal;
        item.m_GaugeProgression.CurValue = entry.Value;
        // Comes after both values are set, so the gauge is redrawn from the new pair.
        item.m_GaugeProgression.UpdateView();
        RewardSamples.Show(item.m_RewardItemSlotHolder!, RewardSamples.Offer[at]);
        // For the three states used in Daily exactly one button stays on: claim for Done, shortcut
        // for Progressing, the inert one for Completed.
        item.m_ButtonReceiveReward!.SceneObject.SetActive(entry.State == AchieveState.Done);
        item.m_ButtonShortCut!.SceneObject.SetActive(entry.State == AchieveState.Progressing);
        item.m_ButtonShortCutDisable!.SceneObject.SetActive(false);
        item.m_ButtonCompleted!.SceneObject.SetActive(entry.State == AchieveState.Completed);
        item.m_ImageMask!.SceneObject.SetActive(entry.State == AchieveState.Completed);
    }

    public static void FillAlarm(SceneObject copy)
    {
        var alarm = copy.GetComponent<UI_AchieveAlarm>()!;
        // BuildAlarm leaves the contents switched off, so they are switched on here; the Animator
        // is stopped so that its motion cannot move or hide them.
        alarm.contents!.SetActive(true);
        copy.GetComponent<Animator>()!.Enabled = false;
        // The alarm has a slot for each kind of icon in one row; hiding the quest slot leaves the
        // achievement's.
        alarm.m_questIconSlot!.SetActive(false);
        alarm.m_TxtTitle!.Text = "늑대 사냥꾼 I";
        alarm.m_subTxtTitle!.Text = UI_AchieveAlarm.ACHIEVE_TEXT;
    }

    public static void FillReward(SceneObject copy)
    {
        var notice = copy.GetComponent<UI_AchieveReward>()!;
        notice.title!.Text = "늑대 사냥꾼 I";
        RewardSamples.Show(notice.rewardSlotHolder!, RewardSamples.Offer[0]);
    }

    public static void FillDone(SceneObject copy)
    {
        var notice = copy.GetComponent<UI_AchieveDone>()!;
        copy.GetComponent<Animator>()!.Enabled = false;
        // The title stands for several achievements at once: one by name "and 2 more".
        notice.title!.Text = "늑대 사냥꾼 I 외 2개";
    }
}
