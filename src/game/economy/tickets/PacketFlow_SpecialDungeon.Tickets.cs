using Hearth;
using Share;

namespace Ostrel;

/// <summary>The server's report of one ticket kind, sent whenever it changes a count.</summary>
public static partial class PacketFlow_SpecialDungeon
{
    /// <summary>A report for another character than the selected one changes nothing.</summary>
    public static void Recv_SC_TicketSync(SC_TicketSync packet)
    {
        AccountInformation? account = UserDataStorage.AccountInfo.Value;
        if (account is null || packet.charNo != account.SelectedCharacterNumber)
            return;
        account.SelectedRealm?.TicketInfos.Update(packet.info);
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        if (packet.info.ticketType == E_TICKET_TYPE.QUEST && QuestManager.instance.IsAlive())
            QuestManager.instance!.UpdateQuestTicket(packet);
    }
}
