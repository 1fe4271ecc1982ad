/*
 * Builds the automatic-equip popup as a node tree in code, handing each widget to the popup
 * component as it is made. Build turns the shared list of equipment positions into cells and the
 * status rows into lines of totals, then lays them out above the cancel and wear buttons. The
 * popup finds its parts through arrays, so the order of creation is the contract: one index means
 * the same position in the holder, changed and equipped arrays. Marks and status rows start
 * hidden, and Sample switches on marks and fills rows in a copy to give a believable picture.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>
/// Automatic equipping: the eight positions in two rows, each marked as worn now or as about to change, the totals
/// that would change, and the buttons that cancel or wear the best items.
/// </summary>
public static class EquipAutoWearLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_EquipAutoWear_Popup", Build, Sample);

    private const int StatRows = 3;
    private const float MarkHeight = 24;

    private static SceneObject Build() =>
        Popup<UI_EquipAutoWear_Popup>(width: 760, popup =>
        {
            // ToArray is needed because cells is read five times below. Left as a lazy query,
            // every read would run Position again, and the popup's arrays would point at other
            // nodes than those in the layout.
            var cells = CharacterInfoLayout.Positions.Select(p => Position(popup, p.Slot, p.SubType)).ToArray();
            popup.m_itemSlotHolders = [.. cells.Select(c => c.Holder)];
            popup.m_itemSlotChangedTag = [.. cells.Select(c => c.Changed)];
            popup.m_itemSlotEquippedTag = [.. cells.Select(c => c.Equipped)];
            var rows = Enumerable.Range(0, StatRows).Select(StatRow).ToArray();
            popup.m_uiStatus = rows;
            // The split by four keeps the array order on screen: indexes 0 to 3 form the upper
            // row, 4 to 7 the lower.
            return Column(Theme.Space.L,
                Title("자동 장착"),
                Caption("가방에서 가장 좋은 장비를 골라 한 번에 장착합니다.", TextAnchor.MiddleCenter),
                Row(Theme.Space.L, [.. cells.Take(4).Select(c => c.Cell)]),
                Row(Theme.Space.L, [.. cells.Skip(4).Select(c => c.Cell)]),
                Divider(),
                Column(Theme.Space.XS, rows),
                Row(Theme.Space.L, Button("취소", popup.OnClickCancel), PrimaryButton("장착", popup.OnClickOk)));
        }, popup => popup.OnClickCancel);

    /// <summary>One position: its slot, with the mark of what it shows under it.</summary>
    private static (RectTransform Cell, UI_ItemSlotHolderEquip Holder, SceneObject Changed, SceneObject Equipped) Position(
        UI_EquipAutoWear_Popup popup, Share.E_CHARACTER_EQUIP_SLOT slot, Share.E_ITEM_SUB_TYPE subType)
    {
        var holder = ItemPieces.EquipHolder(slot, subType);
        var marks = Node("Marks");
        var changed = Mark("Changed", "변경", Theme.GoldDeep, Theme.GoldBright);
        var equipped = Mark("Equipped", "착용 중", Theme.PanelDeep, Theme.TextMuted);
        Adopt(marks, [changed.Rect(), equipped.Rect()]);
        // Both marks fill the same strip under the slot, so they lie on top of each other; at most
        // one of the two may be active for a position.
        changed.Rect().Stretch();
        equipped.Rect().Stretch();
        var cell = Column(Theme.Space.XS, holder, marks.Rect().Sized(Theme.Size.Slot, MarkHeight));
        // The cell is wider than its slot by Space.M. With width control off, the holder and marks
        // keep their own width and are centred instead of being pulled out to the cell's edges.
        cell.ChildControlWidth = false;
        cell.ChildForceExpandWidth = false;
        cell.ChildAlignment = TextAnchor.UpperCenter;
        cell.SceneObject.Name = "Position_" + slot;
        return (cell.RectTransform.Sized(Theme.Size.Slot + Theme.Space.M), holder, changed, equipped);
    }

    /// <summary>
    /// Returns the plate already hidden; its caption is a stretched child, so switching the plate
    /// shows or hides both together.
    /// </summary>
    private static SceneObject Mark(string name, string caption, Color back, Color ink)
    {
        var node = Node(name);
        Picture(node, UiSpriteCatalog.Panel, back);
        var text = Label(caption, Theme.FontSize.Caption, ink, TextAnchor.MiddleCenter);
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        node.SetActive(false);
        return node;
    }

    /// <summary>A total's name, what it is now, what it would be, and the difference.</summary>
    private static UI_NameValuesComponent StatRow(int index)
    {
        var node = Node("Status" + index, typeof(UI_NameValuesComponent), typeof(RowLayout));
        var row = node.GetComponent<RowLayout>()!;
        row.Spacing = Theme.Space.M;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var component = node.GetComponent<UI_NameValuesComponent>()!;
        component.m_name = Label("", Theme.FontSize.Body, Theme.TextMuted);
        var now = Value();
        var arrow = Label("→", Theme.FontSize.Body, Theme.TextMuted, TextAnchor.MiddleCenter);
        var after = Value();
        var difference = Value();
        // Indexes 0, 1 and 2 are now, after and difference. The arrow stands between the first two
        // in the row but is no value, so it stays out of the array.
        component.m_values = [now, after, difference];
        // The fixed widths make the columns line up from row to row, whatever the length of the
        // flexible name.
        Adopt(node, [component.m_name.Flexible(), now.Sized(width: 120), arrow.Sized(width: 28), after.Sized(width: 120), difference.Sized(width: 140)]);
        node.SetActive(false);
        return component.Sized(height: 30);
    }

    private static Label Value()
    {
        var value = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleRight);
        value.HorizontalOverflow = LineWrap.Overflow;
        return value;
    }

    /// <summary>A guardian about to trade its bare hands and head for the bag's gloves and hood.</summary>
    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_EquipAutoWear_Popup>()!;
        popup.Enabled = false;
        // The with expression clears the tag on a copy, so the shared bag entry keeps its own for
        // other samples.
        ItemSamples.Fill(popup.m_itemSlotHolders[0]!, ItemSamples.Bag[0] with { Tag = "" });
        ItemSamples.Fill(popup.m_itemSlotHolders[3]!, ItemSamples.Bag[3]);
        ItemSamples.Fill(popup.m_itemSlotHolders[7]!, ItemSamples.Bag[11]);
        popup.m_itemSlotEquippedTag[0]!.SetActive(true);
        popup.m_itemSlotChangedTag[3]!.SetActive(true);
        popup.m_itemSlotChangedTag[7]!.SetActive(true);
        // One total rises by 162 and the other falls by 20, so the sample covers a gain and a
        // loss.
        popup.SetStatusValueText(popup.m_uiStatus[0], UI_EquipAutoWear_Popup.TOTAL_DEFENCE, 1_180, 1_342);
        popup.SetStatusValueText(popup.m_uiStatus[1], UI_EquipAutoWear_Popup.HIT_POINTS, 4_400, 4_380);
    }
}
