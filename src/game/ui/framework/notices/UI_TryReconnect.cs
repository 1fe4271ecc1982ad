/*
 * Keeps one notice frame in a static field: Show creates it through the UI manager when none is
 * alive and otherwise only rewrites its text and colour, and Close deletes it and clears the
 * field.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The single notice line of reconnection messages, in a colour the caller picks.</summary>
[Authored]
public class UI_TryReconnect : UIBase
{
    public const string LAYOUT_NAME = "UI_TryReconnect";

    public static readonly Color Color_Hot = new Color32(255, 58, 0, 255);
    public static readonly Color Color_Normal = new Color32(244, 240, 219, 255);

    private static UIFrame? m_Instance;

    public Label? m_TextBoxMessage;

    public static void Show(string text, Color color)
    {
        UIManager? manager = UIManager.instance;
        // A frame destroyed elsewhere also fails this test and is replaced; without a manager the
        // field becomes null and Show ends silently.
        if (!m_Instance.IsAlive())
            m_Instance = manager.IsAlive() ? manager.New(LAYOUT_NAME) : null;
        UI_TryReconnect? notice = m_Instance.IsAlive() ? m_Instance.GetComponent<UI_TryReconnect>() : null;
        if (!notice.IsAlive() || !notice.m_TextBoxMessage.IsAlive())
            return;
        notice.m_TextBoxMessage.Text = text;
        notice.m_TextBoxMessage.Color = color;
    }

    /// <summary>
    /// Hides the inherited instance Close, which a call through a UIBase reference still runs.
    /// </summary>
    public static new void Close()
    {
        if (!m_Instance.IsAlive())
        {
            m_Instance = null;
            return;
        }
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(m_Instance);
        m_Instance = null;
    }
}
