/*
 * Opens the account menu and answers each result by its request tag, since a login, the menu
 * itself and a device migration report to the same handler.
 */
using KorvoA;

namespace Ostrel.Platform;

/// <summary>The service's account menu, for linking and switching accounts; a login made from it starts the game anew.</summary>
public class MipoStep_LinkAccount : MipoStep
{
    protected override void OnStartStep() => KorvoAccount.ShowAccountMenu(Mipo);

    protected override void OnRecvResult(KorvoResult result)
    {
        var error = ErrorOf(result);
        switch (result.requestTag)
        {
            case KorvoRequestTypeTag.KorvoRequestTypeLoginWithGPlus or KorvoRequestTypeTag.KorvoRequestTypeLoginWithFB
                or KorvoRequestTypeTag.KorvoRequestTypeLoginWithGuest or KorvoRequestTypeTag.KorvoRequestTypeLogin:
                if (error == 0)
                {
                    // Mipo is cleared before the game's account logs out; without an AccountInfo
                    // value the logout is skipped.
                    Mipo.Clear();
                    UserDataStorage.AccountInfo.Value?.Logout();
                }
                else
                {
                    Notice("계정 연동 또는 전환에 실패했습니다.");
                }
                break;
            case KorvoRequestTypeTag.KorvoRequestTypeShowAccountMenu:
                // Only a cancel gets a notice; the menu's other results pass without one.
                if (error == (int)KorvoErrorCode.CODE_USER_CANCEL)
                    Notice("계정 연동을 취소했습니다.");
                break;
            case KorvoRequestTypeTag.KorvoRequestTypeMigrationForGcid:
                Notice(error == 0 ? "추가 기기 연동에 성공했습니다." : "추가 기기 연동에 실패했습니다.");
                break;
        }
    }
}
