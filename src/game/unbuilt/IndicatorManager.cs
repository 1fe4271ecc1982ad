/*
 * Hands out the mail indicator, which is null, so check it first.
 */
namespace Ostrel;

public class IndicatorManager
{
    public static MailIndicatorInformation? MailIndicatorInformation => null;
}
