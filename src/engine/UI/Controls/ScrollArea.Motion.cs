using System.Numerics;

namespace Hearth.UI;

public partial class ScrollArea
{
    /// <summary>
    /// After the frame's drags: springs content pulled past an end back, lets a flick glide on and slow down, follows
    /// the velocity while dragging, and tells the bars and the listeners when anything moved.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!Content.IsAlive()) return;
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!m_dragging && (offset != Vector2.Zero || m_velocity != Vector2.Zero) && dt > 0)
        {
            var position = Content!.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float p = axis == 0 ? position.X : position.Y;
                float v = axis == 0 ? m_velocity.X : m_velocity.Y;
                float o = axis == 0 ? offset.X : offset.Y;
                if (Movement == ScrollBounds.Elastic && o != 0)
                {
                    p = UIGeometry.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else
                {
                    v = 0;
                }
                if (axis == 0) { position.X = p; m_velocity.X = v; }
                else { position.Y = p; m_velocity.Y = v; }
            }
            if (Movement == ScrollBounds.Clamped)
            {
                UpdateBounds();
                position += CalculateOffset(position - Content.AnchoredPosition);
            }
            SetContentPosition(position);
        }
        if (m_dragging && Inertia && dt > 0)
        {
            var fresh = (Content!.AnchoredPosition - m_prevPosition) / dt;
            m_velocity = Vector2.Lerp(m_velocity, fresh, MathF.Min(1, dt * 10));
        }
        if (!m_hasPrev || m_viewBounds != m_prevViewBounds || m_contentBounds != m_prevContentBounds || Content!.AnchoredPosition != m_prevPosition)
        {
            UpdateScrollbars(offset);
            if (m_hasPrev) OnValueChanged.Invoke(NormalizedPosition);
            m_prevViewBounds = m_viewBounds;
            m_prevContentBounds = m_contentBounds;
            m_prevPosition = Content!.AnchoredPosition;
            m_hasPrev = true;
        }
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (m_hBar.IsAlive())
        {
            m_hBar!.Size = m_contentBounds.Width > 0 ? Math.Clamp((m_viewBounds.Width - MathF.Abs(offset.X)) / m_contentBounds.Width, 0, 1) : 1;
            m_hBar.SetValueWithoutNotify(Normalized(0));
            ShowIfScrolling(m_hBar, m_contentBounds.Width - m_viewBounds.Width);
        }
        if (m_vBar.IsAlive())
        {
            m_vBar!.Size = m_contentBounds.Height > 0 ? Math.Clamp((m_viewBounds.Height - MathF.Abs(offset.Y)) / m_contentBounds.Height, 0, 1) : 1;
            m_vBar.SetValueWithoutNotify(Normalized(1));
            ShowIfScrolling(m_vBar, m_contentBounds.Height - m_viewBounds.Height);
        }
    }

    /// <summary>
    /// With <see cref="HideIdleBars"/>, shows the bar only while its axis keeps more than half a unit of the content out
    /// of the window: the slack lets content laid out to the window's own size count as fitting.
    /// </summary>
    private void ShowIfScrolling(Scrollbar bar, float hidden)
    {
        // A bar that holds the list itself is never switched off with it.
        if (!HideIdleBars || Transform.IsChildOf(bar.Transform)) return;
        bool shown = hidden > 0.5f;
        if (bar.SceneObject.ActiveSelf != shown) bar.SceneObject.SetActive(shown);
    }

    private void Link(ref Scrollbar? slot, Scrollbar? bar, int axis)
    {
        if (slot != null) slot.OnValueChanged.RemoveListener(axis == 0 ? OnHorizontalBar : OnVerticalBar);
        slot = bar;
        if (bar.IsAlive()) bar.OnValueChanged.AddListener(axis == 0 ? OnHorizontalBar : OnVerticalBar);
    }

    private void OnHorizontalBar(float value) => SetNormalizedPosition(value, 0);

    private void OnVerticalBar(float value) => SetNormalizedPosition(value, 1);
}
