namespace Ostrel;

public class MailManager
{
    public static void Recv_SC_MailList(List<MailInfo> page, int[] typeCount)
    {
    }
}
