/*
 * Adds no members to MonsterController, so the two differ only in type.
 */
namespace Ostrel;

public class MonsterController_TutorialTypeA : MonsterController
{
}
