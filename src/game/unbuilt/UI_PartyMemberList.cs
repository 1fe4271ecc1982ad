/*
 * Offers separate refresh calls for the party list and party UI; neither calls the other.
 */
namespace Ostrel;

public class UI_PartyMemberList : UIBase
{
    public void UpdatePartyMemberList()
    {
    }

    public void UpdatePartyUI()
    {
    }
}
