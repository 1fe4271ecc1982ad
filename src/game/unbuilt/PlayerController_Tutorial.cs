/*
 * Adds no members to PlayerController and differs from it only by type.
 */
namespace Ostrel;

public class PlayerController_Tutorial : PlayerController
{
}
