using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public abstract partial class LivingObject
{
    /// <summary>
    /// Shows the hit once health has been set: a damage number unless this client's own monster struck, and the knock
    /// reaction when the blow was not this client's to report. Nothing for a blow of no one or of the local player.
    /// </summary>
    public virtual void OnHit(LivingObject? attackerObject, float damage)
    {
        if (!attackerObject.IsAlive() || attackerObject == CharacterManager.Player)
            return;
        var utility = m_Controllers?.LivingObjectUtilityController;
        bool hasUtility = utility is not null;
        bool byNetworkPlayer = hasUtility && LivingObjectUtilityController.IsNetworkPlayer(attackerObject);
        if (byNetworkPlayer || !hasUtility || !LivingObjectUtilityController.IsPlayerOwnerMonster(attackerObject))
            EffectManager.CreateEffectDamage(damage, attackerObject, this, null);
        var knock = m_Controllers?.AnimationEventControllerEffect;
        if (!knock.IsAlive())
            return;
        if (!hasUtility || !LivingObjectUtilityController.CanSendDamage(attackerObject) || byNetworkPlayer)
            knock.OnKnockStart(new Hearth.Animation.AnimationEvent());
    }

    /// <summary>Enters the death state and ends the passive skills that were running.</summary>
    public virtual void OnDead(LivingObject? killerObject)
    {
        var utility = m_Controllers?.LivingObjectUtilityController;
        if (utility is not null)
            utility.SetAiState(AIStateTypes.Die, false, false);
        m_Controllers?.PassiveSkillController?.Skills.Clear();
    }
}
