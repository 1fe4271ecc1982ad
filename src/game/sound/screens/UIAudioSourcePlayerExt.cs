using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Plays, whenever its object is enabled, the key of the pair chosen for the player's character.</summary>
[Authored]
public class UIAudioSourcePlayerExt : Behaviour
{
    [Authored]
    public sealed class AudioKeyPair
    {
        /// <summary>A character table index.</summary>
        public int m_CharacterIndex;

        public string m_AudioKey = "";

        public float m_Delay;

        public bool m_StopAndPlay;
    }

    public AudioKeyPair[] AudioPair = [];

    [NotAuthored] public AudioKeyPair? CurrentPair;

    /// <summary>The last pair of the player's character, else the first pair; fixed from here on.</summary>
    protected override void OnCreate()
    {
        if (AudioPair is not { Length: > 0 })
            return;
        var player = CharacterManager.Player;
        AudioKeyPair? chosen = null;
        if (player.IsAlive())
        {
            int index = player!.CharacterData.CharacterTableIndex;
            foreach (var pair in AudioPair)
            {
                if (pair.m_CharacterIndex == index)
                    chosen = pair;
            }
        }
        CurrentPair = chosen ?? AudioPair[0];
    }

    protected override void OnEnable() => Play();

    public void Play()
    {
        var sounds = SoundManager.instance;
        if (CurrentPair is null || string.IsNullOrEmpty(CurrentPair.m_AudioKey) || !sounds.IsAlive())
            return;
        sounds!.PlayUISoundByKey(CurrentPair.m_AudioKey, CurrentPair.m_Delay, !CurrentPair.m_StopAndPlay, null, LOAD_PRIORITY.SOUND);
    }
}
