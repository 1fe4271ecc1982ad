using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A one-line notice that stays, fades and deletes itself; any number may be up at once.</summary>
[Authored]
public class UI_NMessageLine : UIBase
{
    public const string LAYOUT_NAME = "UI_NMessageLine";

    public Label? m_uiMessage;
    public Image? m_backImage;

    /// <summary>Seconds at full opacity before the fade.</summary>
    public float m_startFadeOutTime = 2;

    /// <summary>Seconds of the fade, and from its start to the deletion.</summary>
    public float m_fadeOutTime = 1;

    [NotAuthored] public bool m_isStartFadeOut;

    private readonly TickTimer m_timer = new();

    public static UI_NMessageLine? Show(string message)
    {
        UIManager? manager = UIManager.instance;
        UIFrame? frame = manager.IsAlive() ? manager.New(LAYOUT_NAME) : null;
        UI_NMessageLine? line = frame.IsAlive() ? frame.GetComponent<UI_NMessageLine>() : null;
        if (!line.IsAlive())
            return null;
        if (line.m_uiMessage.IsAlive())
            line.m_uiMessage.Text = message;
        return line;
    }

    protected override void Start()
    {
        // A line without a fade time stays until the UIs are cleared.
        if (m_fadeOutTime == 0 || m_startFadeOutTime == 0)
            return;
        StartTask(CoLifetime());
    }

    private System.Collections.IEnumerator CoLifetime()
    {
        m_timer.SetTimer(m_startFadeOutTime);
        while (!m_timer.Tick())
            yield return null;
        m_isStartFadeOut = true;
        if (m_backImage.IsAlive())
            m_backImage.CrossFadeAlpha(0, m_fadeOutTime, ignoreTimeScale: false);
        if (m_uiMessage.IsAlive())
            m_uiMessage.CrossFadeAlpha(0, m_fadeOutTime, ignoreTimeScale: false);
        m_timer.SetTimer(m_fadeOutTime);
        while (!m_timer.Tick())
            yield return null;
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(uiFrame);
    }
}
