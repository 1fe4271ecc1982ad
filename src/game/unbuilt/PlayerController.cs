/*
 * Handles auto-quest requests on the player controller; the navigation update reports true, while
 * the other methods do nothing.
 */
namespace Ostrel;

public partial class PlayerController
{
    public bool UpdateQuestAutoNavigation() => true;

    public void ClearAutoQuestInfos()
    {
    }

    public void ResetAutoQuest()
    {
    }

    public void SetAutoQuestTarget_EscortBotActorId(uint actorId)
    {
    }
}
