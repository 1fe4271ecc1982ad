/*
 * Runs an automatic sale from the choice of items to the closing message. OnClick_SellAuto opens
 * the popup, and an Ok starts CoSellItem, which sends the chosen serials and waits for each
 * answer. The popup stays open meanwhile; the coroutine deletes it at the end or at the first
 * failure.
 */
using System.Collections;
using System.Globalization;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.UI;

public partial class UI_CharacterInfo
{
    public const int SELL_BATCH = 200;
    public const float SELL_POLL_SECONDS = 0.1f;
    public const string SOLD_TEXT = "{0:#,##0} 골드를 획득했습니다.";

    private UI_ItemAutoSell_Popup? m_autoSellPopup;

    public void OnClick_SellAuto()
    {
        var manager = UIManager.instance;
        var popup = manager.IsAlive() ? manager.New<UI_ItemAutoSell_Popup>() : null;
        if (!popup.IsAlive())
            return;
        m_autoSellPopup = popup;
        void Closed(UI_ItemAutoSell_Popup.ClosingEventArgs args)
        {
            // Removes itself, so one popup starts at most one sale.
            popup.OnClosed -= Closed;
            if (args.Result == DataTypes.DialogResults.Ok)
            {
                StartTask(CoSellItem(args.ItemSerials));
                return;
            }
            DeletePopup(popup);
        }
        popup.OnClosed += Closed;
    }

    private static void DeletePopup(UIBase? popup)
    {
        var manager = UIManager.instance;
        if (popup.IsAlive() && manager.IsAlive())
            manager.Delete(popup.uiFrame);
    }

    /// <summary>Sells the serials in batches, each sent only after the answer to the one before.</summary>
    public IEnumerator CoSellItem(List<long> itemSerials)
    {
        var model = Model;
        int total = 0;
        // Added up before anything is sent, because sold items may be gone from the model
        // afterwards. An unknown serial adds 0.
        foreach (long serial in itemSerials)
            total += model.GetItemClientData(serial)?.Price ?? 0;
        int start = 0;
        while (start < itemSerials.Count)
        {
            // The last batch takes what is left: 450 serials go out as 200, 200 and 50.
            int length = Math.Min(SELL_BATCH, itemSerials.Count - start);
            long[] batch = [.. itemSerials.GetRange(start, length)];
            PacketFlow_Shop.Send_CS_ItemListSell(batch);
            bool received = false;
            E_RESULT result = E_RESULT.REASON_NONE;
            void Answer(E_RESULT answer)
            {
                // Each batch has its own handler, which leaves at its first answer and so cannot
                // react to the next batch.
                PacketFlow_Shop.OnItemsSelled -= Answer;
                result = answer;
                received = true;
            }
            PacketFlow_Shop.OnItemsSelled += Answer;
            while (!received)
                yield return new WaitSeconds(SELL_POLL_SECONDS);
            // A failure ends the sale: later batches are not sent, earlier ones stay sold, and the
            // error replaces the gold message.
            if (result != E_RESULT.SUCCESSED)
            {
                DeletePopup(m_autoSellPopup);
                UI_NMessageBox.Show(NOTICE_TITLE, ErrorMessageTable.instance.GetFullDescription(result));
                yield break;
            }
            // May step past the end, which stops the loop: with 450 serials start goes 0, 200,
            // 400, 600.
            start += SELL_BATCH;
        }
        DeletePopup(m_autoSellPopup);
        yield return null;
        UI_NMessageBox.Show(NOTICE_TITLE, string.Format(CultureInfo.InvariantCulture, SOLD_TEXT, total));
        yield return null;
    }
}
