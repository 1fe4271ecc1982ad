/*
 * Turns a click into opening or closing one UI frame, chosen by m_type. The first opening asks the
 * UI manager to load the frame by name and finishes in OnLoadComplete; the frame is then kept in
 * m_linkUIFrame and reopened directly. Closing deletes the frame, so the next opening loads it
 * again.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>A button that opens, closes or toggles the layout it names, loading it on first use.</summary>
[Authored]
public class UI_LinkButton : Behaviour
{
    public enum Type
    {
        TOGGLE = 0,
        OPEN = 1,
        CLOSE = 2,
        CHANGE_UILOADER = 3,
    }

    public Type m_type = Type.TOGGLE;
    public string m_linkUILoaderName = "";
    public string m_linkUIFrameName = "";

    /// <summary>Whether the linked layout counts as shown; a layout may start it off.</summary>
    public bool m_isShow = true;

    private UIFrame? m_linkUIFrame;

    public void OnClick()
    {
        // CHANGE_UILOADER has no case, so a click of that type does nothing.
        switch (m_type)
        {
            case Type.TOGGLE:
                Toggle();
                break;
            case Type.OPEN:
                Open();
                break;
            case Type.CLOSE:
                Close();
                break;
        }
    }

    public void Open()
    {
        if (m_linkUIFrame.IsAlive())
        {
            m_linkUIFrame.Open();
            m_isShow = true;
            return;
        }
        // With no frame alive and no name to load, opening does nothing and m_isShow keeps its
        // value.
        if (string.IsNullOrEmpty(m_linkUIFrameName))
            return;
        UIManager? manager = UIManager.instance;
        // The load ends in the callback, so m_isShow may still hold its old value when Open
        // returns.
        if (manager.IsAlive())
            manager.NewAsync(m_linkUIFrameName, OnLoadComplete);
    }

    public void OnLoadComplete(string path, object? obj)
    {
        if (obj is null)
        {
            Log.Error($"UI Open Error {path}");
            return;
        }
        // An object that isn't a live UIFrame is ignored without a log entry; only null is
        // reported.
        if (obj is UIFrame frame && frame.IsAlive())
        {
            m_linkUIFrame = frame;
            frame.Open();
            m_isShow = true;
        }
    }

    public void Close()
    {
        if (!m_linkUIFrame.IsAlive())
            return;
        m_linkUIFrame.Close();
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(m_linkUIFrame);
        // Dropping the reference sends the next Open down the loading path.
        m_linkUIFrame = null;
        m_isShow = false;
    }

    public void Toggle()
    {
        if (m_isShow)
            Close();
        else
            Open();
    }

    public void ChangeUILoader()
    {
    }
}
