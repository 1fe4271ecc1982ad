/*
 * Turns a sound trigger into one SoundManager request on the owner, and drops it silently when any
 * check on the way fails.
 */
using Hearth;
using Hearth.Animation;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Plays a trigger's sounds at the performer; other players and bots play none.</summary>
public sealed class AnimationEventController_SoundPlayer(AnimationEventController parent)
{
    public readonly AnimationEventController m_Parent = parent;

    public void Play(SkillTriggerSound sound, AnimationEvent animationEvent)
    {
        var owner = m_Parent.m_Owner;
        if (!owner.IsAlive() || !owner!.m_AudioSource.IsAlive() || owner is BotObject
            || owner is CharacterObject { m_characterType: CharacterTypes.NetPlayer })
            return;
        // UseEventData switches key and delay together: when it is set, the trigger's own Key and
        // Delay are ignored, even if the event's text is empty and nothing plays.
        var key = sound.UseEventData ? animationEvent.StringParameter : sound.Key;
        if (string.IsNullOrEmpty(key))
            return;
        float delay = sound.UseEventData ? animationEvent.FloatParameter : sound.Delay;
        var sounds = SoundManager.instance;
        if (sounds.IsAlive())
            sounds!.PlayByKey(key.ToAudioKey(), owner, delay, true, null, LOAD_PRIORITY.SOUND);
    }
}
