/*
 * Binds an indicator to the Friend target, with a null content limit.
 */
namespace Ostrel;

public class FriendIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Friend;

    public override ContentType? ContentLimitType => null;
}
