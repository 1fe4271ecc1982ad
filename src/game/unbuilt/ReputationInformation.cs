/*
 * Takes a reputation, a level and an isInit flag, and keeps none of them.
 */
namespace Ostrel;

public class ReputationInformation
{
    public void SetReputation(long reputation, int level, bool isInit)
    {
    }
}
