/*
 * Builds the warning overlay in two steps: the callback makes the stretched picture and hands it
 * to the fader, then the finished root gets the canvas group and the opening and closing tweens.
 */
using Hearth;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Notices;

/// <summary>The low-health warning: a deep red from the edges of the screen that pulses and lets every touch through.</summary>
public static class HealthCrisisLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(UIManager.HEALTH_CRISIS_EFFECT, Build, Sample) with { OverWorld = true };

    private static SceneObject Build()
    {
        var root = Overlay<TweenUIImageFader>(UIFrame.Layer.Fader, fader =>
        {
            var veil = Node("Veil");
            fader.flashImage = Picture(veil, UiSpriteCatalog.CrisisVignette);
            veil.Rect().Stretch();
            return fader.flashImage;
        });
        var pulse = root.GetComponent<TweenUIImageFader>()!;
        pulse.canvasGroup = root.AddComponent<CanvasGroup>();
        // Set on the root's group, this covers the picture beneath it too, so touches reach the
        // screens below.
        pulse.canvasGroup.BlocksRaycasts = false;
        pulse.OpenParam = new TweenParam_Vector2(new System.Numerics.Vector2(0, 1)) { duration = 0.6f, ease = Ease.InOutSine };
        pulse.CloseParam = new TweenParam_Vector2 { duration = 0.4f, ease = Ease.OutSine };
        return root;
    }

    /// <summary>
    /// Sets the group's alpha directly, so the sample shows at 0.8 strength without waiting for a
    /// tween.
    /// </summary>
    private static void Sample(SceneObject copy) => copy.GetComponent<CanvasGroup>()!.Alpha = 0.8f;
}
