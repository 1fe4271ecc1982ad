namespace Ostrel;

public class MailInfo
{
    public string Sender => "";

    public string Content => "";
}
