/*
 * Exposes a join key fixed at 0; clearing leaves it unchanged.
 */
namespace Ostrel;

public class PartyMatchingManager
{
    public static long JoinKey => 0;

    public static void ClearPartyMatchInfo()
    {
    }
}
