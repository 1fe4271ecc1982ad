/*
 * Turns each request for a view, dialog or promotion into one named call with a text argument.
 * Calls that expect no answer go through Unlistened and those with a listener through Listened,
 * while WebShop reaches Send itself. Most arguments are packed by KorvoArgs.Array in the order of
 * the parameters, so that order is part of the contract. The plate, customer-service and
 * help-centre calls first turn their KorvoCSInfo into text with InformationText.
 */
namespace KorvoA;

public sealed partial class KorvoAccount
{
    public void ShowNotice() => Unlistened("showNotice", "");

    /// <summary>The argument is the plain word "useCloseListener", not JSON.</summary>
    public void ShowNotice(IKorvoOnCloseListener? closeListener) => Listened("showNotice", "useCloseListener", closeListener);

    public void ShowFAQ() => Unlistened("showFAQ", "");

    /// <summary>
    /// The second array repeats the first with the address passed through KorvoUrl.ForLog, so both
    /// must keep the same shape.
    /// </summary>
    public void ShowWeb(string title, string url) => Unlistened("showWeb", KorvoArgs.Array(title, url), KorvoArgs.Array(title, KorvoUrl.ForLog(url)));

    /// <summary>
    /// Null post data is sent as "" and stays "" in the second array; any other value, even an
    /// empty one, shows there as "***".
    /// </summary>
    public void ShowWeb(string title, string url, string? postData) =>
        Unlistened("showWeb", KorvoArgs.Array(title, url, postData ?? ""), KorvoArgs.Array(title, KorvoUrl.ForLog(url), postData is null ? "" : "***"));

    public void ShowEventWeb(string url) => Unlistened("showEventWeb", KorvoArgs.Array(url), KorvoArgs.Array(KorvoUrl.ForLog(url)));

    public void ShowBanner(string groupCode, IKorvoBannerListener? bannerListener) => Listened("showBanner", KorvoArgs.Array(groupCode), bannerListener);

    public void ShowEndingBanner(IKorvoEndingBannerListener? endingBannerListener) => Listened("showEndingBanner", "", endingBannerListener);

    public void DismissEndingBanner() => Unlistened("dismissEndingBanner", "");

    public void ShowInputCoupon(IKorvoListener? listener) => Listened("showInputCoupon", "", listener);

    public void ShowPlate(KorvoCSInfo? param) => ShowPlate(0, param, null);

    public void ShowPlate(int group, KorvoCSInfo? param) => ShowPlate(group, param, null);

    public void ShowPlate(int group, KorvoCSInfo? param, IKorvoPlateListener? plateListener) =>
        Listened("showPlate", KorvoArgs.Array(group, InformationText(param)), plateListener);

    public void ShowCustomerService(KorvoCSInfo? param) => Unlistened("showCustomerService", KorvoArgs.Array(InformationText(param)));

    /// <summary>
    /// With a listener the request goes out as showPlate for group 0, not as showCustomerService.
    /// </summary>
    public void ShowCustomerService(KorvoCSInfo? param, IKorvoPlateListener? plateListener) => ShowPlate(0, param, plateListener);

    public void ShowHelpCenter(KorvoCSInfo? param) => Unlistened("showHelpCenter", KorvoArgs.Array(InformationText(param)));

    public void ShowSettlementFund(string itemName, string itemPrice, IKorvoListener? listener) =>
        Listened("showSettlementFund", KorvoArgs.Array(itemName, itemPrice), listener);

    public void ShowToday(int groupCode) => Unlistened("showToday", KorvoArgs.Array(groupCode));

    /// <summary>
    /// The last argument is true only when a listener was given, so a null listener still sends the
    /// call.
    /// </summary>
    public void WebShop(int storeId, IKorvoListener? listener) => Send("webShop", KorvoArgs.Array(storeId), listener, listener is not null);

    public void GetPromotion(string placementId, IKorvoListener? listener) => Listened("getPromotion", KorvoArgs.Array(placementId), listener);

    public void ShowPromotion(string placementId, IKorvoListener? listener) => Listened("showPromotion", KorvoArgs.Array(placementId), listener);

    public void Share(string title, string content, string url) => Unlistened("commonShare", KorvoArgs.Array(title, content, url));

    /// <summary>
    /// The parameters of the plate, customer-service and help-centre views: one JSON object text, sent inside a JSON
    /// string; the empty text when there are none.
    /// </summary>
    private static string InformationText(KorvoCSInfo? param)
    {
        // The empty text keeps its place in the array: ShowPlate(0, null) passes 0 and "".
        if (param is null)
            return "";
        var entries = new List<KeyValuePair<string, object?>>();
        // The questions are a member of their own beside the enumerated entries, so the loop below
        // would not bring them.
        if (param.questionInfos is not null)
            entries.Add(new("questionInfos", param.questionInfos));
        // A null value is sent as "", so its key still appears in the object.
        foreach (var (key, value) in param)
            entries.Add(new(key, value ?? ""));
        return KorvoArgs.Object(entries);
    }
}
