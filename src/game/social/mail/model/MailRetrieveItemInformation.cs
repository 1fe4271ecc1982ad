namespace Ostrel;

/// <summary>
/// What a step-by-step receive-all has brought so far. Nothing fills it: the receive-all in use sends one request
/// and shows its answer in a list popup, so the list stays empty and the gold 0.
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

    /// <summary>Keeps nothing: no caller drives the step-by-step receive-all.</summary>
    public void AddRetrieveInvenItem(MailRetrieveInfo mailRetrieveInfo)
    {
    }
}
