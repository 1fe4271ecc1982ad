/*
 * Runs the platform operations as coroutines that advance once per frame. Each puts a step in
 * m_Step and starts it; the listener callbacks deliver the answer to that step, and all but
 * CO_Permissions yield until HasRecvResult is set, then follow NextStep where the operation has
 * one. Because m_Step is shared, a second task started meanwhile would take over the answers the
 * first one waits for. Only CO_Init turns an error code into a cancel; the others raise
 * OnMipoResult and leave the judgement to its handler.
 */
using System.Collections;
using KorvoA;

namespace Ostrel.Platform;

public partial class PlatformMipo
{
    /// <summary>
    /// The platform start-up chain. A step's error code ends it with <see cref="InitEventArgs.Cancel"/> and the error
    /// table's message; a chain that ends with no session (a login or user-info answer that failed) is reported as a
    /// cancel too, so that start-up shows it instead of going on to a login the server must refuse.
    /// </summary>
    public IEnumerator CO_Init(InitEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // Must come before CreateStep, which hands this account to the step, and through it to the
        // steps that follow.
        m_Account = KorvoAccount.Instance;
        m_Step = CreateStep<MipoStep_EnterMipo>();
        while (m_Step is not null)
        {
            m_Step.StartStep();
            while (!m_Step.HasRecvResult)
                yield return null;
            if (m_Step.ErrorCode != 0)
            {
                Fail(e, m_Step.ErrorCode);
                yield break;
            }
            // A null next step ends the loop and leaves no current step.
            m_Step = m_Step.NextStep;
        }
        if (string.IsNullOrEmpty(KorvoSN))
        {
            Fail(e, MipoDefine.ERR_INVALID_CERTIFICATION);
            yield break;
        }
        m_Account.pushInit(this, MipoDefine.SENDER_ID);
        yield return null;
        if (m_IsFirstEnterMipo)
        {
            m_Account.ShowPushNSms(this);
            yield return null;
        }
        m_Account.ShowBanner("1", this);
        yield return null;
    }

    private static void Fail(InitEventArgs e, int errorCode)
    {
        e.Cancel = true;
        // The fixed text stands in when the table has no row for the code, which is also the case
        // before LoadPool has filled it.
        e.Message = MipoErrorCodeDataTable.instance.GetItemFromPool(errorCode)?.Message ?? "에러";
    }

    public IEnumerator CO_LoginSelect(KorvoLoginType type)
    {
        var login = (MipoStep_Login)CreateStep<MipoStep_Login>();
        // Only these two types are preset; anything else, KorvoLoginTypeGuest included, takes the
        // selection login.
        switch (type)
        {
            case KorvoLoginType.KorvoLoginTypeGooglePlus:
                login.SetLoginTypeGooglePlus();
                break;
            case KorvoLoginType.KorvoLoginTypeFaceBook:
                login.SetLoginTypeFaceBook();
                break;
            default:
                login.SetLoginTypeSelect();
                break;
        }
        m_Step = login;
        m_Step.StartStep();
        while (true)
        {
            while (!m_Step.HasRecvResult)
                yield return null;
            // Raised before m_Step moves on, so a handler reading CurrentStep sees the step that
            // just answered.
            OnMipoResult();
            m_Step = m_Step.NextStep;
            if (m_Step is null)
            {
                yield return null;
                yield break;
            }
            m_Step.StartStep();
        }
    }

    public IEnumerator CO_Logout()
    {
        m_Step = CreateStep<MipoStep_Logout>();
        // Set once for the whole chain, so the steps share the RECV_TIME limit. A step that runs
        // out of time raises no OnMipoResult.
        m_timer = 0f;
        m_Step.StartStep();
        while (true)
        {
            while (m_timer <= RECV_TIME)
            {
                m_timer += Hearth.Time.DeltaTime;
                if (m_Step.HasRecvResult)
                {
                    OnMipoResult();
                    break;
                }
                yield return null;
            }
            m_Step = m_Step.NextStep;
            if (m_Step is null)
            {
                yield return null;
                yield break;
            }
            m_Step.StartStep();
        }
    }

    public IEnumerator CO_LinkAccount()
    {
        m_Step = CreateStep<MipoStep_LinkAccount>();
        m_Step.StartStep();
        while (!m_Step.HasRecvResult)
            yield return null;
        OnMipoResult();
    }

    /// <summary>The unregistration, followed by the logout it names, so that the unregistered session is closed.</summary>
    public IEnumerator CO_UnRegister()
    {
        m_Step = CreateStep<MipoStep_UnregisterService>();
        m_Step.StartStep();
        while (!m_Step.HasRecvResult)
            yield return null;
        OnMipoResult();
        // Only this one following step is run; a NextStep of its own would not be followed.
        var logout = m_Step.NextStep;
        if (logout is null)
            yield break;
        m_Step = logout;
        m_Step.StartStep();
        while (!m_Step.HasRecvResult)
            yield return null;
        OnMipoResult();
    }

    public IEnumerator CO_Permissions()
    {
        m_Step = CreateStep<MipoStep_Permission>();
        m_Step.StartStep();
        // Does not wait for the player: the step stays current, and OnRequestPermissionsResult
        // brings it the answer later.
        yield return null;
    }
}
