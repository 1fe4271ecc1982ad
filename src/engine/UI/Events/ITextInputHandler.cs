using System.Text;

namespace Hearth.UI;

/// <summary>
/// A selected element that takes the keyboard (a focused input field): while <see cref="WantsKeyboard"/> holds it gets
/// every key and typed character, and <see cref="EventSystem.KeyboardCaptured"/> tells the game to leave them alone.
/// </summary>
public interface ITextInputHandler : IUIEventHandler
{
    bool WantsKeyboard { get; }

    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(Rune text);
}
