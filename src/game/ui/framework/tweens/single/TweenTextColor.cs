using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>Tints a text between two colours each time it is enabled.</summary>
[Authored]
public class TweenTextColor : UITween
{
    public Color from = Color.White;
    public Color to = Color.White;
    public Label? m_text;

    protected override void OnEnable()
    {
        if (!m_text.IsAlive())
            return;
        Tweens.Kill(m_text);
        m_text.Color = from;
        Shape(m_text.DOColor(to, m_durationTime), m_text);
    }
}
