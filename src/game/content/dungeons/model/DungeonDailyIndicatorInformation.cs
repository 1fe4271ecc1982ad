/*
 * Compares the ticket count with its maximum to set the badge, once at login and again through the
 * ticket change hook.
 */
using Share;

namespace Ostrel;

/// <summary>The weekday dungeons' badge: attention while the day's tickets are full.</summary>
public class DungeonDailyIndicatorInformation : TicketIndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.DungeonDaily;

    public override ContentType? ContentLimitType => ContentType.DailyDungeon;

    public override E_TICKET_TYPE TicketType => E_TICKET_TYPE.WEEKDAY_DUNGEON_TODAY;

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        // Called directly so that the badge has a state before any ticket count changes.
        OnTicketCountChanged();
    }

    public override void OnTicketCountChanged() =>
        SetIndicatorState(TicketCount == MaxTicketCount ? IndicatorState.Attention : IndicatorState.No);
}
