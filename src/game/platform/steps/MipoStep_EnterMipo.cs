using Hearth;
using KorvoA;

namespace Ostrel.Platform;

/// <summary>Platform entry: asked once a run; later start-ups go straight to a login when the session is gone.</summary>
public class MipoStep_EnterMipo : MipoStep
{
    public static bool EnterMipoOnce;

    // "Once a run" is once per engine run: the platform binding is made anew after a reset.
    static MipoStep_EnterMipo() => Engine.RegisterReset(static () => EnterMipoOnce = false);

    protected override void OnStartStep()
    {
        if (!EnterMipoOnce)
        {
            EnterMipoOnce = true;
            KorvoAccount.setLocale(KorvoLocale.KO_KR);
            KorvoAccount.EnterMipo(Mipo);
            return;
        }
        if (string.IsNullOrEmpty(Mipo.KorvoSN))
            NextStep = DefaultLogin();
        HasRecvResult = true;
    }

    protected override void OnRecvResult(KorvoResult result)
    {
        var error = ErrorOf(result);
        if (error == 0)
        {
            NextStep = Next<MipoStep_GetUserInfo>();
            return;
        }
        if (error == MipoDefine.ERR_INVALID_CERTIFICATION)
        {
            NextStep = DefaultLogin();
            return;
        }
        if (KorvoAccount.isAuthCrashError(error))
        {
            NextStep = DefaultLogin();
            Mipo.IsFirstEnterMipo = true;
            return;
        }
        if (error == MipoDefine.ERR_SERVICE_CHECK_TIME)
            OfferwallHandler.instance.RequestPlacementServerExamination();
        EnterMipoOnce = false;
        ErrorCode = error;
    }
}
