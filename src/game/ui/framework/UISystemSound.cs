using Hearth.Graph;

namespace Ostrel;

/// <summary>The sound key that every button plays when clicked, built from its authored catalogue path.</summary>
[Authored]
public class UISystemSound
{
    public string ButtonOnClickSoundPath = "";

    [NotAuthored]
    public AudioKey ButtonOnClickSound;

    public void BuildKeys() => ButtonOnClickSound = new AudioKey(ButtonOnClickSoundPath);
}
