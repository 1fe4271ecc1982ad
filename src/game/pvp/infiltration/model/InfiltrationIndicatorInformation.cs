/*
 * Works out the infiltration badge afresh whenever something it depends on changes: at login, when
 * the ticket count changes and when a quest is completed. Each of these runs Evaluate, which sets
 * the state from HasEnterableTarget. The quest subscription lasts from login to logout.
 */
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The infiltration badge: attention while the selected realm holds infiltration tickets and some target of its list
/// is open by its quest and affordable with them.
/// </summary>
public class InfiltrationIndicatorInformation : TicketIndicatorInformation
{
    /// <summary>
    /// The manager subscribed to, remembered so that the handler is removed from that one even if
    /// QuestManager.instance has changed since.
    /// </summary>
    private QuestManager? m_questManager;

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Infiltration;

    public override ContentType? ContentLimitType => ContentType.Infiltration;

    public override E_TICKET_TYPE TicketType => E_TICKET_TYPE.INFILTRATION;

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        // Detaches from the earlier manager first, so a second login without a logout doesn't
        // leave two subscriptions.
        if (m_questManager.IsAlive())
            m_questManager!.OnEventQuestCompleted -= OnQuestCompleted;
        m_questManager = QuestManager.instance;
        if (m_questManager.IsAlive())
            m_questManager!.OnEventQuestCompleted += OnQuestCompleted;
        Evaluate();
    }

    public override void OnPlayerLogout(CharacterObjectData data)
    {
        base.OnPlayerLogout(data);
        if (m_questManager.IsAlive())
            m_questManager!.OnEventQuestCompleted -= OnQuestCompleted;
        m_questManager = null;
    }

    public override void OnTicketCountChanged() => Evaluate();

    private void OnQuestCompleted(QuestProcess quest, QuestCompletedEventArgs args) => Evaluate();

    private void Evaluate() => SetIndicatorState(HasEnterableTarget() ? IndicatorState.Attention : IndicatorState.No);

    private bool HasEnterableTarget()
    {
        var realm = UserDataStorage.AccountInfo.Value?.SelectedRealm;
        var quests = QuestManager.instance;
        // Without tickets, a selected realm or a live quest manager no target can count, so the
        // badge goes off.
        if (TicketCount <= 0 || realm is null || !quests.IsAlive())
            return false;
        foreach (var row in InfiltrationDataTable.instance.GetAll())
        {
            // Both conditions must hold for the same row: with 2 tickets, an open target costing 3
            // and a closed one costing 1 give no badge. The required quest group depends on the
            // realm.
            if (quests!.IsCompletedMainQuestGroup(row.RequireQuestGroupIndex(realm.Index)) && row.RequireTickets <= TicketCount)
                return true;
        }
        return false;
    }
}
