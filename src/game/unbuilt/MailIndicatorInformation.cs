namespace Ostrel;

public class MailIndicatorInformation
{
    public void SetHasRewardMail()
    {
    }
}
