/*
 * Shows one realm's progress in a conflict and leaves the decision of when to pulse to the panel
 * that owns it. The panel pushes in values, text and effect calls; a value equal to its maximum
 * also starts the full effect. The pulse is one looping alpha tween, created on first use and then
 * paused and restarted until OnDestroy kills it. Every visual reference may be missing or dead, in
 * which case that part is skipped.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel;

/// <summary>One realm's gauge on a conflict panel: a bar, an optional text, a full effect and a pulse near the top.</summary>
[Authored]
public class UI_Conflict_GaugeRealm : Behaviour
{
    public const float ALMOST_MAX_ALPHA_FROM = 0.6f;
    public const float ALMOST_MAX_ALPHA_TO = 0.2f;
    public const float ALMOST_MAX_PULSE_SECONDS = 0.4f;

    private SceneObject? m_GameObject;

    [OptionalReference] public UI_GaugeSimple? m_UIGauge;
    [OptionalReference] public Label? m_GaugeText;
    /// <summary>
    /// The text replaces {0}, so a format of "{0}%" turns "45" into "45%".
    /// </summary>
    public string m_GaugeTextFormat = "{0}";
    [OptionalReference] public UIEffectLoader? m_MaxEffect;

    private Tweener<float>? m_GaugeAlphaTweener;

    private SceneObject GameObjectCached => m_GameObject ??= SceneObject;

    public bool IsPulsing => m_GaugeAlphaTweener is { IsPlaying: true };

    public void SetActive(bool active) => GameObjectCached.SetActive(active);

    public void SetGaugeValue(float current, float max)
    {
        if (m_UIGauge.IsAlive())
        {
            m_UIGauge!.MaxValue = max;
            m_UIGauge.CurValue = current;
            m_UIGauge.UpdateView();
        }
        // Later updates at the maximum do not restart a running effect, because PlayMaxEffect
        // checks IsPlaying.
        if (current == max)
            PlayMaxEffect();
    }

    public void SetGaugeText(string text)
    {
        if (m_GaugeText.IsAlive())
            m_GaugeText!.Text = string.Format(m_GaugeTextFormat, text);
    }

    public void PlayMaxEffect()
    {
        if (m_MaxEffect.IsAlive() && !m_MaxEffect!.IsPlaying)
            m_MaxEffect.Play();
    }

    public void PlayAlmostMaxEffect()
    {
        var bar = BarImage;
        if (bar is null)
            return;
        // Loops yoyo without end, 0.4 seconds each way, so alpha goes 0.6, 0.2, 0.6 in 0.8
        // seconds. Auto-kill is off because the same tween is reused after a pause.
        m_GaugeAlphaTweener ??= Tweens.Virtual(ALMOST_MAX_ALPHA_FROM, ALMOST_MAX_ALPHA_TO, ALMOST_MAX_PULSE_SECONDS, SetGaugeAlpha)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false).SetTarget(bar);
        // Callers may repeat this on each update; restarting a running pulse would jerk it back to
        // its first alpha.
        if (!m_GaugeAlphaTweener.IsPlaying)
            m_GaugeAlphaTweener.Restart();
    }

    public void PauseAlmostMaxEffect()
    {
        m_GaugeAlphaTweener?.Pause();
        // Pausing leaves alpha wherever the pulse stood, so the bar is made opaque again, even if
        // no tween was ever created.
        SetGaugeAlpha(1f);
    }

    public void SetGaugeAlpha(float alpha)
    {
        var bar = BarImage;
        if (bar is not null)
            bar.Color = bar.Color.WithAlpha(alpha);
    }

    /// <summary>
    /// Null unless both the gauge and its image are alive, so callers need only one null check.
    /// </summary>
    private Image? BarImage => m_UIGauge.IsAlive() && m_UIGauge!.ImageGauge.IsAlive() ? m_UIGauge.ImageGauge : null;

    protected override void OnDestroy()
    {
        // An endless tween does not finish by itself and would keep calling SetGaugeAlpha on a
        // destroyed gauge.
        m_GaugeAlphaTweener?.Kill();
        m_GaugeAlphaTweener = null;
    }
}
