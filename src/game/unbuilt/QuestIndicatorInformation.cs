/*
 * Describes the ticket indicator for the Quest target, with a null content limit.
 */
namespace Ostrel;

public class QuestIndicatorInformation : TicketIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Quest;

    public override ContentType? ContentLimitType => null;
}
