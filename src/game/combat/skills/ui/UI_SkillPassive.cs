/*
 * Runs the passive list, its selection and the hold buttons. Start wires the row clicks, the
 * scroll view's fill callback and the two buttons before the first UpdateView, and OnDestroy
 * detaches the click and hold handlers. UpdateView makes sure something is selected, refreshes the
 * list and redraws the details; lstSkill_UpdateView fills one row from the model. A held button
 * calls Levelup with +1 or -1 unless a preset packet is still unanswered.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;
using static Ostrel.UI.SkillScreenLooks;

namespace Ostrel.UI;

/// <summary>
/// The passive skill panel of the skill window: the class's passives with their levels in the edited preset (0 is
/// not learned), the selected one's current and next level, and hold buttons that learn, raise, lower or forget it a
/// level a press, sending the whole preset each time.
/// </summary>
public partial class UI_SkillPassive : UIBase, ISkillPanel
{
    /// <summary>
    /// One level button in its two states: Button with TextPoint when the step is possible,
    /// ButtonDisable with TextPointDisable when it is not.
    /// </summary>
    [Authored]
    public sealed class Buttons
    {
        public UI_HoldButton? Button;
        public Button? ButtonDisable;
        public Label? TextPoint;
        public Label? TextPointDisable;
    }

    [Authored]
    public sealed class Information
    {
        public Image? ImageSkill;
        public Image? ImageLock;
        public Label? TextSkillName;
        public Label? TextSkillLevel;
        public Buttons ButtonLevelup = new();
        public Buttons ButtonLeveldown = new();
    }

    [Authored]
    public sealed class Descriptions
    {
        public Label? TextName;
        public Label? TextLevel;
        public Label? TextDescription;
    }

    [Authored]
    public sealed class UIControls
    {
        public UI_ScrollViewTemplate? ScrollView;
        public Information Info = new();
        public Descriptions Description01 = new();
        public Descriptions Description02 = new();
    }

    public UIControls m_Controls = new();

    /// <summary>
    /// Holds a skill's Index, not its place in the list; -1 stands for no selection, which
    /// UpdateView replaces with the first passive.
    /// </summary>
    [NotAuthored]
    public int m_SelectedSkillIndex = -1;

    [NotAuthored]
    public UI_SkillPassiveListItem[] m_Items = [];

    public UI_Skill? Owner { get; set; }

    private static SkillModel.PassiveSkillCollection Skills => SkillModel.PassiveSkills;

    protected override void Start()
    {
        m_Items = CollectRows<UI_SkillPassiveListItem>(this, m_Controls.ScrollView);
        foreach (var item in m_Items)
            item.OnClick += btnSkill_Click;
        Refresh(m_Controls.ScrollView, 0);
        // The callback must be in place before UpdateView raises the row count from zero, since it
        // is what puts content into the rows.
        m_Controls.ScrollView?.SetUpdateRectDelegate(lstSkill_UpdateView);
        HoldSteps(m_Controls.Info.ButtonLevelup.Button, OnLevelupHold, true);
        HoldSteps(m_Controls.Info.ButtonLeveldown.Button, OnLeveldownHold, true);
        UpdateView();
        UpdateViewSkillInfo();
    }

    protected override void OnDestroy()
    {
        foreach (var item in m_Items)
        {
            if (item.IsAlive())
                item.OnClick -= btnSkill_Click;
        }
        // The same method groups are passed as in Start, now with false, so that the handlers
        // attached there are the ones detached.
        HoldSteps(m_Controls.Info.ButtonLevelup.Button, OnLevelupHold, false);
        HoldSteps(m_Controls.Info.ButtonLeveldown.Button, OnLeveldownHold, false);
        base.OnDestroy();
    }

    private void OnLevelupHold()
    {
        // One step per answer: without this test a held button would change the model again while
        // the previous preset is still on its way.
        if (!PacketLock<CS_CharacterSetSkillPreset>.IsLock)
            Levelup(1);
    }

    private void OnLeveldownHold()
    {
        if (!PacketLock<CS_CharacterSetSkillPreset>.IsLock)
            Levelup(-1);
    }

    public void UpdateView()
    {
        if (m_SelectedSkillIndex < 0 && Skills.Skills_Passive.Count > 0)
            m_SelectedSkillIndex = Skills.Skills_Passive[0].Index;
        Refresh(m_Controls.ScrollView, Skills.Skills_Passive.Count);
        UpdateViewSkillInfo();
    }

    public void lstSkill_UpdateView(int uiIndex, int dataIndex)
    {
        // uiIndex picks a pooled row item and dataIndex a passive, so they have separate limits.
        // With 6 items and 20 passives, item 2 may show passive 14.
        if (uiIndex < 0 || uiIndex >= m_Items.Length || dataIndex < 0 || dataIndex >= Skills.Skills_Passive.Count)
            return;
        var skill = Skills.Skills_Passive[dataIndex];
        var item = m_Items[uiIndex];
        // An item shows different passives as the list scrolls, so its index is rewritten at each
        // fill.
        item.SkillIndex = skill.Index;
        item.UpdateView(skill, !Skills.EnableIndices_Passive.Contains(skill.Index), skill.Index == m_SelectedSkillIndex,
            Skills.SkillOpenLevel.GetValueOrDefault(skill.Index));
    }

    public void btnSkill_Click(int skill_index)
    {
        m_SelectedSkillIndex = skill_index;
        m_Controls.ScrollView?.UpdateRect(true);
        UpdateViewSkillInfo();
    }
}
