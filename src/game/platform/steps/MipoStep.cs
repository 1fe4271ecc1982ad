using KorvoA;

namespace Ostrel.Platform;

/// <summary>
/// One call of a platform operation: it makes its SDK call when started, reads the one answer that comes back, and
/// names the step that follows or an error code.
/// </summary>
public abstract class MipoStep
{
    private PlatformMipo m_Mipo = null!;
    private KorvoAccount m_KorvoAccount = null!;
    private bool m_HasRecvResult;
    private int m_ErrorCode;
    private MipoStep? m_NextStep;

    public PlatformMipo Mipo => m_Mipo;

    public KorvoAccount KorvoAccount => m_KorvoAccount;

    public bool HasRecvResult
    {
        get => m_HasRecvResult;
        protected set => m_HasRecvResult = value;
    }

    public int ErrorCode
    {
        get => m_ErrorCode;
        protected set => m_ErrorCode = value;
    }

    public MipoStep? NextStep
    {
        get => m_NextStep;
        protected set => m_NextStep = value;
    }

    public static T Create<T>(KorvoAccount account, PlatformMipo mipo) where T : MipoStep, new() =>
        new() { m_KorvoAccount = account, m_Mipo = mipo };

    public void StartStep() => OnStartStep();

    /// <summary>Any answer while current marks the step answered, even one whose request tag it ignores.</summary>
    public void OnResult(KorvoResult result)
    {
        OnRecvResult(result);
        HasRecvResult = true;
    }

    public void OnResultPermissions(int requestCode, string[] permissions, int[] grantResults)
    {
        if (this is IRecvPermissions receiver)
            receiver.OnRecvResult(requestCode, permissions, grantResults);
        HasRecvResult = true;
    }

    protected abstract void OnStartStep();

    protected abstract void OnRecvResult(KorvoResult result);

    /// <summary>The answer's error code, read from its JSON; 0 is success.</summary>
    protected static int ErrorOf(KorvoResult result) => KorvoAccountGameObject.Int(result.resultJson, MipoDefine.KEY_ERROR_CODE);

    protected T Next<T>() where T : MipoStep, new() => Create<T>(m_KorvoAccount, m_Mipo);

    protected MipoStep_Login DefaultLogin() => Next<MipoStep_Login>();

    protected static void Notice(string text) => UI_NMessageBox.Show("알림", text);
}
