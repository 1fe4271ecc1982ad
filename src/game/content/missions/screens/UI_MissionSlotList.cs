using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The eight mission slots of one type's current page: the block after the last block of eight whose eighth mission
/// is paid, the last block staying shown once all are done.
/// </summary>
public class UI_MissionSlotList : UIBase
{
    public const int SLOT_COUNT = 8;

    public Label? m_uiGroupName;

    [NotAuthored] public UI_MissionSlot[] m_missionSlots = [];
    [NotAuthored] public List<MissionData>? m_missionList;

    public override void OnAwake() => m_missionSlots = GetComponentsInChildren<UI_MissionSlot>(true);

    public void DefaultView(MissionType category)
    {
        m_missionList = ListOf(category);
        foreach (var slot in m_missionSlots)
            slot.DefaultView();
    }

    public void UpdateView(MissionType category)
    {
        MissionManager.instance?.UpdateState();
        m_missionList = ListOf(category);
        var list = m_missionList ?? [];
        int start = PageStart(list, stepBackAtEnd: true);
        // Slots past the end of the list are emptied, so that no slot goes on showing another page's mission.
        for (int j = 0; j < SLOT_COUNT && j < m_missionSlots.Length; j++)
        {
            if (start + j < list.Count)
                m_missionSlots[j].UpdateView(list[start + j]);
            else
                m_missionSlots[j].DefaultView();
        }
        if (start < list.Count)
            MissionScreens.SetText(m_uiGroupName, list[start].Record?.Title ?? "");
    }

    /// <summary>Completes at once every mission of the current Main page, then shows the page again.</summary>
    public void ApplyCompleteMission()
    {
        var list = ListOf(MissionType.Main) ?? [];
        int start = PageStart(list, stepBackAtEnd: false);
        for (int j = 0; j < SLOT_COUNT && j < m_missionSlots.Length && start + j < list.Count; j++)
            m_missionSlots[j].OnClick_CompleteNow();
        UpdateView(MissionType.Main);
    }

    /// <summary>
    /// The position after the last block of eight whose eighth mission is paid; with the step back, a list whose
    /// every block is paid shows its last block.
    /// </summary>
    public static int PageStart(List<MissionData> list, bool stepBackAtEnd)
    {
        int start = 0;
        for (int i = 1; i <= list.Count; i++)
        {
            if (i % SLOT_COUNT == 0 && list[i - 1].IsCompleted)
                start = stepBackAtEnd && i == list.Count ? i - SLOT_COUNT : i;
        }
        return start;
    }

    private static List<MissionData>? ListOf(MissionType category) =>
        (uint)category < (uint)MissionType.Max ? MissionManager.MissionListByType[(int)category] : null;
}
