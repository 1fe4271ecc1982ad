/*
 * Exposes a mail's sender and content as fixed values, the same for both constructors, since the
 * Mail argument isn't read.
 */
using Share;

namespace Ostrel;

public class MailInfo
{
    public string Sender => "";

    public string Content => "";

    public MailInfo()
    {
    }

    public MailInfo(Mail mail)
    {
    }
}
