/*
 * Sets up push messages and manages local notifications. pushInit installs the listeners and then
 * starts the service's push part; registration and agreement calls answer through their own
 * listener, while local notifications are sent and cancelled without one.
 */
namespace KorvoA;

public sealed partial class KorvoAccount
{
    public void pushInit(IKorvoRecvNotificationListener? pushListener, IKorvoGCMListener? gcmListener, bool isSkip, string senderID)
    {
        // Listeners are set before gcmInit is sent, so that they are in place for whatever it
        // brings. The push listener is passed on even when null, whereas a null gcmListener skips
        // its setter.
        setPushListener(pushListener);
        if (gcmListener is not null)
            setGCMListener(gcmListener);
        Unlistened("gcmInit", KorvoArgs.Array(isSkip, senderID));
    }

    public void pushInit(IKorvoRecvNotificationListener? pushListener, string senderID) => pushInit(pushListener, null, false, senderID);

    public void RegisterPush(IKorvoListener? listener) => Listened("registerPush", "", listener);

    public void UnregisterPush(IKorvoListener? listener) => Listened("unregisterPush", "", listener);

    public void SetPushAgreement(KorvoPushAgreementType agreeStatus, IKorvoListener? listener) =>
        Listened("setPushAgreement", KorvoArgs.Array(agreeStatus), listener);

    public void ShowPushNSms(IKorvoListener? listener) => Listened("showPushNSmsSetting", "", listener);

    public void dispatchLocalPush(KorvoNotificationData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(data.message);
        ArgumentNullException.ThrowIfNull(data.meta);
        var time = data.time;
        // Unlike most calls, this one sends an object with named entries, so the names, not the
        // order, must match what the service reads.
        var args = KorvoArgs.Object(
        [
            new("notificationID", data.notificationID),
            new("message", data.message),
            new("meta", data.meta),
            new("pushType", data.pushType),
            new("badgeNumber", data.badgeNumber),
            new("time", new KorvoArgs.Obj(
            [
                new("year", time.year),
                new("month", time.month),
                new("day", time.day),
                new("hour", time.hour),
                new("minute", time.minute),
                new("sec", time.sec),
            ])),
        ]);
        Unlistened("dispatchLocalPush", args);
    }

    /// <summary>
    /// The id must be the notificationID given to dispatchLocalPush.
    /// </summary>
    public void cancelLocalPush(int notificationID) => Unlistened("cancelLocalPush", KorvoArgs.Array(notificationID));

    public void cancelAllLocalPush() => Unlistened("cancelAllLocalPush", "");
}
