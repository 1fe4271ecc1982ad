/*
 * Builds the sell confirmation from its own layout and fills in title, text, cancel button and
 * item picture. It neither sells nor waits for an answer: Show returns the box, and the caller
 * takes it from there.
 */
using System.Globalization;
using Hearth;
using Ostrel;
using Ostrel.UI;

/// <summary>The confirmation before one item is sold: its picture, its name and the gold it fetches.</summary>
public class UI_NMessageBox_Sell : UI_NMessageBox
{
    public const string SELL_LAYOUT = "UI_NMessageBox_Sell";
    public const string TITLE = "확인";
    public const string CONTENT_FORMAT = "{0}을(를)\n<color=#F0C850FF>{1}골드</color>에 판매하시겠습니까?";

    public UI_ItemSlotHolder? m_uiItemHolder;

    public static UI_NMessageBox_Sell? ShowOkCancelWithItem(ItemClientData item) => Show(true, item);

    public static UI_NMessageBox_Sell? Show(bool useCancelButton, ItemClientData item)
    {
        var manager = UIManager.instance;
        var frame = manager.IsAlive() ? manager.New(SELL_LAYOUT) : null;
        var box = frame.IsAlive() ? frame.GetComponent<UI_NMessageBox_Sell>() : null;
        // Null is returned if the UI manager, the layout or this component on it is missing, so
        // callers must check the result before using it.
        if (!box.IsAlive())
            return null;
        ItemArt.SetText(box.m_uiTextTitle, TITLE);
        ItemArt.SetText(box.m_uiTextContents, string.Format(CultureInfo.InvariantCulture, CONTENT_FORMAT, item.ItemName, item.Price));
        ItemArt.Show(box.m_uiButtonCancel, useCancelButton);
        if (box.m_uiItemHolder.IsAlive())
            box.m_uiItemHolder.UpdateView(item);
        return box;
    }

    /// <summary>
    /// A back press does not answer or close the box; this override only returns false.
    /// </summary>
    public override bool OnDownBackButton() => false;
}
