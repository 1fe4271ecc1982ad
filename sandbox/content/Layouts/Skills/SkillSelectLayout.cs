/*
 * Builds the skill selection popup with its two pages and registers it as a recipe with its sample
 * filler. Build places both pages in the same column under the tab row, and NormalPage and
 * SpecializePage each store their finished page component in the popup. The pages mirror each
 * other: both use SelectRow for the list and Slot for the action slots, but swap which group of
 * slots is their own and which belongs to the other page. Sprites, texts and states beyond the
 * starting look are left to the screen.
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
/// The skill selection panel: a tab for the skills and one for the specialisations, the class's skills in a list
/// with register and release buttons, the preset's three action slots and the two specialisation slots; the
/// specialisation page the same way round for the specialisations with active skills.
/// </summary>
public static class SkillSelectLayout
{
    /// <summary>
    /// Size of one list row, used by both pages; each list shows three rows, so the height also
    /// decides how tall the pages get.
    /// </summary>
    public const float ROW_WIDTH = 660;
    public const float ROW_HEIGHT = 112;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_SkillSelect", Build, SkillSamples.FillSelect);

    /// <summary>
    /// Neither page is hidden here, so the popup must show the one that fits the selected tab.
    /// Controls are stored in the popup's fields while the column is being put together.
    /// </summary>
    private static SceneObject Build() =>
        Popup<UI_SkillSelect>(width: 1160, select => Column(Theme.Space.L,
            Title("스킬 장착"),
            select.TabModeSelect = ItemPieces.TabRow("스킬", "특성").Named("Modes"),
            NormalPage(select),
            SpecializePage(select),
            Row(Theme.Space.M,
                select.ButtonClearSelection = Button("선택 해제", select.Hide).Unwired().Named("Clear"),
                Spacer(),
                select.ButtonClose = Button("닫기", select.Hide).Unwired().Named("Close"),
                select.ButtonOk = PrimaryButton("확인", select.Hide).Unwired().Named("Ok"))));

    private static RowLayout NormalPage(UI_SkillSelect select)
    {
        var list = RecyclingList(SelectRow, new Vector2(ROW_WIDTH, ROW_HEIGHT), rowsShown: 3).Named("Skills");
        // ToArray matters: Select is lazy, and the slots are read twice, once for the row and once
        // for m_SkillSlots. Without it each reading would build new slots, and the component would
        // hold others than those on screen. The indexes 0 to 2 give the names Slot1 to Slot3.
        var slots = Enumerable.Range(0, 3).Select(i => Slot(i, "Slot" + (i + 1))).ToArray();
        // The other page's slots all get index -1 instead of a position, so they cannot be told
        // apart by Index.
        var others = Enumerable.Range(0, 2).Select(i => Slot(-1, "Specialize" + (i + 1))).ToArray();
        var side = Column(Theme.Space.M,
            Caption("스킬 슬롯"),
            Row(Theme.Space.M, [.. slots.Select(s => s.SceneObject.GetComponent<Image>()!)]).Named("Slots"),
            Divider(),
            Caption("특성 슬롯"),
            Row(Theme.Space.M, [.. others.Select(s => s.SceneObject.GetComponent<Image>()!)]).Named("Specializes"),
            Spacer());
        var page = Row(Theme.Space.L, list, side.Flexible());
        page.SceneObject.Name = "Normal";
        // The component sits on the page's own row, so switching that object on or off switches
        // list and slots together.
        var normal = page.SceneObject.AddComponent<UI_SkillSelectPage_Normal>();
        normal.m_ScrollView = list;
        normal.m_SkillSlots = slots;
        normal.m_OtherSkillSlots = others;
        select.selectPageNormal = normal;
        return page;
    }

    /// <summary>The specialisations with active skills in a list, the two specialisation slots and the preset's skill slots.</summary>
    private static RowLayout SpecializePage(UI_SkillSelect select)
    {
        var list = RecyclingList(SelectRow, new Vector2(ROW_WIDTH, ROW_HEIGHT), rowsShown: 3).Named("Specializations");
        // The roles are reversed here: the two specialisation slots carry the indexes 0 and 1, and
        // the three skill slots get -1. The object names stay the same as on the other page.
        var slots = Enumerable.Range(0, 2).Select(i => Slot(i, "Specialize" + (i + 1))).ToArray();
        var others = Enumerable.Range(0, 3).Select(i => Slot(-1, "Slot" + (i + 1))).ToArray();
        var side = Column(Theme.Space.M,
            Caption("특성 슬롯"),
            Row(Theme.Space.M, [.. slots.Select(s => s.SceneObject.GetComponent<Image>()!)]).Named("Specializes"),
            Divider(),
            Caption("스킬 슬롯"),
            Row(Theme.Space.M, [.. others.Select(s => s.SceneObject.GetComponent<Image>()!)]).Named("Slots"),
            Spacer());
        var page = Row(Theme.Space.L, list, side.Flexible());
        page.SceneObject.Name = "Specialize";
        var specialize = page.SceneObject.AddComponent<UI_SkillSelectPage_Specialize>();
        specialize.m_ScrollView = list;
        specialize.m_SkillSlots = slots;
        specialize.m_OtherSkillSlots = others;
        // Stored apart from selectPageNormal, so the popup can reach both pages whichever is
        // showing.
        select.selectPageSpecialize = specialize;
        return page;
    }

    /// <summary>One action slot: its icon, padlock and opening level, a frame while selected and a glow while it can take the skill.</summary>
    private static UI_SkillSelectSlotItem Slot(int index, string name)
    {
        // back is the slot's background image and the root of the slot. Both pages fetch that
        // Image again with GetComponent to place the slot in a row, so the slot component must
        // stay on the same object.
        var back = SkillPieces.Icon(out var icon, out var padlock, 96);
        back.SceneObject.Name = name;
        var slot = back.SceneObject.AddComponent<UI_SkillSelectSlotItem>();
        slot.Index = index;
        slot.Button = SkillPieces.Pressable(back);
        slot.ImageSkillIcon = icon;
        slot.ImageSkillLock = padlock;
        slot.ImageActive = SkillPieces.Selection(back.SceneObject);
        // A second, separate frame, so selection and highlight can show independently. Each
        // Selection call makes its frame the first sibling, which puts this one behind
        // ImageActive. Both start hidden.
        slot.ImageHighlight = SkillPieces.Selection(back.SceneObject, "Highlight");
        // Replaces the gold that Selection gives its frames, to tell the two states apart.
        slot.ImageHighlight.Color = Theme.Positive;
        var level = Label("", Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.LowerCenter).Named("OpenLevel");
        // Parented after the icon and padlock, so the text is drawn over them. It starts inactive,
        // like the padlock, and the screen has to show both for a closed slot.
        level.Transform.SetParent(back.Transform, worldPositionStays: false);
        level.RectTransform.Stretch(4);
        level.SceneObject.SetActive(false);
        slot.TextOpenLevel = level;
        return slot;
    }

    /// <summary>
    /// Builds one row for either list. The parts are made first, arranged in the row, and then
    /// handed to the item component, which is what the screen works with afterwards.
    /// </summary>
    private static Image SelectRow()
    {
        var icon = SkillPieces.Icon(out var image, out var padlock, out var number, 80);
        var name = Label().Named("Name");
        var level = Label("", Theme.FontSize.Caption).Named("Level");
        var description = Caption("", TextAnchor.UpperLeft).Named("Description");
        var cooltime = Caption().Named("Cooltime");
        var register = Button("등록").Named("Register");
        var release = Button("해제").Named("Release");
        var lockText = Caption("", TextAnchor.MiddleCenter).Named("LockText");
        // The middle column is flexible and takes the width left between the icon and the 150 wide
        // column that holds the buttons and the lock text.
        var row = ListRow(icon,
            Column(Theme.Space.XS, Row(Theme.Space.M, name, level, Spacer(), cooltime), description).Flexible(),
            Column(Theme.Space.XS, register, release, lockText).Sized(150, -1));
        row.Named("SelectRow");
        var item = row.SceneObject.AddComponent<UI_SkillSelectListItem>();
        item.m_Button = SkillPieces.Pressable(row);
        item.m_ImageActive = SkillPieces.Selection(row.SceneObject);
        item.m_ImageSkill = image;
        item.m_ImageLock = padlock;
        item.m_TextSlot = number;
        item.m_TextBoxName = name;
        item.m_TextBoxLevel = level;
        item.m_TextBoxCooltime = cooltime;
        item.m_TextBoxDescription = description;
        item.m_ButtonRegist = register;
        // The hot frame belongs to the register button, not to the row, so it disappears along
        // with the button when that is hidden.
        item.m_ButtonRegistHot = SkillPieces.Selection(register.SceneObject, "Hot");
        item.m_ButtonRelease = release;
        item.m_TextButtonLock = lockText;
        // Register, release and lock text share one column. With the last two inactive, a new row
        // starts out offering register; the screen must switch them for skills in a slot or locked
        // ones.
        release.SceneObject.SetActive(false);
        lockText.SceneObject.SetActive(false);
        return row;
    }
}
