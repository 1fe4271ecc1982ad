using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Takes the sound, step and knock events of clips played on cutscene models, which have nothing to answer them.</summary>
[Authored]
public class CutsceneAnimationEventDummyReceiver : Behaviour
{
    public void _PlaySoundByKey(string key)
    {
    }

    public void OnStepR()
    {
    }

    public void OnStepL()
    {
    }

    public void OnKnockStart()
    {
    }
}
