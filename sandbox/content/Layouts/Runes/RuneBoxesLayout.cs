/*
 * Builds three rune dialogs as component trees, and fills a copy of each with fixed sample values.
 * While a tree is built, its labels, buttons and panels are stored in the control fields of the
 * popup component, and the sample methods later find them there through GetComponent. The message
 * box holds three alternative panels, all built inactive, so one has to be switched on before more
 * than the title shows. RuneItem is public and also starts with its pictures hidden; ShowRune
 * reveals and colours them.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.MessageBoxes;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Runes;

/// <summary>
/// The rune screen's small boxes: the exchange of a placed rune with the totals before and after, the notice of an
/// active set, and the bulk sale by grade.
/// </summary>
public static class RuneBoxesLayout
{
    /// <summary>
    /// The order matters: Grid makes one toggle per entry, so a position here is also the index
    /// into toggleGrades. Index 0 is "일반" and index 4 is "전설", the two that SampleAutoSell ticks.
    /// </summary>
    public static readonly string[] Grades = ["일반", "고급", "희귀", "영웅", "전설", "궁극"];

    public static LayoutRecipe MessageBox { get; } = LayoutRecipe.Of(UI_RuneMessageBox.LAYOUT_NAME, BuildMessageBox, SampleMessageBox);

    public static LayoutRecipe SetNotice { get; } = LayoutRecipe.Of(UI_NMessageBox_RuneSet.LAYOUT_NAME, BuildSetNotice, SampleSetNotice);

    public static LayoutRecipe AutoSell { get; } = LayoutRecipe.Of("UI_RunePopupAutoSell", BuildAutoSell, SampleAutoSell);

    /// <summary>
    /// All three panels share the column under one title. Each builder leaves its panel inactive
    /// and keeps it in its controls' panel field, which is how SampleMessageBox shows the exchange
    /// alone.
    /// </summary>
    private static SceneObject BuildMessageBox() =>
        MessageBoxes.MessageBoxes.OnDialogLayer(Popup<UI_RuneMessageBox>(width: 600, box => Column(Theme.Space.L,
            box.m_ControlsTitle.txtTitle = Title(),
            PutOnPanel(box, box.m_ControlsPutOn),
            PutOffPanel(box, box.m_ControlsPutOff),
            AutoSellPanel(box, box.m_ControlsAutoSell))));

    private static Component PutOnPanel(UI_RuneMessageBox box, UI_RuneMessageBox.Controls_PutOn c)
    {
        c.oldItem = RuneItem("OldRune");
        c.newItem = RuneItem("NewRune");
        var arrow = Picture(Node("Arrow"), "ArrowBase_UP", Theme.Gold);
        // A turn of minus 90 degrees about Z takes an arrow that points up round to the right,
        // from the old rune towards the new one.
        arrow.SceneObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        var runes = Row(Theme.Space.XL, c.oldItem, arrow.Sized(32, 32), c.newItem);
        var attack = TotalRow("총 공격력", out c.txtTotalAttackValue, out c.txtTotalAttackValueAfter, out c.txtTotalAttackValueDelta);
        var defence = TotalRow("총 방어력", out c.txtTotalDefenceValue, out c.txtTotalDefenceValueAfter, out c.txtTotalDefenceValueDelta);
        c.btnCancel = Button("취소", box.btnCancel_Click, out _).Unwired().Named("Cancel");
        c.btnOk = PrimaryButton("교체", box.btnOk_Click, out _).Unwired().Named("Ok");
        var column = Column(Theme.Space.L, Paragraph("장착된 룬은 교체하면 사라집니다."), runes, attack, defence, Divider(), Row(Theme.Space.L, c.btnCancel, c.btnOk)).Named("PutOn");
        // Hidden only once the whole panel is built; c.panel keeps the object that must be
        // activated to show it again.
        column.SceneObject.SetActive(false);
        c.panel = column.SceneObject;
        return column;
    }

    /// <summary>
    /// Hands its three labels back through out parameters, so one builder serves both the attack
    /// and the defence fields. The labels start empty and the change label takes the width left
    /// over.
    /// </summary>
    private static Component TotalRow(string caption, out Label? before, out Label? after, out Label? delta)
    {
        before = Label("", Theme.FontSize.Body);
        after = Label("", Theme.FontSize.Body, Theme.GoldBright);
        delta = Label("", Theme.FontSize.Body);
        // A total wider than its 110 units runs on along the line instead of wrapping and making
        // the row taller.
        foreach (var label in new[] { before, after, delta })
            label.HorizontalOverflow = LineWrap.Overflow;
        // The totals keep widths of their own, so that both rows' arrows line up whether or not a change follows.
        var row = Row(Theme.Space.M, Caption(caption).Sized(120, 28), before.Sized(110, 28), Caption("→"), after.Sized(110, 28), delta.Flexible());
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return row;
    }

    private static Component PutOffPanel(UI_RuneMessageBox box, UI_RuneMessageBox.Controls_PutOff c)
    {
        c.txtContents = Paragraph();
        // The cost starts at "0" and is kept in a field so that it can be rewritten with the real
        // price.
        c.txtCost = Price("gold", "0");
        c.btnOk = PrimaryButton("확인", box.btnOk_Click, out _).Unwired();
        var column = Column(Theme.Space.L, c.txtContents, Row(c.txtCost), Row(c.btnOk)).Named("PutOff");
        column.SceneObject.SetActive(false);
        c.panel = column.SceneObject;
        return column;
    }

    private static Component AutoSellPanel(UI_RuneMessageBox box, UI_RuneMessageBox.Controls_AutoSell c)
    {
        c.btnOk = PrimaryButton("확인", box.btnOk_Click, out _).Unwired();
        var column = Column(Theme.Space.L, Paragraph("자동 판매는 체크한 등급의 장착하지 않은 룬을 모두 판매합니다.\n판매한 룬은 되돌릴 수 없습니다."), Row(c.btnOk)).Named("AutoSellNotice");
        column.SceneObject.SetActive(false);
        c.panel = column.SceneObject;
        return column;
    }

    /// <summary>A rune drawn as its tinted stone with its symbol.</summary>
    public static UI_RuneItem RuneItem(string name)
    {
        var node = Node(name, typeof(UI_RuneItem), typeof(Button));
        var frame = Picture(node, UiSpriteCatalog.SlotEmpty);
        // The slot picture takes the pointer for the whole item and is also the graphic the button
        // tints, so it works even while the stone and symbol are hidden.
        frame.RaycastTarget = true;
        var item = node.GetComponent<UI_RuneItem>()!;
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = frame;
        button.Colors = Theme.ButtonStates;
        item.m_Button = button;
        // The stone is inset by 8 and the symbol by 24, so the symbol lies 16 further in on each
        // side. The symbol is added second and therefore draws over the stone.
        item.m_ImageStone = Layer(node, "Stone", "METERIAL_RUNETYPE_ATK", 8);
        item.m_ImageSymbol = Layer(node, "Symbol", "ICON_RUNE_SYMBOL_1", 24);
        // An item without a rune shows just its empty slot. Setting a sprite is not enough to show
        // a rune: both pictures must be activated too, as ShowRune does.
        item.m_ImageStone.SceneObject.SetActive(false);
        item.m_ImageSymbol.SceneObject.SetActive(false);
        return item.Sized(Theme.Size.Slot, Theme.Size.Slot);
    }

    private static Image Layer(SceneObject parent, string name, string sprite, float inset)
    {
        var node = Node(name);
        var image = Picture(node, sprite);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Stretch(inset);
        return image;
    }

    private static void SampleMessageBox(SceneObject copy)
    {
        var box = copy.GetComponent<UI_RuneMessageBox>()!;
        // The component is switched off before its labels are written, so the sample stays a still
        // picture of the exchange.
        box.Enabled = false;
        box.m_ControlsTitle.txtTitle!.Text = UI_RuneMessageBox.TITLE_PUT_ON;
        var c = box.m_ControlsPutOn;
        c.panel!.SetActive(true);
        ShowRune(c.oldItem!, "METERIAL_RUNETYPE_ATK", "ICON_RUNE_SYMBOL_2", 3);
        ShowRune(c.newItem!, "METERIAL_RUNETYPE_ATK", "ICON_RUNE_SYMBOL_1", 5);
        c.txtTotalAttackValue!.Text = "12,480";
        c.txtTotalAttackValueAfter!.Text = "13,714";
        // The change agrees with the totals beside it: 13,714 - 12,480 = 1,234. Defence stays at
        // 8,020, so its change is left empty.
        c.txtTotalAttackValueDelta!.Text = "<color=#3CF0B4FF>(▲1,234)</color>";
        c.txtTotalDefenceValue!.Text = "8,020";
        c.txtTotalDefenceValueAfter!.Text = "8,020";
        c.txtTotalDefenceValueDelta!.Text = "";
    }

    private static void ShowRune(UI_RuneItem item, string stone, string symbol, int grade)
    {
        item.Enabled = false;
        item.m_ImageStone!.SceneObject.SetActive(true);
        item.m_ImageStone.Sprite = UiSprites.Find(stone);
        // The grade colours the stone alone; the symbol keeps its colour.
        item.m_ImageStone.Color = Theme.Grade(grade);
        item.m_ImageSymbol!.SceneObject.SetActive(true);
        item.m_ImageSymbol.Sprite = UiSprites.Find(symbol);
    }

    /// <summary>
    /// The spacer between name and count pushes the count to the far end of the row.
    /// </summary>
    private static SceneObject BuildSetNotice() =>
        MessageBoxes.MessageBoxes.OnDialogLayer(Popup<UI_NMessageBox_RuneSet>(width: 520, notice => Column(Theme.Space.L,
            Title("세트 효과"),
            Row(Theme.Space.M, notice.m_TextName = Label("", Theme.FontSize.Heading, Theme.GoldBright), Spacer(), notice.m_TextCount = Label("", Theme.FontSize.Heading, Theme.Positive)),
            notice.m_TextDescription = Paragraph(),
            Divider(),
            Row(notice.m_ButtonOk = PrimaryButton("확인", notice.OnClickOk, out _).Unwired().Named("Ok")))));

    private static void SampleSetNotice(SceneObject copy)
    {
        var notice = copy.GetComponent<UI_NMessageBox_RuneSet>()!;
        notice.Enabled = false;
        notice.m_TextName!.Text = "불꽃 세트";
        notice.m_TextCount!.Text = "3/3";
        notice.m_TextDescription!.Text = "한 유물에 불꽃 무늬 룬 세 개를 끼우면 공격력이 150 오른다.";
    }

    private static SceneObject BuildAutoSell() =>
        Popup<UI_RunePopupAutoSell>(width: 600, popup => Column(Theme.Space.L,
            Title("룬 일괄 판매"),
            Caption("체크한 등급의 장착하지 않은 룬을 모두 판매합니다."),
            Grid(popup.m_Controls),
            Divider(),
            Row(Theme.Space.L, popup.m_Controls.txtCount = Label("", Theme.FontSize.Body).Named("Count"), Spacer(), popup.m_Controls.txtCost = Price("gold", "0")),
            Row(Theme.Space.L,
                popup.m_Controls.btnClose = Button("닫기", popup.btnClose_Click, out _).Unwired().Named("Close"),
                popup.m_Controls.btnOk = PrimaryButton("판매", popup.btnOk_Click, out _).Unwired().Named("Sell"))));

    private static Component Grid(UI_RunePopupAutoSell.ControlCollection c)
    {
        // ToArray creates the toggles once. Left as a lazy query, each enumeration would build new
        // ones, and the toggles in toggleGrades would not be those placed in the rows.
        var toggles = Grades.Select(grade => Toggle(grade).Named(grade)).ToArray();
        c.toggleGrades = toggles;
        // Six grades in chunks of three give two rows. A seventh would start a third row, where
        // its toggle, being flexible, would have no neighbours to share the width with.
        var rows = toggles.Chunk(3).Select(chunk => (Component)Row(Theme.Space.L, [.. chunk.Select(t => (Component)t.Flexible())]));
        return Column(Theme.Space.S, [.. rows]);
    }

    private static void SampleAutoSell(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_RunePopupAutoSell>()!;
        popup.Enabled = false;
        // Ticks the boxes without raising their change event, so no handler reacts to the sample.
        // The count and price below are fixed texts, not worked out from these ticks.
        popup.m_Controls.toggleGrades[0]!.SetIsOnWithoutNotify(true);
        popup.m_Controls.toggleGrades[4]!.SetIsOnWithoutNotify(true);
        popup.m_Controls.txtCount!.Text = "총 12개";
        popup.m_Controls.txtCost!.Text = "84,000";
    }
}
