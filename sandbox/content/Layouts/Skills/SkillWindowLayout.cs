/*
 * Builds the node tree of the skill window and gives each widget that UI_Skill works with to that
 * component's fields. Recipe ties Build to SkillSamples.FillWindow under the name "UI_Skill".
 * Build runs in two steps: the Page callback lays out tabs, totals, panels and buttons in one
 * column through the helper methods, and only then, with the page's root in hand, does PointHelp
 * hang its plate on that root. The passive panel and the plate both start inactive.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Skills;

/// <summary>
/// The skill window: the preset tabs with their red dots, the panel tabs and the point totals, the active and passive
/// panels in one place, and the reset, purchase and selection buttons. A help plate with the point breakdown opens
/// from the question mark.
/// </summary>
public static class SkillWindowLayout
{
    public const float ROW_WIDTH = 400;
    public const float ROW_HEIGHT = 84;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Skill", Build, SkillSamples.FillWindow);

    private static SceneObject Build()
    {
        // Page passes the component to the callback but returns the root object, so the component
        // is kept here for the step that needs both.
        UI_Skill? window = null;
        var root = Page<UI_Skill>(skill =>
        {
            window = skill;
            return Column(Theme.Space.M,
                skill.m_TabTop = PresetTabs(skill),
                Row(Theme.Space.L,
                    (skill.m_TabLeft = ItemPieces.TabRow("액티브", "패시브")).Sized(320, -1),
                    Spacer(),
                    Caption("전체 포인트"),
                    skill.m_TextTotalSkillPoint = Label("0", Theme.FontSize.Heading, Theme.GoldBright).Named("Total"),
                    Caption("남은 포인트"),
                    skill.m_TextRemainSkillPoint = Label("0", Theme.FontSize.Heading, Theme.Positive).Named("Remain"),
                    IconButton("book", skill.OnSkillToolTip).Named("PointHelp")),
                Panels(skill),
                Row(Theme.Space.M,
                    skill.m_ButtonInitPoint = Button("초기화").Named("Reset"),
                    Spacer(),
                    skill.m_ButtonBuy = Button("포인트 구매").Named("Buy"),
                    skill.m_ButtonPanelSelect = SelectButton(skill)));
        });
        // The plate hangs on the root, which exists only once Page has returned, so it cannot be
        // built in the callback. The null-forgiving mark relies on Page having run the callback by
        // now.
        window!.m_skillToolTip = PointHelp(window, root);
        return root;
    }

    private static UI_Tab PresetTabs(UI_Skill skill)
    {
        var tabs = ItemPieces.TabRow(UI_Skill.PresetTabName(0), UI_Skill.PresetTabName(1), UI_Skill.PresetTabName(2)).Named("Presets");
        // One badge for each tab node, in tab order, so the indicator at index i belongs to preset
        // i.
        skill.m_SkillPresetIndicators = [.. tabs.m_TabNodes.Select(node => SkillPieces.CornerBadge(node.SceneObject))];
        return tabs;
    }

    private static Button SelectButton(UI_Skill skill)
    {
        var button = PrimaryButton("스킬 장착", skill.btnPanelSelect_Click).Unwired().Named("Equip");
        skill.m_EmptySlotIndicator = SkillPieces.CornerBadge(button.SceneObject);
        return button;
    }

    /// <summary>Both panels fill the same room; the window shows one at a time.</summary>
    private static LayoutHint Panels(UI_Skill skill)
    {
        var room = Node("Panels");
        // Flexible in both directions, so that the panels take the room the rows above and below
        // leave over.
        var hint = Element(room);
        hint.FlexibleHeight = 1;
        hint.FlexibleWidth = 1;
        skill.m_PanelLevelup = SkillPanelLayouts.Levelup();
        skill.m_PanelPassive = SkillPanelLayouts.Passive();
        foreach (var panel in new Component[] { skill.m_PanelLevelup, skill.m_PanelPassive })
        {
            // The parent is set before the stretch, because a stretched rectangle takes its size
            // from its parent.
            panel.Transform.SetParent(room.Transform, worldPositionStays: false);
            ((RectTransform)panel.Transform).Stretch();
        }
        // The level-up panel is therefore the one showing when the window is first built.
        skill.m_PanelPassive.SceneObject.SetActive(false);
        return hint;
    }

    /// <summary>The breakdown of the points beside the question mark: earned by levels, bought, spent.</summary>
    private static SceneObject PointHelp(UI_Skill skill, SceneObject root)
    {
        var plate = Panel(
            Label("스킬 포인트", Theme.FontSize.Heading, Theme.GoldBright),
            Row(Theme.Space.L,
                Column(Theme.Space.XS, Caption("레벨로 얻은 포인트"), Caption("구매한 포인트"), Caption("사용한 포인트")),
                skill.m_skillCount = Label("0\n0\n0", Theme.FontSize.Caption, Theme.Text, TextAnchor.UpperRight).Named("Breakdown")));
        // The three figures share one label, split by line breaks, and are read against three
        // separate captions; the spacing sets how well the lines meet them.
        skill.m_skillCount.LineSpacing = 1.25f;
        plate.SceneObject.Name = "PointHelp";
        // The plate is a child of the root and not of the column, so it overlays the page near its
        // top right corner without moving the rows.
        plate.Transform.SetParent(root.Transform, worldPositionStays: false);
        ((RectTransform)plate.Transform).Pin(new Vector2(1, 1), new Vector2(360, 190), new Vector2(-Theme.Space.XL, -(Theme.Size.TopBar + Theme.Space.L + 120)));
        plate.SceneObject.SetActive(false);
        return plate.SceneObject;
    }
}
