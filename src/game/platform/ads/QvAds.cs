using Hearth;
using KorvoA;

namespace Ostrel.Platform;

/// <summary>
/// The publisher's ad-tracking plugin on the device, one per run on an object that survives scene loads. Its calls
/// are static methods of the plugin, reached through the device's native bridge as "QvAds." and the method name.
/// </summary>
public class QvAds : Behaviour
{
    /// <summary>Debug mode, set on the scene object.</summary>
    public bool enableDebug;

    private static QvAds? _instance;
    private static bool created;

    private readonly string tagString = "[QvAds] ";

    /// <summary>The plugin's class on the device; a setting of the build.</summary>
    public string androidPluginClass = "com.ostrel.qvads.QvAdsPlugin";

    static QvAds() => Engine.RegisterReset(() =>
    {
        _instance = null;
        created = false;
    });

    public static QvAds? instance => _instance;

    public bool DebugMode
    {
        get => enableDebug;
        set
        {
            enableDebug = value;
            sendDebugEnableToNative(value);
        }
    }

    protected override void OnCreate()
    {
        if (created)
        {
            Destroy(SceneObject);
            return;
        }
        Scenes.KeepAcrossLoads(SceneObject);
        _instance = this;
        init();
        created = true;
    }

    public void init()
    {
        QvLog("start");
        sendDebugEnableToNative(enableDebug);
        CallPlugin("onCreate");
    }

    public void sendDebugEnableToNative(bool enable) => CallPlugin("setDebugMode", enable);

    public void QvLog(string text)
    {
        if (enableDebug && !string.IsNullOrEmpty(text))
            Log.Info(tagString + text);
    }

    public void setUserId(string userId)
    {
        QvLog("setUserId : " + userId);
        CallPlugin("setUserId", userId);
    }

    public void trackingEvent(string eventName)
    {
        QvLog("TrackingEvent : " + eventName);
        CallPlugin("trackingEvent", eventName);
    }

    public void trackingEvent(EventType eventType) => trackingEvent(eventType.ToString());

    public void trackingPurchase(string itemId, double itemPrice, string currency)
    {
        QvLog("TrackingPurchase : " + itemId + " / " + itemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + currency);
        CallPlugin("trackingPurchase", itemId, itemPrice, currency);
    }

    private static void CallPlugin(string method, params object?[] args) =>
        NativeBridge.Call("QvAds." + method, args.Length == 0 ? "" : KorvoArgs.Array(args), "");

    /// <summary>Predefined tracking events.</summary>
    public enum EventType
    {
        ContentDownloadStart = 0,
        ContentDownloadEnd = 1,
        MipoLogin = 2,
        Registration = 3,
        Tutorial = 4,
        CheckPoint = 5,
        FirstBattle = 6,
        ChallengeStart = 7,
    }
}
