/*
 * Describes the indicator for the Rank target, limited by the Ranking content type.
 */
namespace Ostrel;

public class RankIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Rank;

    public override ContentType? ContentLimitType => ContentType.Ranking;
}
