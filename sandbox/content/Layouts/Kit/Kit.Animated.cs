using Hearth;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// Gives a popup made with <see cref="Popup{T}"/> the theme's entrance and exit: its panel fades in while growing
    /// to full size and fades out shrinking a little. A screen derived from <see cref="UIPopupTweenSeq"/> plays them
    /// when it opens and closes.
    /// </summary>
    public static SceneObject Animated(this SceneObject popup)
    {
        var place = popup.Transform.Find("Frame");
        if (!place.IsAlive())
            throw new InvalidOperationException($"{popup.Name} has no panel to animate");
        var frame = place.SceneObject;
        var group = frame.GetComponent<CanvasGroup>();
        if (!group.IsAlive())
            group = frame.AddComponent<CanvasGroup>();
        group.Alpha = 1;
        var fade = frame.AddComponent<TweenUI_CanvasAlpha>();
        fade.open = new TweenParam_Float(0) { duration = Theme.Motion.Open, ease = Ease.OutQuad };
        fade.close = new TweenParam_Float(0) { duration = Theme.Motion.Close, ease = Ease.InQuad };
        var grow = frame.AddComponent<TweenUI_Scale>();
        grow.open = new TweenParam_Float(Theme.Motion.OpenScale) { duration = Theme.Motion.Open, ease = Ease.OutBack };
        grow.close = new TweenParam_Float(Theme.Motion.CloseScale) { duration = Theme.Motion.Close, ease = Ease.InQuad };
        var sequence = popup.GetComponent<TweenUI_Sequence>();
        if (!sequence.IsAlive())
            sequence = popup.AddComponent<TweenUI_Sequence>();
        sequence.tweens = [fade, grow];
        return popup;
    }
}
