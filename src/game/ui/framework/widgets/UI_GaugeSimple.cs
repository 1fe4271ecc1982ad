/*
 * Shows the value as an image's fill amount and as a message. UpdateView stops any running
 * animation, writes the text at once, then either sets the fill directly or starts
 * CO_UpdateAnimation. The task is held in m_animation so that a new one can replace it. Each write
 * to the fill is followed by SetAnchoredRectTransform, which keeps the followers on its edge.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>A filled-image gauge whose fill eases to the new value; followers ride the fill's edge.</summary>
[Authored]
public class UI_GaugeSimple : UI_BaseGauge
{
    public Image? m_ImageGauge;
    public Label? m_Message;
    public string m_TextFormat = "{0}/{1}";
    public float m_AnimationTime;
    public Ease m_EaseType = Ease.Linear;
    public Vector2 ClampMin;
    public Vector2 ClampMax;
    public RectTransform[] m_RepositionRectTransforms = [];

    private FrameTask? m_animation;

    public Image? ImageGauge => m_ImageGauge;

    public override void UpdateView()
    {
        // An older task left running would go on writing its own fill over the new one.
        m_animation?.Stop();
        m_animation = null;
        if (m_Message.IsAlive())
            m_Message.Text = string.Format(CultureInfo.InvariantCulture, m_TextFormat, CurValue, MaxValue);
        if (!m_ImageGauge.IsAlive())
            return;
        if (m_ImageGauge.Type != ImageType.Filled)
        {
            Debug.LogErrorFormat("{0} is not 'Filled Type'", m_ImageGauge.Name);
            return;
        }
        // With no time to animate, or on a disabled or inactive gauge, the end state is written at
        // once.
        if (m_AnimationTime <= 0 || !Enabled || !SceneObject.ActiveInHierarchy)
        {
            m_ImageGauge.FillAmount = SafeRatio(CurValue, MaxValue);
            SetAnchoredRectTransform();
            return;
        }
        UpdateView(m_AnimationTime, m_EaseType);
    }

    /// <summary>
    /// Called directly, this animates with its own time and ease but leaves the message unchanged.
    /// </summary>
    public void UpdateView(float animationRunningTime, Ease easeType)
    {
        m_animation?.Stop();
        m_animation = StartTask(CO_UpdateAnimation(animationRunningTime, easeType));
    }

    private IEnumerator CO_UpdateAnimation(float runningTime, Ease easeType)
    {
        if (!m_ImageGauge.IsAlive())
            yield break;
        // Starting from the fill on screen lets a replaced animation continue without a jump.
        float source = m_ImageGauge.FillAmount;
        float destination = SafeRatio(CurValue, MaxValue);
        if (source == destination)
            yield break;
        float elapsed = 0;
        // A running time of zero or less skips the loop, and with it the division by that time.
        while (elapsed < runningTime)
        {
            m_ImageGauge.FillAmount = source + (destination - source) * EaseMath.Evaluate(easeType, elapsed / runningTime);
            SetAnchoredRectTransform();
            yield return null;
            elapsed += Time.DeltaTime;
        }
        // The last step rarely falls exactly on the running time, so the exact end is written
        // here.
        m_ImageGauge.FillAmount = destination;
        SetAnchoredRectTransform();
    }

    /// <summary>Moves each follower to the fill's edge, within the clamp range, along the fill's own axis.</summary>
    public void SetAnchoredRectTransform()
    {
        if (m_RepositionRectTransforms.Length == 0 || !m_ImageGauge.IsAlive())
            return;
        Vector2 size = m_ImageGauge.RectTransform.Rect.Size;
        foreach (RectTransform follower in m_RepositionRectTransforms)
        {
            if (!follower.IsAlive())
                continue;
            Vector2 position = follower.AnchoredPosition;
            // A width of 200 at fill 0.25 puts the follower at 50, if the range allows it.
            // Math.Clamp throws when the minimum is above the maximum, and a range left at 0 to 0
            // holds the follower at 0.
            if (m_ImageGauge.FillMethod == FillMethod.Horizontal)
                position.X = Math.Clamp(size.X * m_ImageGauge.FillAmount, ClampMin.X, ClampMax.X);
            else if (m_ImageGauge.FillMethod == FillMethod.Vertical)
                position.Y = Math.Clamp(size.Y * m_ImageGauge.FillAmount, ClampMin.Y, ClampMax.Y);
            else
                continue;
            follower.AnchoredPosition = position;
        }
    }
}
