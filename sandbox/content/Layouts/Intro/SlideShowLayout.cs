using Hearth;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Intro;

/// <summary>
/// The slide show that plays while the client patches: the world's story in full-screen pictures, each faded in,
/// kept a few seconds and faded out as the next comes, round and round; and the one slide each picture is shown on.
/// </summary>
public static class SlideShowLayout
{
    /// <summary>Seconds each picture stays once it has faded in.</summary>
    public const int SecondsPerSlide = 5;

    public const float FadeSeconds = 0.8f;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("TutorialIntroUI01", Build, ShowFirstSlide);

    public static LayoutRecipe Slide { get; } = LayoutRecipe.Of("LodingImgBox", BuildSlide, copy => copy.GetComponent<CanvasGroup>()!.Alpha = 1);

    private static SceneObject Build()
    {
        var root = Node("TutorialIntroUI01", typeof(TweenUI_PlayerList));
        root.Rect().Stretch();
        var show = root.GetComponent<TweenUI_PlayerList>()!;
        show.loop = true;
        show.DeleySpace = SecondsPerSlide;
        for (var i = 0; i < SlidePainter.Count; i++)
        {
            if (UiSprites.Find(UiSpriteCatalog.Slide(i)) is { } picture)
                show.Images.Add(picture);
        }
        return root;
    }

    /// <summary>The show as its first picture has come in: the slides it made from its template, the first one opaque.</summary>
    private static void ShowFirstSlide(SceneObject copy)
    {
        var first = copy.GetComponentInChildren<CanvasGroup>(includeInactive: true);
        if (first.IsAlive())
            first.Alpha = 1;
    }

    /// <summary>A full-screen picture, transparent until the slide show opens it.</summary>
    private static SceneObject BuildSlide()
    {
        var slide = Node("LodingImgBox", typeof(CanvasGroup), typeof(TweenUI_CanvasAlpha), typeof(TweenUI_Player));
        Picture(slide, UiSpriteCatalog.Slide(0));
        slide.Rect().Stretch();
        slide.GetComponent<CanvasGroup>()!.Alpha = 0;
        var fade = slide.GetComponent<TweenUI_CanvasAlpha>()!;
        fade.open = new TweenParam_Float(0) { duration = FadeSeconds, ease = Ease.OutQuad };
        fade.idle = new TweenParam_Float(1);
        fade.close = new TweenParam_Float(0) { duration = FadeSeconds, ease = Ease.InQuad };
        var player = slide.GetComponent<TweenUI_Player>()!;
        player.type = TweenUI_Player.PlayType.Manual;
        player.onOpenComplete = TweenUI_Player.OnOpenComplete.Idle;
        return slide;
    }
}
