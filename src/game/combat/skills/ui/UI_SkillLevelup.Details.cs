/*
 * Draws the details of the selected active skill and changes its level. UpdateViewSkillInfo
 * gathers the skill, its current level row and the next one, then fills the header, the buttons
 * and two description blocks. Levelup writes the new row into the model, redraws from it and only
 * then sends the preset to the server. A level row's SP is the price of reaching that level: the
 * next row gives the cost of going up, the current row the refund for going down.
 */
using static Ostrel.UI.SkillScreenLooks;

namespace Ostrel.UI;

public partial class UI_SkillLevelup
{
    public void UpdateViewSkillInfo()
    {
        int s = m_SelectedSkillIndex;
        var skill = Skills.GetActiveSkill(s);
        var row = Skills.GetActiveSkillLevelData(s);
        // With no valid selection the previous details stay on screen untouched.
        if (skill is null || row is null)
            return;
        // Negative when the skill sits in no slot, which hides the badge. Slots count from 0 but
        // are shown from 1, so slot 0 reads "1".
        int slot = Skills.GetSlotIndexAtSkillIndex(s);
        bool unlocked = Skills.m_EnableIndices.Contains(s);
        bool atMax = unlocked && row.Level == skill.MaxLevel;
        var next = SkillDataTable.instance.GetSkillLevelData(skill.Index, row.Level + 1);

        var info = m_Controls.Info;
        SetText(info.m_TextName, skill.Name);
        SetText(info.m_TextLevel, unlocked ? LevelText(row.Level, skill.MaxLevel) : NOT_LEARNED_TEXT, unlocked ? LEVEL_COLOR : LOCKED_COLOR);
        SetIcon(info.m_ImageSkill, skill.Icon, unlocked ? ICON_COLOR : ICON_LOCKED_COLOR);
        SetActive(info.m_ImageLock, !unlocked);
        SetParentActive(info.m_TextSlotNumber, slot >= 0);
        if (slot >= 0)
            SetText(info.m_TextSlotNumber, Number(slot + 1));

        ShowButtons(unlocked, atMax, row, next);

        // An unlocked skill shows its current level above and the next below. A locked one shows
        // the not-learned text above and its level 1 row below, as a preview.
        if (unlocked)
        {
            ShowRow(m_Controls.Description01, skill, row);
            if (atMax || next is null)
                ShowState(m_Controls.Description02, skill, NO_NEXT_LEVEL_TEXT);
            else
                ShowRow(m_Controls.Description02, skill, next);
        }
        else
        {
            ShowState(m_Controls.Description01, skill, NOT_LEARNED_TEXT);
            if (SkillDataTable.instance.GetSkillLevelData(skill.Index, 1) is { } first)
                ShowRow(m_Controls.Description02, skill, first);
        }
    }

    private void ShowButtons(bool unlocked, bool atMax, SkillLevelData row, SkillLevelData? next)
    {
        var buttons = m_Controls.Buttons;
        int remain = SkillModel.GetRemainPoint(SkillModel.GetSelectedSkillPreset());
        bool canRaise = unlocked && !atMax && next is not null;
        // With 3 points left and a next row costing 5, the skill can be raised but not afforded,
        // so the disabled button shows the cost in red. At a cost of 3 the active button appears.
        // At the top level or when locked, the disabled button has no cost.
        bool affordable = canRaise && remain >= next!.SP;
        SetActive(buttons.m_ButtonLevelup, affordable);
        SetActive(buttons.m_TextLevelupPoint, affordable);
        SetActive(buttons.m_ButtonLevelupDisable, !affordable);
        SetActive(buttons.m_TextLevelupDisablePoint, canRaise && !affordable);
        if (affordable)
            SetText(buttons.m_TextLevelupPoint, Format(COST_FORMAT, next!.SP), COST_COLOR);
        else if (canRaise)
            SetText(buttons.m_TextLevelupDisablePoint, Format(COST_FORMAT, next!.SP), COST_SHORT_COLOR);

        bool canLower = unlocked && (atMax || row.Level >= 2);
        SetActive(buttons.m_ButtonLeveldown, canLower);
        SetActive(buttons.m_TextLeveldownPoint, canLower);
        SetActive(buttons.m_ButtonLeveldownDisable, !canLower);
        SetActive(buttons.m_TextLeveldownDisablePoint, false);
        // Going from level 3 to 2 gives back the SP of the level 3 row, the one being left.
        if (canLower)
            SetText(buttons.m_TextLeveldownPoint, Format(REFUND_FORMAT, row.SP));
    }

    private static void ShowRow(Descriptions description, Skill skill, SkillLevelData row)
    {
        SetText(description.m_TextName, skill.Name);
        SetText(description.m_TextLevel, LevelText(row.Level, skill.MaxLevel), LEVEL_COLOR);
        // Switched on again because ShowState hides these two labels, and both methods write to
        // the same blocks.
        SetActive(description.m_TextCooltime, true);
        SetText(description.m_TextCooltime, Format(COOLTIME_FORMAT, row.CoolDown));
        SetActive(description.m_TextDescription, true);
        SetText(description.m_TextDescription, row.Description ?? "");
    }

    private static void ShowState(Descriptions description, Skill skill, string state)
    {
        SetText(description.m_TextName, skill.Name);
        SetText(description.m_TextLevel, state, LOCKED_COLOR);
        SetActive(description.m_TextCooltime, false);
        SetActive(description.m_TextDescription, false);
    }

    /// <summary>One level up or down for the selected skill; the buttons only offer what the floor, ceiling and points allow.</summary>
    public void Levelup(int delta)
    {
        var skill = Skills.GetActiveSkill(m_SelectedSkillIndex);
        var row = Skills.GetActiveSkillLevelData(m_SelectedSkillIndex);
        if (skill is null || row is null)
            return;
        // The limits are tested again here because the method is public and must not rely on the
        // buttons' last drawn state.
        if (delta < 0 && row.Level < 2)
            return;
        if (delta > 0 && row.Level >= skill.MaxLevel)
            return;
        if (SkillDataTable.instance.GetSkillLevelData(skill.Index, row.Level + delta) is not { } target)
            return;
        // Only a raise is checked against the points, since a lower level gives points back.
        if (delta > 0 && SkillModel.GetRemainPoint(SkillModel.GetSelectedSkillPreset()) < target.SP)
        {
            ShowNotEnoughPoints();
            return;
        }
        // -1 means the preset has no entry for this skill yet. The entry stores the level row's
        // Index, not the level number.
        int entry = Skills.IndexAtEnhanceActiveSkillIndex(skill.Index);
        if (entry == -1)
            Skills.AddEnhanceActiveSkill(skill.Index, target.Index);
        else
            Skills.SetEnhanceActiveSkill(entry, target.Index);
        // The view is redrawn from the local model at once, without waiting for the server. Its
        // later answer makes the window initialise the model again and refresh the panel.
        UpdateViewSkillInfo();
        m_Controls.Info.m_ScrollView?.UpdateRect(true);
        SkillModel.ApplyToServer();
    }
}
