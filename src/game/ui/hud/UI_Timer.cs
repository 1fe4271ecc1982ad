/*
 * Keeps a countdown on screen through static calls. Show reuses the loaded timer or creates one,
 * then overwrites its title and time, so a second call restarts the countdown. Update takes the
 * frame time off and rewrites the label; Hide deletes the timer.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A titled timer showing the seconds left with one decimal; it stays at 0.0 until it is hidden.</summary>
[Authored]
public class UI_Timer : UIBase
{
    private float m_RemainingTime;
    private string m_Title = "";
    public Label? m_TextBox;

    public Label? TextBox => m_TextBox;

    public static void Show(string title, float remainSec)
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        UI_Timer? timer = manager!.GetLoadedUI<UI_Timer>();
        if (!timer.IsAlive())
            timer = manager.New<UI_Timer>();
        if (!timer.IsAlive())
            return;
        timer!.m_Title = title;
        timer.m_RemainingTime = remainSec;
    }

    public static void Hide()
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive() && manager!.GetLoadedUI<UI_Timer>().IsAlive())
            manager.Delete<UI_Timer>();
    }

    protected override void Update()
    {
        m_RemainingTime = Math.Max(m_RemainingTime - Time.DeltaTime, 0);
        // The invariant culture keeps a point as decimal sign: title "Wave" with 3.27 left gives
        // "Wave", a line break and 3.3'.
        if (m_TextBox.IsAlive())
            m_TextBox!.Text = string.Format(CultureInfo.InvariantCulture, "{0}\n{1:0.0}'", m_Title, m_RemainingTime);
    }
}
