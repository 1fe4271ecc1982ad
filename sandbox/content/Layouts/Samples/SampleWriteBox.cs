using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>A stand-in for the game's writing box class: title, receiver line, a text input with a hint, two answers.</summary>
[Authored]
public sealed class SampleWriteBox : UIBase
{
    public Label? m_uiTextTitle;
    public Label? m_uiTextContents;
    public Label? m_uiTextReceiver;
    public InputField? m_uiWriteInput;
    public Button? m_uiButtonCancel;

    public void OnClickOk() => SceneObject.SetActive(false);

    public void OnClickCancel() => SceneObject.SetActive(false);
}
