namespace Ostrel;

/// <summary>
/// What a step-by-step receive-all has brought so far: every outcome that brought an item, in the order they came,
/// and the gold of the rest.
/// </summary>
public class MailRetrieveItemInformation
{
    private long m_retrieveCoin;
    private readonly List<MailRetrieveInfo> m_retrieveInvenItemList = [];

    public long retrieveCoin => m_retrieveCoin;

    public int ReceiveInvenItemCount => m_retrieveInvenItemList.Count;

    public List<MailRetrieveInfo> GetRetrieveInvenItemList() => m_retrieveInvenItemList;

    public void ClearRetrieveInvenItem()
    {
        m_retrieveCoin = 0;
        m_retrieveInvenItemList.Clear();
    }

    public bool IsActiveInvenItemSlot(int slotIndex) => slotIndex >= 0 && slotIndex < m_retrieveInvenItemList.Count;

    public MailRetrieveInfo? GetInvenItemBySlotIndex(int slotIndex) => IsActiveInvenItemSlot(slotIndex) ? m_retrieveInvenItemList[slotIndex] : null;

    /// <summary>An outcome with an item joins the list; one without adds the gold it brought.</summary>
    public void AddRetrieveInvenItem(MailRetrieveInfo mailRetrieveInfo)
    {
        if (mailRetrieveInfo.m_newItem.dwItemIndex != 0)
            m_retrieveInvenItemList.Add(mailRetrieveInfo);
        else
            m_retrieveCoin += mailRetrieveInfo.m_amount;
    }
}
