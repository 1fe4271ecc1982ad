using Hearth;
using Hearth.Physics;
using Hearth.Tweening;

namespace Ostrel;

public partial class MovingController
{
    /// <summary>Physics movement off: the body holds still, the capsule touches nothing and navigation stops.</summary>
    public void StopMoving()
    {
        if (m_Rigidbody.IsAlive())
        {
            m_Rigidbody.Constraints |= BodyFreeze.FreezePosition;
            m_Rigidbody.UseGravity = false;
        }
        if (m_CapsuleCollider.IsAlive())
        {
            SceneObject.Layer = SceneManager.instance?.LayerMasks.IgnoreAllLayerIndex ?? SceneObject.Layer;
            if (IsLocalPlayer && Owner is CharacterObject character)
                AreaManager.instance?.AreaEntrance?.ClearCharacterAreaData(character);
        }
        SetNavigationEnable(false);
    }

    /// <summary>Physics movement on again, with the layer the actor had when it was first bound.</summary>
    public void StartMoving()
    {
        if (m_Rigidbody.IsAlive())
        {
            m_Rigidbody.Constraints &= ~BodyFreeze.FreezePosition;
            m_Rigidbody.UseGravity = m_NavigationController is not { HasAgent: true };
        }
        if (m_CapsuleCollider.IsAlive())
            SceneObject.Layer = m_OriginalLayer;
        SetNavigationEnable(true);
    }

    public void FreezePosition()
    {
        if (m_Rigidbody.IsAlive())
            m_Rigidbody.Constraints |= BodyFreeze.FreezePosition;
    }

    public void InitMovement()
    {
        m_MovementDirection = default;
        m_MovementTarget = default;
        m_MovementRadius = 0f;
        m_MovementPower = 0f;
        if (!m_Rigidbody.IsAlive())
            return;
        // The engine's bodies carry no drag: a stopped body keeps no velocity of its own until something moves it.
        m_Rigidbody.Velocity = default;
    }

    /// <summary>
    /// While the capsule is a trigger, touching a collider on the current move's layers stops the named slide, lands
    /// the height arc at once and ends a dash. The position tweens bound to the component keep running.
    /// </summary>
    public void OnTriggerEnter(Collider other)
    {
        if (AI is not { } ai || !other.IsAlive() || !Hearth.Physics.Layers.Contains(ai.m_TweenLayerMask, other.SceneObject.Layer))
            return;
        Tweens.Kill(MovingTweenKey, false);
        Tweens.Kill(ai.Transform, true);
        StopDash();
    }

    /// <summary>The id under which a named "Moving" tween of this object would run.</summary>
    private (SceneObject, string) MovingTweenKey => (SceneObject, MOVING_TWEEN_ID);
}
