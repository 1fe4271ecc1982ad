/*
 * Holds the effect kinds that callers pass to UI_DamageManager.ShowDamage.
 */
namespace Ostrel;

public class UI_Damage
{
    /// <summary>
    /// Values are explicit and skip 1 and 5, so reordering members is harmless but renumbering
    /// changes any stored number.
    /// </summary>
    public enum EffectType
    {
        NONE = 0,
        EVASION = 2,
        CRITICAL = 3,
        IMMUNE = 4,
        Heal = 6,
    }


}
