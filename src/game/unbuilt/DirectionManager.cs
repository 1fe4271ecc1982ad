/*
 * Offers a static start-up call that does no work.
 */
namespace Ostrel;

public class DirectionManager
{
    public static void Initialize()
    {
    }
}
