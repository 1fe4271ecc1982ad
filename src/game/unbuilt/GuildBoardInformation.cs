/*
 * Stores a user's board auth string, turning null into an empty string so that readers never see
 * null.
 */
namespace Ostrel;

public class GuildBoardInformation
{
    private string m_userBoardAuth = "";

    public string UserBoardAuth => m_userBoardAuth;

    public void SetUserBoardAuth(string userBoardAuth) => m_userBoardAuth = userBoardAuth ?? "";
}
