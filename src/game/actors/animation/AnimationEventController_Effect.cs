/*
 * Answers clip events that carry their own meaning and need no skill trigger. Each handler checks
 * the owner, then passes the work to its AI, to EffectManager or to SoundManager. Knock-downs and
 * deaths share one rim-light flash, and a monster's death adds blood and a sound. Owner must be
 * assigned first, since the handlers do nothing without it.
 */
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Graph;
using Hearth.Tweening;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The direct clip events of steps, dashes, knock-downs and deaths.</summary>
[Authored]
public sealed class AnimationEventController_Effect : Behaviour
{
    public const string DASH_EFFECT = "FX_Dash_01";
    public const string BLOOD_EFFECT = "FX_Blood";

    [NotAuthored]
    public LivingObject? m_Owner;

    public LivingObject? Owner
    {
        get => m_Owner;
        set => m_Owner = value;
    }

    private NController? OwnerAI => m_Owner.IsAlive() ? m_Owner!.Controllers?.NController : null;

    public void OnStepL(AnimationEvent animationEvent)
    {
        var ai = OwnerAI;
        if (ai.IsAlive())
            ai!.OnStepL();
    }

    public void OnStepR(AnimationEvent animationEvent)
    {
        var ai = OwnerAI;
        if (ai.IsAlive())
            ai!.OnStepR();
    }

    public void OnDashStart(AnimationEvent animationEvent)
    {
        if (m_Owner.IsAlive())
            EffectManager.CreateEffectAsync(DASH_EFFECT, m_Owner, m_Owner!.Transform, true, false, false, null, LOAD_PRIORITY.EFFECT);
    }

    public void OnKnockStart(AnimationEvent animationEvent) => FlashOwner();

    public void OnDieStart(AnimationEvent animationEvent)
    {
        FlashOwner();
        // Characters and bots stop here with only the flash; blood and the death sound are for
        // monsters.
        if (m_Owner is not MonsterObject monster || !monster.IsAlive())
            return;
        var ai = monster.Controllers?.NController;
        if (ai.IsAlive())
            EffectManager.CreateEffectWithDelay(BLOOD_EFFECT, monster, ai!.Transform, Vector3.Zero, Vector3.One, Vector3.Zero, 0f, 0f, false, true, false,
                EffectManager.EffectDisplayLevels.Low, LOAD_PRIORITY.EFFECT);
        // The event supplies the sound: its string is the key and its float the delay, as in
        // PlaySoundByKey.
        var sounds = SoundManager.instance;
        if (monster.m_AudioSource.IsAlive() && sounds.IsAlive())
            sounds!.PlayByKey(animationEvent.StringParameter.ToAudioKey(), monster, animationEvent.FloatParameter, true, null, LOAD_PRIORITY.SOUND);
    }

    /// <summary>
    /// The flash adapter is read from each concrete type, so a new kind of actor needs its own case
    /// here. A null owner matches none.
    /// </summary>
    private void FlashOwner()
    {
        switch (m_Owner)
        {
            case CharacterObject character when character.IsAlive():
                HitEffect(character.HitEffectAdapter);
                break;
            case BotObject bot when bot.IsAlive():
                HitEffect(bot.HitEffectAdapter);
                break;
            // A monster already showing its fury effect is left without a flash.
            case MonsterObject monster when monster.IsAlive() && !monster.IsFuryEffect:
                HitEffect(monster.HitEffectAdapter);
                break;
        }
    }

    /// <summary>The hit flash: the rim light rises to 2 in a tenth of a second and falls back in another.</summary>
    public static void HitEffect(RimEffectPropertyAdapter? adapter)
    {
        if (!adapter.IsAlive())
            return;
        adapter!.rimExponential.destinationValue = 2f;
        adapter.rimPower.destinationValue = 0f;
        // The fall is started from the completion callback, so the two tweens run one after the
        // other and the flash lasts about 0.2 seconds.
        adapter.DORimEffect(2f, 0.1f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            // The adapter may have been destroyed while the light was rising.
            if (adapter.IsAlive())
                adapter.DORimEffect(0f, 0.1f).SetEase(Ease.InOutQuad);
        });
    }
}
