/*
 * Routes answer messages from the account service to registered listeners. KorvoAccount stores a
 * listener under a call id before it sends the call, and the answer carries that id after its last
 * "$". Deliver and DeliverRaw log the text, split off the id, look the listener up and check its
 * interface; Deliver also parses the payload as JSON, from which the handlers build their results.
 * Notifications and the GCM number carry no call id and go to a listener field of their own. An
 * answer without a fitting listener is dropped after its log line.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hearth;

namespace KorvoA;

/// <summary>
/// The receiver of the account service's answers, on the scene object "KorvoAccount": each answer message finds the
/// listener registered under its call id and is handed over when that listener has the answer's interface.
/// </summary>
public sealed class KorvoAccountGameObject : Behaviour
{
    /// <summary>
    /// Maps call id to listener. Delivery leaves the entry in place, so several answers can reach
    /// one listener, such as a banner click and then its dismissal.
    /// </summary>
    public Hashtable korvoaListenerTable = new();
    public IKorvoRecvNotificationListener? pushListener;
    public IKorvoGCMListener? gcmListener;

    /// <summary>Registers the pair (listener, call id); an absent listener is kept as an empty entry.</summary>
    public void setListener(object?[] pair)
    {
        korvoaListenerTable ??= new Hashtable();
        // An array of another shape or with a null call id is ignored. A null listener replaces an
        // earlier one, and later answers for that id are dropped.
        if (pair is [var listener, string callId])
            korvoaListenerTable[callId] = listener;
    }

    public void setPushListener(IKorvoRecvNotificationListener? listener) => pushListener = listener;

    public void setGCMListener(IKorvoGCMListener? listener) => gcmListener = listener;

    public void OnResult(string text) => Deliver<IKorvoListener>(nameof(OnResult), text, (l, json) => l.OnResult(ToResult(json)));

    /// <summary>
    /// Ends in the same listener method as OnResult, so the listener can tell the two apart by the
    /// result alone.
    /// </summary>
    public void OnGameServiceClose(string text) => Deliver<IKorvoListener>(nameof(OnGameServiceClose), text, (l, json) => l.OnResult(ToResult(json)));

    public void OnActionPerformedResult(string text) =>
        Deliver<IKorvoPlateListener>(nameof(OnActionPerformedResult), text, (l, json) => l.OnActionPerformedResult(ToResult(json)));

    public void OnClose(string text) => Deliver<IKorvoOnCloseListener>(nameof(OnClose), text, (l, json) =>
    {
        var result = ToResult<KorvoCloseResult>(json);
        result.screenName = Text(json, "screenName");
        // Only the notice view's closing is reported.
        if (result.screenName == "notice")
            l.OnClose(result);
    });

    public void OnBannerFailed(string text) => Deliver<IKorvoBannerListener>(nameof(OnBannerFailed), text, (l, json) => l.OnBannerFailed(ToResult(json)));

    public void OnEndingBannerFailed(string text) =>
        Deliver<IKorvoEndingBannerListener>(nameof(OnEndingBannerFailed), text, (l, json) => l.OnEndingBannerFailed(ToResult(json)));

    public void OnBannerClick(string text) => DeliverRaw<IKorvoBannerListener>(nameof(OnBannerClick), text, (l, payload) => l.OnBannerClick(payload));

    public void OnEndingBannerClick(string text) =>
        DeliverRaw<IKorvoEndingBannerListener>(nameof(OnEndingBannerClick), text, (l, payload) => l.OnEndingBannerClick(payload));

    public void OnBannerDismiss(string text) => DeliverRaw<IKorvoBannerListener>(nameof(OnBannerDismiss), text, (l, _) => l.OnBannerDismiss());

    public void OnEndingBannerDismiss(string text) =>
        DeliverRaw<IKorvoEndingBannerListener>(nameof(OnEndingBannerDismiss), text, (l, _) => l.OnEndingBannerDismiss());

    public void OnEndingBannerExit(string text) =>
        DeliverRaw<IKorvoEndingBannerListener>(nameof(OnEndingBannerExit), text, (l, _) => l.OnEndingBannerExit());

    public void OnRequestPermissionsResult(string text) => Deliver<IKorvoRuntimePermissionListener>(nameof(OnRequestPermissionsResult), text, (l, json) =>
    {
        // A missing or non-array field becomes an empty array. A null item becomes "" here and 0
        // in the grants, so the other items keep their positions.
        var permissions = (json?["permissions"] as JsonArray)?.Select(p => Scalar(p)).ToArray() ?? [];
        var grants = (json?["grantResults"] as JsonArray)?.Select(p => ToInt(p)).ToArray() ?? [];
        l.OnRequestPermissionsResult(Int(json, "requestCode"), permissions, grants);
    });

    public void OnReceiveNotification(string text)
    {
        KorvoAccount.MipoDebugLog("OnReceiveNoti " + KorvoLogText.Redact(text));
        if (pushListener is null || !TryParse(text, out var json))
            return;
        pushListener.OnRecvNotification(json);
    }

    public void OnGCMResult(string text)
    {
        KorvoAccount.MipoDebugLog(nameof(OnGCMResult) + " " + text);
        // The text is a plain integer, not JSON; anything else is ignored.
        if (gcmListener is not null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            gcmListener.OnGCMResult(value);
    }

    /// <summary>The integer under <paramref name="key"/>, whether sent as a number or as a numeric text; 0 when missing.</summary>
    public static int Int(JsonNode? json, string key) => json is JsonObject obj ? ToInt(obj[key]) : 0;

    public static string Text(JsonNode? json, string key) => json is JsonObject obj ? Scalar(obj[key]) : "";

    /// <summary>
    /// Tries the narrowest reading first. 3000000000 does not fit an int, so its low 32 bits give
    /// -1294967296; 2.9 is cut to 2; the string "12" gives 12; true, null, objects and arrays give
    /// 0.
    /// </summary>
    public static int ToInt(JsonNode? node)
    {
        if (node is not JsonValue value)
            return 0;
        if (value.TryGetValue<int>(out var number))
            return number;
        if (value.TryGetValue<long>(out var wide))
            return unchecked((int)wide);
        if (value.TryGetValue<double>(out var real))
            return (int)real;
        return value.TryGetValue<string>(out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
    }

    /// <summary>
    /// Strings come without their quotes and other values as their JSON text: 5 gives "5" and true
    /// gives "true".
    /// </summary>
    public static string Scalar(JsonNode? node) => node switch
    {
        null => "",
        JsonValue value when value.TryGetValue<string>(out var text) => text,
        _ => node.ToJsonString(),
    };

    private static KorvoResult ToResult(JsonNode? json) => ToResult<KorvoResult>(json);

    private static T ToResult<T>(JsonNode? json) where T : KorvoResult, new() => new()
    {
        // The whole node goes along with the two numbers read from it. A missing number reads as
        // 0, and the cast accepts tags the enum does not name.
        resultJson = json,
        requestTag = (KorvoRequestTypeTag)Int(json, "requestTag"),
        errorCode = Int(json, "errorCode"),
    };

    private void Deliver<T>(string name, string text, Action<T, JsonNode?> hand) where T : class
    {
        KorvoAccount.MipoDebugLog(name + " " + KorvoLogText.Redact(text));
        var (payload, callId) = Split(text);
        // An unknown id, an empty entry and a listener of another interface all end here, before
        // the payload is parsed.
        if (korvoaListenerTable[callId] is not T listener)
            return;
        if (TryParse(payload, out var json))
            hand(listener, json);
    }

    /// <summary>
    /// Hands the payload over unparsed, so text that is not JSON still reaches the listener.
    /// </summary>
    private void DeliverRaw<T>(string name, string text, Action<T, string> hand) where T : class
    {
        KorvoAccount.MipoDebugLog(name + " " + KorvoLogText.Redact(text));
        var (payload, callId) = Split(text);
        if (korvoaListenerTable[callId] is T listener)
            hand(listener, payload);
    }

    /// <summary>The call id is everything after the last "$"; a text without one has no call id.</summary>
    private static (string Payload, string CallId) Split(string? text)
    {
        text ??= "";
        var dollar = text.LastIndexOf('$');
        // The payload may hold a "$" of its own, while ids from generateCallId are "Id" and a
        // number: {"a":"5$"}$Id2 splits into {"a":"5$"} and Id2.
        return dollar < 0 ? (text, "") : (text[..dollar], text[(dollar + 1)..]);
    }

    /// <summary>An answer that is not JSON is dropped after its log line rather than failing the frame.</summary>
    private static bool TryParse(string payload, out JsonNode? json)
    {
        try
        {
            // The payload null parses to a null node and still counts as JSON, so code that takes
            // the node must accept null; Int and Text then give 0 and "". An empty payload throws
            // and is dropped.
            json = JsonNode.Parse(payload);
            return true;
        }
        catch (JsonException)
        {
            KorvoAccount.MipoDebugLog("answer is not JSON; dropped");
            json = null;
            return false;
        }
    }
}
