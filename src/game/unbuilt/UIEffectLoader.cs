using Hearth;
using Hearth.Graph;

namespace Ostrel;

[Authored]
public class UIEffectLoader : Behaviour
{
    public void Play()
    {
    }

    public void ForcePlay()
    {
    }
}
