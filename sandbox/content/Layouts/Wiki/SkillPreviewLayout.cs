/*
 * Builds the skill preview's overlay and describes it as a layout recipe. Recipe hands over Build
 * as a delegate, together with the sample filler and the staged scene behind the panel. Build
 * fills the view's fields inside the Overlay callback, calling SkillSlot once per slot, and each
 * slot's button calls back into that same view.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Wiki;

/// <summary>
/// The collection book's skill preview over the lobby: the model and the training monster stay in view, and a panel
/// at the bottom names the chosen skill above the row of skill slots.
/// </summary>
public static class SkillPreviewLayout
{
    public const float PANEL_WIDTH = 760;
    public const float SLOT = 72;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_PictorialBook_SkillView", Build, PictorialBookSamples.FillSkillView) with
    {
        OverScene = new StagedScene(Scenes.CreateCharacterScene.LobbySceneName, "Warrior", 1, 2, PictorialBookSamples.WornParts, PictorialBookSamples.SkillPreview),
    };

    private static SceneObject Build()
    {
        var root = Overlay<UI_PictorialBook_SkillView>(UIFrame.Layer.USER, view =>
        {
            // Both texts give up one XL space on each side of the panel's width.
            view.m_skillName = Label("", Theme.FontSize.Title, Theme.GoldBright, TextAnchor.MiddleCenter).Named("SkillName").Sized(PANEL_WIDTH - 2 * Theme.Space.XL, 36);
            view.m_skillDesc = Paragraph("", TextAnchor.UpperCenter).Named("SkillDesc").Sized(PANEL_WIDTH - 2 * Theme.Space.XL, 52);
            // A slot's place in this array is also the index its button sends, so keep the order.
            view.m_skillSlot = [.. Enumerable.Range(0, UI_PictorialBook_SkillView.SKILL_SLOT_COUNT).Select(i => SkillSlot(view, i))];
            var slots = Row(Theme.Space.L, [.. view.m_skillSlot.Select(slot => (Component)slot!)]).Named("Slots").Sized(-1, SLOT);
            var panel = Panel(view.m_skillName, view.m_skillDesc, slots).Named("Skill");
            // The height is pinned at 0 because the fitter below takes it from the content.
            panel.RectTransform.Pin(new Vector2(0.5f, 0), new Vector2(PANEL_WIDTH, 0), new Vector2(0, Theme.Space.XL));
            var fitter = panel.SceneObject.AddComponent<ContentFitter>();
            fitter.VerticalFit = ContentFitter.FitMode.PreferredSize;
            // The area stretches over its parent, giving the panel's bottom-centre anchor the full
            // rectangle to refer to.
            var area = Node("Area");
            area.Rect().Stretch();
            Adopt(area, [panel]);
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.PAGE;
        return root;
    }

    /// <summary>A skill's icon in a round frame; a press plays the skill of the slot's place.</summary>
    private static UI_SkillSlot SkillSlot(UI_PictorialBook_SkillView view, int index)
    {
        var node = Node("SkillSlot" + index, typeof(UI_SkillSlot), typeof(Button));
        var frame = Picture(node, UiSpriteCatalog.IconButtonFrame);
        // The frame is the button's target graphic and has to catch the pointer for presses to
        // arrive.
        frame.RaycastTarget = true;
        var slot = node.GetComponent<UI_SkillSlot>()!;
        var icon = Node("Icon");
        slot.m_uiIcon = Picture(icon, "ICON_SKILL_EMPTY");
        icon.Transform.SetParent(node.Transform, worldPositionStays: false);
        icon.Rect().Stretch(6);
        // The same sprite the icon starts with, so an empty slot looks alike before and after it
        // is filled.
        slot.m_uiEmptySprite = UiSprites.Find("ICON_SKILL_EMPTY");
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = frame;
        // The index is this call's own parameter, so each button keeps its own number.
        button.OnClick.Bind(view.OnSkillSlotClick, index);
        return slot.Sized(SLOT, SLOT);
    }
}
