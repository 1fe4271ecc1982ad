/*
 * Handles clicks on the page's rows and slots, with the selected skill and slot as the state
 * between clicks. Slot first: SkillSlot_Click stores the slot, and the row's register button then
 * fills it. Skill first: SkillBody_Click stores the skill, and SkillSlot_Click passes it on to
 * SkillRegist_Click. Placing a skill thus ends in SkillRegist_Click, which writes the slot, stores
 * the preset, sends it and clears the selection.
 */
using Hearth;
using Share;

namespace Ostrel.UI;

public partial class UI_SkillSelectPage_Normal
{
    private static int SlotHolding(SkillInfo[] slots, int skill) => Array.FindIndex(slots, entry => entry.index == skill);

    public void SkillBody_Click(int skill)
    {
        m_SelectedSkillIndex = skill;
        // A skill already in a slot selects that slot too, so a following slot click does not
        // count it as a picked skill waiting for a place.
        m_SelectedSlotIndex = Skills.GetSlotIndexAtSkillIndex(skill);
        UpdateView();
    }

    /// <summary>
    /// Puts a skill into the selected slot and sends the preset. Without a selected slot, the one open empty slot is
    /// taken when there is exactly one; otherwise the skill stays selected and the empty open slots light up.
    /// </summary>
    public void SkillRegist_Click(int skill)
    {
        m_SelectedSkillIndex = skill;
        if (Skills.GetIndexAtTotalSkills(skill) < 0)
            return;
        var preset = SkillModel.GetSelectedSkillPreset();
        preset.charSlotSkillArr ??= new SkillInfo[CharacterObjectData.SLOT_SKILL_COUNT];
        var slots = preset.charSlotSkillArr;
        // The skill leaves its old slot first, so that it never sits in two; that slot then counts
        // as empty in the search below.
        int held = SlotHolding(slots, skill);
        if (held >= 0)
            slots[held] = default;
        if (m_SelectedSlotIndex < 0)
        {
            int empty = -1;
            int count = 0;
            for (int i = 0; i < slots.Length; i++)
            {
                var item = i < m_SkillSlots.Length ? m_SkillSlots[i] : null;
                if (item.IsAlive())
                {
                    Hide(item!.ImageActive);
                    item.Highlight = false;
                }
                // With four open slots holding 11, 0, 13 and 14, count is 1 and empty is 1, so the
                // skill goes to slot 1 without asking.
                if (IsOpen(i) && slots[i].index == 0)
                {
                    count++;
                    empty = i;
                }
            }
            if (count == 1)
            {
                m_SelectedSlotIndex = empty;
                // The second call finds a selected slot, skips this search and so cannot recurse
                // further.
                SkillRegist_Click(skill);
                return;
            }
            SkillBody_Click(skill);
            return;
        }
        if (m_SelectedSlotIndex < slots.Length)
        {
            slots[m_SelectedSlotIndex] = new SkillInfo { index = skill, levelIndex = Skills.GetActiveSkillLevelData(skill)?.Index ?? 0 };
            SkillModel.SetSelectedSkillPreset(preset);
            SkillModel.ApplyToServer();
        }
        ClearSelection();
    }

    private static void Hide(Hearth.UI.Image? image) => SkillScreenLooks.SetActive(image, false);

    /// <summary>Empties the slot that holds the skill and sends the preset; the page refreshes on the server's answer.</summary>
    public void SkillRelease_Click(int skill)
    {
        m_SelectedSkillIndex = skill;
        if (EmptySlotOf(skill))
            SkillModel.ApplyToServer();
    }

    private static bool EmptySlotOf(int skill)
    {
        var preset = SkillModel.GetSelectedSkillPreset();
        // Both a preset without a slot array and a skill in no slot give false, and the caller
        // then has nothing to send.
        if (preset.charSlotSkillArr is not { } slots || SlotHolding(slots, skill) is var held && held < 0)
            return false;
        slots[held] = default;
        SkillModel.SetSelectedSkillPreset(preset);
        return true;
    }

    public void SkillSlot_Click(int slot)
    {
        if (!IsOpen(slot))
            return;
        int previousSkill = m_SelectedSkillIndex;
        int previousSlot = m_SelectedSlotIndex;
        m_SelectedSlotIndex = slot;
        var slots = SkillModel.GetSelectedSkillPreset().charSlotSkillArr ?? [];
        int held = slot < slots.Length ? slots[slot].index : 0;
        // True when a skill was chosen first and no slot was selected with it.
        bool pickedSkill = previousSkill >= 1 && previousSlot == -1;
        if (held != 0 && pickedSkill)
        {
            // One preset carries the exchange: a second send would be dropped while the first awaits its answer.
            EmptySlotOf(held);
            // Skill 12 picked, slot 2 holding 15: 15 is taken out without a send, then 12 goes
            // into slot 2, selected above, and one packet carries both changes.
            SkillRegist_Click(previousSkill);
        }
        else if (held != 0)
        {
            // No skill is waiting, so the click inspects the slot: its skill becomes selected and
            // the list scrolls to it.
            m_SelectedSkillIndex = held;
            int row = Skills.GetIndexAtTotalSkills(held);
            if (row >= 0 && m_ScrollView.IsAlive())
                m_ScrollView!.Ensure(row);
            UpdateView();
        }
        else if (pickedSkill)
        {
            SkillRegist_Click(previousSkill);
            UpdateView();
        }
        else
        {
            UpdateView();
        }
    }

    public void OtherSkillSlot_Click(int k) => Parent?.SelectTab(UI_SkillSelect.Pages.Specialize, k);
}
