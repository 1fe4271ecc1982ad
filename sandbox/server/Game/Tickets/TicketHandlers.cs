using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The character's ticket counters: reported with each selection and after anything that grants tickets.</summary>
public sealed class TicketHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>The client asks for no ticket by itself; the counters go out with what changes them.</summary>
    public override void Register()
    {
    }

    /// <summary>Every ticket kind of the selected character, with the refills due since it last played.</summary>
    public void SendTickets(Player player, CharacterRow character)
    {
        foreach (var type in TicketRules.Kinds)
            SendTicket(player, character, type);
    }

    public void SendTicket(Player player, CharacterRow character, E_TICKET_TYPE type)
    {
        var row = TicketRules.Counter(character, type);
        TicketRules.Settle(row, World.EpochNow, World.LocalNow);
        player.Session.Send(new SC_TicketSync { charNo = character.CharNo, info = TicketRules.Sync(row, World.EpochNow) });
    }

    /// <summary>Adds <paramref name="amount"/> tickets of <paramref name="type"/>, after the refills due until now.</summary>
    public void Add(CharacterRow character, E_TICKET_TYPE type, int amount) =>
        TicketRules.Add(TicketRules.Counter(character, type), amount, World.EpochNow, World.LocalNow);
}
