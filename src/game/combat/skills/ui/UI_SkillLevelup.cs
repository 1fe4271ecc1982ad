/*
 * Drives the active skill list and its selection from the skill model. Start collects the row
 * items, subscribes to their clicks, gives the scroll view its fill callback and attaches the hold
 * handlers; OnDestroy detaches the click and hold handlers. UpdateView picks a default selection
 * and refreshes the list, whose rows lstSkill_UpdateView fills by pairing a pooled item with a
 * skill. A click stores the skill's index, which the list highlight depends on, so the list and
 * the skill details are redrawn together.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using static Ostrel.UI.SkillScreenLooks;

namespace Ostrel.UI;

/// <summary>
/// The active skill panel of the skill window: the class's active skills with their levels in the edited preset, the
/// selected one's current and next level, and hold buttons that raise or lower it a level a press, spending or
/// refunding points and sending the whole preset. A held button advances at most one level per server answer.
/// </summary>
public partial class UI_SkillLevelup : UIBase, ISkillPanel
{
    [Authored]
    public sealed class Information
    {
        public UI_ScrollViewTemplate? m_ScrollView;
        public Image? m_ImageSkill;
        public Image? m_ImageLock;
        public Label? m_TextSlotNumber;
        public Label? m_TextName;
        public Label? m_TextLevel;
    }

    [Authored]
    public sealed class Descriptions
    {
        public Label? m_TextName;
        public Label? m_TextLevel;
        public Label? m_TextCooltime;
        public Label? m_TextDescription;
    }

    [Authored]
    public sealed class LevelButtons
    {
        public UI_HoldButton? m_ButtonLevelup;
        public UI_HoldButton? m_ButtonLeveldown;
        public Button? m_ButtonLevelupDisable;
        public Button? m_ButtonLeveldownDisable;
        public Label? m_TextLevelupPoint;
        public Label? m_TextLeveldownPoint;
        public Label? m_TextLevelupDisablePoint;
        public Label? m_TextLeveldownDisablePoint;
    }

    [Authored]
    public sealed class ControlCollection
    {
        public Information Info = new();
        public Descriptions Description01 = new();
        public Descriptions Description02 = new();
        public LevelButtons Buttons = new();
    }

    public const string COOLTIME_FORMAT = "스킬 쿨타임 {0}초";

    public ControlCollection m_Controls = new();

    /// <summary>
    /// Holds a Skill.Index, not a position in the list; -1 means nothing has been selected yet.
    /// </summary>
    [NotAuthored]
    public int m_SelectedSkillIndex = -1;

    [NotAuthored]
    public UI_SkillLevelupListItem[] m_Items = [];

    public UI_Skill? Owner { get; set; }

    private static SkillModel.ActiveSkillCollection Skills => SkillModel.ActiveSkills;

    protected override void Start()
    {
        var info = m_Controls.Info;
        m_Items = CollectRows<UI_SkillLevelupListItem>(this, info.m_ScrollView);
        foreach (var item in m_Items)
            item.OnClick += btnSkill_Click;
        // The list starts with zero rows and gets its callback before UpdateView passes the real
        // count, so the rows can be filled as soon as there are some.
        Refresh(info.m_ScrollView, 0);
        info.m_ScrollView?.SetUpdateRectDelegate(lstSkill_UpdateView);
        HoldSteps(m_Controls.Buttons.m_ButtonLevelup, OnLevelupHold, true);
        HoldSteps(m_Controls.Buttons.m_ButtonLeveldown, OnLeveldownHold, true);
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
        HoldSteps(m_Controls.Buttons.m_ButtonLevelup, OnLevelupHold, false);
        HoldSteps(m_Controls.Buttons.m_ButtonLeveldown, OnLeveldownHold, false);
        base.OnDestroy();
    }

    private void OnLevelupHold()
    {
        // While a preset packet awaits its answer the hold tick is dropped, not queued; a later
        // tick, once the lock is gone, makes the step.
        if (!PacketLock<Share.CS_CharacterSetSkillPreset>.IsLock)
            Levelup(1);
    }

    private void OnLeveldownHold()
    {
        if (!PacketLock<Share.CS_CharacterSetSkillPreset>.IsLock)
            Levelup(-1);
    }

    public void UpdateView()
    {
        // An earlier selection is kept; the first skill is taken just when none was made and the
        // class has skills.
        if (m_SelectedSkillIndex < 0 && Skills.m_TotalSkills.Count > 0)
            m_SelectedSkillIndex = Skills.m_TotalSkills[0].Index;
        Refresh(m_Controls.Info.m_ScrollView, Skills.m_TotalSkills.Count);
        UpdateViewSkillInfo();
    }

    public void lstSkill_UpdateView(int uiIndex, int dataIndex)
    {
        // Level data sit in a second list read at the same position as the skill, so dataIndex
        // must fit both. With 8 skills and 7 level entries, dataIndex 7 is refused.
        if (uiIndex < 0 || uiIndex >= m_Items.Length || dataIndex < 0 || dataIndex >= Skills.m_TotalSkills.Count || dataIndex >= Skills.m_TotalSkillLevelDatas.Count)
            return;
        var skill = Skills.m_TotalSkills[dataIndex];
        var item = m_Items[uiIndex];
        item.SkillIndex = skill.Index;
        item.UpdateView(skill, Skills.m_TotalSkillLevelDatas[dataIndex], Skills.GetSlotIndexAtSkillIndex(skill.Index),
            !Skills.m_EnableIndices.Contains(skill.Index), skill.Index == m_SelectedSkillIndex);
    }

    public void btnSkill_Click(int skillIndex)
    {
        m_SelectedSkillIndex = skillIndex;
        // The highlight moves from one row to another, so the list is refreshed and not the
        // clicked row alone.
        m_Controls.Info.m_ScrollView?.UpdateRect(true);
        UpdateViewSkillInfo();
    }
}
