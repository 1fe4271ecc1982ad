using Share;

namespace Ostrel;

/// <summary>
/// The mailbox as far as the open mailbox screen has fetched it: every mail received since it opened, the current
/// tab's sorted list and the per-type counts the server last reported. Closing the screen empties it again. Changes
/// of the list are published by re-sending <see cref="UserDataStorage.MailBoxInfo"/> to its listeners.
/// </summary>
public partial class MailInformation
{
    public const int MAIL_TYPE_COUNT = (int)E_MAIL_TYPE.MAX;

    public delegate void ChangeMailCountEventHandler();

    public delegate void NewArrivedMailIdListEventHandler(List<long> mailIds);

    public delegate void RetrieveMailItemEventHandler(MailRetrieveInfo mailRetrieveInfo);

    public delegate void RetrieveMailRandomItemEventHandler(InvenItem invenItem);

    /// <summary>The tab a list is sorted for.</summary>
    public struct Filter
    {
        public E_MAIL_TYPE tabFilterType;
    }

    private readonly Dictionary<long, MailInfo> m_totalMailDict = [];
    private readonly List<MailInfo> m_filteredMailInfos = [];
    private Filter m_sortFilter = new() { tabFilterType = E_MAIL_TYPE.POINT };
    private Filter m_prevSortFilter = new() { tabFilterType = E_MAIL_TYPE.POINT };
    private readonly int[] m_MailCount = new int[MAIL_TYPE_COUNT];

    /// <summary>A next-page request is outstanding; the mailbox screen sets and clears it.</summary>
    public bool m_isRequestMoreMail;

    /// <summary>The last list answer carried no mail: there is nothing further to page.</summary>
    public bool m_isReceivedLastMail;

    /// <summary>Whether the screen's next refresh returns to the top of its list.</summary>
    public bool m_isNeedResetScroll;

    /// <summary>The mails of the outstanding receive-all request, with their attachments.</summary>
    public readonly List<MailInfoToSendStruct> m_MailListToSend = [];

    public event ChangeMailCountEventHandler ChangeMailCountEvent = static () => { };

    public event NewArrivedMailIdListEventHandler NewArrivedMailIdListEvent = static _ => { };

    private RetrieveMailItemEventHandler m_autoRetrieveMailItemEvent = static _ => { };
    private RetrieveMailItemEventHandler m_eachRetrieveMailItemEvent = static _ => { };
    private RetrieveMailRandomItemEventHandler m_onRetrieveMailRandomItemEvent = static _ => { };

    /// <summary>Hears every retrieve outcome while a step-by-step receive-all runs; it then silences the single one.</summary>
    public event RetrieveMailItemEventHandler AutoRetrieveMailItemEvent
    {
        add => m_autoRetrieveMailItemEvent = (m_autoRetrieveMailItemEvent + value)!;
        remove => m_autoRetrieveMailItemEvent = (m_autoRetrieveMailItemEvent - value)!;
    }

    public event RetrieveMailItemEventHandler EachRetrieveMailItemEvent
    {
        add => m_eachRetrieveMailItemEvent = (m_eachRetrieveMailItemEvent + value)!;
        remove => m_eachRetrieveMailItemEvent = (m_eachRetrieveMailItemEvent - value)!;
    }

    public event RetrieveMailRandomItemEventHandler OnRetrieveMailRandomItemEvent
    {
        add => m_onRetrieveMailRandomItemEvent = (m_onRetrieveMailRandomItemEvent + value)!;
        remove => m_onRetrieveMailRandomItemEvent = (m_onRetrieveMailRandomItemEvent - value)!;
    }

    // Each event starts with its empty handler; a listener is anything beyond it.
    private static bool HasListener(Delegate handler) => handler.GetInvocationList().Length > 1;

    public int FilteredMailCount => m_filteredMailInfos.Count;

    public int TotalMailDictCount => m_totalMailDict.Count;

    public E_MAIL_TYPE FilterType => m_sortFilter.tabFilterType;

    /// <summary>
    /// One list answer: the counts are taken whatever it holds; an empty page ends the paging and leaves the list as
    /// it was. Every mail's id is announced, also those dropped as expired or already stored.
    /// </summary>
    public void ReceiveMail(List<MailInfo> mailList, int[] typeCount)
    {
        for (int type = 0; type < MAIL_TYPE_COUNT && type < typeCount.Length; type++)
            m_MailCount[type] = typeCount[type];
        OnChangeMailCountEvent();
        m_isReceivedLastMail = mailList.Count == 0;
        if (m_isReceivedLastMail)
            return;
        var newIds = new List<long>(mailList.Count);
        foreach (MailInfo mail in mailList)
        {
            ReceiveMail(mail);
            newIds.Add(mail.Id);
        }
        // A fresh first page hides what was taken already; a next page keeps it, so rows do not jump.
        SortForce(!m_isRequestMoreMail);
        NotifyValueChange(true);
        NewArrivedMailIdListEvent(newIds);
    }

    public void ReceiveMail(MailInfo mail)
    {
        if (!MailManager.CheckExpireTime(mail.ExpireSeconds) || m_totalMailDict.ContainsKey(mail.Id))
            return;
        m_totalMailDict.Add(mail.Id, mail);
        MailManager.AddExpireTimeForScheduler(mail);
    }

    public void SortForce(bool exceptRetrieve)
    {
        m_filteredMailInfos.Clear();
        foreach (MailInfo mail in m_totalMailDict.Values)
        {
            if (IsMatchFilterType(mail) && !(exceptRetrieve && mail.IsRetrieveItem))
                m_filteredMailInfos.Add(mail);
        }
        m_filteredMailInfos.Sort(MailComparer_SortId.Default);
    }

    public void SetFilter(E_MAIL_TYPE tabFilterType, bool doUpdate, bool exceptRetrieve)
    {
        m_sortFilter.tabFilterType = tabFilterType;
        if (doUpdate)
            Sort(exceptRetrieve);
    }

    public void Sort(bool exceptRetrieve)
    {
        if (m_sortFilter.tabFilterType == m_prevSortFilter.tabFilterType)
            return;
        SortForce(exceptRetrieve);
        m_prevSortFilter = m_sortFilter;
    }

    public void NotifyValueChange(bool isResetScroll)
    {
        m_isNeedResetScroll = isResetScroll;
        UserDataStorage.MailBoxInfo.NotifyValueChange(ParameterType.None);
    }

    public MailInfo? GetSortedMailInfoBySlotIndex(int slotIndex) =>
        slotIndex >= 0 && slotIndex < m_filteredMailInfos.Count ? m_filteredMailInfos[slotIndex] : null;

    public List<long> GetSortedMailIdList() => [.. m_filteredMailInfos.Select(static mail => mail.Id)];

    public List<long> GetSortedRetrieveMailIdList() => [.. m_filteredMailInfos.Where(static mail => !mail.IsRetrieveItem).Select(static mail => mail.Id)];

    public long GetLastMailIdBySortedMailList() => m_filteredMailInfos.Count == 0 ? 0 : m_filteredMailInfos[^1].Id;

    public MailInfo? GetMailInfo(long mailId) => m_totalMailDict.GetValueOrDefault(mailId);

    public int GetMailCountByType(E_MAIL_TYPE type) => IsMailType(type) ? m_MailCount[(int)type] : 0;

    public int GetMailCountByCurrentType() => GetMailCountByType(m_sortFilter.tabFilterType);

    public bool IsMatchFilterType(MailInfo mailInfo) => mailInfo.Type == m_sortFilter.tabFilterType;

    public static bool IsMailType(E_MAIL_TYPE type) => type >= E_MAIL_TYPE.POINT && type < E_MAIL_TYPE.MAX;

    public void OnChangeMailCountEvent() => ChangeMailCountEvent();
}
