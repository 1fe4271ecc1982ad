/*
 * Indicator for the Mail target; its content limit is null, where the mission and item set
 * indicators name a content type.
 */
namespace Ostrel;

public class MailIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Mail;

    public override ContentType? ContentLimitType => null;

    public void SetHasRewardMail()
    {
    }
}
