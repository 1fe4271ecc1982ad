using Share;

namespace Ostrel;

/// <summary>
/// The mail badge: on while the server has announced waiting mail since the counts last changed, or while some mail
/// type had mails at that change. The same per-type flags mark the mailbox's tabs. No content limit closes it.
/// </summary>
public class MailIndicatorInformation : IndicatorInformation
{
    private bool m_HasRewardMail;
    private readonly bool[] m_HasRewardMailPerType = new bool[MailInformation.MAIL_TYPE_COUNT];
    private bool m_HasNewMail;

    public event Action OnNeedToCheckHasRewardMail = static () => { };

    public event Action OnNeedToCheckHasNewMail = static () => { };

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Mail;

    public override ContentType? ContentLimitType => null;

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        UserDataStorage.MailBoxInfo.Value.ChangeMailCountEvent -= OnMailCountChanged;
        UserDataStorage.MailBoxInfo.Value.ChangeMailCountEvent += OnMailCountChanged;
        CheckIndicatorState();
    }

    /// <summary>The server's notice is forgotten; the per-type flags stay for the next login to show.</summary>
    public override void OnPlayerLogout(CharacterObjectData data)
    {
        base.OnPlayerLogout(data);
        UserDataStorage.MailBoxInfo.Value.ChangeMailCountEvent -= OnMailCountChanged;
        m_HasRewardMail = false;
    }

    public void SetHasRewardMail()
    {
        m_HasRewardMail = true;
        OnNeedToCheckHasRewardMail();
        CheckIndicatorState();
    }

    /// <summary>Nothing the server sends sets the new-mail flag; only the mailbox screen clears it.</summary>
    public void SetNewMailArrived()
    {
        m_HasNewMail = true;
        OnNeedToCheckHasNewMail();
        CheckIndicatorState();
    }

    /// <summary>The reported counts replace the server's notice.</summary>
    public void OnMailCountChanged()
    {
        m_HasRewardMail = false;
        MailInformation mails = UserDataStorage.MailBoxInfo.Value;
        for (int type = 0; type < m_HasRewardMailPerType.Length; type++)
            m_HasRewardMailPerType[type] = mails.GetMailCountByType((E_MAIL_TYPE)type) > 0;
        OnNeedToCheckHasRewardMail();
        CheckIndicatorState();
    }

    /// <summary>Clears one type's flag, or all four for <see cref="E_MAIL_TYPE.MAX"/>.</summary>
    public void ClearMail(E_MAIL_TYPE mailType)
    {
        if (mailType == E_MAIL_TYPE.MAX)
            Array.Clear(m_HasRewardMailPerType);
        else if (MailInformation.IsMailType(mailType))
            m_HasRewardMailPerType[(int)mailType] = false;
        OnNeedToCheckHasRewardMail();
        CheckIndicatorState();
    }

    /// <summary>Whether some type has mail; the server's notice is not consulted.</summary>
    public bool HasRewardMail() => m_HasRewardMailPerType.Contains(true);

    public bool HasRewardMail(E_MAIL_TYPE mailType) => MailInformation.IsMailType(mailType) && m_HasRewardMailPerType[(int)mailType];

    public bool HasNewMail() => m_HasNewMail;

    public void ClearNewMailIndicator()
    {
        m_HasNewMail = false;
        OnNeedToCheckHasNewMail();
        CheckIndicatorState();
    }

    public void CheckIndicatorState() =>
        SetIndicatorState(m_HasRewardMail || HasRewardMail() ? IndicatorState.Attention : IndicatorState.No);
}
