using Share;

namespace Ostrel;

/// <summary>The outcome of taking one mail's attachment (or deleting one message), as the retrieve events hand it on.</summary>
public class MailRetrieveInfo
{
    public long m_mailId;

    /// <summary>Of a single retrieve: the units of its first item that the bag gained, else the gold it paid; zero otherwise.</summary>
    public long m_amount;

    /// <summary>Of a single retrieve: the first item the answer put in the bag; empty otherwise.</summary>
    public InvenItem m_newItem;

    public E_RESULT m_result;
    public long m_oldAmount;
    public string m_errorMessage = "";

    public MailRetrieveInfo(SC_MailRetrieve packet)
        : this(packet.mailId, packet.result)
    {
        RewardToInvenResult rewards = packet.rewards;
        if (rewards.rewardInvenItemArr is [var first, ..])
        {
            m_newItem = first.invenItem;
            m_amount = rewards.rewardInvenItemArr.Where(item => item.invenItem.dwItemIndex == first.invenItem.dwItemIndex).Sum(static item => (long)item.addStackCount);
        }
        else
            m_amount = (rewards.rewardInvenWithoutItemArr ?? []).Where(static reward => reward.type == E_REWARD_TYPE.COIN).Sum(static reward => (long)reward.amount);
    }

    public MailRetrieveInfo(long mailId, E_RESULT result)
    {
        m_mailId = mailId;
        m_result = result;
    }
}
