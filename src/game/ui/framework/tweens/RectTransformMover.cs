/*
 * Tweens a UI element's anchored position to the shown or hidden point in its authored properties.
 * Show and Hide only pick the point, time and ease; the static MoveTo does the work and can slide
 * any element with a RectTransform.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>Slides its own element between a shown and a hidden position.</summary>
[Authored]
public class RectTransformMover : Behaviour
{
    [Authored]
    public class PropertyCollection
    {
        public Vector3 m_PHide;
        public Vector3 m_PShow;
        public float m_TimeHide = 0.3f;
        public float m_TimeShow = 0.3f;
        public Ease m_EaseHide = Ease.Linear;
        public Ease m_EaseShow = Ease.Linear;

        public Vector3 PHide => m_PHide;

        public Vector3 PShow
        {
            get => m_PShow;
            set => m_PShow = value;
        }

        public float TimeHide => m_TimeHide;

        public float TimeShow => m_TimeShow;

        public Ease EaseHide => m_EaseHide;

        public Ease EaseShow => m_EaseShow;
    }

    public PropertyCollection m_Properties = new();

    public PropertyCollection Properties => m_Properties;

    public void Show() => MoveTo(SceneObject, m_Properties.PShow, m_Properties.TimeShow, m_Properties.EaseShow, false);

    public void Hide() => MoveTo(SceneObject, m_Properties.PHide, m_Properties.TimeHide, m_Properties.EaseHide, false);

    /// <summary>Stops the element's running slides where they are and slides it to <paramref name="to"/>.</summary>
    public static void MoveTo(SceneObject obj, Vector3 to, float time, Ease easeType, bool force)
    {
        // The value has no effect: a slide already running is replaced either way.
        _ = force;
        if (!obj.IsAlive() || obj.Transform is not RectTransform rect)
            return;
        Tweens.Kill(rect);
        // Z is dropped, and the time does not shrink with the distance left: with the default 0.3
        // s, a Hide called halfway through a Show still takes 0.3 s.
        rect.DOAnchorPos(new Vector2(to.X, to.Y), time).SetEase(easeType);
    }
}
