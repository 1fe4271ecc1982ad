/*
 * Builds the node tree of the confirmation box shown before a sale, and fills a copy of it with
 * example data. Build assigns each piece to a field of UI_NMessageBox_Sell while it creates the
 * tree, so the nesting of the expression is also the order on screen. Sample then reaches the
 * pieces through those same fields on the copy it is given.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.MessageBoxes;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>The confirmation before one item is sold: the standard box with the item's wide slot above the question.</summary>
public static class SellBoxLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(UI_NMessageBox_Sell.SELL_LAYOUT, Build, Sample);

    /// <summary>
    /// The item holder starts without a slot view; Sample puts one in. Both buttons go to handlers
    /// on the box itself.
    /// </summary>
    private static SceneObject Build() =>
        MessageBoxes.MessageBoxes.OnDialogLayer(Popup<UI_NMessageBox_Sell>(width: 560, box => Column(Theme.Space.L,
            box.m_uiTextTitle = Title(),
            Row(box.m_uiItemHolder = ItemPieces.Holder(ITEMSLOT_HOLDER_TYPE.POPUP, ITEMSLOT_VIEW_TYPE.FULL, new Vector2(ItemSlotLayouts.WIDE_WIDTH, Theme.Size.Slot))),
            box.m_uiTextContents = Paragraph(),
            box.m_price = Row(box.m_priceText = MessageBoxes.MessageBoxes.PriceWithIcon(out box.m_priceIcon)).RectTransform,
            Divider(),
            Row(Theme.Space.L,
                MessageBoxes.MessageBoxes.Element(Button("취소", box.OnClickCancel, out box.m_uiTextBtnCancel), out box.m_uiButtonCancel),
                PrimaryButton("확인", box.OnClickOK, out box.m_uiTextBtnOk)))));

    private static void Sample(SceneObject copy)
    {
        var box = copy.GetComponent<UI_NMessageBox_Sell>()!;
        box.m_uiTextTitle!.Text = UI_NMessageBox_Sell.TITLE;
        var entry = ItemSamples.Bag[1];
        box.m_uiTextContents!.Text = string.Format(UI_NMessageBox_Sell.CONTENT_FORMAT, entry.Name, 300);
        // The figure 300 already stands in the question through CONTENT_FORMAT, and with the
        // separate price row hidden its text and icon need no sample values.
        box.m_price!.SceneObject.SetActive(false);
        var wide = EngineObject.Instantiate(ItemSlotLayouts.Wide.Build(), box.m_uiItemHolder!.Transform, worldPositionStays: false);
        ItemSamples.Show(wide, entry);
    }
}
