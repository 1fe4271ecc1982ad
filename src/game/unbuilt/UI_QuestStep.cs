/*
 * Takes a map ID for the quest step view through an empty method, keeping nothing.
 */
namespace Ostrel;

public class UI_QuestStep : UIBase
{
    public void SetMapID(int MapID)
    {
    }
}
