using Hearth;
using Ostrel;

namespace KorvoA;

/// <summary>
/// The game's one binding to the publisher's account service on the device. Every operation becomes one call of the
/// service's "ExecuteMethod" with the method name, the arguments as one JSON text and a call id; the service answers
/// later, as a message to the scene object "KorvoAccount", whose <see cref="KorvoAccountGameObject"/> hands the answer
/// to the listener registered under that call id. Without the device's native services every call is dropped and
/// the synchronous reads give fixed defaults.
/// </summary>
public sealed partial class KorvoAccount
{
    public static string FRIEND_FILTER_TYPE_FRIENDS = "friends";
    public static string FRIEND_FILTER_TYPE_INVITES = "invites";
    public static string FRIEND_FILTER_TYPE_ALL = "";
    public static int LOCAL_PUSH_TYPE_ON = 0;
    public static int LOCAL_PUSH_TYPE_AFTER = 1;
    public static int LOCAL_PUSH_TYPE_NOW = 2;

    /// <summary>The bridge log is always written.</summary>
    public const bool isDebug = true;

    /// <summary>An optional service id for the service's set-up; nothing in the game sets it.</summary>
    public static string? serviceID;

    public static int incrementCallIdValue = 1;

    private static KorvoAccount? s_instance;

    public readonly string GAMEOBJECT_NAME;
    public readonly SceneObject mGameObject;

    /// <summary>The device's bridge to the service; empty where the device has none.</summary>
    public readonly INativeBridge? account;

    static KorvoAccount() => Engine.RegisterReset(ResetForEngine);

    private KorvoAccount()
    {
        GAMEOBJECT_NAME = "KorvoAccount";
        mGameObject = new SceneObject(GAMEOBJECT_NAME);
        mGameObject.AddComponent<KorvoAccountGameObject>();
        Scenes.KeepAcrossLoads(mGameObject);
        if (NativeBridge.IsAvailable)
        {
            MipoDebugLog("init android java object");
            account = NativeBridge.Current;
        }
    }

    public static KorvoAccount Instance => s_instance ??= new KorvoAccount();

    public void callJavaMethod(string method, string args, string callId)
    {
        if (account is null)
            return;
        account.Call(method, args, callId);
    }

    /// <summary>Kept for the other phone platform, where the service is reached otherwise; it does nothing.</summary>
    public void callIOSMethod(string method, string args, string callId)
    {
    }

    public string generateCallId() => "Id" + Interlocked.Increment(ref incrementCallIdValue).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void setListener(IKorvoListenerType? listener, string callId)
    {
        if (Receiver is var receiver && receiver.IsAlive())
            receiver.setListener([listener, callId]);
    }

    public void setPushListener(IKorvoRecvNotificationListener? listener)
    {
        if (Receiver is var receiver && receiver.IsAlive())
            receiver.setPushListener(listener);
    }

    public void setGCMListener(IKorvoGCMListener? listener)
    {
        if (Receiver is var receiver && receiver.IsAlive())
            receiver.setGCMListener(listener);
    }

    // The receiver object is kept across loads, but it still goes when the game shuts down.
    private KorvoAccountGameObject? Receiver => mGameObject.IsAlive() ? mGameObject.GetComponent<KorvoAccountGameObject>() : null;

    public static void MipoDebugLog(string text) => Debug.Log("MipoDebugLog " + text);

    /// <summary>
    /// True for the answers after which the service's account state must be rebuilt; for those it asks the service
    /// to rebuild it.
    /// </summary>
    public bool isAuthCrashError(int errorCode)
    {
        if (errorCode is not (5001 or 5002 or 5003 or 90502 or 90707))
            return false;
        callJavaMethod("initAccount", "", "");
        return true;
    }

    /// <summary>Registers the listener (when the operation takes one), logs the arguments and sends the call.</summary>
    private void Send(string method, string args, IKorvoListenerType? listener, bool listened, string? logged = null)
    {
        var callId = "";
        if (listened)
        {
            callId = generateCallId();
            setListener(listener, callId);
        }
        MipoDebugLog(logged ?? args);
        callJavaMethod(method, args, callId);
    }

    private void Listened(string method, string args, IKorvoListenerType? listener, string? logged = null) =>
        Send(method, args, listener, true, logged);

    private void Unlistened(string method, string args, string? logged = null) => Send(method, args, null, false, logged);

    private string? ReadField(string method, string field)
    {
        callJavaMethod(method, "", "");
        return account?.ReadField(field);
    }

    private static void ResetForEngine()
    {
        s_instance = null;
        incrementCallIdValue = 1;
    }
}
