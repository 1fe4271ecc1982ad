/*
 * Accepts a prefix for board addresses without keeping it.
 */
namespace Ostrel;

public class GuildBoardDomain
{
    public static void SetBoardAddressPrefix(string prefix)
    {
    }
}
