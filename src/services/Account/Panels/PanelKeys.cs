using System.Text;
using Hearth;
using Hearth.UI;

namespace Ostrel.Services;

/// <summary>
/// Holds the keyboard while an account panel is up, as the service's own screen covers the game on a phone: the back
/// key closes the panel as its first button does, and no key reaches the game underneath.
/// </summary>
internal sealed class PanelKeys : Component, ITextInputHandler
{
    public Action? Back;

    public bool WantsKeyboard => true;

    public void OnKey(Key key, KeyModifiers modifiers)
    {
        if (key == Input.BACK_KEY)
            Back?.Invoke();
    }

    public void OnText(Rune text)
    {
    }
}
