using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class GameActor
{
    private long EpochNow => World.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Every ticket kind of the selected character, with the refills due since it last played.</summary>
    private void SendTickets(Player player, CharacterRow character)
    {
        foreach (var type in TicketRules.Kinds)
            SendTicket(player, character, type);
    }

    private void SendTicket(Player player, CharacterRow character, E_TICKET_TYPE type)
    {
        var row = TicketRules.Counter(character, type);
        TicketRules.Settle(row, EpochNow, World.LocalNow);
        player.Session.Send(new SC_TicketSync { charNo = character.CharNo, info = TicketRules.Sync(row, EpochNow) });
    }
}
