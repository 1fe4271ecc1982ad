/*
 * Covers posting, friends, SNS connections and the Facebook calls of the account service. Calls
 * that expect an answer use Listened, and event logging uses Unlistened. ParameterElement adds an
 * optional dictionary as one extra JSON text, so several FBLogEvent overloads share one service
 * method and differ only in the elements they send. GetFriends without an SNS type depends on
 * isSnsType and GetLoginType from the account calls.
 */
using System.Text.Json.Nodes;

namespace KorvoA;

public sealed partial class KorvoAccount
{
    public void Post(string msg, string description, string link, IKorvoListener? listener) =>
        Listened("post", KorvoArgs.Array(msg, description, link), listener);

    public void PostImage(string msg, string imageURL, IKorvoListener? listener) => Listened("postImage", KorvoArgs.Array(msg, imageURL), listener);

    public void GetFriends(KorvoSnsType snsType, int next, string filterType, IKorvoListener? listener) =>
        Listened("getFriends", KorvoArgs.Array(snsType, next, filterType), listener);

    /// <summary>A guest has no social friends: the answer comes at once, without asking the service.</summary>
    public void GetFriends(int next, string filterType, IKorvoListener? listener)
    {
        // Any login type outside the SNS range ends here, including the 0 that GetLoginType gives
        // after a failed read.
        if (!isSnsType(GetLoginType()))
        {
            // OnResult runs before GetFriends returns, so the caller must be ready for the answer
            // before making the call. The JSON repeats the error code and holds an empty "result",
            // since the game reads both entries from it.
            listener?.OnResult(new KorvoResult
            {
                requestTag = KorvoRequestTypeTag.KorvoRequestTypeGetFriends,
                errorCode = (int)KorvoErrorCode.CODE_SNS_DONT_CONNECT_WITH_GUEST,
                resultJson = new JsonObject { ["errorCode"] = (int)KorvoErrorCode.CODE_SNS_DONT_CONNECT_WITH_GUEST, ["result"] = new JsonObject() },
            });
            return;
        }
        // The cast keeps the number, so login type 102 asks for the SNS type whose value is 102;
        // the two enums must agree on these values.
        GetFriends((KorvoSnsType)GetLoginType(), next, filterType, listener);
    }

    public void snsConnect(KorvoSnsType snsType, IKorvoListener? listener) => Listened("snsConnect", KorvoArgs.Array(snsType), listener);

    public void snsDisconnect(KorvoSnsType snsType, IKorvoListener? listener) => Listened("snsDisconnect", KorvoArgs.Array(snsType), listener);

    public void getSnsConnectionStatus(IKorvoListener? listener) => Listened("getSnsConnectionStatus", "", listener);

    public void getSnsUserInfo(KorvoSnsType snsType, IKorvoListener? listener) => Listened("getSnsUserInfo", KorvoArgs.Array(snsType), listener);

    public void getSnsTokenList(IKorvoListener? listener) => Listened("getSnsTokenList", "", listener, logged: "");

    /// <summary>
    /// Sends two elements, or three when param has entries; null and an empty dictionary are
    /// treated alike.
    /// </summary>
    public void FBLogPurchase(double purchaseAmount, string currency, IDictionary<string, string?>? param) =>
        Unlistened("fbLogPurchase", KorvoArgs.Array([purchaseAmount, currency, .. ParameterElement(param)]));

    public void FBLogEvent(string eventName) => Unlistened("fbLogEvent", KorvoArgs.Array(eventName));

    /// <summary>
    /// With an empty or null param this sends the same single element as the overload that takes
    /// just a name.
    /// </summary>
    public void FBLogEvent(string eventName, IDictionary<string, string?>? param) =>
        Unlistened("fbLogEvent", KorvoArgs.Array([eventName, .. ParameterElement(param)]));

    /// <summary>
    /// The second element is a number here but a JSON text in the overload with a dictionary, so
    /// under the shared method name its type tells the two forms apart.
    /// </summary>
    public void FBLogEvent(string eventName, double valueToSum) => Unlistened("fbLogEvent", KorvoArgs.Array(eventName, valueToSum));

    /// <summary>
    /// The number comes before the parameter text, giving three elements with parameters and two
    /// without.
    /// </summary>
    public void FBLogEvent(string eventName, double valueToSum, IDictionary<string, string?>? param) =>
        Unlistened("fbLogEvent", KorvoArgs.Array([eventName, valueToSum, .. ParameterElement(param)]));

    public void FBActivateApp() => Unlistened("fbActivateApp", "");

    public void FBDeactivateApp() => Unlistened("fbDeactivateApp", "");

    public void FBFetchDeferredAppLink(IKorvoListener? listener) => Listened("fbFetchDeferredAppLink", "", listener);

    public void FBAppInvite(string appLinkUrl, string previewImageUrl, IKorvoListener? listener) =>
        Listened("fbAppInvite", KorvoArgs.Array(appLinkUrl, previewImageUrl), listener);

    /// <summary>
    /// Absent addresses are sent as empty texts, which keeps the four positions fixed.
    /// </summary>
    public void FBShare(string title, string description, string? contentUrl, string? imageUrl, IKorvoListener? listener) =>
        Listened("fbShare", KorvoArgs.Array(title, description, contentUrl ?? "", imageUrl ?? ""), listener);

    public void FBGetFriends(int nextPage, IKorvoListener? listener) => Listened("fbGetFriends", KorvoArgs.Array(nextPage), listener);

    public void FBSetIsDebugEnabled(bool enabled) => Unlistened("fbSetIsDebugEnabled", KorvoArgs.Array(enabled));

    /// <summary>
    /// Each permission is turned into text by KorvoArgs.Scalar, so the nested list holds strings
    /// whatever types the caller supplies.
    /// </summary>
    public void FbAddPermission(IEnumerable<object?> perms, int type, IKorvoListener? listener) =>
        Listened("fbAddPermission", KorvoArgs.Array(perms.Select(KorvoArgs.Scalar).ToList(), type), listener);

    /// <summary>The parameter object as one text element, only when there are parameters.</summary>
    private static object?[] ParameterElement(IDictionary<string, string?>? param) =>
        param is { Count: > 0 } ? [dicToJSON(param)] : [];

    /// <summary>A text dictionary as a JSON object text, every value a JSON string.</summary>
    public static string dicToJSON(IDictionary<string, string?> dictionary) =>
        KorvoArgs.Object(dictionary.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value ?? "")));
}
