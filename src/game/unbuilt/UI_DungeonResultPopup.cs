/*
 * Accepts a dungeon result as ticket data or a server packet; the argument's type picks the
 * overload.
 */
namespace Ostrel;

public class UI_DungeonResultPopup : UIBase
{
    public void UpdateView(TicketInfos ticketInfo)
    {
    }

    public void UpdateView(Share.SC_IndunResult packet)
    {
    }
}
