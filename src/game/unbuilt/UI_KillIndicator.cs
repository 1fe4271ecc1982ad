/*
 * Offers a static kill notice that accepts null for either character, and needs no UIBase
 * instance.
 */
namespace Ostrel;

public class UI_KillIndicator
{
    public static void Show(CharacterObject? killerObject, CharacterObject? victimObject, int killStreak)
    {
    }
}
