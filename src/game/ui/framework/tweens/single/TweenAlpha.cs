/*
 * Fades an Image and a Label from one opacity to another on enable, or when Begin is called.
 * Either may be missing; the other still fades. UITween supplies the duration and the shaping of
 * each tween.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>Fades an image and a text together, each keeping its colour.</summary>
[Authored]
public class TweenAlpha : UITween
{
    public float from = 1;
    public float to = 1;
    [OptionalReference]
    public Image? m_refImage;
    [OptionalReference]
    public Label? m_refText;
    public bool m_applyAllChildImages;
    public bool m_autoPlay = true;
    [OptionalReference]
    public CanvasGroup? canvasGroup;

    protected override void OnCreate()
    {
        if (m_applyAllChildImages)
            canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void OnEnable()
    {
        if (m_autoPlay)
            Begin();
    }

    public void Begin()
    {
        if (m_refImage.IsAlive())
            Fade(m_refImage);
        if (m_refText.IsAlive())
            Fade(m_refText);
    }

    private void Fade(Graphic graphic)
    {
        // Kills by graphic, so a replay stops the earlier fade before the start opacity is set.
        Hearth.Tweening.Tweens.Kill(graphic);
        graphic.Color = graphic.Color.WithAlpha(from);
        Shape(Hearth.Tweening.UITweens.DOFade(graphic, to, m_durationTime), graphic);
    }
}
