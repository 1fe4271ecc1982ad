/*
 * Takes one hit's damage, attacker, target and effect kind; attacker and link may be null, the
 * target not.
 */
using Hearth;

namespace Ostrel;

public class UI_DamageManager : UIBase
{
    public void ShowDamage(long damage, LivingObject? attacker, LivingObject target, Transform? targetLink, UI_Damage.EffectType effectType)
    {
    }
}
