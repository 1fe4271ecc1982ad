/*
 * Declares the callback interfaces that carry the account service's answers and events back to the
 * game. They share the empty base IKorvoListenerType, so one parameter or collection can hold any
 * kind, but the holder must test for the specific interface before it can call a method.
 */
using System.Text.Json.Nodes;

namespace KorvoA;

/// <summary>Marks every receiver of the account service's answers.</summary>
public interface IKorvoListenerType;

public interface IKorvoListener : IKorvoListenerType
{
    void OnResult(KorvoResult result);
}

public interface IKorvoRecvNotificationListener : IKorvoListenerType
{
    /// <summary>
    /// The argument may be null, so implementers check it before reading entries.
    /// </summary>
    void OnRecvNotification(JsonNode? notification);
}

public interface IKorvoGCMListener : IKorvoListenerType
{
    void OnGCMResult(int result);
}

public interface IKorvoBannerListener : IKorvoListenerType
{
    void OnBannerClick(string landInfo);

    void OnBannerFailed(KorvoResult result);

    void OnBannerDismiss();
}

public interface IKorvoEndingBannerListener : IKorvoListenerType
{
    void OnEndingBannerClick(string landInfo);

    void OnEndingBannerFailed(KorvoResult result);

    void OnEndingBannerDismiss();

    void OnEndingBannerExit();
}

public interface IKorvoOnCloseListener : IKorvoListenerType
{
    /// <summary>
    /// KorvoCloseResult adds screenName to the usual answer, so errorCode and resultJson can be
    /// read here too.
    /// </summary>
    void OnClose(KorvoCloseResult result);
}

public interface IKorvoPlateListener : IKorvoListenerType
{
    void OnActionPerformedResult(KorvoResult result);
}

public interface IKorvoRuntimePermissionListener : IKorvoListenerType
{
    void OnRequestPermissionsResult(int requestCode, string[] permissions, int[] grantResults);
}
