/*
 * Turns one effect description into a call to EffectManager in three steps: choose the actor, find
 * the node on it, adjust the offset. Play chooses the actor from the attach type, while PlayTarget
 * lets the caller supply the target and an exact link point. A missing actor or node ends the
 * request without an effect.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Plays a trigger's effects at the attach points of the performer or of its current target.</summary>
public sealed class AnimationEventController_EffectPlayer(AnimationEventController parent)
{
    public readonly AnimationEventController m_Parent = parent;

    public void Play(SkillTriggerEffect effect)
    {
        // Only the two target attach types use the current target; the numbered, top, middle and
        // weapon points resolve on the owner.
        var target = effect.AttachType is EffectAttachTypes.Target or EffectAttachTypes.TargetHit ? m_Parent.m_CurrentTarget : m_Parent.m_Owner;
        // No link is passed, so TargetHit falls back to the target's "FX_hit" helper here.
        PlayTarget(effect, target, null);
    }

    public void PlayTarget(SkillTriggerEffect effect, LivingObject? target, Transform? targetLink)
    {
        if (!target.IsAlive())
            return;
        var node = AttachNode(target!, effect.AttachType, targetLink);
        if (!node.IsAlive())
            return;
        var offset = effect.Offset;
        if (effect.UseRadius)
        {
            // Only body and hit points have a radius owner; other attach types give null and keep
            // the plain offset.
            var radiusOwner = effect.AttachType switch
            {
                EffectAttachTypes.User or EffectAttachTypes.UserHit => m_Parent.m_Owner,
                EffectAttachTypes.Target or EffectAttachTypes.TargetHit => target,
                _ => null,
            };
            var ai = radiusOwner.IsAlive() ? radiusOwner!.Controllers?.NController : null;
            // Pushes the effect forward by half the collider radius: an offset Z of 0.5 with a
            // radius of 1.2 becomes 1.1.
            if (ai.IsAlive())
                offset.Z += ai!.m_colliderRadius * 0.5f;
        }
        // The owner is passed along even when the node belongs to the target.
        EffectManager.CreateEffectWithDelay(effect.EffectAssetName, m_Parent.m_Owner, node, offset, effect.Scale, effect.Rotation, effect.CreateDelay,
            effect.DestroyTime, effect.LinkAnimationSpeed, effect.LinkType == EffectLinkTypes.Link, false, effect.DisplayLevel, LOAD_PRIORITY.EFFECT);
    }

    /// <summary>The node of an actor that an attach type names; a link point counts only for <see cref="EffectAttachTypes.TargetHit"/>.</summary>
    public static Transform? AttachNode(LivingObject actor, EffectAttachTypes attachType, Transform? targetLink)
    {
        var helpers = actor.Controllers?.AnimationController;
        // For the numbered range the enum name doubles as the helper name, so FX_003 looks up
        // "FX_003"; renaming a member breaks that lookup. Without an animation controller the
        // helper lookups give null.
        return attachType switch
        {
            EffectAttachTypes.User or EffectAttachTypes.Target => actor.Transform,
            EffectAttachTypes.TargetHit => targetLink.IsAlive() ? targetLink : helpers?.GetEffectHelper("FX_hit"),
            >= EffectAttachTypes.FX_001 and <= EffectAttachTypes.FX_010 => helpers?.GetEffectHelper(attachType.ToString()),
            EffectAttachTypes.UserHit => helpers?.GetEffectHelper("FX_hit"),
            EffectAttachTypes.Top => helpers?.GetEffectHelper("FX_Top"),
            EffectAttachTypes.WeaponR => helpers?.GetEffectHelper("FX_WeaponR"),
            EffectAttachTypes.Middle => helpers?.GetEffectHelper("FX_Middle"),
            _ => null,
        };
    }
}
