/*
 * Mailbox operations: delete and reply take a MailInfo, and the Recv methods take the server's
 * packets. No method keeps state, so their order doesn't matter here.
 */
using Share;

namespace Ostrel;

public class MailInformation
{
    public void DeleteMessage(MailInfo mailInfo)
    {
    }

    public void ReplyMessage(MailInfo mailInfo)
    {
    }

    public void Recv_SC_MailRetrieve(SC_MailRetrieve packet)
    {
    }

    public void Recv_SC_MailRetrieveArr(SC_MailRetrieveArr packet)
    {
    }

    public void Recv_SC_MailDeleteMessages(SC_MailDeleteMessages packet)
    {
    }

    /// <summary>
    /// Neither value of the flag has an effect: nothing is cleared and no event is raised.
    /// </summary>
    public void ClearMailInfo(bool sendChangeMailCountEvent)
    {
    }
}
