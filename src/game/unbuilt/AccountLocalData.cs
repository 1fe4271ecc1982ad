/*
 * Answers 0 for the linked lobby and both message indexes, whichever character was selected
 * before.
 */
namespace Ostrel;

public class AccountLocalData
{
    public int LastLinkedLobby => 0;

    public void SetMasterNumber(long masterNumber)
    {
    }

    public int KillMessageIndex => 0;

    public int DeadMessageIndex => 0;

    public void OnSelectCharacter(long characterNumber)
    {
    }
}
