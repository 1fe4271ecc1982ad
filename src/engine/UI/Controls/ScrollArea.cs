using Hearth.Graph;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// A window over larger content that the pointer drags: elastic at the ends, gliding on with inertia after a
/// flick, moved by the wheel, and linked to scroll bars. Its scroll position is 0..1 per axis (vertical 1 = top) and
/// goes beyond while the content is pulled past an end.
/// </summary>
[Authored]
public partial class ScrollArea : Behaviour, IDragArmHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum ScrollBounds { Unrestricted, Elastic, Clamped }

    /// <summary>Canvas units per wheel notch at sensitivity 1.</summary>
    public const float WHEEL_STEP = 40;

    private Vector2 m_pointerStart, m_contentStart, m_velocity, m_prevPosition;
    private Rect m_viewBounds, m_contentBounds, m_prevViewBounds, m_prevContentBounds;
    private bool m_dragging, m_hasPrev;
    [AuthoredField] private Scrollbar? m_hBar;
    [AuthoredField] private Scrollbar? m_vBar;

    [field: AuthoredField]
    public RectTransform? Content { get; set; }

    [field: AuthoredField]
    public RectTransform? Viewport { get; set; }

    [field: AuthoredField]
    public bool Horizontal { get; set; } = true;

    [field: AuthoredField]
    public bool Vertical { get; set; } = true;

    [field: AuthoredField]
    public ScrollBounds Movement { get; set; } = ScrollBounds.Elastic;

    /// <summary>Seconds the content takes to spring back after being pulled past an end.</summary>
    [field: AuthoredField]
    public float Elasticity { get; set; } = 0.1f;

    [field: AuthoredField]
    public bool Inertia { get; set; } = true;

    /// <summary>The part of the velocity left after one second of gliding.</summary>
    [field: AuthoredField]
    public float DecelerationRate { get; set; } = 0.135f;

    [field: AuthoredField]
    public float ScrollSensitivity { get; set; } = 1;

    /// <summary>
    /// Hides a bar while its axis has nothing to scroll (the content no longer than the window), so an idle list
    /// shows no full-length handle; the bar keeps its value and shows again once the content outgrows the window.
    /// </summary>
    [field: AuthoredField]
    public bool HideIdleBars { get; set; }

    public Scrollbar? HorizontalScrollbar { get => m_hBar; set => Link(ref m_hBar, value, 0); }

    public Scrollbar? VerticalScrollbar { get => m_vBar; set => Link(ref m_vBar, value, 1); }

    /// <summary>Raised with the new scroll position whenever the content or the window moved.</summary>
    public readonly UIEvent<Vector2> OnValueChanged = new();

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get => m_velocity; set => m_velocity = value; }

    public bool IsDragging => m_dragging;

    public RectTransform ViewRect => Viewport.IsAlive() ? Viewport! : (RectTransform)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get { UpdateBounds(); return Normalized(0); }
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get { UpdateBounds(); return Normalized(1); }
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Stops gliding and springing at once.</summary>
    public void StopMovement() => m_velocity = Vector2.Zero;

    private float Normalized(int axis)
    {
        float viewMin = axis == 0 ? m_viewBounds.XMin : m_viewBounds.YMin, contentMin = axis == 0 ? m_contentBounds.XMin : m_contentBounds.YMin;
        float hidden = axis == 0 ? m_contentBounds.Width - m_viewBounds.Width : m_contentBounds.Height - m_viewBounds.Height;
        if (hidden <= 0.0001f) return viewMin > contentMin + 0.0001f ? 1 : 0;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (!Content.IsAlive()) return;
        UpdateBounds();
        float hidden = axis == 0 ? m_contentBounds.Width - m_viewBounds.Width : m_contentBounds.Height - m_viewBounds.Height;
        float viewMin = axis == 0 ? m_viewBounds.XMin : m_viewBounds.YMin, contentMin = axis == 0 ? m_contentBounds.XMin : m_contentBounds.YMin;
        float target = viewMin - value * hidden;
        float move = target - contentMin;
        if (MathF.Abs(move) < 0.0001f) return;
        var p = Content!.AnchoredPosition;
        if (axis == 0) p.X += move; else p.Y += move;
        Content.AnchoredPosition = p;
        UpdateBounds();
    }

    private void UpdateBounds()
    {
        var view = ViewRect;
        m_viewBounds = view.Rect;
        if (!Content.IsAlive())
        {
            m_contentBounds = m_viewBounds;
            return;
        }
        var b = UIGeometry.RelativeBounds(view, Content!);
        // Content smaller than the window counts as the window's size, grown around its pivot.
        var pivot = Content!.Pivot;
        if (b.Width < m_viewBounds.Width)
            b = new Rect(b.X - (m_viewBounds.Width - b.Width) * pivot.X, b.Y, m_viewBounds.Width, b.Height);
        if (b.Height < m_viewBounds.Height)
            b = new Rect(b.X, b.Y - (m_viewBounds.Height - b.Height) * pivot.Y, b.Width, m_viewBounds.Height);
        m_contentBounds = b;
    }

    /// <summary>How far the content must move back to fill the window after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == ScrollBounds.Unrestricted) return Vector2.Zero;
        var offset = Vector2.Zero;
        var min = m_contentBounds.Min + delta;
        var max = m_contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > m_viewBounds.XMin + 0.001f) offset.X = m_viewBounds.XMin - min.X;
            else if (max.X < m_viewBounds.XMax - 0.001f) offset.X = m_viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < m_viewBounds.YMax - 0.001f) offset.Y = m_viewBounds.YMax - max.Y;
            else if (min.Y > m_viewBounds.YMin + 0.001f) offset.Y = m_viewBounds.YMin - min.Y;
        }
        return offset;
    }

    /// <summary>How far content pulled <paramref name="overStretching"/> past an end actually moves: less the further it goes.</summary>
    public static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    private void SetContentPosition(Vector2 position)
    {
        if (!Content.IsAlive()) return;
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    private Drawing.IUICamera? EventCamera => Canvas.EventCameraOf(GetComponentInParent<Canvas>());

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) m_velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !Content.IsAlive()) return;
        UpdateBounds();
        UIGeometry.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, EventCamera, out m_pointerStart);
        m_contentStart = Content!.AnchoredPosition;
        m_dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!m_dragging || eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !Content.IsAlive()) return;
        if (!UIGeometry.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, EventCamera, out var local)) return;
        UpdateBounds();
        var position = m_contentStart + (local - m_pointerStart);
        var offset = CalculateOffset(position - Content!.AnchoredPosition);
        position += offset;
        if (Movement == ScrollBounds.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, m_viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, m_viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) m_dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !Content.IsAlive()) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        // Wheel up shows what lies above: the content moves down.
        var position = Content!.AnchoredPosition + new Vector2(delta.X, -delta.Y) * WHEEL_STEP * ScrollSensitivity;
        if (Movement == ScrollBounds.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
        UpdateBounds();
    }

    protected override void OnEnable()
    {
        // Copies and loaded layouts carry the bars but not the listeners.
        Link(ref m_hBar, m_hBar, 0);
        Link(ref m_vBar, m_vBar, 1);
    }

    protected override void OnDisable()
    {
        m_dragging = false;
        m_velocity = Vector2.Zero;
    }
}
