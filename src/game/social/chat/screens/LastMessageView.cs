using System.Collections;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A strip that fades in with one line of text and hides itself five seconds later.</summary>
[Authored]
public class LastMessageView : Behaviour
{
    public const float SHOW_SECONDS = 5f;

    public TweenAlpha? m_tweenAlpha;
    public Label? m_txtMessage;

    public void Show(string text)
    {
        if (m_tweenAlpha.IsAlive())
            m_tweenAlpha.Begin();
        if (m_txtMessage.IsAlive())
            m_txtMessage.Text = text;
        StopAllTasks();
        StartTask(CoClose());
    }

    private IEnumerator CoClose()
    {
        yield return new WaitSeconds(SHOW_SECONDS);
        SceneObject.SetActive(false);
    }
}
