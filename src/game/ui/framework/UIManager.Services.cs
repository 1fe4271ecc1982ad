/*
 * Runs the screen-wide effects of the UI root: canvas fades, colour flashes over a layer and a
 * shared blurred screen shot, along with the targeting guide, the field buttons and a conditional
 * page return. The fades share two tween fields, and every fade or restore kills the running
 * tweens first so that two never drive the same value. The blurred shot is counted: each
 * CreateBlurScreenShot needs one ReleaseBlurScreenShot, and the last release hides the image.
 */
using Hearth;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

public partial class UIManager
{
    /// <summary>
    /// Number of users holding the blurred shot; zero means the next request captures again.
    /// </summary>
    private int blurScreenShotRefCount;
    private Tweener<float>? UIFadeTweene;
    private Tweener<Color>? UIFadeRawImageTweene;
    private Color blurImageDefaultColor = Color.White;
    private UI_TargetingGuide? m_targetingGuide;

    public int BlurScreenShotRefCount => blurScreenShotRefCount;

    /// <summary>
    /// Reads as null once the guide has been destroyed, so callers never receive a dead reference.
    /// </summary>
    public UI_TargetingGuide? TargetingGuide => m_targetingGuide.IsAlive() ? m_targetingGuide : null;

    /// <summary>A flash over a whole layer: clear to the colour over the open time, back over the close time, then gone.</summary>
    public TweenUIFader? Flash(UIFrame.Layer layer, Color? color, float openDuration, float closeDuration)
    {
        // COUNT is the number of layers, not a layer, so it is refused together with anything
        // below zero.
        if (layer < 0 || layer >= UIFrame.Layer.COUNT)
            return null;
        return Flash(LayerNode(layer), color, openDuration, closeDuration);
    }

    public TweenUIFader? Flash(Transform? parent, Color? color, float openDuration, float closeDuration)
    {
        if (!parent.IsAlive())
            return null;
        // No colour given means a black flash.
        return TweenUIFader.Open(parent, color ?? Color.Black, openDuration, closeDuration);
    }

    public void KillBlurTweener()
    {
        if (UIFadeTweene is { IsPlaying: true })
            UIFadeTweene.Kill();
        if (UIFadeRawImageTweene is { IsPlaying: true })
            UIFadeRawImageTweene.Kill();
    }

    /// <summary>The whole UI is invisible for half a second and then fades in; the blurred image fades in at once.</summary>
    public Tweener<float>? UIFadeIn(float duratuion)
    {
        KillBlurTweener();
        if (!m_canvasGroup.IsAlive())
            return null;
        m_canvasGroup.Alpha = 0;
        // The delay adds to the duration: with 0.3 the canvas is fully visible 0.8 seconds after
        // the call, while the image below takes one second. The canvas tween is the one returned,
        // so a caller waiting on it does not wait for the image.
        UIFadeTweene = m_canvasGroup.DOAlpha(1, duratuion).SetDelay(0.5f);
        if (m_BluredImageRenderedScene.IsAlive())
        {
            m_BluredImageRenderedScene.Color = Color.Clear;
            UIFadeRawImageTweene = m_BluredImageRenderedScene.DOColor(blurImageDefaultColor, 1f);
        }
        return UIFadeTweene;
    }

    public Tweener<float>? UIFadeOut(float duratuion)
    {
        KillBlurTweener();
        if (!m_canvasGroup.IsAlive())
            return null;
        UIFadeTweene = m_canvasGroup.DOAlpha(0, duratuion);
        if (m_BluredImageRenderedScene.IsAlive())
        {
            // The blurred image turns clear at once; only the canvas takes the given duration.
            m_BluredImageRenderedScene.Color = Color.Clear;
            UIFadeRawImageTweene = m_BluredImageRenderedScene.DOColor(Color.Clear, 1f);
        }
        return UIFadeTweene;
    }

    public void UIFadeRestore()
    {
        // Killed first, since a tween still running would overwrite the values set below.
        KillBlurTweener();
        if (m_canvasGroup.IsAlive())
            m_canvasGroup.Alpha = 1;
        if (m_BluredImageRenderedScene.IsAlive())
            m_BluredImageRenderedScene.Color = blurImageDefaultColor;
    }

    /// <summary>The first user of the blurred screen shot captures it; later users share the same texture.</summary>
    public void CreateBlurScreenShot(RawImage? rawImage)
    {
        if (blurScreenShotRefCount < 1)
            StartTask(CaptureBlurScreenShot(rawImage));
        else if (m_BluredSceneTexture is not null && rawImage.IsAlive())
            rawImage.Texture = m_BluredSceneTexture;
        // Counted even when no picture was handed over, so each call owes a release.
        blurScreenShotRefCount++;
    }

    public void ReleaseBlurScreenShot()
    {
        int before = blurScreenShotRefCount;
        blurScreenShotRefCount--;
        // Going from 2 to 1 keeps the image; from 1 to 0 hides it. A surplus release at 0 gives
        // -1, which DestroyBlurScreenShot sets back to 0.
        if (before <= 1)
            DestroyBlurScreenShot();
    }

    /// <summary>Hides the blurred image; its texture is kept for the next shot.</summary>
    public void DestroyBlurScreenShot()
    {
        // Called directly, this drops every user's claim at once, whatever the count was.
        blurScreenShotRefCount = 0;
        if (m_BluredImageRenderedScene.IsAlive())
            m_BluredImageRenderedScene.SceneObject.SetActive(false);
    }

    public bool ShowBlurScreenShot(bool show)
    {
        if (!m_BluredImageRenderedScene.IsAlive())
            return false;
        // The earlier visibility is returned so that a caller can put it back later; the user
        // count is not touched.
        bool before = m_BluredImageRenderedScene.SceneObject.ActiveSelf;
        m_BluredImageRenderedScene.SceneObject.SetActive(show);
        return before;
    }

    public void ShowTargetingGuide()
    {
        // Created at the first request, or again after the old guide was destroyed; hiding keeps
        // it for reuse.
        if (!m_targetingGuide.IsAlive())
            m_targetingGuide = New<UI_TargetingGuide>();
        if (m_targetingGuide.IsAlive())
            m_targetingGuide.Show();
    }

    public void HideTargetingGuide()
    {
        if (m_targetingGuide.IsAlive())
            m_targetingGuide.Hide();
    }

    public void ShowLoadingImage(bool show)
    {
        if (LoadingImage.IsAlive())
            LoadingImage.SceneObject.SetActive(show);
    }

    public void OnFieldBossAIChangedToDie()
    {
        if (uiButtonInField.IsAlive())
        {
            uiButtonInField.SetActive(true);
            // Forgotten once shown, so another call leaves this button alone until the field's
            // screen sets it again; the quest button's reference stays.
            uiButtonInField = null;
        }
        if (uiButtonCam.IsAlive())
        {
            uiButtonCam.SetActive(true);
            uiButtonCam = null;
        }
        if (uiButtonTraceQuest.IsAlive())
            uiButtonTraceQuest.SetActive(true);
    }

    public void PageCloseDirection<T>() where T : UIPageBase
    {
        UIPageBase? current = PageController.CurrentPage;
        // Goes back only if T is the page now open. The exact class name is compared, so a page
        // derived from T does not match.
        if (current is not null && current.GetType().Name == typeof(T).Name)
            PageController.BackTo();
    }
}
