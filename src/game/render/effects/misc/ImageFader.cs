using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// Fades a UI image between clear and a black or white cover on real time, so slow motion does not stretch it: the
/// level-up reward strip and the character creation flashes use it.
/// </summary>
[Authored]
public class ImageFader : Behaviour
{
    public enum FaderState
    {
        Clear = 0,
        FadingToBlack = 1,
        Black = 2,
        FadingToClear = 3,
    }

    private const float COVER_REACHED = 0.95f;
    private const float CLEAR_REACHED = 0.05f;
    private const float AUTO_CLEAR_TIME = 0.01f;

    private static readonly Color Transparent = new(0f, 0f, 0f, 0f);

    private FaderState m_curState = FaderState.Clear;
    private float m_fadeStartTime;
    private float m_fadeDurationTime = 1f;
    private float m_enableTime;
    private Color m_black = new(0f, 0f, 0f, 1f);

    [AuthoredField]
    public Image? m_Image;

    public FaderState State => m_curState;

    protected override void OnCreate()
    {
        m_curState = FaderState.Clear;
        if (m_Image.IsAlive())
            m_Image.Enabled = false;
    }

    /// <summary>Fades from clear to black at <paramref name="blackAlpha"/>; the cover clears by itself <paramref name="enableTime"/> seconds after the call (0 never).</summary>
    public void SetFadeToBlack(float fadeTime, float blackAlpha, float enableTime) =>
        StartCover(new Color(0f, 0f, 0f, blackAlpha), fadeTime, enableTime);

    public void SetFadeToWhite(float fadeTime, float blackAlpha, float enableTime) =>
        StartCover(new Color(1f, 1f, 1f, blackAlpha), fadeTime, enableTime);

    /// <summary>Shows the black cover at <paramref name="blackAlpha"/> at once and fades it to clear.</summary>
    public void SetFadeToClear(float fadeTime, float blackAlpha) => StartClear(new Color(0f, 0f, 0f, blackAlpha), fadeTime);

    public void SetFadeToWhiteClear(float fadeTime, float blackAlpha) => StartClear(new Color(1f, 1f, 1f, blackAlpha), fadeTime);

    public bool IsFading() => m_curState is FaderState.FadingToBlack or FaderState.FadingToClear;

    protected override void Update()
    {
        float now = Time.RealTime;
        // A fade of no length is complete at once rather than dividing by zero.
        float t = m_fadeDurationTime > 0f ? Math.Clamp((now - m_fadeStartTime) / m_fadeDurationTime, 0f, 1f) : 1f;
        switch (m_curState)
        {
            case FaderState.FadingToBlack:
            {
                var color = Color.Lerp(Transparent, m_black, t);
                if (color.A >= COVER_REACHED * m_black.A)
                {
                    color = m_black;
                    m_curState = FaderState.Black;
                }
                SetColor(color);
                break;
            }
            case FaderState.Black:
                if (m_enableTime != 0f && now - m_fadeStartTime > m_enableTime)
                    SetFadeToClear(AUTO_CLEAR_TIME, 1f);
                break;
            case FaderState.FadingToClear:
            {
                var color = Color.Lerp(m_black, Transparent, t);
                if (color.A > CLEAR_REACHED)
                {
                    SetColor(color);
                    break;
                }
                SetColor(Transparent);
                if (m_Image.IsAlive())
                    m_Image.Enabled = false;
                m_curState = FaderState.Clear;
                break;
            }
        }
    }

    private void StartCover(Color target, float fadeTime, float enableTime)
    {
        m_black = target;
        m_fadeStartTime = Time.RealTime;
        m_fadeDurationTime = fadeTime;
        Show(Transparent);
        m_curState = FaderState.FadingToBlack;
        m_enableTime = enableTime;
        CompleteAtOnce(fadeTime);
    }

    private void StartClear(Color target, float fadeTime)
    {
        m_black = target;
        m_fadeStartTime = Time.RealTime;
        m_fadeDurationTime = fadeTime;
        Show(m_black);
        m_curState = FaderState.FadingToClear;
        m_enableTime = 0f;
        CompleteAtOnce(fadeTime);
    }

    private void CompleteAtOnce(float fadeTime)
    {
        if (fadeTime <= 0f)
            Update();
    }

    private void Show(Color color)
    {
        if (!m_Image.IsAlive())
            return;
        m_Image.Enabled = true;
        m_Image.Color = color;
    }

    private void SetColor(Color color)
    {
        if (m_Image.IsAlive())
            m_Image.Color = color;
    }
}
