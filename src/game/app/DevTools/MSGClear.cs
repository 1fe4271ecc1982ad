using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>Empties the text input on its object, for a clear button beside a developer's input line.</summary>
[Authored]
public class MSGClear : Behaviour
{
    public void ClearMSG()
    {
        var input = GetComponent<InputField>();
        if (input.IsAlive())
            input.Text = "";
    }
}
