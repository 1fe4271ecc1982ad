using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A fixed alert window of the static UIs: shows one text for some seconds of game time, then fades out in 0.2 s.
/// </summary>
[Authored]
public class UI_AlertWindow : Behaviour
{
    public const float FADE_SECONDS = 0.2f;

    public UI_Alert? alert;
    public CanvasGroup? canvasGroup;

    [NotAuthored] public float remainTime;
    [NotAuthored] public bool m_enabled;

    public void ShowAlert(string message, float time)
    {
        // A fade still running belongs to the alert being replaced: left alone, its end would hide the new one.
        Tweens.Kill(this);
        if (alert.IsAlive())
        {
            if (!alert.SceneObject.ActiveSelf)
                alert.SceneObject.SetActive(true);
            alert.Message = message;
        }
        remainTime = time;
        if (canvasGroup.IsAlive())
            canvasGroup.Alpha = 1;
        m_enabled = true;
    }

    public void HideAlert()
    {
        if (alert.IsAlive() && alert.SceneObject.ActiveSelf)
            alert.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!m_enabled)
            return;
        remainTime -= Time.DeltaTime;
        if (remainTime >= 0)
            return;
        m_enabled = false;
        if (!canvasGroup.IsAlive())
        {
            HideAlert();
            return;
        }
        canvasGroup.Alpha = 1;
        canvasGroup.DOFade(0, FADE_SECONDS).SetTarget(this).OnComplete(HideAlert);
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
