/*
 * Clip events enter at OnAnimationEventTrigger, which resolves the event to one trigger and hands
 * its parts to three player objects in the order effects, sounds, functions. Those players keep a
 * reference to this controller and read the owner and current target back from it, so Owner has to
 * be set before an event can find a trigger. Assigning CurrentTarget also tells the owner's AI and
 * refreshes the link point. Temporary changes of speed are undone later, by a timed Invoke for
 * animation and by a coroutine for turning.
 */
using System.Collections;
using Hearth;
using Hearth.Animation;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Turns the clip events of a skill's animation into that skill's triggers: finds the trigger an event stands for and
/// plays its effects, sounds and functions. Holds what the trigger functions share: the current target and its link
/// point, and the temporary changes of animation and turning speed.
/// </summary>
[Authored]
public sealed class AnimationEventController : Behaviour
{
    [NotAuthored] public AnimationEventController_SoundPlayer? m_SoundPlayer;
    [NotAuthored] public AnimationEventController_EffectPlayer? m_EffectPlayer;
    [NotAuthored] public AnimationEventController_FunctionPlayer? m_FunctionPlayer;
    [NotAuthored] public LivingObject? m_Owner;
    [NotAuthored] public LivingObject? m_CurrentTarget;
    [NotAuthored] public Transform? m_CurrentTargetLink;

    public LivingObject? Owner
    {
        get => m_Owner;
        set => m_Owner = value;
    }

    public SkillTrigger? SkillTriggerCurrent { get; set; }

    /// <summary>
    /// Creates the player on first use, so a caller that arrives before OnCreate still gets one;
    /// the two properties below do the same.
    /// </summary>
    public AnimationEventController_FunctionPlayer FunctionPlayer => m_FunctionPlayer ??= new AnimationEventController_FunctionPlayer(this);

    public AnimationEventController_EffectPlayer EffectPlayer => m_EffectPlayer ??= new AnimationEventController_EffectPlayer(this);

    public AnimationEventController_SoundPlayer SoundPlayer => m_SoundPlayer ??= new AnimationEventController_SoundPlayer(this);

    protected override void OnCreate()
    {
        m_SoundPlayer = new AnimationEventController_SoundPlayer(this);
        m_EffectPlayer = new AnimationEventController_EffectPlayer(this);
        m_FunctionPlayer = new AnimationEventController_FunctionPlayer(this);
    }

    /// <summary>
    /// A restore scheduled by ChangeAnimationSpeed may still be pending and must not run on a
    /// destroyed component.
    /// </summary>
    protected override void OnDestroy() => CancelInvoke();

    public LivingObject? CurrentTarget
    {
        get => m_CurrentTarget;
        // The order matters to listeners: the field already holds the new target when the AI is
        // told, but CurrentTargetLink still belongs to the old one until the last step. Assigning
        // the same target again repeats both the notice and the link search.
        set
        {
            var old = m_CurrentTarget;
            m_CurrentTarget = value;
            var ai = m_Owner.IsAlive() ? m_Owner!.Controllers?.NController : null;
            if (ai.IsAlive())
                ai!.OnTargetChanged(old, value);
            UpdateCurrentTargetLink();
        }
    }

    public Transform? CurrentTargetLink => m_CurrentTargetLink;

    /// <summary>
    /// Picks the target's body link nearest to the owner at this moment. The result is a snapshot
    /// that does not follow later movement, so call this again when a fresh link is needed.
    /// </summary>
    public void UpdateCurrentTargetLink()
    {
        if (!m_CurrentTarget.IsAlive() || !m_Owner.IsAlive())
        {
            m_CurrentTargetLink = null;
            return;
        }
        m_CurrentTargetLink = PhysicsUtility.GetNearestTransform(m_Owner!.Transform.Position, m_CurrentTarget!.BodyLinks);
    }

    private static bool IsNetworkPlayer(LivingObject? owner) => owner is CharacterObject { m_characterType: CharacterTypes.NetPlayer };

    public void OnAnimationEventTrigger(AnimationEvent animationEvent)
    {
        // Stored even when nothing matches, so an unmatched event leaves SkillTriggerCurrent null
        // instead of keeping the previous trigger.
        SkillTriggerCurrent = GetSkillTrigger(animationEvent);
        var trigger = SkillTriggerCurrent;
        if (trigger is null)
            return;
        bool allowPK = Configuration.AllowPK;
        // A network player's effects are skipped unless AllowPK is on, yet its sounds and
        // functions below still run and rely on their own guards. AllowPK also bypasses the
        // PlayerType filter, but not the RaiseType one.
        if (!IsNetworkPlayer(m_Owner) || allowPK)
        {
            var performer = SkillTriggerEffect.ConvertToEffectPlayerType(m_Owner);
            foreach (var effect in trigger.Effects)
            {
                if (effect.RaiseType == EffectRaiseTypes.Normal && (effect.PlayerType.HasFlag(performer) || allowPK))
                    PlayEffect(effect);
            }
        }
        foreach (var sound in trigger.Sounds)
            PlaySound(sound, animationEvent);
        foreach (var func in trigger.Funcs)
            PlayFunc(func);
    }

    /// <summary>
    /// Triggers pair with clip events by position: the event nearest in time gives the index into
    /// the skill's trigger list. With clip events at 0.2, 0.5 and 0.9, an event at 0.5 has
    /// distances 0.3, 0 and 0.4, so triggers[1] is returned. Reordering either list changes which
    /// trigger fires.
    /// </summary>
    public SkillTrigger? GetSkillTrigger(AnimationEvent animationEvent)
    {
        var skills = m_Owner.IsAlive() ? m_Owner!.Controllers?.ActiveSkillController : null;
        var skill = skills?.GetSkillByStateHashCode(animationEvent.AnimatorStateInfo.ShortNameHash);
        var triggers = skill?.Triggers;
        var clip = animationEvent.AnimationClip;
        if (triggers is null || clip is null)
            return null;
        var events = clip.Events;
        // Starts above any distance possible inside the clip, so the first event compared is
        // accepted.
        float best = clip.Length + 10f;
        int index = -1;
        for (int i = 0; i < events.Length; i++)
        {
            float d = MathF.Abs(animationEvent.Time - events[i].Time);
            // The strict comparison keeps the earlier event on a tie.
            if (d < best)
            {
                best = d;
                index = i;
            }
        }
        // A clip without events leaves the index at -1, and a clip may have more events than the
        // skill has triggers; both cases give null.
        return index >= 0 && index < triggers.Count ? triggers[index] : null;
    }

    public void PlayEffect(SkillTriggerEffect effect) => EffectPlayer.Play(effect);

    public void PlaySound(SkillTriggerSound sound, AnimationEvent animationEvent) => SoundPlayer.Play(sound, animationEvent);

    public void PlayFunc(SkillTriggerFunc func) => FunctionPlayer.Play(func);

    public void PlayEffectTarget(SkillTriggerEffect effect, LivingObject? target, Transform? targetLink) =>
        EffectPlayer.PlayTarget(effect, target, targetLink);

    /// <summary>A sound named by the event alone: key in its text, delay in its float, stop-and-play when its integer is 1.</summary>
    public void _PlaySoundByKey(AnimationEvent animationEvent) =>
        FunctionPlayer.PlaySoundByKey(animationEvent.StringParameter.ToAudioKey(), animationEvent.FloatParameter, animationEvent.IntParameter == 1);

    private AnimationController? OwnerAnimation => m_Owner.IsAlive() ? m_Owner!.Controllers?.AnimationController : null;

    public void ChangeAnimationSpeed(float speed)
    {
        var animation = OwnerAnimation;
        if (animation is null)
            return;
        // The field holds the difference from normal speed: a speed of 1.5 stores 0.5, and 1
        // stores 0.
        animation.m_modifySpeed = speed - 1f;
        animation.ApplySpeed();
    }

    public void ChangeAnimationSpeed(float time, float speed)
    {
        ChangeAnimationSpeed(speed);
        // Drops the restore left by an earlier call, which would otherwise end this change too
        // soon. Without arguments it is not limited to that one callback, so other Invokes added
        // to this component would be affected too.
        CancelInvoke();
        Invoke(RestoreAnimationSpeed, time);
    }

    public void RestoreAnimationSpeed()
    {
        var animation = OwnerAnimation;
        if (animation is null)
            return;
        // Returns to normal speed, not to whatever offset was set before the change.
        animation.m_modifySpeed = 0f;
        animation.ApplySpeed();
    }

    public void ChangeLookAtSpeed(float speed, float time)
    {
        if (m_Owner is not MonsterObject monster || !monster.IsAlive() || monster.Controllers?.NController is not MonsterController controller)
            return;
        // Read before the overwrite and handed to the coroutine, which has no other record of the
        // earlier speed.
        float old = controller.LookAtSpeed;
        controller.LookAtSpeed = speed;
        StartTask(CO_RestoreLookAtSpeed(old, time));
    }

    private IEnumerator CO_RestoreLookAtSpeed(float old, float time)
    {
        yield return new WaitSeconds(time);
        // The owner is checked again because it may have gone or been replaced during the wait.
        if (m_Owner is MonsterObject monster && monster.IsAlive() && monster.Controllers?.NController is MonsterController controller)
            controller.LookAtSpeed = old;
    }
}
