using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// While the player is under crowd control, names the strongest effect and counts its time down in tenths of a
/// second; the other effects wait in the list and show when the stronger ones run out. Closing keeps it loaded.
/// </summary>
[Authored]
public class UI_SystemCC_Indicator : UIPopupTweenSeq
{
    /// <summary>One crowd-control effect on the player.</summary>
    public sealed class DebuffInfo(float remainTime, E_STATE_WORK workType)
    {
        public float m_RemainTime = remainTime;
        public E_STATE_WORK m_workType = workType;
    }

    public Label? CCNameText;
    public Label? RemainTimerText;

    /// <summary>In ascending work type, which is also the order of strength: the first entry shows.</summary>
    [NotAuthored] public List<DebuffInfo>? m_DebuffInfos;

    protected override void OnEnable() => m_DebuffInfos ??= [];

    /// <summary>A second effect of a kind only extends the first to the longer of the two times.</summary>
    public void AddState(float remainTime, E_STATE_WORK workType)
    {
        m_DebuffInfos ??= [];
        foreach (DebuffInfo info in m_DebuffInfos)
        {
            if (info.m_workType != workType)
                continue;
            info.m_RemainTime = Math.Max(info.m_RemainTime, remainTime);
            return;
        }
        int at = m_DebuffInfos.FindIndex(info => info.m_workType > workType);
        m_DebuffInfos.Insert(at < 0 ? m_DebuffInfos.Count : at, new DebuffInfo(remainTime, workType));
        if (m_DebuffInfos.Count != 1)
            return;
        PrepareInstantReopen();
        Open();
    }

    protected override void Update()
    {
        if (m_DebuffInfos is null || m_DebuffInfos.Count == 0)
            return;
        float elapsed = Time.DeltaTime;
        foreach (DebuffInfo info in m_DebuffInfos)
            info.m_RemainTime -= elapsed;
        m_DebuffInfos.RemoveAll(info => info.m_RemainTime < 0);
        if (m_DebuffInfos.Count > 0)
        {
            DebuffInfo shown = m_DebuffInfos[0];
            SetText(CCNameText, WorkName(shown.m_workType));
            SetText(RemainTimerText, string.Format(CultureInfo.InvariantCulture, "{0:N1}", shown.m_RemainTime));
            return;
        }
        SetText(RemainTimerText, "0.0");
        Close();
    }

    public static string WorkName(E_STATE_WORK workType) => workType switch
    {
        E_STATE_WORK.UNCONTROL_ALL => "행동불가",
        E_STATE_WORK.UNCONTROL_ATTACK => "공격불가",
        E_STATE_WORK.UNCONTROL_SKILL => "침묵",
        E_STATE_WORK.UNCONTROL_MOVE => "이동불가",
        E_STATE_WORK.UNCONTROL_BLIND => "실명",
        E_STATE_WORK.UNCONTROL_HORROR => "공포",
        _ => "",
    };

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
