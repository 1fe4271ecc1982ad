/*
 * Takes a typed text and hands it to the caller together with the receiver line. OnAwake ties the
 * input's events to this box, so the hint follows the typing; OK or Cancel then runs its handler
 * and deletes the box.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A one-line text input with an optional receiver line, for mail replies and guild-board texts.</summary>
public class UI_NMessageBox_Write : UIBase
{
    public Label? m_uiTextTitle;

    /// <summary>The hint, shown only while the input is empty.</summary>
    public Label? m_uiTextContents;

    public Label? m_uiTextReceiver;
    public InputField? m_uiWriteInput;
    public RectTransform? m_uiButtonCancel;

    /// <summary>Hears the typed text, then the receiver.</summary>
    [NotAuthored]
    public Action<string, string>? OnOK;

    [NotAuthored]
    public Action? OnCancel;

    public override void OnAwake()
    {
        if (!m_uiWriteInput.IsAlive())
            return;
        m_uiWriteInput.OnValueChanged.AddListener(OnChangedInputText);
        m_uiWriteInput.OnEndEdit.AddListener(OnEndEdit);
    }

    public void SetReceiver(string receiver)
    {
        if (m_uiTextReceiver.IsAlive())
            m_uiTextReceiver.Text = receiver;
    }

    /// <summary>
    /// A missing receiver label or input is passed on as an empty string. Empty text is not
    /// refused, so the handler must check it.
    /// </summary>
    public void OnClickOK()
    {
        if (OnOK is not null)
        {
            string receiver = m_uiTextReceiver.IsAlive() ? m_uiTextReceiver.Text : "";
            string text = m_uiWriteInput.IsAlive() ? m_uiWriteInput.Text : "";
            OnOK(text, receiver);
        }
        DeleteSelf();
    }

    public void OnClickCancel()
    {
        OnCancel?.Invoke();
        DeleteSelf();
    }

    /// <summary>
    /// Runs on each change, so clearing the input brings the hint back.
    /// </summary>
    public void OnChangedInputText(string text)
    {
        if (m_uiTextContents.IsAlive())
            m_uiTextContents.SceneObject.SetActive(text.Length == 0);
    }

    /// <summary>
    /// Leaving the input sends nothing; the text is read only when OK is clicked.
    /// </summary>
    public void OnEndEdit(string text)
    {
    }

    private void DeleteSelf()
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(uiFrame);
    }
}
