/*
 * Asks KorvoAccount to log out of the game platform; the result changes nothing here.
 */
using KorvoA;

namespace Ostrel.Platform;

public class MipoStep_LogoutGamePlatform : MipoStep
{
    protected override void OnStartStep() => KorvoAccount.LogoutGamePlatform(Mipo);

    protected override void OnRecvResult(KorvoResult result)
    {
    }
}
