/*
 * Fills copies of the skill screens with fixed example data so that they can be shown without a
 * running game. Each public Fill method takes a copy, finds its screen component and writes texts,
 * icons and visibility directly into its controls. Lists are the exception: their rows are bound
 * through Bind inside a SampleAfterLayout step, one frame later. Skills, Levels and SlotOf are
 * parallel arrays, so one index picks the same skill in all three. Many displayed texts repeat
 * numbers from these arrays by hand and must be changed along with them.
 */
using Hearth;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel.Content.Layouts.Skills;

/// <summary>
/// The warrior's skills drawn into the sample copies: a raised skill in the first slot, one at its first level, one
/// still locked, a learned passive, and the slots of a character that has opened two of three.
/// </summary>
internal static class SkillSamples
{
    /// <summary>
    /// Position matters more than Index here: entry 0 is the raised skill, 1 the one at its first
    /// level, and 2 is treated as locked by the row binders.
    /// </summary>
    private static readonly Skill[] Skills =
    [
        new() { Index = 1011, Name = "돌진 베기", MaxLevel = 5, Icon = "ICON_SKILL_Warrior_Charge" },
        new() { Index = 1012, Name = "회오리 베기", MaxLevel = 5, Icon = "ICON_SKILL_Warrior_Whirl" },
        new() { Index = 1013, Name = "대지 가르기", MaxLevel = 5, Icon = "ICON_SKILL_Warrior_Cleave" },
    ];

    /// <summary>
    /// One row per entry of Skills, in the same order. Index is the skill's index followed by the
    /// level digit: skill 1011 at level 3 gives 10113.
    /// </summary>
    private static readonly SkillLevelData[] Levels =
    [
        new() { Index = 10113, SkillIndex = 1011, Level = 3, SP = 2, CoolDown = 6, Description = "대상에게 돌진하며 대검을 내려칩니다." },
        new() { Index = 10121, SkillIndex = 1012, Level = 1, SP = 0, CoolDown = 10, Description = "대검을 휘둘러 주변의 적을 모두 벱니다." },
        new() { Index = 10131, SkillIndex = 1013, Level = 1, SP = 0, CoolDown = 15, Description = "땅을 가르는 일격으로 앞의 적을 크게 벱니다." },
    ];

    /// <summary>
    /// Slot indexes count from zero, so the first two skills are in slots 0 and 1; the locked third
    /// skill has -1.
    /// </summary>
    private static readonly int[] SlotOf = [0, 1, -1];

    /// <summary>
    /// The copy must carry a UI_Skill with its controls assigned and at least one preset indicator,
    /// otherwise this throws.
    /// </summary>
    public static void FillWindow(SceneObject copy)
    {
        var window = copy.GetComponent<UI_Skill>()!;
        window.m_TextTotalSkillPoint!.Text = "12";
        window.m_TextRemainSkillPoint!.Text = "5";
        // One label holds three numbers on separate lines.
        window.m_skillCount!.Text = "9\n3\n7";
        window.m_SkillPresetIndicators[0]!.SceneObject.SetActive(true);
        window.m_EmptySlotIndicator!.SceneObject.SetActive(true);
        FillLevelup(window.m_PanelLevelup!);
    }

    private static void FillLevelup(UI_SkillLevelup panel)
    {
        panel.Enabled = false;
        // The step runs on a SampleAfterLayout component of its own, so it does not depend on the
        // panel that has just been disabled.
        SampleAfterLayout.Run(panel.SceneObject, () =>
        {
            // Collected inside the step, because the list has no usable size before the first
            // frame.
            var rows = SkillScreenLooks.CollectRows<UI_SkillLevelupListItem>(panel, panel.m_Controls.Info.m_ScrollView);
            Bind(panel.m_Controls.Info.m_ScrollView!, (ui, data) =>
            {
                // ui is the position of the reused row and data the index into the sample arrays.
                // Updates for a row beyond those collected are ignored instead of running past the
                // array.
                if (ui >= rows.Length)
                    return;
                rows[ui].UpdateView(Skills[data], Levels[data], SlotOf[data], data == 2, data == 0);
                // Set after UpdateView so that the atlas sprite and the tint chosen here are the
                // ones that remain.
                Icon(rows[ui].m_ImageSkill, Skills[data].Icon, data == 2);
            });
        });
        var info = panel.m_Controls.Info;
        SkillScreenLooks.SetText(info.m_TextName, Skills[0].Name);
        SkillScreenLooks.SetText(info.m_TextLevel, "3/5", SkillScreenLooks.LEVEL_COLOR);
        Icon(info.m_ImageSkill, Skills[0].Icon, false);
        SkillScreenLooks.SetParentActive(info.m_TextSlotNumber, true);
        // Both levels show the description of Levels[0], as there is no data row for level 4; just
        // the level text differs, 3/5 against 4/5.
        Describe(panel.m_Controls.Description01, "3/5", Levels[0].Description!);
        Describe(panel.m_Controls.Description02, "4/5", Levels[0].Description!);
        var buttons = panel.m_Controls.Buttons;
        // The layout leaves the active and the inert controls visible together. Hiding the inert
        // buttons and their point texts leaves one button and one cost on each side.
        buttons.m_ButtonLevelupDisable!.SceneObject.SetActive(false);
        buttons.m_ButtonLeveldownDisable!.SceneObject.SetActive(false);
        buttons.m_TextLevelupDisablePoint!.SceneObject.SetActive(false);
        buttons.m_TextLeveldownDisablePoint!.SceneObject.SetActive(false);
        SkillScreenLooks.SetText(buttons.m_TextLevelupPoint, "SP -3", SkillScreenLooks.COST_COLOR);
        // The two points match the SP of Levels[0].
        SkillScreenLooks.SetText(buttons.m_TextLeveldownPoint, "SP +2");
    }

    private static void Describe(UI_SkillLevelup.Descriptions description, string level, string text)
    {
        SkillScreenLooks.SetText(description.m_TextName, Skills[0].Name);
        SkillScreenLooks.SetText(description.m_TextLevel, level, SkillScreenLooks.LEVEL_COLOR);
        // The six seconds repeat Levels[0].CoolDown.
        SkillScreenLooks.SetText(description.m_TextCooltime, "스킬 쿨타임 6초");
        SkillScreenLooks.SetText(description.m_TextDescription, text);
    }

    public static void FillSelect(SceneObject copy)
    {
        var select = copy.GetComponent<UI_SkillSelect>()!;
        var page = select.selectPageNormal!;
        page.Enabled = false;
        page.SceneObject.SetActive(true);
        select.TabModeSelect!.SelectedIndex = 0;
        SampleAfterLayout.Run(page.SceneObject, () =>
        {
            var rows = SkillScreenLooks.CollectRows<UI_SkillSelectListItem>(page, page.m_ScrollView);
            // The same scheme as in FillLevelup, with the row type of the selection screen and its
            // longer UpdateView.
            Bind(page.m_ScrollView!, (ui, data) =>
            {
                if (ui >= rows.Length)
                    return;
                rows[ui].UpdateView(Skills[data], Levels[data], SlotOf[data], data == 2, data == 1, false, 5);
                Icon(rows[ui].m_ImageSkill, Skills[data].Icon, data == 2);
            });
        });
        for (int i = 0; i < page.m_SkillSlots.Length; i++)
        {
            var slot = page.m_SkillSlots[i]!;
            // Slots 0 and 1 are open and show Skills[0] and Skills[1]. Slot 2 gets the empty icon,
            // its padlock and its opening level. The level text is written for all of them, but
            // its label is active just where the slot is closed.
            bool open = i < 2;
            Icon(slot.ImageSkillIcon, open ? Skills[i].Icon : SkillScreenLooks.EMPTY_SKILL_ICON, false);
            slot.ImageSkillLock!.SceneObject.SetActive(!open);
            slot.TextOpenLevel!.SceneObject.SetActive(!open);
            slot.TextOpenLevel.Text = "Lv 30";
        }
        page.m_SkillSlots[1]!.ImageActive!.SceneObject.SetActive(true);
        foreach (var slot in page.m_OtherSkillSlots)
        {
            slot!.ImageSkillLock!.SceneObject.SetActive(true);
            slot.TextOpenLevel!.SceneObject.SetActive(true);
            slot.TextOpenLevel.Text = "Lv 30";
        }
    }

    public static void FillBuyPoints(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_BuySkillPointPopup>()!;
        popup.Enabled = false;
        popup.m_count!.Text = "포인트 구매 현황 3 / 10";
        // Three of ten points are already bought, so 10 - 3 = 7 remain as the upper end, and the
        // chosen 4 lies within it.
        popup.m_slider!.MaxValue = 7;
        // Sets the value without raising the change event, so OnChangeSlider does not run and the
        // quantity and price are written by hand below.
        popup.m_slider.SetValueWithoutNotify(4);
        popup.m_sliderValue!.Text = "4";
        popup.m_cash!.Text = "1,200";
        popup.m_btnBuy!.Interactable = true;
    }

    /// <summary>
    /// Uses entry 1 of both arrays; the ten seconds in the cooldown text repeat Levels[1].CoolDown.
    /// </summary>
    public static void FillSkillUp(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_SkillUp_Popup>()!;
        popup.m_uiTextName!.Text = Skills[1].Name;
        Icon(popup.m_uiIcon, Skills[1].Icon, false);
        popup.m_uiTextDescription!.Text = Levels[1].Description!;
        popup.m_uiTextResource!.Text = "재사용 대기 시간 10초";
    }

    public static void FillTooltip(SceneObject copy)
    {
        var tooltip = copy.GetComponent<UI_Skill_Tooltip>()!;
        tooltip.Enabled = false;
        // The plain title gives way to the level title, which carries level and name in one label.
        tooltip.m_textTitle!.SceneObject.SetActive(false);
        tooltip.m_textLevelTitle!.Text = "Lv.3 " + Skills[0].Name;
        tooltip.m_textCount!.Text = "6초";
        tooltip.m_textDesc!.Text = Levels[0].Description!;
        // Where the pad's first skill puts it, above the pad at the bottom right.
        ((RectTransform)copy.Transform).AnchoredPosition = Hud.PlayActionButtonsLayout.TooltipCorner(0.35f);
    }

    /// <summary>The sample has no resource manager: icons come straight from the atlas.</summary>
    private static void Icon(Image? image, string sprite, bool locked)
    {
        image!.Sprite = UiSprites.Find(sprite);
        image.Color = locked ? SkillScreenLooks.ICON_LOCKED_COLOR : SkillScreenLooks.ICON_COLOR;
    }

    private static void Bind(UI_ScrollViewTemplate list, UI_ScrollViewTemplate.OnUpdateRectDelegate binder)
    {
        // The binder goes in first, so it is ready when the list updates its rows. Resize sets
        // three entries, which keeps data between 0 and 2; the arrays must therefore stay equally
        // long.
        list.SetUpdateRectDelegate(binder);
        list.Resize(Skills.Length);
        list.UpdateRect(true);
    }
}
