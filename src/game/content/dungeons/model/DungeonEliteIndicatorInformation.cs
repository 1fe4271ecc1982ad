using Share;

namespace Ostrel;

/// <summary>The elite (party) dungeons' badge: the normal badge over the party rows and elite tickets.</summary>
public class DungeonEliteIndicatorInformation : DungeonIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.DungeonElite;

    public override ContentType? ContentLimitType => ContentType.EliteDungeon;

    public override E_TICKET_TYPE TicketType => E_TICKET_TYPE.ELITE_DUNGEON;

    public override IndunRuleData.IndunType IndunType => IndunRuleData.IndunType.Party;
}
