using System.Globalization;

namespace Ostrel;

/// <summary>
/// A shield: every hit is reduced by a fraction of the actor's hit-point stat (mode "1") or of the hit itself (mode
/// "2", only when there is an attacker), never below zero. It has no pool; it lasts as long as its state.
/// </summary>
public class DamageAbsorbeHandler(StateController.StateInfo stateInfo, LivingObject owner) : StateHandler(stateInfo, owner)
{
    public override void OnAdd()
    {
    }

    public override void OnRemove()
    {
    }

    public override void OnDamage(ref float damage, LivingObject? attacker)
    {
        var v = stateInfo.StateData.WorkValues;
        if (v.Length < 3 || !float.TryParse(v[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float a))
            return;
        if (v[1] == "1")
            a *= owner.LivingData?.StatusCurrent[StatusData.StatusTypes.HP]?.Value ?? 0f;
        else if (v[1] == "2" && attacker is not null)
            a *= damage;
        else
            a = 0f;
        damage = Math.Max(0f, damage - a);
    }
}
