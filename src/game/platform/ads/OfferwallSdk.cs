using System.Text.Json;
using System.Text.Json.Nodes;
using Hearth;
using KorvoA;

namespace Ostrel.Platform;

/// <summary>
/// The advertising and offerwall service of the device, reached through the native bridge as "Offerwall." and the
/// method name; its placement events come back as messages to the scene object "OfferwallSdk", whose receiver
/// raises the events here.
/// </summary>
public static class OfferwallSdk
{
    public const string ReceiverName = "OfferwallSdk";

    private static SceneObject? s_receiver;

    static OfferwallSdk() => Engine.RegisterReset(() => s_receiver = null);

    public static event Action<OfferwallPlacement>? RequestSucceeded;

    public static event Action<OfferwallPlacement>? RequestFailed;

    public static event Action<OfferwallPlacement>? ContentReady;

    public static event Action<OfferwallPlacement>? ContentShown;

    public static event Action<OfferwallPlacement>? ContentDismissed;

    /// <summary>Placement, request and product id of a purchase asked for in the content.</summary>
    public static event Action<OfferwallPlacement, string, string>? PurchaseRequested;

    public static void RequestContent(string placement)
    {
        EnsureReceiver();
        Call("requestContent", placement);
    }

    public static void ShowContent(string placement) => Call("showContent", placement);

    public static void TrackEvent(string category, string name, int value) => Call("trackEvent", category, name, value);

    public static void SetUserId(string id) => Call("setUserId", id);

    public static void SetUserLevel(int level) => Call("setUserLevel", level);

    public static void SetUserFriendCount(int count) => Call("setUserFriendCount", count);

    public static void SetUserCohortVariable(int index, string value) => Call("setUserCohortVariable", index, value);

    private static void Call(string method, params object?[] args) => NativeBridge.Call("Offerwall." + method, KorvoArgs.Array(args), "");

    private static void EnsureReceiver()
    {
        if (s_receiver.IsAlive())
            return;
        s_receiver = new SceneObject(ReceiverName);
        s_receiver.AddComponent<Receiver>();
        Scenes.KeepAcrossLoads(s_receiver);
    }

    /// <summary>Turns the service's messages (each text the placement name, or for a purchase a small JSON object) into events.</summary>
    public sealed class Receiver : Behaviour
    {
        public void OnRequestSuccess(string placement) => RequestSucceeded?.Invoke(new OfferwallPlacement(placement));

        public void OnRequestFailure(string placement) => RequestFailed?.Invoke(new OfferwallPlacement(placement));

        public void OnContentReady(string placement) => ContentReady?.Invoke(new OfferwallPlacement(placement));

        public void OnContentShow(string placement) => ContentShown?.Invoke(new OfferwallPlacement(placement));

        public void OnContentDismiss(string placement) => ContentDismissed?.Invoke(new OfferwallPlacement(placement));

        public void OnPurchaseRequest(string text)
        {
            try
            {
                var json = JsonNode.Parse(text);
                PurchaseRequested?.Invoke(new OfferwallPlacement(KorvoAccountGameObject.Text(json, "placement")),
                    KorvoAccountGameObject.Text(json, "request"), KorvoAccountGameObject.Text(json, "productID"));
            }
            catch (JsonException)
            {
                Log.Warning("An offerwall purchase request that is not JSON was dropped.");
            }
        }
    }
}
