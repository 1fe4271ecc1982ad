/*
 * Lays out the page and draws it from the skill model. Start wires the rows and slots once;
 * Initialize, called by the panel when the page is shown, sets the selection and draws the
 * specialisation slots. UpdateView redraws the action slots and refreshes the list, for which
 * SkillList_UpdateView fills the rows. What is drawn depends on m_SelectedSlotIndex,
 * m_SelectedSkillIndex, the preset's slot array and the character's level, so a change to the
 * selection has to be followed by UpdateView.
 */
using Hearth;
using Hearth.Graph;
using Share;
using static Ostrel.UI.SkillScreenLooks;

namespace Ostrel.UI;

/// <summary>
/// The normal page of the skill selection panel: every active skill of the class in a list, the preset's action
/// slots, and the two specialisation slots for reference. The player picks a skill and a slot in either order; the
/// page writes the slot array of the skill model's preset and sends the preset.
/// </summary>
public partial class UI_SkillSelectPage_Normal : UIBase, ISkillSelectPage
{
    public const string OPEN_LEVEL_FORMAT = "Lv {0}";

    public UI_ScrollViewTemplate? m_ScrollView;
    public UI_SkillSelectSlotItem?[] m_SkillSlots = [];
    public UI_SkillSelectSlotItem?[] m_OtherSkillSlots = [];

    /// <summary>
    /// Position in the preset's slot array, counted from 0; -1 means no slot is selected. Together
    /// with the skill below it tells which of the two the player picked first.
    /// </summary>
    [NotAuthored]
    public int m_SelectedSlotIndex = -1;

    /// <summary>
    /// Holds a Skill.Index. Values below 1 mean no skill, as an index of 0 marks an empty slot in
    /// the preset.
    /// </summary>
    [NotAuthored]
    public int m_SelectedSkillIndex = -1;

    [NotAuthored]
    public UI_SkillSelectListItem[] m_Items = [];

    private bool m_started;

    public UI_SkillSelect? Parent { get; set; }

    private static SkillModel.ActiveSkillCollection Skills => SkillModel.ActiveSkills;

    /// <summary>
    /// Looked up again at each use, so a change of level or character shows at the next redraw.
    /// </summary>
    private static CharacterObjectData? Character => SkillModel.GetSelectedCharacterObjectData();

    protected override void Start()
    {
        StartOnce();
        // If Initialize ran before the wiring, it had no row items to fill, so the page is drawn
        // again here.
        UpdateView();
    }

    /// <summary>The rows, slots and their handlers, wired once the page has been laid out, as the list sizes its pool from its view.</summary>
    private void StartOnce()
    {
        // A second pass would attach the handlers twice and make a single click act twice.
        if (m_started)
            return;
        m_started = true;
        m_Items = CollectRows<UI_SkillSelectListItem>(this, m_ScrollView);
        foreach (var item in m_Items)
        {
            item.OnClick_Body += SkillBody_Click;
            item.OnClick_Regist += SkillRegist_Click;
            item.OnClick_Release += SkillRelease_Click;
        }
        Refresh(m_ScrollView, 0);
        m_ScrollView?.SetUpdateRectDelegate(SkillList_UpdateView);
        foreach (var slot in m_SkillSlots)
        {
            if (slot.IsAlive())
                slot!.OnButtonClick += SkillSlot_Click;
        }
        for (int k = 0; k < m_OtherSkillSlots.Length; k++)
        {
            if (!m_OtherSkillSlots[k].IsAlive())
                continue;
            // The slot's position is assigned here, because OtherSkillSlot_Click passes the
            // clicked index on as the specialisation slot to open.
            m_OtherSkillSlots[k]!.Index = k;
            m_OtherSkillSlots[k]!.OnButtonClick += OtherSkillSlot_Click;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var item in m_Items)
        {
            // Rows and slots may be gone before the page itself, so dead ones are skipped.
            if (!item.IsAlive())
                continue;
            item.OnClick_Body -= SkillBody_Click;
            item.OnClick_Regist -= SkillRegist_Click;
            item.OnClick_Release -= SkillRelease_Click;
        }
        foreach (var slot in m_SkillSlots)
        {
            if (slot.IsAlive())
                slot!.OnButtonClick -= SkillSlot_Click;
        }
        foreach (var slot in m_OtherSkillSlots)
        {
            if (slot.IsAlive())
                slot!.OnButtonClick -= OtherSkillSlot_Click;
        }
        base.OnDestroy();
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void Initialize(int selectSlotIndex)
    {
        var slots = SkillModel.GetSelectedSkillPreset().charSlotSkillArr ?? [];
        m_SelectedSlotIndex = selectSlotIndex;
        // Opening on a filled slot selects its skill as well: slot 1 holding 21 gives 1 and 21. An
        // empty slot, or -1, leaves the skill at -1, so the next skill registered goes into the
        // chosen slot.
        m_SelectedSkillIndex = selectSlotIndex >= 0 && selectSlotIndex < slots.Length && slots[selectSlotIndex].index >= 1 ? slots[selectSlotIndex].index : -1;
        ShowSpecializeSlots();
        UpdateView();
    }

    private void ShowSpecializeSlots()
    {
        var data = Character;
        // Without a character or a status row no specialisation slot counts as open, and the slots
        // are drawn locked.
        int open = data is null ? 0 : CharacterStatusDataTable.instance.GetItem(data.CharacterTableIndex, data.Level)?.SpecializeActiveSkillSlotCount ?? 0;
        var active = UserDataStorage.SpecializeInfo.Value?.ActiveSpecializeSkill ?? [];
        for (int k = 0; k < 2 && k < m_OtherSkillSlots.Length; k++)
        {
            var slot = m_OtherSkillSlots[k];
            if (!slot.IsAlive())
                continue;
            SetActive(slot!.ImageActive, false);
            // With one open slot, k = 0 shows its skill's icon, or the empty icon if there is
            // none, and k = 1 shows the lock and the level that opens it.
            if (k < open)
            {
                string icon = k < active.Length && active[k] is { } info && info.Data is { } row ? row.IconName : EMPTY_SKILL_ICON;
                SetIcon(slot.ImageSkillIcon, icon);
                SetActive(slot.ImageSkillLock, false);
                SetActive(slot.TextOpenLevel, false);
            }
            else
            {
                SetIcon(slot.ImageSkillIcon, EMPTY_SKILL_ICON);
                SetActive(slot.ImageSkillLock, true);
                SetActive(slot.TextOpenLevel, true);
                int level = data is null ? 1 : CharacterStatusDataTable.instance.GetItem_SpecializeOpenSlotLevel(data.CharacterTableIndex, k);
                SetText(slot.TextOpenLevel, Format(OPEN_LEVEL_FORMAT, level));
            }
        }
    }

    /// <summary>
    /// A missing character or record gives 0, which IsOpen treats as open from the start.
    /// </summary>
    private static int OpenLevel(int slot) => Character?.Record?.GetSkillSlotOpenLevel(slot) ?? 0;

    /// <summary>
    /// The opening level itself is enough: a slot that opens at 10 is open for a level 10
    /// character.
    /// </summary>
    private static bool IsOpen(int slot) => (Character?.Level ?? 0) >= OpenLevel(slot);

    public void UpdateView()
    {
        var slots = SkillModel.GetSelectedSkillPreset().charSlotSkillArr ?? [];
        // Stops at the shorter of the two arrays, so a preset without a slot array leaves the slot
        // items as they are.
        for (int i = 0; i < slots.Length && i < m_SkillSlots.Length; i++)
        {
            var item = m_SkillSlots[i];
            if (!item.IsAlive())
                continue;
            SetActive(item!.ImageActive, m_SelectedSlotIndex == i);
            item.Highlight = false;
            // Tested before the content, so a closed slot shows its lock and opening level even if
            // the preset has a skill in it.
            if (!IsOpen(i))
            {
                SetIcon(item.ImageSkillIcon, EMPTY_SKILL_ICON);
                SetActive(item.ImageSkillLock, true);
                SetActive(item.TextOpenLevel, true);
                SetText(item.TextOpenLevel, Format(OPEN_LEVEL_FORMAT, OpenLevel(i)));
            }
            else if (slots[i].index != 0)
            {
                // A skill index that the table does not know falls back to the empty icon.
                SetIcon(item.ImageSkillIcon, SkillDataTable.instance.GetSkill(slots[i].index)?.Icon ?? EMPTY_SKILL_ICON);
                SetActive(item.ImageSkillLock, false);
                SetActive(item.TextOpenLevel, false);
            }
            else
            {
                SetIcon(item.ImageSkillIcon, EMPTY_SKILL_ICON);
                SetActive(item.ImageSkillLock, false);
                SetActive(item.TextOpenLevel, false);
                // An empty open slot lights up while a skill is picked and no slot is, to show
                // where that skill can go.
                item.Highlight = m_SelectedSkillIndex >= 0 && m_SelectedSlotIndex == -1;
            }
        }
        Refresh(m_ScrollView, Skills.m_TotalSkills.Count);
    }

    public void SkillList_UpdateView(int uiIndex, int dataIndex)
    {
        // The skill and its level data are read at the same position of two lists, so dataIndex
        // has to be below both counts.
        if (uiIndex < 0 || uiIndex >= m_Items.Length || dataIndex < 0 || dataIndex >= Skills.m_TotalSkills.Count || dataIndex >= Skills.m_TotalSkillLevelDatas.Count)
            return;
        var skill = Skills.m_TotalSkills[dataIndex];
        int slot = Skills.GetSlotIndexAtSkillIndex(skill.Index);
        bool learned = Skills.m_EnableIndices.Contains(skill.Index);
        // Emphasis is the reverse of the slot highlight: a slot was chosen first and no skill yet,
        // so the register buttons of learned skills that are in no slot stand out.
        bool emphasis = slot < 0 && learned && m_SelectedSkillIndex < 1 && m_SelectedSlotIndex >= 0 && (Character?.Level ?? 0) > OpenLevel(m_SelectedSlotIndex);
        var item = m_Items[uiIndex];
        item.SkillIndex = skill.Index;
        item.UpdateView(skill, Skills.m_TotalSkillLevelDatas[dataIndex], slot, !learned, skill.Index == m_SelectedSkillIndex, emphasis,
            Skills.m_SkillOpenLevel.GetValueOrDefault(skill.Index));
    }

    public void ClearSelection()
    {
        // Both are reset together: a skill left over with the slot at -1 would look picked, and
        // the next slot click would register it.
        m_SelectedSlotIndex = -1;
        m_SelectedSkillIndex = -1;
        UpdateView();
    }
}
