/*
 * Asks a question whose answers are added one at a time. Show creates the box with every button
 * hidden, and SetButtonInfo then reveals a button, captions it and stores its action under the
 * same index. A click runs the stored action and deletes the box.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A question with up to three answer buttons, each with its own action; only the answers given are shown.</summary>
public class UI_NMessageBox_SelectAnswer : UIBase
{
    public const int ANSWER_BUTTON_MAX_COUNT = 3;

    public Label? m_uiTextTitle;
    public Label? m_uiTextContents;
    /// <summary>
    /// Buttons, captions and actions are matched by index, so the order in these arrays must agree.
    /// </summary>
    public Button?[] m_answerButtons = new Button?[ANSWER_BUTTON_MAX_COUNT];
    public Label?[] m_answerTexts = new Label?[ANSWER_BUTTON_MAX_COUNT];

    [NotAuthored]
    public Action?[] OnButtonActions = new Action?[ANSWER_BUTTON_MAX_COUNT];

    public static UI_NMessageBox_SelectAnswer? Show(string title, string message)
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return null;
        UIFrame? frame = manager.New("UI_NMessageBox_SelectAnswer");
        UI_NMessageBox_SelectAnswer? box = frame.IsAlive() ? frame.GetComponent<UI_NMessageBox_SelectAnswer>() : null;
        if (!box.IsAlive())
            return null;
        if (box.m_uiTextTitle.IsAlive())
            box.m_uiTextTitle.Text = title;
        if (box.m_uiTextContents.IsAlive())
            box.m_uiTextContents.Text = message;
        foreach (Button? button in box.m_answerButtons)
        {
            if (button.IsAlive())
                button.SceneObject.SetActive(false);
        }
        return box;
    }

    protected override void Start()
    {
        Action[] handlers = [OnClickAnswer1, OnClickAnswer2, OnClickAnswer3];
        // Bounded by both lengths, since the public array may be replaced by one of another size.
        for (int i = 0; i < ANSWER_BUTTON_MAX_COUNT && i < m_answerButtons.Length; i++)
        {
            Button? button = m_answerButtons[i];
            // The handler looks its action up at click time, so SetButtonInfo may be called before
            // or after this binding.
            if (button.IsAlive())
                button.OnClick.Bind(handlers[i]);
        }
    }

    /// <summary>
    /// The index counts from zero: 0 is the button handled by OnClickAnswer1, and -1 or 3 is
    /// ignored. A second call for the same index replaces the caption and the action.
    /// </summary>
    public void SetButtonInfo(int buttonIndex, string answerText, Action? action)
    {
        if (buttonIndex < 0 || buttonIndex >= ANSWER_BUTTON_MAX_COUNT)
            return;
        Button? button = buttonIndex < m_answerButtons.Length ? m_answerButtons[buttonIndex] : null;
        if (button.IsAlive())
            button.SceneObject.SetActive(true);
        Label? caption = buttonIndex < m_answerTexts.Length ? m_answerTexts[buttonIndex] : null;
        if (caption.IsAlive())
            caption.Text = answerText;
        OnButtonActions[buttonIndex] = action;
    }

    public void OnClickAnswer1() => Answer(0);

    public void OnClickAnswer2() => Answer(1);

    public void OnClickAnswer3() => Answer(2);

    /// <summary>
    /// The action runs while the box still exists; an answer without one simply closes it.
    /// </summary>
    private void Answer(int index)
    {
        OnButtonActions[index]?.Invoke();
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(uiFrame);
    }
}
