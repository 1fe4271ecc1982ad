/*
 * Builds the scene tree of the collection book as a recipe: Build opens an overlay for
 * UI_PictorialBook, and Left and Right each return one panel that Build anchors to its own side of
 * the screen. While they build, both write the pieces the book needs at run time (class tabs, tab
 * control, group list, worn slots) into its fields, which the sample filler then reads. GroupRow
 * serves as the factory for the list's rows, and each row carries its own inactive slot template.
 * Caption order matters throughout, since the position in each array is the index passed to the
 * book's click handlers.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Skills;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Wiki;

/// <summary>
/// The collection book over the lobby: the class tabs, the three item tabs and the groups at the left, what the model
/// wears and the way to the skill preview at the right, and the lobby's model between them.
/// </summary>
public static class PictorialBookLayout
{
    public const float LEFT_WIDTH = 600;
    public const float RIGHT_WIDTH = 400;
    public const float SLOT = 64;

    /// <summary>A group row's slots, larger than the worn ones: three rows fill the list.</summary>
    public const float GROUP_SLOT = 72;
    /// <summary>
    /// Both the column count of a row's grid and the capacity its group component is given, so a
    /// full group stays on one line: 6 slots of 72 take 432 before spacing. The samples also count
    /// grades down from it, 6 to 1.
    /// </summary>
    public const int GROUP_CAPACITY = 6;
    /// <summary>
    /// Has to hold what GroupRow stacks: 28 for the name and 72 for the slots make 100, leaving 24
    /// for the frame's two S paddings and the XS gap. Change it together with GROUP_SLOT.
    /// </summary>
    public const float ROW_HEIGHT = 124;
    private const float SKILL_GLYPH = 28;

    /// <summary>
    /// The position is the class index that a tab's click hands to OnSelectedJob, so reordering the
    /// captions changes which class each tab selects.
    /// </summary>
    public static readonly string[] ClassCaptions = ["전사", "가디언", "마법사", "궁수", "타이탄", "블레이더"];

    public static readonly string[] TabCaptions = ["무기", "방어구 세트", "장신구", "준비 중"];

    /// <summary>
    /// The order is that of m_equipedItemSlot and of the index given to OnEquipedItemSlotClick. The
    /// samples' Worn array follows it too, with 0 at 5 and 6 for the empty necklace and ring.
    /// </summary>
    public static readonly string[] SlotCaptions = ["무기", "상의", "하의", "장갑", "신발", "목걸이", "반지", "투구"];

    public static readonly string[] SkillCaptions = ["기본 공격", "스킬 1", "스킬 2", "스킬 3", "스킬 4"];

    /// <summary>
    /// Static members initialise in textual order, so the caption arrays that Build reads stand
    /// above this one.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_PictorialBook", Build, PictorialBookSamples.Fill) with
    {
        OverScene = new StagedScene(Scenes.CreateCharacterScene.LobbySceneName, "Warrior", 1, 2, PictorialBookSamples.WornParts, PictorialBookSamples.LobbyPreview),
    };

    private static SceneObject Build()
    {
        var root = Overlay<UI_PictorialBook>(UIFrame.Layer.USER, book =>
        {
            var left = Left(book);
            // Both anchors sit on the left edge and span its height, so the offsets alone give the
            // size: XL + 600 less XL leaves a width of 600, with XL free below and the top bar
            // plus L free above.
            left.RectTransform.AnchorMin = new Vector2(0, 0);
            left.RectTransform.AnchorMax = new Vector2(0, 1);
            left.RectTransform.OffsetMin = new Vector2(Theme.Space.XL, Theme.Space.XL);
            left.RectTransform.OffsetMax = new Vector2(Theme.Space.XL + LEFT_WIDTH, -(Theme.Size.TopBar + Theme.Space.L));
            var right = Right(book);
            // The mirror of the left panel: measured from the right edge the x offsets are
            // negative, and -XL less -(XL + 400) gives the width of 400.
            right.RectTransform.AnchorMin = new Vector2(1, 0);
            right.RectTransform.AnchorMax = new Vector2(1, 1);
            right.RectTransform.OffsetMin = new Vector2(-(Theme.Space.XL + RIGHT_WIDTH), Theme.Space.XL);
            right.RectTransform.OffsetMax = new Vector2(-Theme.Space.XL, -(Theme.Size.TopBar + Theme.Space.L));
            // The overlay's callback returns a single rect, so a stretched node holds both panels
            // and their anchors refer to its full area.
            var area = Node("Area");
            area.Rect().Stretch();
            Adopt(area, [left, right]);
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.PAGE;
        return root;
    }

    private static Image Left(UI_PictorialBook book)
    {
        // The spread runs JobTab once per caption and stores the results; the row below takes
        // those same tabs, so the ones on screen are the ones the book holds.
        book.m_jobTab = [.. ClassCaptions.Select(JobTab)];
        var classes = Row(Theme.Space.XS, [.. book.m_jobTab.Select(tab => (Component)tab)]).Named("Classes");
        // Each tab's page is an empty column. The group list is one shared sibling below the tabs,
        // not a page of any of them.
        book.m_tabControl = TabControl(new Vector2(LEFT_WIDTH - 2 * Theme.Space.XL, Theme.Size.TabHeight + Theme.Space.M), 130,
            [.. TabCaptions.Select(caption => (caption, (Func<Component>)(() => Column())))]);
        book.m_tabControl.SceneObject.Name = "Tabs";
        // The row width is the panel's inner width less S on either side. GroupRow is passed as a
        // factory, and the list keeps its result as the prototype that rows are copied from.
        book.m_scrollView = RecyclingList(GroupRow, new Vector2(LEFT_WIDTH - 2 * Theme.Space.XL - 2 * Theme.Space.S, ROW_HEIGHT), 4);
        book.m_scrollView.SceneObject.Name = "Groups";
        return Panel(classes, book.m_tabControl, book.m_scrollView).Named("Book");
    }

    private static UI_PictorialBook_JobTab JobTab(string caption, int index)
    {
        var node = Node("Job" + index, typeof(UI_PictorialBook_JobTab), typeof(Button));
        var frame = Picture(node, UiSpriteCatalog.IconButtonFrame);
        frame.RaycastTarget = true;
        Element(node).PreferredWidth = 88;
        Element(node).PreferredHeight = 44;
        var tab = node.GetComponent<UI_PictorialBook_JobTab>()!;
        // Starts hidden, so no class looks chosen until SelectTab is called, as the sample filler
        // does for tab 0.
        tab.m_SelectedTag = SkillPieces.Selection(node).SceneObject;
        tab.m_SelectedTag.SetActive(false);
        // A size under the body text's, so that the longest class name keeps clear of the pill's rounded ends.
        tab.m_jobName = Label(caption, Theme.FontSize.Body - 2, Theme.Text, TextAnchor.MiddleCenter).Named("Name");
        tab.m_jobName.Transform.SetParent(node.Transform, worldPositionStays: false);
        tab.m_jobName.RectTransform.Stretch();
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = frame;
        button.OnClick.Bind(tab.OnSelectedJob, index);
        return tab;
    }

    /// <summary>A group's row: its name over a line of slots that the row makes from its inactive template.</summary>
    private static Component GroupRow()
    {
        var frame = FramedRow("Group");
        var node = frame.SceneObject;
        var group = node.AddComponent<UI_PictorialBook_ScrollGroup>();
        group.capacity = GROUP_CAPACITY;
        group.m_groupName = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft).Named("GroupName").Sized(-1, 28);
        group.gridLayoutGroup = Grid(GROUP_CAPACITY, GROUP_SLOT).Named("Items");
        group.gridLayoutGroup.ChildAlignment = TextAnchor.UpperLeft;
        // The grid is built empty, so its height is stated here instead of being left to its
        // contents.
        Element(group.gridLayoutGroup.SceneObject).PreferredHeight = GROUP_SLOT;
        Adopt(node, [group.m_groupName, group.gridLayoutGroup]);
        // The slot template waits inactive beside the grid; the row copies it into the grid.
        group.m_itemSlotTemplate = BookSlot("Item", GROUP_SLOT);
        // The template belongs to the row, so every copy of the row brings its own and can be
        // filled without going back to the list's prototype.
        group.m_itemSlotTemplate.Transform.SetParent(node.Transform, worldPositionStays: false);
        group.m_itemSlotTemplate.SceneObject.SetActive(false);
        return frame;
    }

    /// <summary>A list row's frame holding its pieces in a column from the top left.</summary>
    public static Image FramedRow(string name)
    {
        // SetEffectLayouts builds its set groups on this frame as well, so a change of padding or
        // spacing here alters the room inside both CELL_HEIGHT and ROW_HEIGHT.
        var node = Node(name, typeof(ColumnLayout));
        var frame = Picture(node, UiSpriteCatalog.Row);
        var layout = node.GetComponent<ColumnLayout>()!;
        layout.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, Theme.Space.S, Theme.Space.S);
        layout.Spacing = Theme.Space.XS;
        // The column sizes its children but doesn't stretch them to fill, so pieces put in a row
        // need a preferred size of their own.
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.UpperLeft;
        return frame;
    }

    /// <summary>An item slot of the book: grade frame, icon, level and grade name, and the gold mark of a worn item.</summary>
    public static UI_ItemSlot BookSlot(string name, float size = SLOT)
    {
        var node = Node(name, typeof(UI_ItemSlot), typeof(Button));
        node.Rect().SizeDelta = new Vector2(size, size);
        // Minimum and preferred size are equal, so that a tight layout can't squeeze the slot out
        // of square.
        Element(node).PreferredWidth = Element(node).MinWidth = size;
        Element(node).PreferredHeight = Element(node).MinHeight = size;
        var slot = node.GetComponent<UI_ItemSlot>()!;
        var frame = Picture(node, UiSpriteCatalog.SlotEmpty);
        // The frame takes the pointer for the button, while the grade back and the icon laid over
        // it have their raycasts turned off.
        frame.RaycastTarget = true;
        var grade = Node("GradeBack");
        // Grade 1 here and the sword below are only initial sprites on hidden nodes; whoever fills
        // the slot sets the sprite and then activates the node.
        slot.m_uiGradeBack = Picture(grade, UiSpriteCatalog.ItemGrade(1));
        slot.m_uiGradeBack.RaycastTarget = false;
        grade.Transform.SetParent(node.Transform, worldPositionStays: false);
        grade.Rect().Stretch();
        grade.SetActive(false);
        var icon = Node("Icon");
        slot.m_uiIcon = Picture(icon, "sword");
        slot.m_uiIcon.RaycastTarget = false;
        icon.Transform.SetParent(node.Transform, worldPositionStays: false);
        // The icon sits low in the frame, so that the grade's name along the top reads over bare frame and not over the art.
        var inner = icon.Rect().Stretch();
        // Set after Stretch, which would otherwise put the anchors back to the full frame. Both
        // spans are 0.64, so the icon stays square: about 41 in a slot of 64 and 46 in one of 72,
        // with the top 28% left bare.
        inner.AnchorMin = new Vector2(0.18f, 0.08f);
        inner.AnchorMax = new Vector2(0.82f, 0.72f);
        icon.SetActive(false);
        var info = Node("Info");
        info.Transform.SetParent(node.Transform, worldPositionStays: false);
        info.Rect().Stretch(Theme.Space.XS);
        slot.m_slotTypeInfo = info;
        slot.m_uiItemLV = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.LowerRight).Named("Level");
        slot.m_uiItemLV.SceneObject.AddComponent<Outline>();
        slot.m_uiItemLV.Transform.SetParent(info.Transform, worldPositionStays: false);
        slot.m_uiItemLV.RectTransform.Stretch();
        // Level and grade name have separate switches, so a screen can show one without the other;
        // the book's samples show the grade and leave the level hidden.
        slot.m_uiItemLV.SceneObject.SetActive(false);
        slot.m_uiGrade = Label("", Theme.FontSize.Caption - 4, Theme.Text, TextAnchor.UpperCenter).Named("Grade");
        slot.m_uiGrade.FontStyle = FontStyle.Bold;
        slot.m_uiGrade.SceneObject.AddComponent<Outline>();
        slot.m_uiGrade.Transform.SetParent(info.Transform, worldPositionStays: false);
        slot.m_uiGrade.RectTransform.Stretch();
        slot.m_uiGrade.SceneObject.SetActive(false);
        slot.selectedTag = SkillPieces.Selection(node, "Worn");
        slot.selectedTag.SceneObject.SetActive(false);
        node.GetComponent<Button>()!.TargetGraphic = frame;
        return slot;
    }

    private static Image Right(UI_PictorialBook book)
    {
        var cells = new Component[SlotCaptions.Length];
        for (int i = 0; i < SlotCaptions.Length; i++)
        {
            var slot = BookSlot("Equip" + i);
            slot.SceneObject.GetComponent<Button>()!.OnClick.Bind(book.OnEquipedItemSlotClick, i);
            // Writes into the array the book already has, so that array needs at least as many
            // places as SlotCaptions has entries.
            book.m_equipedItemSlot[i] = slot;
            var caption = Caption(SlotCaptions[i], TextAnchor.MiddleCenter).Sized(SLOT + Theme.Space.M, 22);
            cells[i] = Column(Theme.Space.XS, slot, caption).Named("Worn" + i);
        }
        var worn = Grid(4, SLOT + Theme.Space.M, cells).Named("Equipment");
        // The grid was given one number for its cells, but these are taller than wide: 64 for the
        // slot, 22 for the caption and the XS gap between them. Eight cells in four columns make
        // two rows.
        worn.CellSize = new Vector2(SLOT + Theme.Space.M, SLOT + 22 + Theme.Space.XS);
        var skills = new Component[SkillCaptions.Length];
        for (int i = 0; i < SkillCaptions.Length; i++)
        {
            var button = Button(SkillCaptions[i]).Named("Skill" + i).Sized(RIGHT_WIDTH - 2 * Theme.Space.XL, 44);
            button.OnClick.Bind(book.OnSkillSlotClick, i);
            // Index 0 is the base attack, in the captions as in the click argument, and so gets
            // the blade.
            SkillGlyph(button, i == 0 ? "sword" : "spark");
            skills[i] = button;
        }
        return Panel(Heading("착용 장비"), worn, Divider(), Heading("스킬 미리보기"), Column(Theme.Space.XS, skills).Named("Skills")).Named("Wearing");
    }

    /// <summary>The glyph at a preview button's left end: a blade for the base attack, a spark for a skill.</summary>
    private static void SkillGlyph(Button button, string glyph)
    {
        var node = Node("Glyph");
        Picture(node, glyph, Theme.GoldBright);
        node.Transform.SetParent(button.Transform, worldPositionStays: false);
        // Keeps the button's own layout from placing the glyph, which Pin then fixes at the left
        // edge, centred in height and L inwards.
        Element(node).IgnoreLayout = true;
        node.Rect().Pin(new Vector2(0, 0.5f), new Vector2(SKILL_GLYPH, SKILL_GLYPH), new Vector2(Theme.Space.L, 0));
    }

    private static Label Heading(string text) => Label(text, Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Sized(RIGHT_WIDTH - 2 * Theme.Space.XL, 30);
}
