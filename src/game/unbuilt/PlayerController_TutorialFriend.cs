/*
 * Gives the tutorial friend a distinct NController type and nothing more.
 */
namespace Ostrel;

public class PlayerController_TutorialFriend : NController
{
}
