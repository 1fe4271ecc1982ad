/*
 * Gives the tutorial enemy its own NController type without new members.
 */
namespace Ostrel;

public class PlayerController_TutorialEnemy : NController
{
}
