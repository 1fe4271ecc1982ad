using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Plays a catalogue key on the UI's sources whenever its object is enabled: a popup's opening sound.</summary>
[Authored]
public class UIAudioSourcePlayer : Behaviour
{
    public string AudioKey = "";

    /// <summary>Seconds of game time.</summary>
    public float Delay;

    /// <summary>Replace what the UI source plays rather than laying the key over it.</summary>
    public bool StopAndPlay;

    [NotAuthored] public AudioKey m_audioKey;

    protected override void OnCreate() => m_audioKey = new AudioKey(AudioKey);

    protected override void OnEnable() => Play();

    public void Play()
    {
        var sounds = SoundManager.instance;
        if (sounds.IsAlive())
            sounds!.PlayUISoundByKey(m_audioKey, Delay, !StopAndPlay, null);
    }
}
