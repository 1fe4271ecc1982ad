/*
 * Accumulates frame time and, whenever more than one tick length has gathered, spawns a damage
 * number credited to the attacker and starts the knock animation event on the holder. The time-out
 * condition added in the constructor decides when the component ends, independently of the ticks.
 */
using Hearth;

namespace Ostrel;

/// <summary>Shows a damage number and the hit flash on every tick for a while; it does not change hit points.</summary>
public class PassiveSkillComponentPoison : PassiveSkillComponentBase
{
    private readonly float m_TickTime;
    private float m_CurrentTickTime;
    private readonly float m_Damage;
    private readonly LivingObject m_Attacker;

    public PassiveSkillComponentPoison(LivingObject parent, LivingObject attacker, float duration, float tick, float damage)
        : base(parent)
    {
        m_Attacker = attacker;
        m_TickTime = tick;
        m_Damage = damage;
        expireConditions.Add(new ExpireCondition_TimeOut(this, duration));
    }

    public override bool AllowDuplicate => false;

    public override void OnInit() => OnInitConditions();

    public override void OnUpdate()
    {
        OnUpdateConditions();
        m_CurrentTickTime += Time.DeltaTime;
        if (m_CurrentTickTime <= m_TickTime || !Parent.IsAlive())
            return;
        // Subtracting instead of zeroing keeps the overshoot, so ticks do not drift: with a 0.5 s
        // tick, 0.52 s gathered leaves 0.02 s.
        m_CurrentTickTime -= m_TickTime;
        EffectManager.CreateEffectDamage(m_Damage, m_Attacker, Parent, null, UI_Damage.EffectType.Heal);
        var knock = Parent.Controllers?.AnimationEventControllerEffect;
        if (knock.IsAlive())
            knock.OnKnockStart(new Hearth.Animation.AnimationEvent());
    }

    public override void OnDisposing() => OnDisposeConditions();
}
