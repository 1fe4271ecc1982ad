/*
 * Asks KorvoAccount to disconnect the game platform; the result changes nothing here.
 */
using KorvoA;

namespace Ostrel.Platform;

public class MipoStep_DisconnectGamePlatform : MipoStep
{
    protected override void OnStartStep() => KorvoAccount.DisconnectGamePlatform(Mipo);

    protected override void OnRecvResult(KorvoResult result)
    {
    }
}
