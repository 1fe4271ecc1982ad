using Share;

namespace Ostrel;

/// <summary>Mails leaving the model: by expiry, by the screen closing and at logout.</summary>
public partial class MailInformation
{
    /// <summary>An unretrieved mail still counts in its type until it leaves.</summary>
    public void RemoveMail(long mailID, bool isNotify)
    {
        if (m_totalMailDict.TryGetValue(mailID, out MailInfo? mail) && !mail.IsRetrieveItem)
        {
            RemoveMailCount(mail.Type);
            OnChangeMailCountEvent();
        }
        m_totalMailDict.Remove(mailID);
        if (!isNotify)
            return;
        SortForce(false);
        NotifyValueChange(false);
    }

    /// <summary>Removes the mails together; the screen returns to the top of its list.</summary>
    public void RemoveMail(List<long> mailIdList)
    {
        foreach (long mailId in mailIdList)
            RemoveMail(mailId, false);
        SortForce(false);
        NotifyValueChange(true);
    }

    public void RemoveMailAll(bool isNotify)
    {
        m_totalMailDict.Clear();
        ClearMailCount();
        OnChangeMailCountEvent();
        if (!isNotify)
            return;
        SortForce(false);
        NotifyValueChange(true);
    }

    /// <summary>A type whose last mail goes loses its badge flag, also when its count was already at 0.</summary>
    public void RemoveMailCount(E_MAIL_TYPE type)
    {
        if (!IsMailType(type))
            return;
        // A count the server already reported as 0 stays there: a mail taken or lapsed twice is not a debt.
        int before = m_MailCount[(int)type];
        m_MailCount[(int)type] = Math.Max(0, before - 1);
        if (before <= 1)
            IndicatorManager.MailIndicatorInformation?.ClearMail(type);
    }

    /// <summary>Empties the model without telling the list's listeners; the counts' listeners only when asked.</summary>
    public void ClearMailInfo(bool sendChangeMailCountEvent)
    {
        m_sortFilter.tabFilterType = E_MAIL_TYPE.POINT;
        m_totalMailDict.Clear();
        ClearMailCount();
        if (sendChangeMailCountEvent)
            OnChangeMailCountEvent();
        m_filteredMailInfos.Clear();
    }

    public void ClearMailCount() => Array.Clear(m_MailCount);
}
