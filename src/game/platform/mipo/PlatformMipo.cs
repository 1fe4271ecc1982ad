using Hearth;
using KorvoA;
using Share;

namespace Ostrel.Platform;

/// <summary>
/// The game's way into the publisher's platform account: it holds the player's platform session, listens to every
/// answer of the account service and hands it to the current step of a step chain and to the offerwall, and runs
/// the frame-stepped tasks of start-up, login, logout, linking, unregistration and the permission request.
/// </summary>
public partial class PlatformMipo : Singleton<PlatformMipo>, IKorvoListenerType, IKorvoListener, IKorvoRecvNotificationListener,
    IKorvoBannerListener, IKorvoEndingBannerListener, IKorvoOnCloseListener, IKorvoPlateListener, IKorvoRuntimePermissionListener
{
    /// <summary>Limit of the logout wait, in accumulated seconds of frame time.</summary>
    public const int RECV_TIME = 5000;

    private static readonly Action s_noResult = static () => { };
    private static bool m_MipoLoginSelected;

    private KorvoAccount? m_Account;
    private MipoStep? m_Step;
    private float m_timer;
    private bool m_IsConnectedPlatform;
    private bool m_IsFirstEnterMipo;

    // The platform session and the binding it holds belong to one run of the engine: a reset starts from none.
    static PlatformMipo() => Engine.RegisterReset(static () =>
    {
        DropInstance();
        m_MipoLoginSelected = false;
    });

    /// <summary>Called each time a step of the login, logout, link or unregister task has answered.</summary>
    public Action OnMipoResult = s_noResult;

    /// <summary>The login uses the platform account (true) or the development login by login id (false).</summary>
    public static bool MipoLoginSelected
    {
        get => m_MipoLoginSelected;
        set => m_MipoLoginSelected = value;
    }

    public string KorvoSN { get; set; } = "";

    public string KorvoToken { get; set; } = "";

    public string KorvoACode { get; set; } = "";

    public KorvoLoginType MemType { get; set; }

    public string MemID { get; set; } = "";

    public bool PushAgree { get; set; }

    public E_LOGIN_SERVICE_ID ServiceID { get; set; }

    public bool IsConnectedPlatform
    {
        get => m_IsConnectedPlatform;
        set => m_IsConnectedPlatform = value;
    }

    public bool IsFirstEnterMipo
    {
        get => m_IsFirstEnterMipo;
        set => m_IsFirstEnterMipo = value;
    }

    /// <summary>The SDK binding, once start-up has taken it.</summary>
    public KorvoAccount? Account => m_Account;

    /// <summary>The step that receives answers now.</summary>
    public MipoStep? CurrentStep => m_Step;

    public MipoStep CreateStep<T>() where T : MipoStep, new() => MipoStep.Create<T>(m_Account!, this);

    public void Clear()
    {
        m_timer = 0f;
        KorvoSN = "";
        KorvoToken = "";
        m_IsConnectedPlatform = false;
    }

    /// <summary>Takes the session from a successful user-info answer; nothing of it is logged.</summary>
    public void SetUserInfo(KorvoResult result)
    {
        var info = result.resultJson?[MipoDefine.KEY_RESULT];
        KorvoSN = KorvoAccountGameObject.Text(info, "korvosn");
        KorvoToken = KorvoAccountGameObject.Text(info, "korvoToken");
        KorvoACode = KorvoAccountGameObject.Text(info, "korvoaCode");
        PushAgree = KorvoAccountGameObject.Int(info, MipoDefine.KEY_PUSHAGREE) == 1;
        var user = info?[MipoDefine.KEY_KORVOSNUSERINFO];
        MemType = (KorvoLoginType)KorvoAccountGameObject.Int(user, "memType");
        MemID = KorvoAccountGameObject.Text(user, "memID");
    }

    /// <summary>One green line in the in-game debug console; never an SDK result or a credential.</summary>
    public void TestLog(string text) => Debug.Log("<color=green>" + text + "</color>");

    /// <summary>What the start-up task reports to its caller.</summary>
    public class InitEventArgs : EventArgs
    {
        public bool Cancel { get; internal set; }

        public string Message { get; internal set; } = "";
    }
}
