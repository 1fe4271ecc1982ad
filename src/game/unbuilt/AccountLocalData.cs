namespace Ostrel;

public class AccountLocalData
{
    public int LastLinkedLobby => 0;

    public void SetMasterNumber(long masterNumber)
    {
    }
}
