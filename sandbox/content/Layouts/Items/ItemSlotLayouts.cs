using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>
/// The item slots the slot presets name: a framed cell with the item's decorations (grade frame, icon, level or a
/// rune's "+n", count, enchant, caption, new sign, mail mark and stat gain), and the wide cell of the item popup with
/// name and grade.
/// </summary>
public static class ItemSlotLayouts
{
    public const string CELL = "UI_ItemSlot_Cell";
    public const string WIDE = "UI_ItemSlot_Wide";
    public const string SET = "UI_ItemSlot_Set";
    public const float WIDE_WIDTH = 290;

    public static LayoutRecipe Cell { get; } = LayoutRecipe.Of(CELL, BuildCell, SampleCell);

    public static LayoutRecipe Wide { get; } = LayoutRecipe.Of(WIDE, BuildWide, SampleWide);

    public static LayoutRecipe Set { get; } = LayoutRecipe.Of(SET, BuildSet, SampleSet);

    /// <summary>The slot cell alone, as a holder builds it; also what the gallery samples put into holders.</summary>
    public static SceneObject BuildCell()
    {
        var root = Node("ItemSlot", typeof(UI_ItemSlotEx));
        root.Rect().SizeDelta = new Vector2(Theme.Size.Slot, Theme.Size.Slot);
        Decorate(root);
        return root;
    }

    private static SceneObject BuildWide()
    {
        var root = Node("ItemSlotWide", typeof(UI_ItemSlotEx));
        root.Rect().SizeDelta = new Vector2(WIDE_WIDTH, Theme.Size.Slot);
        var cell = Node("Cell");
        cell.Transform.SetParent(root.Transform, worldPositionStays: false);
        cell.Rect().Pin(new Vector2(0, 0.5f), new Vector2(Theme.Size.Slot, Theme.Size.Slot));
        Decorate(cell);
        var name = Decoration<UI_ItemExpressionItemName>(root, "Name");
        name.m_itemName = Text(name.SceneObject, Theme.FontSize.Heading, TextAnchor.LowerLeft, bold: true);
        name.SceneObject.Rect().Pin(new Vector2(0, 1), new Vector2(WIDE_WIDTH - Theme.Size.Slot - Theme.Space.L, 44), new Vector2(Theme.Size.Slot + Theme.Space.L, 0));
        var gradeText = Decoration<UI_ItemExpressionGradeText>(root, "GradeText");
        gradeText.m_grade = Text(gradeText.SceneObject, Theme.FontSize.Caption, TextAnchor.UpperLeft, bold: false);
        gradeText.SceneObject.Rect().Pin(new Vector2(0, 0), new Vector2(WIDE_WIDTH - Theme.Size.Slot - Theme.Space.L, 40), new Vector2(Theme.Size.Slot + Theme.Space.L, 0));
        return root;
    }

    /// <summary>
    /// An entry of a set list: the grade frame and icon of the set, its grade name, the applied caption, the new
    /// sign, a veil while too few pieces are owned, and the gold frame of the chosen set.
    /// </summary>
    public static SceneObject BuildSet()
    {
        var root = Node("SetSlot", typeof(UI_ItemSlotEx));
        root.Rect().SizeDelta = new Vector2(Theme.Size.Slot, Theme.Size.Slot);
        var selected = Decoration<UI_ItemExpressionSetItemSelected>(root, "Selected");
        selected.m_Image = Picture(selected.SceneObject, UiSpriteCatalog.TileHover, Theme.GoldBright);
        selected.m_Image.RaycastTarget = false;
        selected.SceneObject.Rect().Stretch(-3);
        var grade = Decoration<UI_ItemExpressionSetItemGrade>(root, "Grade");
        grade.m_Image = Picture(grade.SceneObject, UiSpriteCatalog.ItemGrade(3));
        grade.m_Image.RaycastTarget = false;
        grade.SceneObject.Rect().Stretch();
        // A set of this grade not yet in the game shows a faint padlock where its picture would be.
        var unknown = Node("Unknown");
        Picture(unknown, "lock", Theme.TextDisabled.WithAlpha(0.55f));
        unknown.Transform.SetParent(root.Transform, worldPositionStays: false);
        unknown.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(30, 30), new Vector2(0, -Theme.Space.XS));
        var icon = Decoration<UI_ItemExpressionSetItemIcon>(root, "Icon", typeof(HitTarget), typeof(Button));
        icon.SceneObject.Rect().Stretch();
        var picture = Node("Image");
        icon.m_ImageIcon = Picture(picture, "ICON_ARMOR_21");
        icon.m_ImageIcon.RaycastTarget = false;
        picture.Transform.SetParent(icon.Transform, worldPositionStays: false);
        // The picture sits low in the frame, under the grade's name, so that the name reads over bare frame.
        var inner = picture.Rect().Stretch();
        inner.AnchorMin = new Vector2(0.2f, 0.1f);
        inner.AnchorMax = new Vector2(0.8f, 0.7f);
        icon.GetComponent<Button>()!.Colors = Theme.ButtonStates;
        var gradeText = Decoration<UI_ItemExpressionSetItemGradeText>(root, "GradeText");
        // The grade's name stands centred along the top, clear of the frame's corner.
        gradeText.SceneObject.Rect().Pin(new Vector2(0.5f, 1), new Vector2(Theme.Size.Slot - 8, 20), new Vector2(0, -Theme.Space.XS));
        gradeText.m_Text = Text(gradeText.SceneObject, Theme.FontSize.Caption - 2, TextAnchor.UpperCenter, bold: true);
        var tags = Decoration<UI_ItemExpressionSetItemTags>(root, "Tags");
        tags.SceneObject.Rect().Stretch();
        var veil = Node("Disabled");
        tags.m_ImageDisable = Picture(veil, UiSpriteCatalog.ItemGrade(1), Theme.Hex(0x000000, 0.6f));
        tags.m_ImageDisable.RaycastTarget = false;
        veil.Transform.SetParent(tags.Transform, worldPositionStays: false);
        veil.Rect().Stretch();
        var status = Node("Applied");
        status.Transform.SetParent(tags.Transform, worldPositionStays: false);
        status.Rect().Pin(new Vector2(0.5f, 0), new Vector2(Theme.Size.Slot - 8, 22), new Vector2(0, Theme.Space.XS));
        tags.m_TextStatus = Text(status, Theme.FontSize.Caption, TextAnchor.MiddleCenter, bold: true);
        tags.m_TextStatus.Text = "적용 중";
        tags.m_TextStatus.Color = Theme.Positive;
        var isNew = Node("New");
        isNew.Transform.SetParent(tags.Transform, worldPositionStays: false);
        isNew.Rect().Pin(Vector2.One, new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(-Theme.Space.XS, -Theme.Space.XS));
        tags.m_ImageNew = Picture(isNew, UiSpriteCatalog.Badge);
        tags.m_ImageNew.RaycastTarget = false;
        return root;
    }

    private static void Decorate(SceneObject cell)
    {
        var grade = Decoration<UI_ItemExpressionGrade>(cell, "Grade");
        grade.m_imgItemGrade = Picture(grade.SceneObject, UiSpriteCatalog.ItemGrade(1));
        grade.m_imgItemGrade.RaycastTarget = false;
        grade.SceneObject.Rect().Stretch();

        var icon = Decoration<UI_ItemExpressionIcon>(cell, "Icon", typeof(HitTarget), typeof(Button));
        icon.SceneObject.Rect().Stretch();
        var picture = Node("Image");
        icon.m_uiItemIcon = Picture(picture, "ICON_UPGRADE_STONE");
        icon.m_uiItemIcon.RaycastTarget = false;
        // A cell drawn wider than tall (a reward banner) keeps its picture's shape, centred in the frame.
        icon.m_uiItemIcon.PreserveAspect = true;
        picture.Transform.SetParent(icon.Transform, worldPositionStays: false);
        var inner = picture.Rect().Stretch();
        inner.AnchorMin = new Vector2(0.14f, 0.14f);
        inner.AnchorMax = new Vector2(0.86f, 0.86f);
        icon.GetComponent<Button>()!.Colors = Theme.ButtonStates;
        icon.m_RunePiece = IconLayer(icon.SceneObject, "RunePiece", "METERIAL_RUNETYPE_ATK", 0.1f);
        icon.m_RuneSymbol = IconLayer(icon.SceneObject, "RuneSymbol", "ICON_RUNE_SYMBOL_1", 0.28f);

        // The cell's marks keep to places of their own, so that none lies over another whatever the item shows: the
        // equipped or class caption across the top with the new sign at its corner; the level at the foot on the
        // left with the enchant above it; at the foot on the right the stat gain of equipment, the rune's gain or
        // the stack count of anything else (never two of them at once); the mail mark on the right above them.
        var level = Decoration<UI_ItemExpressionLevel>(cell, "Level");
        level.SceneObject.Rect().Pin(new Vector2(0, 0), new Vector2(LEVEL_WIDTH, MARK_HEIGHT), new Vector2(Theme.Space.XS, Theme.Space.XS));
        // The pill sits on a child of its own: the decoration hides it for a rune, whose "+n" stands there bare.
        var back = Node("Back");
        back.Transform.SetParent(level.Transform, worldPositionStays: false);
        back.Rect().Stretch();
        level.m_levelBack = Picture(back, UiSpriteCatalog.CurrencyPill);
        level.m_levelBack.RaycastTarget = false;
        level.m_Item = Text(level.SceneObject, Theme.FontSize.Caption, TextAnchor.MiddleCenter, bold: true);
        level.m_Rune = Fitting(Text(level.SceneObject, Theme.FontSize.Caption, TextAnchor.LowerLeft, bold: true));
        level.m_Rune.SceneObject.Name = "Rune";
        level.m_Rune.RectTransform.OffsetMin = new Vector2(Theme.Space.XS, 0);
        level.m_Rune.Color = Theme.GoldBright;
        level.m_Rune.SceneObject.SetActive(false);

        var count = Decoration<UI_ItemExpressionItemCount>(cell, "Count");
        FootRow(count.SceneObject, fromLeft: Theme.Space.XS);
        count.m_itemCount = Fitting(Text(count.SceneObject, Theme.FontSize.Caption, TextAnchor.LowerRight, bold: true));

        var up = Decoration<UI_ItemExpressionItemUp>(cell, "Up");
        up.SceneObject.Rect().Pin(new Vector2(0, 0), new Vector2(LEVEL_WIDTH + Theme.Space.S, MARK_HEIGHT - Theme.Space.XS), new Vector2(Theme.Space.XS, Theme.Space.XS + MARK_HEIGHT + 2));
        up.m_up = Text(up.SceneObject, Theme.FontSize.Caption, TextAnchor.LowerLeft, bold: true);
        up.m_up.Color = Theme.GoldBright;

        var tag = Decoration<UI_ItemExpressionTags>(cell, "Tag");
        var caption = tag.SceneObject.Rect();
        caption.AnchorMin = new Vector2(0, 1);
        caption.AnchorMax = Vector2.One;
        caption.Pivot = new Vector2(0.5f, 1);
        caption.OffsetMin = new Vector2(Theme.Space.XS, -Theme.Space.XS - MARK_HEIGHT);
        caption.OffsetMax = new Vector2(-Theme.Space.XS, -Theme.Space.XS);
        tag.m_imgBack = Picture(tag.SceneObject, UiSpriteCatalog.CurrencyPill, Theme.Hex(0x8a2a20, 0.92f));
        tag.m_imgBack.RaycastTarget = false;
        tag.m_txtInfo = Fitting(Text(tag.SceneObject, 14, TextAnchor.MiddleCenter, bold: true));
        // The caption stops short of the new sign at the pill's right end, so that the sign never covers a word, and
        // as short of the left end, so that it stays centred on the pill.
        tag.m_txtInfo.RectTransform.OffsetMin = new Vector2(Theme.Size.Badge - Theme.Space.XS, 0);
        tag.m_txtInfo.RectTransform.OffsetMax = new Vector2(-(Theme.Size.Badge - Theme.Space.XS), 0);
        tag.m_imgBack.Enabled = false;
        tag.m_txtInfo.Enabled = false;

        var isNew = Decoration<UI_ItemExpressionTagNewSign>(cell, "New");
        isNew.SceneObject.Rect().Pin(Vector2.One, new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(-1, -1));
        isNew.m_imgNewSign = Picture(isNew.SceneObject, UiSpriteCatalog.Badge);
        isNew.m_imgNewSign.RaycastTarget = false;

        var mail = Decoration<UI_ItemExpressionMail>(cell, "Mail");
        mail.SceneObject.Rect().Pin(new Vector2(1, 0), new Vector2(20, 20), new Vector2(-Theme.Space.XS, Theme.Space.XS + MARK_HEIGHT + 2));
        // The mark sits on a child, so that hiding it leaves the decoration listening.
        var mark = Node("Mark");
        mark.Transform.SetParent(mail.Transform, worldPositionStays: false);
        mark.Rect().Stretch();
        mail.m_mailImage = Picture(mark, "mail");
        mark.SetActive(false);

        var gain = Decoration<UI_ItemExpressionStats>(cell, "Gain");
        FootRow(gain.SceneObject, fromLeft: Theme.Space.XS + LEVEL_WIDTH + 2);
        gain.m_stat = Fitting(Text(gain.SceneObject, Theme.FontSize.Caption, TextAnchor.LowerRight, bold: true));
        gain.SceneObject.SetActive(false);

        var runeGain = Decoration<UI_ItemExpressionRuneStatus>(cell, "RuneGain");
        FootRow(runeGain.SceneObject, fromLeft: Theme.Space.XS + LEVEL_WIDTH + 2);
        runeGain.m_TextValue = Fitting(Text(runeGain.SceneObject, Theme.FontSize.Caption, TextAnchor.LowerRight, bold: true));
        runeGain.m_TextValue.Color = Theme.Positive;
        runeGain.SceneObject.SetActive(false);
    }

    /// <summary>Width of the level's pill, which holds two digits.</summary>
    private const float LEVEL_WIDTH = 28;

    /// <summary>Height of a row of marks.</summary>
    private const float MARK_HEIGHT = 22;

    /// <summary>A mark along the cell's foot from <paramref name="fromLeft"/> to the right edge, as wide as the cell lets it be.</summary>
    private static void FootRow(SceneObject node, float fromLeft)
    {
        var rect = node.Rect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(1, 0);
        rect.OffsetMin = new Vector2(fromLeft, Theme.Space.XS);
        rect.OffsetMax = new Vector2(-Theme.Space.XS, Theme.Space.XS + MARK_HEIGHT);
    }

    /// <summary>A one-line label that shrinks to fit its box rather than run out of it (a long figure in a small cell).</summary>
    private static Label Fitting(Label label)
    {
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 9;
        label.ResizeTextMaxSize = (int)label.FontSize;
        return label;
    }

    /// <summary>A picture of the icon decoration, inset by a fraction of the cell and hidden until a rune shows it.</summary>
    private static Image IconLayer(SceneObject icon, string name, string sprite, float inset)
    {
        var node = Node(name);
        var image = Picture(node, sprite);
        image.PreserveAspect = true;
        node.Transform.SetParent(icon.Transform, worldPositionStays: false);
        var rect = node.Rect().Stretch();
        rect.AnchorMin = new Vector2(inset, inset);
        rect.AnchorMax = new Vector2(1 - inset, 1 - inset);
        node.SetActive(false);
        return image;
    }

    private static T Decoration<T>(SceneObject parent, string name, params Type[] more) where T : Component
    {
        var node = Node(name, [typeof(T), .. more]);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return node.GetComponent<T>()!;
    }

    /// <summary>A label filling its node, outlined so it reads over any icon.</summary>
    private static Label Text(SceneObject node, float size, TextAnchor anchor, bool bold)
    {
        var label = Label("", size, Theme.Text, anchor);
        label.HorizontalOverflow = LineWrap.Overflow;
        if (bold)
            label.FontStyle = FontStyle.Bold;
        label.SceneObject.AddComponent<Outline>();
        label.Transform.SetParent(node.Transform, worldPositionStays: false);
        label.RectTransform.Stretch();
        return label;
    }

    /// <summary>A bow for the sample archer, just picked up, enchanted and better than the one worn, as the bag shows it.</summary>
    private static void SampleCell(SceneObject copy) =>
        ItemSamples.Show(copy, new ItemSamples.Entry("영웅의 활", 4, "ICON_WEAPON_ARCHER_4", Level: 30, Enchant: 9, Gain: 1240, IsNew: true));

    /// <summary>A piece of the bag's, on the dark panel of the item popup whose head the wide cell is.</summary>
    private static void SampleWide(SceneObject copy)
    {
        Plate(copy, Theme.Space.M);
        ItemSamples.Show(copy, ItemSamples.Bag[1]);
    }

    /// <summary>
    /// The red lion's armour, the heroic set, chosen and in force, in a row of the set list as it stands there: the
    /// travellers' leather before it, new, and two sets of higher grades after it, veiled while too few of their
    /// pieces are owned.
    /// </summary>
    private static void SampleSet(SceneObject copy)
    {
        const float step = Theme.Size.Slot + Theme.Space.M;
        var plate = Plate(copy, Theme.Space.M);
        plate.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(4 * step - Theme.Space.M + 2 * Theme.Space.M, Theme.Size.Slot + 2 * Theme.Space.M),
            new Vector2(step / 2, 0));
        Wiki.SetEffectSamples.ShowSet(copy, grade: 4, icon: "ICON_SET_LION_21", applied: true, selected: true, enabled: true, isNew: false);
        (int Place, int Grade, string Icon, bool Enabled, bool IsNew)[] neighbours =
            [(-1, 3, "ICON_ARMOR_21", true, true), (1, 5, "ICON_SET_BASTION_21", false, false), (2, 6, "ICON_SET_STAR_21", false, false)];
        foreach (var (place, grade, icon, enabled, isNew) in neighbours)
        {
            var slot = BuildSet();
            slot.Transform.SetParent(copy.Transform, worldPositionStays: false);
            slot.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(Theme.Size.Slot, Theme.Size.Slot), new Vector2(place * step, 0));
            Wiki.SetEffectSamples.ShowSet(slot, grade, icon, applied: false, selected: false, enabled, isNew);
        }
    }

    /// <summary>
    /// The panel a cell stands on in play, drawn first under the gallery's copy: alone over the blurred field, the
    /// cell's name and marks lay over the backdrop's muddle of colours.
    /// </summary>
    private static SceneObject Plate(SceneObject copy, float margin)
    {
        var plate = Node("Plate");
        Picture(plate, UiSpriteCatalog.Panel).RaycastTarget = false;
        plate.Transform.SetParent(copy.Transform, worldPositionStays: false);
        plate.Transform.SetAsFirstSibling();
        plate.Rect().Stretch(-margin);
        return plate;
    }
}
