namespace Ostrel;

public class GuildBoardInformation
{
    public void SetUserBoardAuth(string userBoardAuth)
    {
    }
}
