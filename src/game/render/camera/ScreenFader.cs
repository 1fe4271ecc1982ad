using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A full-screen overlay that fades the picture to black and back on real time, so slow motion and paused game time
/// do not stretch it. Cutscenes, the tutorial, field and dungeon entry and character creation use it.
/// </summary>
[Authored]
public class ScreenFader : Behaviour
{
    public enum FaderState
    {
        Clear = 0,
        FadingToBlack = 1,
        Black = 2,
        FadingToClear = 3,
    }

    public delegate void OnFadeEndDel();

    private const float BLACK_REACHED = 0.95f;
    private const float CLEAR_REACHED = 0.05f;

    private FaderState m_curState = FaderState.Clear;
    private float m_fadeStartTime;
    private float m_fadeDurationTime = 1f;
    private float m_enableTime;
    private Color m_black = new(0f, 0f, 0f, 1f);

    /// <summary>The screen-covering overlay.</summary>
    [AuthoredField]
    public Image? m_guiTexture;

    /// <summary>Run once when a fade to clear finishes, then cleared.</summary>
    [NotAuthored]
    public OnFadeEndDel? OnFadeEnd;

    private bool m_sized;

    public FaderState State => m_curState;

    protected override void OnCreate()
    {
        m_curState = FaderState.Clear;
        ShowOverlay(false);
    }

    protected override void Update()
    {
        if (!m_sized)
        {
            SetGUITextureSize();
            m_sized = true;
        }
        float now = Time.RealTime;
        float t = m_fadeDurationTime > 0f ? Math.Clamp((now - m_fadeStartTime) / m_fadeDurationTime, 0f, 1f) : 1f;
        var transparent = new Color(0f, 0f, 0f, 0f);
        switch (m_curState)
        {
            case FaderState.FadingToBlack:
            {
                var color = Color.Lerp(transparent, m_black, t);
                if (color.A >= BLACK_REACHED * m_black.A)
                {
                    color = m_black;
                    m_curState = FaderState.Black;
                }
                SetColor(color);
                break;
            }
            case FaderState.Black:
                if (m_enableTime != 0f && now - m_fadeStartTime > m_enableTime)
                    SetFadeToClear(0.01f, 1f);
                break;
            case FaderState.FadingToClear:
            {
                var color = Color.Lerp(m_black, transparent, t);
                if (color.A > CLEAR_REACHED)
                {
                    SetColor(color);
                    break;
                }
                SetColor(transparent);
                ShowOverlay(false);
                m_curState = FaderState.Clear;
                var end = OnFadeEnd;
                OnFadeEnd = null;
                end?.Invoke();
                break;
            }
        }
    }

    /// <summary>The overlay covers the whole screen in pixels.</summary>
    public void SetGUITextureSize()
    {
        if (!m_guiTexture.IsAlive())
            return;
        var rect = m_guiTexture!.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        float scale = m_guiTexture.Canvas is { } canvas && canvas.IsAlive() && canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        rect.SizeDelta = new Vector2(Screen.Width, Screen.Height) / scale;
    }

    /// <summary>Fades to the given darkness; a black screen clears by itself enableTime seconds after the call (0 never).</summary>
    public void SetFadeToBlack(float fadeTime, float blackAlpha, float enableTime)
    {
        SetGUITextureSize();
        m_black = new Color(0f, 0f, 0f, blackAlpha);
        m_fadeStartTime = Time.RealTime;
        m_fadeDurationTime = fadeTime;
        ShowOverlay(true);
        SetColor(new Color(0f, 0f, 0f, 0f));
        m_curState = FaderState.FadingToBlack;
        m_enableTime = enableTime;
    }

    public void SetFadeToClear(float fadeTime, float blackAlpha)
    {
        SetGUITextureSize();
        m_black = new Color(0f, 0f, 0f, blackAlpha);
        m_fadeStartTime = Time.RealTime;
        m_fadeDurationTime = fadeTime;
        ShowOverlay(true);
        SetColor(m_black);
        m_curState = FaderState.FadingToClear;
        m_enableTime = 0f;
    }

    /// <summary>Shows the overlay in opaque black at once; a running fade goes on.</summary>
    public void SetToBlack()
    {
        SetGUITextureSize();
        ShowOverlay(true);
        SetColor(new Color(0f, 0f, 0f, 1f));
    }

    /// <summary>Hides the overlay at once; a running fade goes on.</summary>
    public void SetToClear()
    {
        SetGUITextureSize();
        ShowOverlay(false);
    }

    public bool IsFading() => m_curState is FaderState.FadingToBlack or FaderState.FadingToClear;

    public bool IsEnabled() => m_guiTexture.IsAlive() && m_guiTexture!.Enabled;

    public Color OverlayColor => m_guiTexture.IsAlive() ? m_guiTexture!.Color : default;

    private void ShowOverlay(bool show)
    {
        if (m_guiTexture.IsAlive())
            m_guiTexture!.Enabled = show;
    }

    private void SetColor(Color color)
    {
        if (m_guiTexture.IsAlive())
            m_guiTexture!.Color = color;
    }
}
