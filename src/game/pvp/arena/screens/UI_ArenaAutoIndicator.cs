/*
 * Shows and animates the fighting text through static calls, so callers need no reference to the
 * widget. Show fetches the instance from the UI manager and starts the text task; until then Hide
 * does nothing and IsActive returns false.
 */
using System.Collections;
using System.Text;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>"Fighting" with growing dots, on screen across scenes while consecutive matches run; one of the UI manager's static UIs.</summary>
[Authored]
public class UI_ArenaAutoIndicator : UIBase
{
    public static UI_ArenaAutoIndicator? m_uiInstance;

    public Label? m_txtIndicator;
    public float m_dotGrowInterval = 0.2f;
    public int m_dotCount = 5;

    static UI_ArenaAutoIndicator() => Engine.RegisterReset(static () => m_uiInstance = null);

    public override void OnAwake()
    {
        base.OnAwake();
        Enabled = false;
    }

    public static void Show()
    {
        var ui = UIManager.instance;
        m_uiInstance = ui.IsAlive() ? ui!.uiArenaAutoIndicator : null;
        if (!m_uiInstance.IsAlive())
            return;
        m_uiInstance!.SceneObject.SetActive(true);
        // Stops the task of an earlier Show, so repeated calls leave one animation running instead
        // of several writing to the same label.
        m_uiInstance.StopAllTasks();
        m_uiInstance.StartTask(m_uiInstance.CO_TextAnimation());
    }

    public static void Hide()
    {
        if (m_uiInstance.IsAlive())
            m_uiInstance!.SceneObject.SetActive(false);
    }

    public static bool IsActive() => m_uiInstance.IsAlive() && m_uiInstance!.SceneObject.ActiveSelf;

    public IEnumerator CO_TextAnimation()
    {
        var text = new StringBuilder(256);
        int dots = 0;
        var wait = new WaitSeconds(m_dotGrowInterval);
        while (true)
        {
            text.Clear();
            text.Append(TextDataTable.instance.GetText(TextEnum.PVP_FIGHTING));
            // Wraps to zero after m_dotCount: with 5, the dots run 1, 2, 3, 4, 5, 0, 1.
            dots = dots + 1 > m_dotCount ? 0 : dots + 1;
            text.Append('.', dots);
            if (m_txtIndicator.IsAlive())
                m_txtIndicator!.Text = text.ToString();
            yield return wait;
        }
    }
}
