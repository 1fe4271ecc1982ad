using KorvoA;

namespace Ostrel.Platform;

/// <summary>Ends the player's use of the service; a success names the logout that follows.</summary>
public class MipoStep_UnregisterService : MipoStep
{
    protected override void OnStartStep() => KorvoAccount.UnregisterService(Mipo);

    protected override void OnRecvResult(KorvoResult result)
    {
        if (result.requestTag != KorvoRequestTypeTag.KorvoRequestTypeUnregisterSVC)
            return;
        var error = ErrorOf(result);
        if (error == 0 || KorvoAccount.isAuthCrashError(error))
        {
            NextStep = Next<MipoStep_Logout>();
            return;
        }
        Notice("서비스 이용 해지에 실패했습니다.");
    }
}
