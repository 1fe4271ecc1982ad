/*
 * Static mail entry points, one for a received page with its counts and one for a retrieve
 * request; neither stores or sends anything.
 */
using Share;

namespace Ostrel;

public class MailManager
{
    public static void Recv_SC_MailList(List<MailInfo> page, int[] typeCount)
    {
    }

    public static void Send_CS_MailRetrieve(long mailId, Reward reward)
    {
    }
}
