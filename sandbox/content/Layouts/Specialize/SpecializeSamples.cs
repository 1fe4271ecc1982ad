/*
 * Fills a copy of the specialisation page with fixed example data. Fill switches the screen
 * component off, writes the class name, lets FillGroup copy one cell per entry into the attack and
 * defence columns, sets the tiers, and describes the first attack entry in the detail panel.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Specialize;

/// <summary>A warrior of level 40 with both tiers it has reached bought into and tier 50 still closed.</summary>
internal static class SpecializeSamples
{
    /// <summary>
    /// Slot is the number of the active skill slot an entry is set in; 0 means none and hides both
    /// slot marks.
    /// </summary>
    private static readonly (string Name, string Icon, int Level, bool Activated, int Slot)[] Attack =
    [
        ("분노의 일격", "ICON_SKILL_Warrior_Cleave", 30, true, 1), ("전투 본능", "ICON_SKILL_Warrior_Slash", 40, true, 0),
        ("검의 폭풍", "ICON_SKILL_Warrior_Charge", 50, false, 0),
    ];

    private static readonly (string Name, string Icon, int Level, bool Activated, int Slot)[] Defence =
    [
        ("강철 피부", "ICON_SKILL_Warrior_Roll", 30, false, 0), ("철벽 태세", "ICON_SKILL_Warrior_Whirl", 40, true, 2),
        ("불굴의 의지", "ICON_SKILL_Warrior_Roll", 50, false, 0),
    ];

    public static void Fill(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_Specialize>()!;
        // The sample stands as drawn: the screen does not read the empty model when it starts.
        screen.Enabled = false;
        screen.m_txtClass!.Text = "전사";
        FillGroup(screen.m_SpecializeInfoGroup[0]!, Attack);
        FillGroup(screen.m_SpecializeInfoGroup[1]!, Defence);
        // The first three tiers show levels 30, 40 and 50, of which 30 and 40 pass. Later tiers
        // still get a limit, such as 60 for the fourth, but stay hidden.
        for (int i = 0; i < screen.m_SpecializeLevelInfo.Length; i++)
        {
            var tier = screen.m_SpecializeLevelInfo[i]!;
            tier.SceneObject.SetActive(i < 3);
            tier.LevelLimit = 30 + i * 10;
            tier.ConditionPass = i < 2;
        }
        var info = screen.m_uiInfo!;
        info.m_imgIcon!.Sprite = UiSprites.Find("ICON_SKILL_Warrior_Cleave");
        info.m_txtName!.Text = "분노의 일격";
        info.m_txtType!.Text = "즉시 시전";
        info.m_txtRequireLevel!.Text = "활성화 가능 레벨 30";
        info.m_txtCooldown!.Text = "재사용 대기시간 20초";
        info.m_txtDesc!.Text = "적에게 강력한 일격을 가합니다.";
        info.m_txtGetByCash!.Text = "300";
        // Of the six action buttons just m_btnActive stays visible, which suits the selected
        // entry, as that one is activated.
        foreach (var button in new[] { info.m_btnLocked, info.m_btnGet, info.m_btnGetByCash, info.m_btnActiveLock, info.m_btnInactive })
            button!.SceneObject.SetActive(false);
    }

    private static void FillGroup(UI_SpecializeInfoGroup group, (string Name, string Icon, int Level, bool Activated, int Slot)[] entries)
    {
        var template = group.m_itemTemplate!;
        for (int i = 0; i < entries.Length; i++)
        {
            var cell = EngineObject.Instantiate(template.SceneObject, template.Transform.Parent, worldPositionStays: false).GetComponent<UI_SpecializeListItem>()!;
            // The template is inactive and its copy starts so too; without this the cell would not
            // show.
            cell.SceneObject.SetActive(true);
            cell.m_imgIcon!.Sprite = UiSprites.Find(entries[i].Icon);
            // Entries above level 40 are greyed, in step with the tiers that do not pass.
            cell.m_imgIcon.Color = entries[i].Level > 40 ? new Color(0.4f, 0.4f, 0.4f, 1f) : Color.White;
            cell.Activate = entries[i].Activated;
            // The arrays are compared by reference, so just the first attack cell is selected, the
            // one the detail panel describes.
            cell.Select = i == 0 && entries == Attack;
            cell.m_imgActiveSkill!.SceneObject.SetActive(entries[i].Slot > 0);
            cell.m_imgActiveSkillSlot!.SceneObject.SetActive(entries[i].Slot > 0);
            cell.m_imgActiveSkillSlot.Text = "Active Skill " + entries[i].Slot;
        }
    }
}
