using Hearth.Graph;

namespace Ostrel;

/// <summary>The sound key that every button plays when clicked, built from its authored catalogue path.</summary>
[Authored]
public class UISystemSound
{
    public string ButtonOnClickSoundPath = "";

    private AudioKey m_buttonClickAudioKey;

    public AudioKey ButtonClickAudioKey
    {
        get => m_buttonClickAudioKey;
        set => m_buttonClickAudioKey = value;
    }

    public void BuildKeys() => m_buttonClickAudioKey = new AudioKey(ButtonOnClickSoundPath);
}
