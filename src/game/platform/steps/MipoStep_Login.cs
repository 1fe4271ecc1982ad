/*
 * Sends a login of the type held in m_loginType and goes on to MipoStep_GetUserInfo when it
 * succeeds; a setter has to run before the step starts, as when MipoStep_ConnectPlatform sets
 * guest after a failure.
 */
using KorvoA;

namespace Ostrel.Platform;

/// <summary>A login of a chosen type, or of the type the player picks in the service's own panel (type 0).</summary>
public class MipoStep_Login : MipoStep
{
    private KorvoLoginType m_loginType;

    public KorvoLoginType LoginType => m_loginType;

    public void SetLoginTypeGuest() => m_loginType = KorvoLoginType.KorvoLoginTypeGuest;

    public void SetLoginTypeFaceBook() => m_loginType = KorvoLoginType.KorvoLoginTypeFaceBook;

    public void SetLoginTypeGooglePlus() => m_loginType = KorvoLoginType.KorvoLoginTypeGooglePlus;

    public void SetLoginTypeSelect() => m_loginType = KorvoLoginType.KorvoLoginTypeDefault;

    protected override void OnStartStep()
    {
        if (m_loginType == KorvoLoginType.KorvoLoginTypeDefault)
            KorvoAccount.Login(Mipo);
        else
            KorvoAccount.Login(m_loginType, Mipo);
    }

    protected override void OnRecvResult(KorvoResult result)
    {
        var error = ErrorOf(result);
        // Tested before the request tag, so a cancel sets ErrorCode whatever request it answers.
        if (error == MipoDefine.ERR_CANCEL_LOGIN)
        {
            ErrorCode = error;
            return;
        }
        var loginTag = result.requestTag is KorvoRequestTypeTag.KorvoRequestTypeLoginWithGPlus or KorvoRequestTypeTag.KorvoRequestTypeLoginWithFB
            or KorvoRequestTypeTag.KorvoRequestTypeLoginWithGuest or KorvoRequestTypeTag.KorvoRequestTypeLogin;
        // The pattern covers both codes, so the tag is required for each; being logged in already
        // counts as success.
        if (loginTag && error is 0 or MipoDefine.ERR_ALREADY_LOGIN)
            NextStep = Next<MipoStep_GetUserInfo>();
    }
}
