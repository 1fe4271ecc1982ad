/*
 * Offers a clear call for guild searches and holds no results itself.
 */
namespace Ostrel;

public class GuildSearchInformation
{
    public void ClearGuildSearchInfo()
    {
    }
}
