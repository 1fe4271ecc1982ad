/*
 * Shows the selected passive in detail and changes its level. UpdateViewSkillInfo reads the
 * skill's level from the model, looks up the rows for the current and next level, and from them
 * sets both buttons and both description blocks. Levelup checks the limits and the points, writes
 * the change into the model, redraws the details and the list, and then sends the preset. Both
 * work on m_SelectedSkillIndex and do nothing when it matches no skill.
 */
using static Ostrel.UI.SkillScreenLooks;

namespace Ostrel.UI;

public partial class UI_SkillPassive
{
    /// <summary>Row k of a passive holds level k + 1: a raise from L reaches row L, the current level is row L - 1.</summary>
    private static SkillPassiveLevelData? Row(SkillPassive skill, int position) =>
        position >= 0 && position < skill.LevelDatas.Count ? skill.LevelDatas[position] : null;

    public void UpdateViewSkillInfo()
    {
        if (Skills.GetSkill(m_SelectedSkillIndex) is not { } skill)
            return;
        bool unlocked = Skills.EnableIndices_Passive.Contains(skill.Index);
        int level = skill.Level;
        bool atMax = unlocked && level == skill.MaxLevel;
        // At level 3 of 5, next is row 3, which holds level 4, and current is row 2, which holds
        // level 3. At level 0 the position for current is -1, so it is null.
        var next = Row(skill, level);
        var current = Row(skill, level - 1);

        var info = m_Controls.Info;
        SetText(info.TextSkillName, skill.Name);
        SetText(info.TextSkillLevel, unlocked ? LevelText(level, skill.MaxLevel) : NOT_LEARNED_TEXT, unlocked ? LEVEL_COLOR : LOCKED_COLOR);
        SetIcon(info.ImageSkill, skill.Icon, unlocked ? ICON_COLOR : ICON_LOCKED_COLOR);
        SetActive(info.ImageLock, !unlocked);

        // A raise needs an unlocked skill below its maximum and a row for the next level; the
        // later next! accesses rely on this test.
        bool canRaise = unlocked && !atMax && next is not null;
        bool affordable = canRaise && SkillModel.GetRemainPoint(SkillModel.GetSelectedSkillPreset()) >= next!.SP;
        var up = info.ButtonLevelup;
        SetActive(up.Button, affordable);
        SetActive(up.ButtonDisable, !affordable);
        // The disabled button shows a cost just when points are the obstacle. For a locked or
        // maxed skill the cost label is hidden.
        SetActive(up.TextPointDisable, canRaise && !affordable);
        if (affordable)
            SetText(up.TextPoint, Format(COST_FORMAT, next!.SP));
        else if (canRaise)
            SetText(up.TextPointDisable, Format(COST_FORMAT, next!.SP), COST_SHORT_COLOR);

        // Lowering gives back the SP of the level being left, so the refund comes from the current
        // row, not from the one below.
        bool canLower = unlocked && (atMax || level >= 1) && current is not null;
        var down = info.ButtonLeveldown;
        SetActive(down.Button, canLower);
        SetActive(down.ButtonDisable, !canLower);
        SetActive(down.TextPointDisable, false);
        if (canLower)
            SetText(down.TextPoint, Format(REFUND_FORMAT, current!.SP));

        // The order matters: a locked skill must be caught before its level is looked at, and the
        // maximum before level 0, so that the last branch has a level on both sides.
        if (!unlocked)
        {
            ShowState(m_Controls.Description01, skill, NOT_LEARNED_TEXT, LOCKED_COLOR);
            ShowRowOrNothing(m_Controls.Description02, skill, next);
        }
        else if (atMax)
        {
            ShowRowOrNothing(m_Controls.Description01, skill, current);
            ShowState(m_Controls.Description02, skill, NO_NEXT_LEVEL_TEXT, LOCKED_COLOR);
        }
        else if (level == 0)
        {
            ShowState(m_Controls.Description01, skill, LEARNABLE_TEXT, LEVEL_COLOR);
            ShowRowOrNothing(m_Controls.Description02, skill, next);
        }
        else
        {
            ShowRowOrNothing(m_Controls.Description01, skill, current);
            ShowRowOrNothing(m_Controls.Description02, skill, next);
        }
    }

    private static void ShowRowOrNothing(Descriptions description, SkillPassive skill, SkillPassiveLevelData? row)
    {
        if (row is null)
            return;
        SetText(description.TextName, skill.Name);
        SetText(description.TextLevel, LevelText(row.Level, skill.MaxLevel), LEVEL_COLOR);
        // ShowState hides this label, so it has to be switched on again when the same block goes
        // back to showing a row.
        SetActive(description.TextDescription, true);
        SetText(description.TextDescription, row.Description);
    }

    private static void ShowState(Descriptions description, SkillPassive skill, string state, Hearth.Color32 color)
    {
        SetText(description.TextName, skill.Name);
        SetText(description.TextLevel, state, color);
        SetActive(description.TextDescription, false);
    }

    /// <summary>One level up or down for the selected passive; down from level 1 forgets it in this preset.</summary>
    public void Levelup(int delta)
    {
        if (Skills.GetSkill(m_SelectedSkillIndex) is not { } skill)
            return;
        int level = skill.Level;
        // Level 0 is the floor and MaxLevel the ceiling; a step past either ends here without a
        // packet.
        if (delta < 0 && level < 1)
            return;
        if (delta > 0 && level >= skill.MaxLevel)
            return;
        // From level 2, +1 gives target 3 and row 2. From level 1, -1 gives target 0, which has no
        // row and means removal, so a missing row is an error just for targets of 1 and up.
        int target = level + delta;
        var row = target < 1 ? null : Row(skill, target - 1);
        if (target >= 1 && row is null)
            return;
        // The price is the SP of the level being reached. A raise has a target of at least 1, so
        // row was already checked for null above.
        if (delta > 0 && SkillModel.GetRemainPoint(SkillModel.GetSelectedSkillPreset()) < row!.SP)
        {
            ShowNotEnoughPoints();
            return;
        }
        // The model stores the row's Index, not the level number, and a forgotten skill has its
        // entry removed.
        if (target < 1)
            Skills.RemoveEnhanceData(skill.Index);
        else
            Skills.UpdateEnhanceData(skill.Index, row!.Index);
        UpdateViewSkillInfo();
        m_Controls.ScrollView?.UpdateRect(true);
        SkillModel.ApplyToServer();
    }
}
