/*
 * Receives the account service's callbacks and passes them on: results to the current step and the
 * offerwall, permission answers to the step, plate actions to the offerwall. The empty methods
 * only satisfy the listener interfaces.
 */
using System.Text.Json.Nodes;
using KorvoA;

namespace Ostrel.Platform;

public partial class PlatformMipo
{
    public void OnResult(KorvoResult result)
    {
        // Between chains there is no step, and the answer then reaches only the offerwall.
        m_Step?.OnResult(result);
        OfferwallHandler.instance.OnResult(result);
    }

    public void OnRecvNotification(JsonNode? notification)
    {
    }

    public void OnBannerClick(string landInfo)
    {
    }

    public void OnBannerFailed(KorvoResult result)
    {
    }

    public void OnBannerDismiss()
    {
    }

    public void OnEndingBannerClick(string landInfo)
    {
    }

    public void OnEndingBannerFailed(KorvoResult result)
    {
    }

    public void OnEndingBannerDismiss()
    {
    }

    /// <summary>
    /// Completes OnAppQuitEvent, which shows the ending banner instead of quitting when an account
    /// is bound.
    /// </summary>
    public void OnEndingBannerExit() => Hearth.Application.Quit();

    public void OnClose(KorvoCloseResult result)
    {
    }

    public void OnActionPerformedResult(KorvoResult result) => OfferwallHandler.instance.OnActionPerformedResult(result);

    public void OnRequestPermissionsResult(int requestCode, string[] permissions, int[] grantResults) =>
        m_Step?.OnResultPermissions(requestCode, permissions, grantResults);
}
