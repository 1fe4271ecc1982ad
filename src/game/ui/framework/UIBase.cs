using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The base of every UI behaviour: linked to the frame on its node, offered the creation, open, close, message and
/// back-key hooks, and closed through the UI manager.
/// </summary>
[Authored]
public class UIBase : Behaviour
{
    private UIFrame? m_uiFrame;
    private RectTransform? m_thisRect;
    protected bool closed;

    public UIFrame? uiFrame => m_uiFrame;

    public RectTransform? thisRect => m_thisRect;

    public bool Closed => closed;

    protected override void OnCreate()
    {
        m_thisRect = Transform as RectTransform;
        m_uiFrame = GetComponent<UIFrame>();
        OnAwake();
    }

    public virtual void OnAwake()
    {
    }

    public virtual void OnUIMessageReceive(SceneObject messageObject)
    {
    }

    public virtual void Open()
    {
    }

    /// <summary>Unregisters the UI and destroys its node at the end of the frame.</summary>
    public virtual void Close()
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(m_uiFrame);
        closed = true;
    }

    /// <summary>Offered the back key; true keeps it from the UIs below.</summary>
    public virtual bool OnDownBackButton() => false;

    public void SetPosition(Vector2 position)
    {
        if (m_uiFrame.IsAlive())
            m_uiFrame.SetAnchoredPosition(position);
    }

    public void MovePosition(Vector2 delta)
    {
        if (m_uiFrame.IsAlive())
            m_uiFrame.MoveAnchoredPosition(delta);
    }
}
