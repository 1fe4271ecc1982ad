using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>Appends messages, one a line, to the first text control among its children. It does no work per frame.</summary>
public class LogUpdator : Behaviour
{
    public void Log(string msg)
    {
        if (SceneObject.GetComponentInChildren<Label>(true) is { } label)
            label.Text += msg + "\n";
    }
}
