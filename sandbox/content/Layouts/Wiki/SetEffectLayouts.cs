/*
 * Builds three recipes: the set-effect popup and two short notices. For the popup, List puts a
 * recycling list of set groups beside the panel from Detail, which hands its pieces back in a
 * DetailParts record so that List can wire them into one UI_PictorialBookEffect_List component.
 * The notices differ only in their component type: Notice builds the pressable strip, and
 * OnDarkBand then restyles it, finding it through the button that Notice assigned. Texts start
 * empty and the ticks hidden, to be filled in later.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using Share;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Wiki;

/// <summary>
/// The set-effect popup: the class's set groups on the left, each with its four sets from grade 3 to 6; the chosen
/// set's pieces, its bonuses and the button that applies it on the right. And the short notices of a set.
/// </summary>
public static class SetEffectLayouts
{
    public const float CELL_WIDTH = 470;
    /// <summary>
    /// The height given to the list for every row. The popup shows three at a time, so 420 before
    /// any spacing.
    /// </summary>
    public const float CELL_HEIGHT = 140;
    public const float DETAIL_WIDTH = 440;
    /// <summary>
    /// Serves as the icon's side and as the height of the whole piece row, so names have to fit in
    /// 40 as well.
    /// </summary>
    public const float PIECE_ICON = 40;

    /// <summary>The silhouettes of the five pieces of a set, in the order the item table lists them; the list tints them.</summary>
    public static readonly string[] PieceIcons =
    [
        EquipSlotSilhouette.SpriteName(E_CHARACTER_EQUIP_SLOT.TOP), EquipSlotSilhouette.SpriteName(E_CHARACTER_EQUIP_SLOT.BOTTOMS),
        EquipSlotSilhouette.SpriteName(E_CHARACTER_EQUIP_SLOT.GLOVES), EquipSlotSilhouette.SpriteName(E_CHARACTER_EQUIP_SLOT.SHOES),
        EquipSlotSilhouette.SpriteName(E_CHARACTER_EQUIP_SLOT.HEAD),
    ];

    public static LayoutRecipe Popup { get; } = LayoutRecipe.Of("UI_PictorialBookEffect_Popup", BuildPopup, SetEffectSamples.FillPopup);

    /// <summary>
    /// The argument runs first, so the strip and its button exist by the time OnDarkBand looks for
    /// them. Both notices share one sample filler, which the common base type SetEffectNotice makes
    /// possible.
    /// </summary>
    public static LayoutRecipe ChangedNotice { get; } = LayoutRecipe.Of("UI_ChangedSetEffect", () => OnDarkBand(Notice<UI_ChangedSetEffect>()), SetEffectSamples.FillNotice);

    public static LayoutRecipe NewNotice { get; } = LayoutRecipe.Of("UI_NewSetEffect", () => OnDarkBand(Notice<UI_NewSetEffect>()), SetEffectSamples.FillNotice);

    /// <summary>
    /// The two columns take 470 + 440 = 910. Of the six L added, one is the gap between the columns
    /// in List, and five remain for the popup's frame and margins.
    /// </summary>
    private static SceneObject BuildPopup() =>
        Popup<UI_PictorialBookEffect_Popup>(width: CELL_WIDTH + DETAIL_WIDTH + 6 * Theme.Space.L, popup => Column(Theme.Space.M,
            Title("세트 효과"),
            List(popup)), popup => popup.OnClickClose);

    private static Component List(UI_PictorialBookEffect_Popup popup)
    {
        var scroll = RecyclingList(Cell, new Vector2(CELL_WIDTH, CELL_HEIGHT), rowsShown: 3).Named("Groups");
        var detail = Detail(popup, out var parts);
        var row = Row(Theme.Space.L, scroll, detail).Named("SetEffect");
        row.ChildAlignment = TextAnchor.UpperCenter;
        // The component sits on the row that holds both halves, since it drives both: a set picked
        // in the scroll view at the left is shown in the detail pieces at the right.
        var list = row.SceneObject.AddComponent<UI_PictorialBookEffect_List>();
        list.m_ScrollView = scroll;
        list.m_TextSetName = parts.Name;
        // Index i means the same piece in the name, icon and tick arrays, because Detail fills all
        // three in one loop.
        list.m_TextSetItemNames = parts.PieceNames;
        list.m_SetItemIcons = parts.Icons;
        list.m_SetItemWearCheck = parts.Worn;
        list.m_TextSetOptionNames = parts.OptionNames;
        list.m_TextSetOptionValues = parts.OptionValues;
        list.m_ButtonSelect = parts.Select;
        list.m_TextTip = parts.Tip;
        return row;
    }

    /// <summary>
    /// Carries the detail panel's live pieces from Detail to List; it is used only while building
    /// and isn't kept.
    /// </summary>
    private sealed record DetailParts(Label Name, Label?[] PieceNames, Image?[] Icons, SceneObject?[] Worn, Label OptionNames, Label OptionValues, Button Select, Label Tip);

    /// <summary>A set group: its name over its four sets, each pressable.</summary>
    private static Component Cell()
    {
        var frame = PictorialBookLayout.FramedRow("SetGroup");
        var node = frame.SceneObject;
        var cell = node.AddComponent<UI_PictorialBookEffect_ListItem>();
        cell.m_TextName = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft).Named("Name").Sized(-1, 30);
        // The component has four separate fields in place of an array, so a fifth set would need a
        // new field there, a holder here and a place in the row below.
        cell.m_Item01 = SetHolder("Set1");
        cell.m_Item02 = SetHolder("Set2");
        cell.m_Item03 = SetHolder("Set3");
        cell.m_Item04 = SetHolder("Set4");
        var sets = Row(Theme.Space.M, cell.m_Item01, cell.m_Item02, cell.m_Item03, cell.m_Item04).Named("Sets");
        sets.ChildAlignment = TextAnchor.MiddleLeft;
        Adopt(node, [cell.m_TextName, sets]);
        return frame;
    }

    private static UI_ItemSlotHolder SetHolder(string name) =>
        ItemPieces.Holder(ITEMSLOT_HOLDER_TYPE.PICTORIALBOOK, ITEMSLOT_VIEW_TYPE.FULL, new Vector2(Theme.Size.Slot, Theme.Size.Slot)).Named(name);

    private static Image Detail(UI_PictorialBookEffect_Popup popup, out DetailParts parts)
    {
        var name = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Named("SetName").Sized(DETAIL_WIDTH - 2 * Theme.Space.XL, 30);
        // The arrays take their length from the list component's own constant, so that its loops
        // and this panel agree on the number of pieces.
        var pieceNames = new Label?[UI_PictorialBookEffect_List.SET_PIECE_COUNT];
        var icons = new Image?[UI_PictorialBookEffect_List.SET_PIECE_COUNT];
        var worn = new SceneObject?[UI_PictorialBookEffect_List.SET_PIECE_COUNT];
        var pieces = new Component[UI_PictorialBookEffect_List.SET_PIECE_COUNT];
        for (int i = 0; i < pieces.Length; i++)
        {
            var iconNode = Node("Icon");
            Element(iconNode).PreferredWidth = Element(iconNode).MinWidth = PIECE_ICON;
            Element(iconNode).PreferredHeight = Element(iconNode).MinHeight = PIECE_ICON;
            // PieceIcons must have at least SET_PIECE_COUNT entries, or this index throws while
            // the popup is being built. Its order also decides which piece each row stands for.
            icons[i] = Picture(iconNode, PieceIcons[i]);
            icons[i]!.RaycastTarget = false;
            var check = Node("Worn");
            Picture(check, "check", Theme.Positive);
            check.Transform.SetParent(iconNode.Transform, worldPositionStays: false);
            // Pinned to the icon's lower right corner and moved 4 right and 4 down, so the tick of
            // 20 overhangs the icon of 40 and covers less of the silhouette.
            check.Rect().Pin(new Vector2(1, 0), new Vector2(20, 20), new Vector2(4, -4));
            check.SetActive(false);
            worn[i] = check;
            // The name takes whatever width the fixed icon and the M gap leave in the row.
            pieceNames[i] = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named("PieceName").Flexible();
            var row = Row(Theme.Space.M, icons[i]!, pieceNames[i]!).Named("Piece" + i).Sized(DETAIL_WIDTH - 2 * Theme.Space.XL, PIECE_ICON);
            row.ChildAlignment = TextAnchor.MiddleLeft;
            pieces[i] = row;
        }
        // Of the 130 held back from the inner width, 120 go to the values and 10 are left for the
        // gap. Names and values are separate texts that start at the same top and have the same
        // height, so line n of one faces line n of the other only while no line wraps.
        var optionNames = Paragraph("", TextAnchor.UpperLeft).Named("OptionNames").Sized(DETAIL_WIDTH - 2 * Theme.Space.XL - 130, 96);
        var optionValues = Paragraph("", TextAnchor.UpperRight).Named("OptionValues").Sized(120, 96);
        var options = Row(Theme.Space.S, optionNames, optionValues).Named("Options");
        // The list wires the button itself when it starts.
        var select = PrimaryButton("세트 효과 적용", popup.OnClickClose).Unwired().Named("Select");
        var tip = Label("", Theme.FontSize.Caption, Theme.TextMuted, TextAnchor.MiddleCenter).Named("Tip").Sized(DETAIL_WIDTH - 2 * Theme.Space.XL, 56);
        // Wrapping is turned on for the tip alone among these labels; its height of 56 leaves room
        // for more than one line of caption text.
        tip.HorizontalOverflow = LineWrap.Wrap;
        parts = new DetailParts(name, pieceNames, icons, worn, optionNames, optionValues, select, tip);
        return Panel(name, Divider(), Column(Theme.Space.XS, pieces).Named("Pieces"), Divider(), options, select, tip).Named("Detail").Sized(DETAIL_WIDTH, -1);
    }

    /// <summary>
    /// Lays the notice's strip on the dark band of the play screen's notices, between gold hairlines, so that a set's
    /// name in its grade's colour reads over sunlit grass.
    /// </summary>
    private static SceneObject OnDarkBand(SceneObject root)
    {
        // Depends on what Notice set up: the root must carry a SetEffectNotice whose button
        // targets an Image, or this line throws.
        var strip = (Image)root.GetComponent<SetEffectNotice>()!.m_Button!.TargetGraphic!;
        // Painting the same node again replaces the header sprite with the translucent band. The
        // raycast flag is set once more afterwards, as the strip has to go on taking presses.
        Picture(strip.SceneObject, UiSpriteCatalog.Band, Theme.PanelDeep.WithAlpha(0.85f)).RaycastTarget = true;
        Hairlines(strip, 500);
        return root;
    }

    /// <summary>A notice strip above the middle of the screen; pressing it sends it away at once.</summary>
    private static SceneObject Notice<T>() where T : SetEffectNotice =>
        Overlay<T>(UIFrame.Layer.SYSTEM, notice =>
        {
            // The anchor puts the strip at the middle of the width and 66% of the way up the
            // screen.
            var strip = NoticeStrip(out var text, UiSpriteCatalog.Header, new Vector2(0.5f, 0.66f), 560, Theme.GoldBright);
            strip.RaycastTarget = true;
            notice.m_Text = text;
            // The button goes on the strip itself, so the whole strip can be pressed; T reaches it
            // through m_Button, and no handler is bound here.
            notice.m_Button = strip.SceneObject.AddComponent<Button>();
            notice.m_Button.TargetGraphic = strip;
            return strip;
        });
}
