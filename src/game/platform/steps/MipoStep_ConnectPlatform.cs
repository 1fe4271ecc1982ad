using KorvoA;

namespace Ostrel.Platform;

/// <summary>Connects the device's game service; a failure falls back to a guest login.</summary>
public class MipoStep_ConnectPlatform : MipoStep
{
    protected override void OnStartStep() => KorvoAccount.ConnectGamePlatform(Mipo);

    protected override void OnRecvResult(KorvoResult result)
    {
        var login = DefaultLogin();
        if (ErrorOf(result) == 0)
            Mipo.IsConnectedPlatform = true;
        else
            login.SetLoginTypeGuest();
        NextStep = login;
    }
}
