/*
 * Decides whether the arena badge asks for attention. Login, logout, ticket changes, the server's
 * reward notice and the arena screens' findings each update their flags and then call Evaluate,
 * which works the state out afresh from the ticket count and three reward flags.
 */
using Share;

namespace Ostrel;

/// <summary>
/// The arena's badge: attention while an arena ticket is left or a season reward waits, whether the server said so
/// or the arena screens found one to claim.
/// </summary>
public class ArenaIndicatorInformation : TicketIndicatorInformation
{
    public bool m_HasReward;
    public bool m_HasLeagueRankReward;
    public bool m_HasParticipationReward;

    public event Action<bool>? OnNeedToCheckHasLeagueRankReward;
    public event Action<bool>? OnNeedToCheckHasParticipationReward;

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Arena;

    public override ContentType? ContentLimitType => ContentType.Arena;

    public override E_TICKET_TYPE TicketType => E_TICKET_TYPE.ARENA;

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        // m_HasReward is left alone here; logout clears it, so a notice that arrives before login
        // still counts.
        m_HasLeagueRankReward = false;
        m_HasParticipationReward = false;
        Evaluate();
    }

    public override void OnPlayerLogout(CharacterObjectData data)
    {
        base.OnPlayerLogout(data);
        m_HasReward = false;
        Evaluate();
    }

    public override void OnTicketCountChanged() => Evaluate();

    public void OnRankRewardNotify(bool hasReward)
    {
        m_HasReward = hasReward;
        Evaluate();
    }

    public void SetHasLeagueRankReward(bool hasReward)
    {
        m_HasLeagueRankReward = hasReward;
        // The screen's finding replaces the server's notice. Without this, a notice of true
        // followed by a finding of false would keep the badge lit.
        m_HasReward = false;
        // Listeners run before Evaluate, so they see the new flags but the old badge state.
        OnNeedToCheckHasLeagueRankReward?.Invoke(hasReward);
        Evaluate();
    }

    public void SetHasParticipationReward(bool hasReward)
    {
        m_HasParticipationReward = hasReward;
        m_HasReward = false;
        OnNeedToCheckHasParticipationReward?.Invoke(hasReward);
        Evaluate();
    }

    public bool HasLeagueRankReward() => m_HasLeagueRankReward;

    public bool HasParticipationReward() => m_HasParticipationReward;

    private void Evaluate() =>
        SetIndicatorState(TicketCount > 0 || m_HasLeagueRankReward || m_HasParticipationReward || m_HasReward
            ? IndicatorState.Attention : IndicatorState.No);
}
