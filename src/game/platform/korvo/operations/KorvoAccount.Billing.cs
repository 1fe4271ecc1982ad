/*
 * Sends product queries, payments, restores and purchase completion to the account service, each
 * answered through the given listener.
 */
namespace KorvoA;

public sealed partial class KorvoAccount
{
    /// <summary>
    /// The ids form one nested list inside the argument array; null is sent as an empty list.
    /// </summary>
    public void BillingRequestProducts(IList<string>? productIds, IKorvoListener? listener) =>
        Listened("billingRequestProducts", KorvoArgs.Array(productIds?.ToList() ?? []), listener);

    public void BillingPayment(string? productId, IDictionary<string, string?>? meta, IKorvoListener? listener) =>
        BillingPayment(productId, meta, null, listener);

    /// <summary>
    /// Null becomes an empty text or "{}", so three elements are sent whatever is missing.
    /// </summary>
    public void BillingPayment(string? productId, IDictionary<string, string?>? meta, IDictionary<string, string?>? servicePayload, IKorvoListener? listener) =>
        Listened("billingPayment", KorvoArgs.Array(productId ?? "", meta is null ? "{}" : dicToJSON(meta), servicePayload is null ? "{}" : dicToJSON(servicePayload)), listener);

    public void BillingRestore(IKorvoListener? listener) => Listened("billingRestore", "", listener);

    /// <summary>
    /// The service gets the real stampToken; only the logged text is masked.
    /// </summary>
    public void BillingFinish(string? stampToken, IKorvoListener? listener) =>
        Listened("billingFinish", KorvoArgs.Array(stampToken ?? ""), listener, logged: KorvoArgs.Array("***"));
}
