/*
 * Accepts signals about monster deaths and completed quests, and keeps no state between calls.
 */
namespace Ostrel;

public class MapEventHandler
{
    public void Clear()
    {
    }

    public void MonsterDead()
    {
    }

    public void CompleteQuest(int questIndex)
    {
    }
}
