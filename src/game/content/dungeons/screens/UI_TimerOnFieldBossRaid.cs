/*
 * Counts a raid's remaining seconds down in a window that Show and Hide control. Show reuses the
 * loaded timer or creates one and sets its time; Update then lowers that value each frame and
 * writes it to the label.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The time left of a field-boss raid, to a tenth of a second; it stops at 0.</summary>
[Authored]
public class UI_TimerOnFieldBossRaid : UIBase
{
    public const string TIME_FORMAT = "{0:0.0}'";

    public float m_RemainingTime;
    public Label? m_TextBox;

    public float RemainingTime { get => m_RemainingTime; set => m_RemainingTime = value; }

    public Label? TextBox => m_TextBox;

    /// <summary>
    /// Returns null when there is no UI manager. While a timer is loaded, another call adds no
    /// second one but restarts it with the new time.
    /// </summary>
    public static UI_TimerOnFieldBossRaid? Show(float remainSec)
    {
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return null;
        var timer = manager!.GetLoadedUI<UI_TimerOnFieldBossRaid>() ?? manager.New<UI_TimerOnFieldBossRaid>();
        if (timer.IsAlive())
            timer!.m_RemainingTime = remainSec;
        return timer;
    }

    public static void Hide()
    {
        var manager = UIManager.instance;
        var timer = manager.IsAlive() ? manager!.GetLoadedUI<UI_TimerOnFieldBossRaid>() : null;
        if (timer.IsAlive())
            manager!.Delete(timer!.uiFrame);
    }

    protected override void Update()
    {
        m_RemainingTime = MathF.Max(0f, m_RemainingTime - Time.DeltaTime);
        if (m_TextBox.IsAlive())
            m_TextBox!.Text = string.Format(CultureInfo.InvariantCulture, TIME_FORMAT, m_RemainingTime);
    }
}
