/*
 * Fills copies of the mission page, the mission detail and the start and completion notices with
 * fixed sample values. Each entry method finds the screen component on its copy and writes
 * straight to that component's fields, so the layout must have wired them beforehand. For the
 * page, every slot is paired with a row of the sample table, and the row's state decides which
 * buttons and marks show.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Rewards;

namespace Ostrel.Content.Layouts.Missions;

/// <summary>The mission screens as a player meets them: a page part done, a detail with its conditions, the notices.</summary>
internal static class MissionSamples
{
    /// <summary>
    /// A row's position matters as well as its content: the cost and the reward are worked out from
    /// its index, and index 6 is singled out for the disabled shortcut, so reordering rows changes
    /// those too.
    /// </summary>
    private static readonly (string Desc, int Value, int Goal, MissionState State)[] Page =
    [
        ("들판의 들늑대 세 마리를 쓰러뜨리세요.", 3, 3, MissionState.Completed),
        ("늑대 사냥 퀘스트를 마치고 야영지를 지키세요.", 1, 1, MissionState.Done),
        ("상점에서 물건을 한 번 사 보세요.", 0, 1, MissionState.Progressing),
        ("대장간에서 장비를 한 번 강화하세요.", 0, 1, MissionState.Locked),
        ("캐릭터 레벨 5를 달성하세요.", 3, 5, MissionState.Progressing),
        ("첫 업적을 달성한 모험가의 다음 걸음. 들늑대 열 마리를 쓰러뜨리세요.", 4, 10, MissionState.Locked),
        ("보급관이 챙겨 둔 물약 꾸러미를 값을 치르고 받아 가세요.", 0, 1, MissionState.Progressing),
        ("들늑대 스무 마리를 쓰러뜨리세요.", 0, 20, MissionState.Locked),
    ];

    public static void FillPage(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_Mission>()!;
        // The sample's slots stand as drawn: no tab is chosen again once the screen starts.
        screen.Enabled = false;
        screen.m_uiTabControl!.InitSelectTab = false;
        screen.missionSlotList!.m_uiGroupName!.Text = "첫 사냥";
        // Passing true takes in inactive slots as well, so a hidden slot also uses up a row.
        var slots = copy.GetComponentsInChildren<UI_MissionSlot>(true);
        // Stops at the shorter of the two: spare slots keep what they held, and spare rows are
        // dropped.
        for (int i = 0; i < slots.Length && i < Page.Length; i++)
            Fill(slots[i], Page[i], i);
    }

    private static void Fill(UI_MissionSlot slot, (string Desc, int Value, int Goal, MissionState State) entry, int at)
    {
        slot.m_uiDesc!.Text = entry.Desc;
        slot.m_uiDesc.Color = entry.State == MissionState.Locked ? slot.m_failedColor : slot.m_passedColor;
        slot.m_GaugeProgression!.MaxValue = entry.Goal;
        slot.m_GaugeProgression.CurValue = entry.Value;
        slot.m_GaugeProgression.UpdateView();
        // The cost climbs by ten a row, from 20 at index 0 to 90 at index 7.
        slot.m_uiCompleteNowCost!.Text = (20 + at * 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The remainder wraps the index, so a page longer than the offers starts them again.
        RewardSamples.Show(slot.m_uiRewardItem!, RewardSamples.Offer[at % RewardSamples.Offer.Length]);
        // The two shortcuts exclude each other: a row in progress shows the enabled one, except
        // index 6, which shows the disabled one; in other states both are hidden.
        slot.m_uiShortCut!.SceneObject.SetActive(entry.State == MissionState.Progressing && at != 6);
        slot.m_uiShortCutDisable!.SceneObject.SetActive(entry.State == MissionState.Progressing && at == 6);
        slot.m_uiCompleteNow!.SceneObject.SetActive(entry.State == MissionState.Progressing);
        slot.m_uiComplete!.SceneObject.SetActive(entry.State == MissionState.Done);
        slot.m_uiCompleteReward!.SetActive(entry.State == MissionState.Completed);
        slot.m_rewardImage!.SceneObject.SetActive(entry.State == MissionState.Done);
        slot.m_completedImage!.SceneObject.SetActive(entry.State == MissionState.Completed);
    }

    public static void FillDetail(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_MissionPopup>()!;
        popup.m_uiTitle!.Text = "장비 단련";
        popup.m_uiDesc!.Text = "대장간에서 장비를 한 번 강화하세요.";
        popup.m_uiRequireLevel!.Text = "수행레벨 : 1";
        popup.m_uiRequireLevel.Color = MissionScreens.Passed;
        popup.m_uiCondition!.Text = "<color=#5DFF00>이전 임무 완료</color>\n<color=#FF0000>전투력 50이상</color>";
        popup.m_uiCompleteNowCost!.Text = "40";
        // The index is fixed, without the wrap used for the page, so the offers must number at
        // least seven.
        RewardSamples.Show(popup.m_uiRewardItem!, RewardSamples.Offer[6]);
        popup.m_uiCompleted!.SceneObject.SetActive(false);
        popup.m_uiComplete!.SceneObject.SetActive(false);
    }

    public static void FillStart(SceneObject copy) => copy.GetComponent<UI_MissionStart>()!.title!.Text = "상인과의 거래";

    public static void FillComplete(SceneObject copy)
    {
        var notice = copy.GetComponent<UI_MissionComplete>()!;
        notice.title!.Text = "첫 사냥";
        notice.rewardMessage!.Text = "1500 골드를 획득하였습니다.";
        RewardSamples.Show(notice.rewardItem!, RewardSamples.Offer[0]);
    }
}
