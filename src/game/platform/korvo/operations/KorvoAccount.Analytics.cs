/*
 * Reports usage events, screens, purchases, session bounds and the advertising opt-out to the
 * account service. Each call packs its values in parameter order and goes through Unlistened, so
 * it takes no listener and returns nothing to the caller.
 */
namespace KorvoA;

public sealed partial class KorvoAccount
{
    public void SendEvent(string category, string action, string label, long value) =>
        Unlistened("sendEvent", KorvoArgs.Array(category, action, label, value));

    public void SendScreen(string screenName) => Unlistened("sendScreen", KorvoArgs.Array(screenName));

    /// <summary>
    /// The values carry no names, so the three adjacent doubles are told apart by position alone:
    /// revenue, then tax, then shipping.
    /// </summary>
    public void SendEcommerceTransaction(string transactionID, string affiliation, double revenue, double tax, double shipping, string currencyCode) =>
        Unlistened("sendEcommerceTransaction", KorvoArgs.Array(transactionID, affiliation, revenue, tax, shipping, currencyCode));

    /// <summary>The service reads the quantity as a 32-bit integer: only its low 32 bits are sent.</summary>
    public void SendEcommerceItem(string transactionID, string name, string sku, string category, double price, long quantity, string currencyCode) =>
        Unlistened("sendEcommerceItem", KorvoArgs.Array(transactionID, name, sku, category, price, unchecked((int)quantity), currencyCode));

    public void StartSession() => Unlistened("startSession", "");

    public void EndSession() => Unlistened("endSession", "");

    public void SetAdOptout(bool value) => Unlistened("setAdOptout", KorvoArgs.Array(value));
}
