namespace Ostrel;

public class MailInformation
{
    public void DeleteMessage(MailInfo mailInfo)
    {
    }

    public void ReplyMessage(MailInfo mailInfo)
    {
    }
}
