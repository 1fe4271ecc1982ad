using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The per-state steps every AI controller inherits; derived classes choose which runs in their dispatch.</summary>
public partial class NController
{
    public virtual void UpdateIdle()
    {
    }

    public virtual void UpdateIdleDelay()
    {
        var api = API;
        if (api is not null && Time.GameTime > api.StateStartTime + api.IdleDelayTime)
            api.SetAiState(AIStateTypes.Idle, false, false);
    }

    public virtual void UpdateIdleMove()
    {
    }

    public virtual void UpdateMove()
    {
    }

    public virtual void UpdateDash() => BackToIdleWhenPlayed();

    public virtual void UpdateChase()
    {
    }

    public virtual void UpdateGoToSpawnPos()
    {
    }

    public virtual void UpdateAttack() => BackToIdleWhenPlayed();

    public virtual void UpdateSkill() => BackToIdleWhenPlayed();

    public virtual void UpdateEvade() => BackToIdleWhenPlayed();

    public virtual void UpdateBlock() => BackToIdleWhenPlayed();

    public virtual void UpdateParry() => BackToIdleWhenPlayed();

    public virtual void UpdateStandIdle() => BackToIdleWhenPlayed();

    public virtual void UpdateHappy() => BackToIdleWhenPlayed();

    public virtual void UpdateFindItem() => BackToIdleWhenPlayed();

    public virtual void UpdateFindItemLoop()
    {
    }

    public virtual void UpdateBoring() => BackToIdleWhenPlayed();

    public virtual void UpdateSad() => BackToIdleWhenPlayed();

    public virtual void UpdateHitten() => BackToIdleWhenPlayed();

    public virtual void UpdateKnockBack() => BackToIdleWhenPlayed();

    public virtual void UpdateKnockDown() => BackToIdleWhenPlayed();

    public virtual void UpdateStun() => BackToIdleWhenPlayed();

    public virtual void UpdateAirborne() => BackToIdleWhenPlayed();

    public virtual void UpdateFury() => BackToIdleWhenPlayed();

    public virtual void UpdateEnding() => BackToIdleWhenPlayed();

    public virtual void UpdateFieldEnding() => BackToIdleWhenPlayed();

    public virtual void UpdateReturning() => BackToIdleWhenPlayed();

    public virtual void UpdateRespawn()
    {
    }

    public virtual void UpdateBossShowUp() => BackToIdleWhenPlayed();

    public virtual void UpdateMoveWisp()
    {
    }

    public virtual void UpdateMovieSceneWait()
    {
    }

    /// <summary>Back to idle once the state's animation has played and the animator has returned to its idle.</summary>
    private void BackToIdleWhenPlayed() => API?.CheckIdleStateAndSetIdle();

    /// <summary>
    /// The death: the dissolve starts <see cref="m_dissolveEffectTime"/> before the die time is over; at the die time
    /// the material effects end, the effects go back to their pools and the actor's object is deactivated when asked.
    /// An actor that stays active repeats the ending every frame while it stays dead.
    /// </summary>
    public virtual void UpdateDie()
    {
        var api = API;
        if (api is null || !m_Owner.IsAlive())
            return;
        float t0 = api.StateStartTime;
        float now = Time.GameTime;
        var effects = m_Owner.Controllers?.EffectController;
        if (m_useDissolveEffect && !m_playDissolveEffect && now > t0 + (m_dieStateTime - m_dissolveEffectTime))
        {
            m_playDissolveEffect = true;
            m_Owner.StartMaterialEffect<DissolveEffect>(m_dissolveEffectTime);
            effects?.StartMaterialAllEffects_DissolveEffect(m_dissolveEffectTime);
        }
        if (now <= t0 + m_dieStateTime)
            return;
        if (m_useDissolveEffect)
        {
            m_playDissolveEffect = false;
            m_Owner.EndMaterialEffect<DissolveEffect>();
        }
        if (effects is not null)
        {
            effects.EndMaterialAllEffects();
            effects.ReturnEffects();
        }
        if (m_useDieAndActiveFalse)
            m_Owner.SceneObject.SetActive(false);
    }
}
