/*
 * Requests the member's data and, on success, stores it in Mipo before passing the identifiers on
 * to OfferwallHandler and QvAdsHandler.
 */
using KorvoA;

namespace Ostrel.Platform;

/// <summary>Reads the logged-in member's session and tells the offerwall and ad tracking who the player is.</summary>
public class MipoStep_GetUserInfo : MipoStep
{
    protected override void OnStartStep() => KorvoAccount.GetUserInfo(Mipo);

    protected override void OnRecvResult(KorvoResult result)
    {
        var error = ErrorOf(result);
        if (error == 0)
        {
            // Has to run first, because the calls below read KorvoACode and KorvoSN from Mipo.
            Mipo.SetUserInfo(result);
            OfferwallHandler.instance.SetUserID(Mipo.KorvoACode);
            OfferwallHandler.instance.SendFunnelEvent(OfferwallDefine.FUNNEL_EVENT_KORVOSNCOMPLETE);
            QvAdsHandler.instance.AfterMipoLogIn(Mipo.KorvoSN);
            QvAdsHandler.instance.TrackingEvent(QvAdsDefine.ADJUST_KORVOSN_COMPLETE);
            return;
        }
        // Errors of another kind leave ErrorCode as it was.
        if (KorvoAccount.isAuthCrashError(error))
            ErrorCode = error;
    }
}
