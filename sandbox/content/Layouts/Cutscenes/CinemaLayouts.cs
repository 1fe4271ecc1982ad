using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Cutscenes;

/// <summary>
/// The overlays of a cutscene: the letterbox bars that slide in from the top and the foot of the screen, the subtitle
/// line over the lower bar, the screen lock of a long preload and the banner that names a starting quest group.
/// </summary>
public static class CinemaLayouts
{
    public const float BarHeight = 96;

    // The subtitle's band runs wider than its text, so that the band's faded ends lie beyond the words; it stands a
    // little above the foot of the screen, inside the lower bar when the bars are shown.
    private const float SubtitleWidth = 1200;
    private const float SubtitleHeight = 84;
    private const float SubtitleLift = 6;

    public static LayoutRecipe Mask { get; } = LayoutRecipe.Of(nameof(UI_CinemaMask), BuildMask, _ => { }) with { OverWorld = true };

    public static LayoutRecipe Subtitle { get; } = LayoutRecipe.Of(nameof(UI_CinemaSubtitle), BuildSubtitle, SampleSubtitle) with { OverWorld = true };

    public static LayoutRecipe ScreenLock { get; } = LayoutRecipe.Of(nameof(UI_ScreenLock_MovieScene), BuildScreenLock, _ => { });

    public static LayoutRecipe QuestStart { get; } = LayoutRecipe.Of(MovieSceneManager.QUEST_START_LAYOUT, BuildQuestStart, SampleQuestStart) with
        { OverWorld = true };

    /// <summary>The warning the watchman's story fades in over the ridge, played by its cutscene as a UI group.</summary>
    public static LayoutRecipe PassWarning { get; } = LayoutRecipe.Of(PASS_WARNING, BuildPassWarning, SamplePassWarning) with { OverWorld = true };

    public const string PASS_WARNING = "MovieScene/TweenUI_PassWarning";
    public const string PASS_WARNING_TEXT = "서리늑대 무리가 고갯길을 막아섰다";

    private static SceneObject BuildMask()
    {
        TweenUI[] slides = [];
        var root = Overlay<UI_CinemaMask>(UIFrame.Layer.MOVIE_SCENE, _ =>
        {
            var frame = Node("Frame");
            frame.Rect().Stretch();
            var top = Bar("Top", 1);
            var bottom = Bar("Bottom", 0);
            Adopt(frame, [top, bottom]);
            slides = [Slide(top, BarHeight), Slide(bottom, -BarHeight)];
            return frame.Rect();
        });
        root.AddComponent<TweenUI_Sequence>().tweens = slides;
        return root;
    }

    /// <summary>A black bar across the screen at the top (1) or the foot (0).</summary>
    private static RectTransform Bar(string name, float edge)
    {
        var bar = Node(name);
        var image = Picture(bar, UiSpriteCatalog.Scrim, Color.Black);
        var rect = bar.Rect();
        rect.AnchorMin = new Vector2(0, edge);
        rect.AnchorMax = new Vector2(1, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(0, BarHeight);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>The bar comes in from beyond its edge and goes back there.</summary>
    private static TweenUI_Move Slide(RectTransform bar, float outside)
    {
        var move = bar.SceneObject.AddComponent<TweenUI_Move>();
        move.defaultValue = new TweenParam_Vector2(Vector2.Zero);
        move.open = new TweenParam_Vector2(new Vector2(0, outside)) { duration = Theme.Motion.Open, ease = Ease.OutQuad };
        move.close = new TweenParam_Vector2(new Vector2(0, outside)) { duration = Theme.Motion.Close, ease = Ease.InQuad };
        return move;
    }

    private static SceneObject BuildSubtitle()
    {
        var root = Overlay<UI_CinemaSubtitle>(UIFrame.Layer.MOVIE_SCENE, overlay =>
        {
            // A dark band that fades out towards its ends keeps the line readable over a bright sky or snow, with or
            // without the letterbox bars under it.
            var frame = Node("Frame");
            Picture(frame, UiSpriteCatalog.Band, Color.Black.WithAlpha(0.62f));
            frame.Rect().Pin(new Vector2(0.5f, 0), new Vector2(SubtitleWidth, SubtitleHeight), new Vector2(0, SubtitleLift));
            overlay.subtitle = Label("", Theme.FontSize.Title, Theme.Text, TextAnchor.MiddleCenter).Named("Subtitle");
            overlay.subtitle.HorizontalOverflow = LineWrap.Wrap;
            var rim = overlay.subtitle.SceneObject.AddComponent<Outline>();
            rim.EffectColor = Color.Black.WithAlpha(0.85f);
            rim.EffectDistance = new Vector2(1.5f, -1.5f);
            Adopt(frame, [overlay.subtitle]);
            var text = (RectTransform)overlay.subtitle.Transform;
            text.Stretch(Theme.Space.S);
            text.OffsetMin = new Vector2(SubtitleWidth / 5, Theme.Space.S);
            text.OffsetMax = new Vector2(-SubtitleWidth / 5, -Theme.Space.S);
            return frame.Rect();
        });
        return root.Animated();
    }

    private static void SampleSubtitle(SceneObject copy)
    {
        var overlay = copy.GetComponent<UI_CinemaSubtitle>()!;
        overlay.Enabled = false;
        overlay.subtitle!.Text = "폐허가 된 요새에서 무언가 깨어나고 있었다.";
    }

    private static SceneObject BuildScreenLock() =>
        Overlay<UI_ScreenLock_MovieScene>(UIFrame.Layer.SYSTEM, screenLock =>
        {
            var veil = Node("Veil");
            var image = Picture(veil, UiSpriteCatalog.Scrim, Color.Black.WithAlpha(0.6f));
            image.RaycastTarget = true;
            veil.Rect().Stretch();
            var spinner = Node("Timer");
            screenLock.m_timerObject = Picture(spinner, "spinner");
            spinner.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(72, 72));
            spinner.Transform.SetParent(veil.Transform, worldPositionStays: false);
            return image;
        });

    private static SceneObject BuildQuestStart()
    {
        var root = Overlay<CanvasGroup>(UIFrame.Layer.MOVIE_SCENE, group =>
        {
            group.BlocksRaycasts = false;
            // A chapter's title on the dark band of the boss and map banners, under the same crest.
            var strip = NoticeStrip(out var name, UiSpriteCatalog.Band, new Vector2(0.5f, 0.68f), 720, Theme.GoldBright);
            strip.Color = Theme.PanelDeep.WithAlpha(0.85f);
            strip.RectTransform.SizeDelta += new Vector2(0, Theme.Space.M);
            Hairlines(strip, 620);
            Crest(strip);
            name.Named("QuestGroupName");
            name.FontStyle = FontStyle.Bold;
            return strip;
        });
        root.Name = "UI_QuestStart";
        return root;
    }

    /// <summary>A gold line on a dark band high on the screen that fades in, holds and fades out once for each play of its group.</summary>
    private static SceneObject BuildPassWarning()
    {
        var root = Node("TweenUI_PassWarning", typeof(TweenUI_PlayerGroup));
        root.Rect().Stretch();
        root.GetComponent<TweenUI_PlayerGroup>()!.loop = false;
        var line = Node("Warning", typeof(CanvasGroup), typeof(TweenUI_CanvasAlpha), typeof(TweenUI_Player));
        line.Rect().Pin(new Vector2(0.5f, 0.78f), new Vector2(900, 64));
        line.GetComponent<CanvasGroup>()!.Alpha = 0;
        line.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        // The dark band of the other notices under the line, so that it reads over a bright pass or snow.
        Picture(line, UiSpriteCatalog.Band, Theme.PanelDeep.WithAlpha(0.85f));
        Hairlines(line.GetComponent<Image>()!, 780);
        var text = Label(PASS_WARNING_TEXT, Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Named("WarningText");
        text.FontStyle = FontStyle.Bold;
        text.SceneObject.AddComponent<Outline>();
        Adopt(line, [text]);
        ((RectTransform)text.Transform).Stretch();
        var fade = line.GetComponent<TweenUI_CanvasAlpha>()!;
        fade.open = new TweenParam_Float(0) { duration = 0.4f, ease = Ease.OutQuad };
        fade.idle = new TweenParam_Float(1);
        fade.close = new TweenParam_Float(0) { delay = 1.6f, duration = 0.4f, ease = Ease.InQuad };
        var player = line.GetComponent<TweenUI_Player>()!;
        player.type = TweenUI_Player.PlayType.Manual;
        player.onOpenComplete = TweenUI_Player.OnOpenComplete.Close;
        Adopt(root, [line.Rect()]);
        return root;
    }

    private static void SamplePassWarning(SceneObject copy) => copy.GetComponentInChildren<CanvasGroup>(includeInactive: true)!.Alpha = 1;

    private static void SampleQuestStart(SceneObject copy) =>
        copy.GetComponentInChildren<Label>(includeInactive: true)!.Text = "제1장 잿빛 요새의 부름";
}
