using Hearth;
namespace Ostrel;

/// <summary>Ends its component when its actor deals damage to a target of one of the masked kinds.</summary>
public class ExpireCondition_OnAttack(PassiveSkillComponentBase owner, UserTypes cancelType) : ExpireCondition(owner)
{
    private readonly UserTypes m_cancelType = cancelType;
    private DamageController? m_damage;

    public override void Init()
    {
        m_damage = Owner.Parent.IsAlive() ? Owner.Parent.Controllers?.DamageController : null;
        if (m_damage is not null)
            m_damage.OnAttackEvent += OnAttack;
    }

    public override void Dispose()
    {
        if (m_damage is not null)
            m_damage.OnAttackEvent -= OnAttack;
        m_damage = null;
    }

    public void OnAttack(LivingObject attacker, LivingObject target, float damage)
    {
        if (target.IsAlive() && (target.UserType & m_cancelType) != 0)
            Owner.IsExpired = true;
    }
}
