using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// A badge that follows one ticket kind of the selected realm from login to logout. It recounts at most once a frame
/// and waits for the next refill with one delayed call rather than looking every frame.
/// </summary>
public abstract class TicketIndicatorInformation : TimeCheckIndicatorInformation
{
    protected int m_CheckFrame;

    /// <summary>The counters the badge listens to, so that logout leaves the same ones.</summary>
    private TicketInfos? m_SubscribedTickets;

    public int TicketCount { get; set; }

    public int MaxTicketCount { get; set; }

    public abstract E_TICKET_TYPE TicketType { get; }

    /// <summary>Sets the badge from <see cref="TicketCount"/> and <see cref="MaxTicketCount"/>.</summary>
    public abstract void OnTicketCountChanged();

    private static TicketInfos? SelectedTickets => UserDataStorage.AccountInfo.Value?.SelectedRealm?.TicketInfos;

    /// <summary>The first check runs before the base login, so the character is not yet there for it.</summary>
    public override void OnPlayerLogin(CharacterObjectData data)
    {
        m_SubscribedTickets?.RemoveTicketChangedCallback(TicketType, OnTicketChanged);
        m_SubscribedTickets = SelectedTickets;
        m_SubscribedTickets?.AddTicketChangedCallback(TicketType, OnTicketChanged);
        m_CheckFrame = 0;
        CheckRemainTime();
        base.OnPlayerLogin(data);
    }

    /// <summary>A pending delayed check stays scheduled.</summary>
    public override void OnPlayerLogout(CharacterObjectData data)
    {
        m_SubscribedTickets?.RemoveTicketChangedCallback(TicketType, OnTicketChanged);
        m_SubscribedTickets = null;
        base.OnPlayerLogout(data);
    }

    public void CheckRemainTime()
    {
        if (m_CheckFrame == Time.FrameCount)
            return;
        m_CheckFrame = Time.FrameCount;
        if (SelectedTickets is not { } tickets)
            return;
        float duration = tickets.GetRemainTimeToNext(TicketType);
        TicketCount = tickets.GetCount(TicketType);
        MaxTicketCount = tickets.GetMaxCount(TicketType);
        if (duration > 0f)
        {
            DelayedCall(duration, CheckRemainTime);
            return;
        }
        if (CharacterObjectData is not null)
            OnTicketCountChanged();
    }

    /// <summary>A change announced by a check under way finds the check's frame guard and goes no further.</summary>
    public void OnTicketChanged(TicketInfos.TicketInfo info)
    {
        TicketCount = info.Count;
        MaxTicketCount = info.Max;
        if (CharacterObjectData is not null)
            OnTicketCountChanged();
        CheckRemainTime();
    }
}
