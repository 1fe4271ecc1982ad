using KorvoA;

namespace Ostrel.Platform;

/// <summary>Asks for the storage permission that the extra downloads need; the answer changes nothing.</summary>
public class MipoStep_Permission : MipoStep, IRecvPermissions
{
    protected override void OnStartStep() =>
        KorvoAccount.RequestPermissions([Permission.WRITE_EXTERNAL_STORAGE], 1, MipoDefine.MSG_WRITE_EXTERNAL_STORAGE, Mipo);

    protected override void OnRecvResult(KorvoResult result)
    {
    }

    public void OnRecvResult(int requestCode, string[] permissions, int[] grantResults)
    {
    }
}
