using KorvoA;

namespace Ostrel.Platform;

/// <summary>The platform logout; on success the game's account models are emptied and start-up begins again.</summary>
public class MipoStep_Logout : MipoStep
{
    protected override void OnStartStep() => KorvoAccount.Logout(Mipo);

    protected override void OnRecvResult(KorvoResult result)
    {
        if (result.requestTag != KorvoRequestTypeTag.KorvoRequestTypeLogout)
            return;
        var error = ErrorOf(result);
        if (error == 0 || KorvoAccount.isAuthCrashError(error))
        {
            Mipo.Clear();
            UserDataStorage.AccountInfo.Value?.Logout();
            return;
        }
        Notice("로그아웃에 실패했습니다.");
    }
}
