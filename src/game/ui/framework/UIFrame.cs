using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The placement of a layout's copy: the layer and sub-layer it lives in, its priority among its siblings and the
/// group node that collects UIs of one kind. Everything but the cached rectangle is authored in the layout.
/// </summary>
[Authored]
public class UIFrame : Behaviour
{
    public const float DEFAULT_FRAME_WIDTH = 100.0f;
    public const float DEFAULT_FRAME_HEIGHT = 100.0f;

    public Layer m_uiLayer = Layer.USER;

    public SubLayer subLayer = SubLayer.NONE;

    public int sibilingOrder;

    public string m_uiGroup = "";

    /// <summary>The frame stretches over its parent, so it is never positioned by code.</summary>
    public bool IsStretched;

    private RectTransform? m_thisRect;

    public enum Layer
    {
        OBJECT = 0,
        USER = 1,
        MOVIE_SCENE = 2,
        SYSTEM = 3,
        Tutorial = 4,
        Fader = 5,
        STATIC = 6,
        COUNT = 7,
    }

    public enum SubLayer
    {
        NONE = -1,
        GADGET = 0,
        PAGE = 1,
        SYSTEM = 2,
        POPUP = 3,
        DIALOG = 4,
        COUNT = 5,
    }

    public Layer uiLayer
    {
        get => m_uiLayer;
        set => m_uiLayer = value;
    }

    public int SiblingOrder
    {
        get => sibilingOrder;
        set => sibilingOrder = value;
    }

    public string uiGroup => m_uiGroup;

    public Vector2 size
    {
        get
        {
            RectTransform? rect = GetRectTransform();
            return rect.IsAlive() ? rect.Size : new Vector2(DEFAULT_FRAME_WIDTH, DEFAULT_FRAME_HEIGHT);
        }
    }

    public float width => size.X;

    public float height => size.Y;

    public RectTransform? GetRectTransform()
    {
        if (!m_thisRect.IsAlive())
            m_thisRect = Transform as RectTransform;
        return m_thisRect;
    }

    public Vector2 GetAnchoredPosition()
    {
        RectTransform? rect = GetRectTransform();
        return rect.IsAlive() ? rect.AnchoredPosition : Vector2.Zero;
    }

    public void SetAnchoredPosition(Vector2 position)
    {
        if (IsStretched)
            return;
        RectTransform? rect = GetRectTransform();
        if (rect.IsAlive())
            rect.AnchoredPosition = position;
    }

    public void MoveAnchoredPosition(Vector2 delta)
    {
        if (IsStretched)
            return;
        Transform.LocalPosition += new Vector3(delta.X, delta.Y, 0);
    }

    public void SetSize(Vector2 newSize)
    {
        RectTransform? rect = GetRectTransform();
        if (rect.IsAlive())
            rect.SizeDelta = newSize - (rect.AnchorMax - rect.AnchorMin) * rect.ParentRect.Size;
    }

    /// <summary>Shows the frame's node; the UI was alive and registered all along.</summary>
    public void Open() => SceneObject.SetActive(true);

    /// <summary>Hides the frame's node; the UI stays alive and registered.</summary>
    public void Close() => SceneObject.SetActive(false);
}
