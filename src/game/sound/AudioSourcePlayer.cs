using Hearth;
using Hearth.Audio;
using Hearth.Graph;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Plays one catalogue key on its object's own source whenever the object is enabled.</summary>
[Authored]
public class AudioSourcePlayer : Behaviour
{
    public string AudioKey = "";

    /// <summary>Seconds of game time.</summary>
    public float Delay;

    /// <summary>Replace what the source plays rather than laying the key over it.</summary>
    public bool StopAndPlay;

    protected override void OnEnable() => Play();

    public void Play()
    {
        var source = GetComponent<AudioSource>();
        var sounds = SoundManager.instance;
        if (string.IsNullOrEmpty(AudioKey) || !source.IsAlive() || !sounds.IsAlive())
            return;
        sounds!.PlayByKey(AudioKey, source, Delay, !StopAndPlay, null, LOAD_PRIORITY.SOUND);
    }
}
